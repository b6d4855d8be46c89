/*
 * Builds the hidden share chooser and returns the ShareSheet component that fills and drives it.
 * The canvas and the components stay on the active root, while everything visible hangs under
 * "panel", which starts inactive and takes the dimmer and the sheet with it. Build hands
 * ShareSheet the labels and the image to fill, then binds the row's buttons to its methods.
 */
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
        var title = Ui.Text(sheet, "title", "", Ui.At(Ui.Top, 0, -20, Width - 60, 40), size: 30f, bold: true);

        // The frame is 8 larger than the preview each way, and the picture is inset by 4 on every
        // side, which leaves exactly the preview size.
        var frame = Ui.Panel(sheet, "frame", Ui.At(Ui.Top, 0, -68, ShareSheet.PreviewWidth + 8, ShareSheet.PreviewHeight + 8), color: Color.Rgb(0x0d0f12), radius: 6f);
        var picture = frame.CreateChild("picture");
        Ui.Fill(picture, 4);
        var image = picture.AddComponent(new Image { PreserveAspect = true });

        // This offset is fixed while the frame ends at 76 plus PreviewHeight, so a preview taller
        // than 372 would run into the text.
        var text = Ui.Text(sheet, "text", "", Ui.At(Ui.Top, 0, -448, Width - 60, 30), size: Theme.LabelSize);
        var file = Ui.Text(sheet, "file", "", Ui.At(Ui.Top, 0, -480, Width - 60, 22), size: Theme.SmallSize, color: Theme.TextDim);

        // The row is 732 wide: the three left buttons end at 180, 366 and 610, and Close starts at
        // 622, so only 12 units are free.
        var row = Ui.Group(sheet, "buttons", Ui.At(Ui.Bottom, 0, 24, Width - 48, 56));
        var openPicture = RowButton(row, "open picture", "Open picture", 0, 180);
        var openFolder = RowButton(row, "open folder", "Open folder", 196, 170);
        var copyPath = RowButton(row, "copy path", "Copy picture path", 382, 228);
        var close = Ui.Button(row, "close", "Close", Ui.At(Ui.Right, 0, 0, 110, 56), color: Theme.AccentDark, fontSize: 20f);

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
        root.AddComponent(new KeyFocus { root = panel, isOpen = () => share.IsOpen, priority = SortOrder, showAtOpen = true });
        return share;
    }

    private static Button RowButton(SceneObject row, string name, string caption, float x, float width)
    {
        var button = Ui.Button(row, name, caption, Ui.At(Ui.Left, x, 0, width, 56), fontSize: 20f);
        return button;
    }
}
