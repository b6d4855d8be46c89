using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes.Layout;
using Slidelock.Shell;
using Color = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Scenes;

/// <summary>"Share Sheet": the desktop's chooser for a shared picture, over a dimmer that takes every touch.</summary>
public static class ShellShareSheet
{
    public const int SortOrder = 850;
    public const float Width = 780f;
    public const float Height = 600f;

    public static ShareSheet Build(World world)
    {
        var root = world.CreateObject("Share Sheet");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        var panel = root.CreateChild("panel");
        panel.SetActive(false);
        ShellLook.Dimmer(panel);
        var sheet = ShellLook.Box(panel, "sheet", new Vector2(Width, Height));
        var title = Ui.Text(sheet, "title", "", Ui.Top, new Vector2(0, -20), new Vector2(Width - 60, 40), 30f, TextAlignment.Center, Theme.Text, bold: true);
        title.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Top;

        var frame = Ui.Panel(sheet, "frame", Ui.Top, new Vector2(0, -68), new Vector2(ShareSheet.PreviewWidth + 8, ShareSheet.PreviewHeight + 8), Color.Rgb(0x0d0f12), 6f);
        frame.GetComponent<Widget>()!.Pivot = Ui.Top;
        var picture = frame.CreateChild("picture");
        Ui.Fill(picture, 4);
        var image = picture.AddComponent(new Image { PreserveAspect = true });

        var text = Ui.Text(sheet, "text", "", Ui.Top, new Vector2(0, -448), new Vector2(Width - 60, 30), Theme.LabelSize, TextAlignment.Center, Theme.Text);
        text.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Top;
        var file = Ui.Text(sheet, "file", "", Ui.Top, new Vector2(0, -480), new Vector2(Width - 60, 22), Theme.SmallSize, TextAlignment.Center, Theme.TextDim);
        file.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Top;

        var row = Ui.Group(sheet, "buttons", Ui.Bottom, new Vector2(0, 24), new Vector2(Width - 48, 56));
        row.GetComponent<Widget>()!.Pivot = Ui.Bottom;
        var openPicture = RowButton(row, "open picture", "Open picture", 0, 180);
        var openFolder = RowButton(row, "open folder", "Open folder", 196, 170);
        var copyPath = RowButton(row, "copy path", "Copy picture path", 382, 228);
        var close = Ui.Button(row, "close", "Close", Ui.Right, Vector2.Zero, new Vector2(110, 56), color: Theme.AccentDark, fontSize: 20f);
        close.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Right;

        var share = root.AddComponent(new ShareSheet
        {
            panel = panel,
            titleTxt = title,
            messageTxt = text,
            fileTxt = file,
            picture = image,
        });
        openPicture.OnClick.AddListener(share.OpenPicture);
        openFolder.OnClick.AddListener(share.OpenFolder);
        copyPath.OnClick.AddListener(share.CopyPicturePath);
        close.OnClick.AddListener(share.Close);
        return share;
    }

    private static Button RowButton(SceneObject row, string name, string caption, float x, float width)
    {
        var button = Ui.Button(row, name, caption, Ui.Left, new Vector2(x, 0), new Vector2(width, 56), fontSize: 20f);
        button.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Left;
        return button;
    }
}
