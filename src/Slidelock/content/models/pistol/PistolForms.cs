namespace Slidelock.Content.Models;

/// <summary>The pistols drawn from the service pistol's builder, each by its own form.</summary>
public static class PistolForms
{
    /// <summary>
    /// A carry compact: a 95 mm barrel under a slide cut back to match, a dust cover with two rail slots, a grip
    /// 15 mm shorter on a 12-round magazine, and a bobbed hammer.
    /// </summary>
    public static readonly PistolForm Compact = new()
    {
        MuzzleX = 87f,
        FrameFront = 68f,
        SpringFront = 0.0825f,
        RailSlots = 2,

        // A short light's paddles sit just ahead of the trigger guard; its head reaches a little past the dust cover.
        RailSeatX = 0.062f,
        GripShorten = 15f,
        Hammer = PistolHammer.Bobbed,
        Capacity = 12,
        SlideTravel = 0.046f,
        SlideMarking = "HARROW  C12",
        FrameMarking = "HC 21906",
        FrameMarkingX = 26.5f,
        Panels = m => m.CheckeredPolymer,
    };

    /// <summary>
    /// A single-stack .45 on a steel frame: a 127 mm barrel in a bushing, a plain dust cover, a long spur hammer over a grip
    /// safety, walnut panels on a slimmer grip and seven rounds in one column, all in blued steel.
    /// </summary>
    public static readonly PistolForm SingleStack = new()
    {
        MuzzleX = 119f,
        FrameFront = 97f,
        SpringFront = 0.112f,
        RailSlots = 0,
        Hammer = PistolHammer.Spur,
        Bushing = true,
        ClassicTrigger = true,
        GripSafety = true,
        SingleStack = true,
        Capacity = 7,
        ExtensionRounds = 1,
        SlideTravel = 0.052f,
        SlideMarking = "THORNVALE  M7",
        FrameMarking = "TV 19073",

        // The plain dust cover leaves room ahead of the take-down lever.
        FrameMarkingX = 60f,
        BarrelMarking = ".45",
        SlideFinish = m => m.BluedSteel,
        FrameFinish = m => m.BluedSteel,
        FrameWear = m => m.WornSteel,
        Panels = m => m.Walnut,
    };

    /// <summary>
    /// A long-slide competition gun: a 149 mm barrel under a slide with three ports over it and an optic cut behind
    /// the ejection port, a stainless slide on the black frame, and a grip a little longer for 17 rounds.
    /// </summary>
    public static readonly PistolForm LongSlide = new()
    {
        MuzzleX = 141f,
        SlidePorts = 3,
        FrontSerrations = true,
        OpticCut = true,
        OpticX = -0.047f,
        GripShorten = -6f,
        Capacity = 17,
        SlideMarking = "VEYRA  L17 MATCH",
        FrameMarking = "VL 30518",
        SlideFinish = m => m.BrushedStainless,

        // A black barrel, so the ports read as windows onto it through the bright slide.
        BarrelFinish = m => m.BluedSteel,
    };
}
