namespace Slidelock.Common.Names;

/// <summary>The x-ray view and the take-down: their object and HUD buttons.</summary>
public static class InsideNames
{
    public const string ViewName = "inside view";

    /// <summary>Carries the x-ray view and the field strip.</summary>
    public static readonly SceneName View = SceneName.Path(ViewName);

    public static readonly SceneName XrayButton = Canvas("inside/xray");
    public static readonly SceneName StripButton = Canvas("inside/field strip");
    public static readonly SceneName ReassembleButton = Canvas("inside/reassemble");
    public static readonly SceneName ExplodedButton = Canvas("inside/exploded");
    public static readonly SceneName Message = Canvas("inside/message");

    private static SceneName Canvas(string path) => SceneName.Path(HudPaths.CanvasName + "/" + path);
}
