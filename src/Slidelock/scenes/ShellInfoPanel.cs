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
        ShellLook.Dimmer(root).SetActive(false);
        var panel = ShellLook.Box(root, "panel", new Vector2(Width, Height));
        panel.SetActive(false);

        var title = Ui.Text(panel, "title", "About Slidelock", Ui.TopLeft, new Vector2(32, -26), new Vector2(Width - 64, 44), Theme.TitleSize, TextAlignment.Left, bold: true);
        title.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        var about = Ui.Text(panel, "about", About, Ui.TopLeft, new Vector2(32, -88), new Vector2(Width - 64, 110), 20f, TextAlignment.TopLeft, Theme.TextDim);
        about.Wrap = true;
        about.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;

        var address = PrivacyPolicy.Address(world.Platform);
        var privacy = Ui.Button(panel, "privacy", "Privacy policy", Ui.TopLeft, new Vector2(32, -186), new Vector2(220, 52));
        privacy.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        var link = Ui.Text(panel, "privacy address", address, Ui.TopLeft, new Vector2(270, -199), new Vector2(Width - 302, 26), 17f, TextAlignment.Left, Theme.Accent);
        link.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;

        var row = Ui.Group(panel, "buttons", Ui.Bottom, new Vector2(0, 30), new Vector2(Width - 64, 56));
        row.GetComponent<Widget>()!.Pivot = Ui.Bottom;
        var rate = Ui.Button(row, "rate", "Rate Slidelock", Ui.Left, Vector2.Zero, new Vector2(220, 56));
        rate.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Left;
        var more = Ui.Button(row, "more apps", "More apps", Ui.Left, new Vector2(236, 0), new Vector2(180, 56));
        more.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Left;
        var close = Ui.Button(row, "close", "Close", Ui.Right, Vector2.Zero, new Vector2(150, 56), color: Theme.AccentDark);
        close.SceneObject.GetComponent<Widget>()!.Pivot = Ui.Right;

        var animator = root.AddComponent(new Animator { Controller = Controller() });
        var info = root.AddComponent(new InfoPanel { privacyPolicyLink = address, infoAnimator = animator });
        var links = root.AddComponent(new morerate { DeveloperName = "Brenhollow", packageName = packageName });
        privacy.OnClick.AddListener(info.InfoLinkPrivacy);
        rate.OnClick.AddListener(links.RateApp);
        more.OnClick.AddListener(links.MoreApps);
        close.OnClick.AddListener(info.HideInfo);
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
        var leaving = controller.AddState("HideInfo", AnimationClip.Build("info out", OutSeconds)
            .Active("dim", (0f, true), (OutSeconds, false)).Active("panel", (0f, true), (OutSeconds, false))
            .Position("panel", Axis.Y, (0f, 0f), (OutSeconds, -RiseUnits)).Done());
        controller.AddTransition(hidden, shown).WhenTrue("Show");
        controller.AddTransition(shown, leaving).When("Show", AnimatorConditionMode.IsFalse);
        controller.AddTransition(leaving, shown).WhenTrue("Show");
        return controller;
    }
}
