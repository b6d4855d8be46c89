namespace Slidelock.Common.Names;

/// <summary>The gun scene's HUD objects by path (see docs/glossary.md).</summary>
public static class HudPaths
{
    public const string CanvasName = "Canvas";
    public const string StatusName = "status";

    /// <summary>The chamber indicator, shown while a round is chambered.</summary>
    public static readonly SceneName ChamberIndicator = Status("bullet_in");

    /// <summary>The indicator's word ("CHAMBERED", or "LOADED" on the launcher).</summary>
    public static readonly SceneName ChamberCaption = Status("bullet_in/caption");

    public static readonly SceneName Counter = Status("Text");

    /// <summary>The round drawn beside the counter.</summary>
    public static readonly SceneName CounterIcon = Status("round icon");

    public static readonly SceneName FireButton = Status("button fire");
    public static readonly SceneName ReloadButton = Status("button reload");
    /// <summary>
    /// A different object from ChamberIndicator: the two names differ only by the trailing " 1".
    /// </summary>
    public static readonly SceneName RackButton = Status("bullet_in 1");
    public static readonly SceneName RateButton = Status("rate button");
    public static readonly SceneName RateIcon = Status("rate button/rate status");
    /// <summary>
    /// A child of ZoomGroup, so renaming the group's object breaks this path too.
    /// </summary>
    public static readonly SceneName ZoomButton = Status("zoom button/zoom");
    public static readonly SceneName ZoomGroup = Status("zoom button");

    public static readonly SceneName Menu = Canvas("menu");
    public static readonly SceneName Slider = Canvas("menu/slider");
    public static readonly SceneName Unlimited = Canvas("menu/Unlimited");
    public static readonly SceneName ScreenRotation = Canvas("menu/Screen Rotation");
    public static readonly SceneName Smoke = Canvas("menu/Smoke");
    public static readonly SceneName Vibration = Canvas("menu/Vibration");
    public static readonly SceneName Shake = Canvas("menu/Shake");
    public static readonly SceneName Volume = Canvas("menu/volume");
    public static readonly SceneName Mute = Canvas("menu/Mute");
    public static readonly SceneName ReduceFlashes = Canvas("menu/Reduce Flashes");
    public static readonly SceneName Options = Canvas("options");
    public static readonly SceneName Build = Canvas("build");
    public static readonly SceneName Share = Canvas("share");
    public static readonly SceneName Customize = Canvas("customize");

    /// <summary>How to chamber a round, shown over the gun to a player who has not racked yet.</summary>
    public static readonly SceneName ChamberHint = Canvas("chamber hint");

    /// <summary>
    /// Status("rate button") gives "Canvas/status/rate button".
    /// </summary>
    private static SceneName Status(string path) => SceneName.Path(CanvasName + "/" + StatusName + "/" + path);

    private static SceneName Canvas(string path) => SceneName.Path(CanvasName + "/" + path);
}
