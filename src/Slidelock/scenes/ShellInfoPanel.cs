/*
 * Builds the information panel's object tree in code and returns the InfoPanel that opens and
 * closes it. Build makes the dimmer and the box inactive under one canvas root, fills the box,
 * then puts the animator, the InfoPanel and the link component on the root and binds the buttons
 * to their methods. Controller supplies the animator's three states, whose clips switch and slide
 * the children. Those clips find their targets by name, so "dim" (named in ShellLook.Dimmer) and
 * "panel" must stay the same in both places.
 */
using System.Numerics;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes.Layout;
using Slidelock.Shell;

namespace Slidelock.Scenes;

/// <summary>
/// "Info": the information panel over a dimmer, driven by the bool "Show" of its animator through "ShowInfo" (in) and
/// "HideInfo" (out), with the privacy link and the direct store links.
/// </summary>
public static class ShellInfoPanel
{
    public const int SortOrder = 800;
    public const float Width = 720f;
    public const float Height = 360f;
    public const float RiseUnits = 40f;
    public const float InSeconds = 0.22f;
    public const float OutSeconds = 0.18f;

    public const string About =
        "Slidelock is a touch-style firearm simulator: every gun is modelled, animated and heard in code. " +
        "Your settings and the pictures you share stay on this computer; the game collects nothing about you.";

    public static InfoPanel Build(World world, string packageName)
    {
        var root = world.CreateObject("Info");
        root.AddComponent(new Canvas { SortOrder = SortOrder });
        // Only the dimmer and the box start inactive; the root stays active, so the components on
        // it are there to bring the children in.
        ShellLook.Dimmer(root).SetActive(false);
        var panel = ShellLook.Box(root, "panel", new Vector2(Width, Height));
        panel.SetActive(false);

        var title = Ui.Text(panel, "title", "About Slidelock", Ui.At(Ui.TopLeft, 32, -26, Width - 64, 44), size: Theme.TitleSize, align: TextAlignment.Left, bold: true);
        Ui.Text(panel, "version", "Version " + GameVersion.Text, Ui.At(Ui.TopRight, -32, -36, 200, 26), size: 17f, align: TextAlignment.Right, color: Theme.TextDim);
        var about = Ui.Text(panel, "about", About, Ui.At(Ui.TopLeft, 32, -88, Width - 64, 110), size: 20f, align: TextAlignment.TopLeft, color: Theme.TextDim);
        about.Wrap = true;

        // One string serves both the visible address and InfoPanel's link, so the two cannot
        // differ.
        var address = PrivacyPolicy.Address(world.Platform);
        var privacy = Ui.Button(panel, "privacy", "Privacy policy", Ui.At(Ui.TopLeft, 32, -186, 220, 52));
        var link = Ui.Text(panel, "privacy address", address, Ui.At(Ui.TopLeft, 270, -199, Width - 302, 26), size: 17f, align: TextAlignment.Left, color: Theme.Accent);

        // The row is 656 wide: the left buttons cover 0 to 220 and 236 to 416, and Close, held to
        // the right edge, starts at 506. A longer caption has those 90 units to grow into.
        var row = Ui.Group(panel, "buttons", Ui.At(Ui.Bottom, 0, 30, Width - 64, 56));
        var rate = Ui.Button(row, "rate", "Rate Slidelock", Ui.At(Ui.Left, 0, 0, 220, 56));
        var more = Ui.Button(row, "more apps", "More apps", Ui.At(Ui.Left, 236, 0, 180, 56));
        var close = Ui.Button(row, "close", "Close", Ui.At(Ui.Right, 0, 0, 150, 56), color: Theme.AccentDark);

        var animator = root.AddComponent(new Animator { Controller = Controller() });
        var info = root.AddComponent(new InfoPanel { privacyPolicyLink = address, infoAnimator = animator });
        var links = root.AddComponent(new morerate { DeveloperName = ShellLinks.Publisher, packageName = packageName });
        privacy.OnClick.AddListener(info.InfoLinkPrivacy);
        rate.OnClick.AddListener(links.RateApp);
        more.OnClick.AddListener(links.MoreApps);
        close.OnClick.AddListener(info.HideInfo);
        root.AddComponent(new KeyFocus { root = panel, isOpen = () => info.IsShown, priority = SortOrder });
        return info;
    }

    private static AnimatorController Controller()
    {
        var controller = new AnimatorController().AddBool("Show");
        var hidden = controller.AddState("Hidden", AnimationClip.Build("info hidden", 0.01f)
            .Active("dim", (0f, false)).Active("panel", (0f, false)).Done());
        var shown = controller.AddState("ShowInfo", AnimationClip.Build("info in", InSeconds)
            .Active("dim", (0f, true)).Active("panel", (0f, true))
            .Position("panel", Axis.Y, (0f, -RiseUnits), (InSeconds, 0f)).Done());
        // Both objects stay active until the last key at OutSeconds, otherwise the slide down
        // would not be seen.
        var leaving = controller.AddState("HideInfo", AnimationClip.Build("info out", OutSeconds)
            .Active("dim", (0f, true), (OutSeconds, false)).Active("panel", (0f, true), (OutSeconds, false))
            .Position("panel", Axis.Y, (0f, 0f), (OutSeconds, -RiseUnits)).Done());
        controller.AddTransition(hidden, shown).WhenTrue("Show");
        controller.AddTransition(shown, leaving).When("Show", AnimatorConditionMode.IsFalse);
        // No transition returns to Hidden: after the first opening a closed panel rests at the end
        // of HideInfo, so reopening needs this way back.
        controller.AddTransition(leaving, shown).WhenTrue("Show");
        return controller;
    }
}
