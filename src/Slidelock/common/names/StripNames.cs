namespace Slidelock.Common.Names;

/// <summary>The field strip's own HUD beside the inside view's (the timed challenge, the part under the pointer) and its keys.</summary>
public static class StripNames
{
    public static readonly SceneName ChallengeButton = Hud("challenge");

    /// <summary>The challenge's clock, out-of-turn count and best time, over the bench.</summary>
    public static readonly SceneName ChallengeClock = Hud("challenge clock");

    /// <summary>The name of the part under the pointer, beside it.</summary>
    public static readonly SceneName PartName = Hud("part name");

    /// <summary>Preference keys under the gun's name: the best time and the last run's time (seconds) and out-of-turn tries.</summary>
    public static string BestSeconds(string gunKey) => "challenge best " + gunKey;

    public static string LastSeconds(string gunKey) => "challenge time " + gunKey;

    public static string LastOutOfTurn(string gunKey) => "challenge out of turn " + gunKey;

    private static SceneName Hud(string name) => SceneName.Path(HudPaths.CanvasName + "/" + InsideNames.HudName + "/" + name);
}
