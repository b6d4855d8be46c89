namespace Slidelock.Engine.Core;

/// <summary>The engine's one clock, advanced by the host: game seconds since the world started.</summary>
public sealed class GameTime
{
    public const float DefaultFixedStepSeconds = 0.02f;

    /// <summary>Game time of the frame being run.</summary>
    public double NowSeconds { get; internal set; }

    /// <summary>Seconds covered by this frame (the fixed step inside a physics step).</summary>
    public float DeltaSeconds { get; internal set; }

    public float FrameSeconds { get; internal set; }
    public float FixedStepSeconds { get; set; } = DefaultFixedStepSeconds;
    public long FrameCount { get; internal set; }

    /// <summary>Unscaled seconds since the host started, for wall-clock effects such as the cursor blink.</summary>
    public double RealSeconds { get; internal set; }

    /// <summary>The game time the fixed physics steps have reached: what paces work done in physics steps.</summary>
    public double PhysicsClockSeconds { get; internal set; }
}
