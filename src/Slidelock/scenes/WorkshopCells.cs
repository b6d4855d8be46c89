using System.Numerics;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes.Layout;

namespace Slidelock.Scenes;

/// <summary>
/// A workshop sub-panel's grid of two columns of buttons, filled in order: each with a picture (a camera's view, a
/// swatch or a texture) where it has one, its name, and a word in its corner while what it stands for is on.
/// </summary>
internal sealed class WorkshopCells(SceneObject panel)
{
    public static readonly Vector2 PictureSize = new(66f, 56f);
    private const float CellHeight = 78f;
    private const float Gap = 8f;

    private static readonly float CellWidth = (CustomizePanel.ContentSize.X - Gap) / 2f;

    public int Count { get; private set; }

    public Button Item(string name, Action click, Func<bool> isOn, string onText, Camera? picture = null, Color? swatch = null, Texture? texture = null)
    {
        var x = (Count % 2) * (CellWidth + Gap);
        var y = -(Count / 2) * (CellHeight + Gap);
        Count++;
        var button = Ui.Button(panel, name, "", Ui.TopLeft, new Vector2(x, y), new Vector2(CellWidth, CellHeight));
        var obj = button.SceneObject;
        obj.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        button.OnClick.AddListener(click);

        var hasPicture = picture is not null || swatch is not null || texture is not null;
        if (hasPicture)
        {
            var frame = obj.CreateChild("picture");
            Ui.Place(frame, Ui.Left, new Vector2(8, 0), PictureSize).Pivot = Ui.Left;
            frame.AddComponent(new Image { Color = texture is null ? swatch ?? Color.Rgb(0x0d0f12) : Color.White, Texture = texture, CornerRadius = 6f });
            if (picture is not null)
            {
                frame.AddComponent(new CameraView { Source = picture });
            }
        }

        var left = hasPicture ? PictureSize.X + 14f : 12f;
        var caption = Ui.Text(obj, "Text", name, Ui.TopLeft, new Vector2(left, -9), new Vector2(CellWidth - left - 6f, 40), 17f, TextAlignment.TopLeft, Theme.Text, bold: true);
        caption.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        caption.Wrap = true;
        var status = Ui.Text(obj, "state", "", Ui.BottomRight, new Vector2(-10, 8), new Vector2(90, 22), 15f, TextAlignment.Right, Theme.TextDim);
        status.SceneObject.GetComponent<Widget>()!.Pivot = Ui.BottomRight;
        obj.AddComponent(new WorkshopMark { IsOn = isOn, frame = obj.GetComponent<Image>(), status = status, onText = onText });
        return button;
    }

    public void Note(string text)
    {
        var note = Ui.Text(panel, "note", text, Ui.TopLeft, new Vector2(6, -6), new Vector2(CustomizePanel.ContentSize.X - 12, 60), 18f, TextAlignment.TopLeft, Theme.TextDim);
        note.Wrap = true;
        note.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
    }
}
