namespace Slidelock.Common.Names;

/// <summary>The x-ray view and the take-down: their object and HUD buttons.</summary>
public static class InsideNames
{
    public const string ViewName = "inside view";

    /// <summary>The HUD's group of the view's buttons and its message line, under the canvas.</summary>
    public const string HudName = "inside";

    /// <summary>Carries the x-ray view and the field strip.</summary>
    public static readonly SceneName View = SceneName.Path(ViewName);

    public static readonly SceneName XrayButton = Hud("xray");
    public static readonly SceneName StripButton = Hud("field strip");
    public static readonly SceneName ReassembleButton = Hud("reassemble");
    public static readonly SceneName ExplodedButton = Hud("exploded");
    public static readonly SceneName Message = Hud("message");

    private static SceneName Hud(string name) => SceneName.Path(HudPaths.CanvasName + "/" + HudName + "/" + name);
}
