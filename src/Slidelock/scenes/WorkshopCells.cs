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

    /// <param name="picture">Builds the camera of the cell's picture, when the picture is first drawn (an open panel).</param>
    public Button Item(string name, Action click, Func<bool> isOn, string onText, Func<Camera>? picture = null, Color? swatch = null, Texture? texture = null)
    {
        var x = (Count % 2) * (CellWidth + Gap);
        var y = -(Count / 2) * (CellHeight + Gap);
        Count++;
        var button = Ui.Button(panel, name, "", Ui.At(Ui.TopLeft, x, y, CellWidth, CellHeight));
        var obj = button.SceneObject;
        button.OnClick.AddListener(click);

        var hasPicture = picture is not null || swatch is not null || texture is not null;
        if (hasPicture)
        {
            var frame = obj.CreateChild("picture");
            Ui.Place(frame, new Spot(Ui.Left, new Vector2(8, 0), PictureSize));
            frame.AddComponent(new Image { Color = texture is null ? swatch ?? Color.Rgb(0x0d0f12) : Color.White, Texture = texture, CornerRadius = 6f });
            if (picture is not null)
            {
                frame.AddComponent(new CameraView { BuildSource = picture });
            }
        }

        var left = hasPicture ? PictureSize.X + 14f : 12f;
        var caption = Ui.Text(obj, "Text", name, Ui.At(Ui.TopLeft, left, -9, CellWidth - left - 6f, 40), size: 17f, align: TextAlignment.TopLeft, bold: true);
        caption.Wrap = true;
        var status = Ui.Text(obj, "state", "", Ui.At(Ui.BottomRight, -10, 8, 90, 22), size: 15f, align: TextAlignment.Right, color: Theme.TextDim);
        obj.AddComponent(new WorkshopMark { IsOn = isOn, frame = obj.GetComponent<Image>(), status = status, onText = onText });
        return button;
    }

    public void Note(string text)
    {
        var note = Ui.Text(panel, "note", text, Ui.At(Ui.TopLeft, 6, -6, CustomizePanel.ContentSize.X - 12, 60), size: 18f, align: TextAlignment.TopLeft, color: Theme.TextDim);
        note.Wrap = true;
    }
}
