using Slidelock.Engine.Core;

namespace Slidelock.App.Script;

internal static class GameTimeExtensions
{
    /// <summary>The frame time the host runs at, 1/60 s before the first frame.</summary>
    public static float FrameSecondsOrDefault(this GameTime time) => time.FrameSeconds > 0 ? time.FrameSeconds : 1f / 60f;
}
