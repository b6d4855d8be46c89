namespace Slidelock.Common.Names;

/// <summary>The tags a gun scene's components look up (see docs/glossary.md). Only a gun kit or the scene template sets them.</summary>
public static class GunTags
{
    /// <summary>The trigger: the firing controller's object.</summary>
    public static readonly SceneName Trigger = SceneName.Tag("ok");

    /// <summary>The part a player racks: slide, bolt, pump or hammer.</summary>
    public static readonly SceneName Rack = SceneName.Tag("rep");

    public static readonly SceneName Hammer = SceneName.Tag("hammer");
    public static readonly SceneName Magazine = SceneName.Tag("magazin");
    public static readonly SceneName MagazineRound = SceneName.Tag("magazin bullet");
    public static readonly SceneName ChamberedRound = SceneName.Tag("bullet");
    public static readonly SceneName Selector = SceneName.Tag("rate of fire");
    public static readonly SceneName EjectShell = SceneName.Tag("eject shell");
    public static readonly SceneName EjectBullet = SceneName.Tag("eject bullet");
    public static readonly SceneName Counter = SceneName.Tag("text");
    public static readonly SceneName OptionsButton = SceneName.Tag("button options");
    public static readonly SceneName BuildButton = SceneName.Tag("button build");

    /// <summary>The options overlay's camera: tagged and named alike, so a look-up of either kind finds it.</summary>
    public static readonly SceneName OptionsCamera = SceneName.Tag(GunPaths.OptionsCameraName);

    public static readonly SceneName MainCamera = SceneName.Tag("MainCamera");
    public static readonly SceneName Scrollbar = SceneName.Tag("scrollbar ui");
}
