namespace Slidelock.Engine.Animation;

/// <summary>What a clip does when its time runs past its end (or its start, played backwards).</summary>
public enum ClipWrapMode
{
    /// <summary>Shows the final pose and stops.</summary>
    Once,

    /// <summary>Starts over from the other end.</summary>
    Loop,

    /// <summary>Holds the final pose and keeps playing until stopped.</summary>
    ClampForever,
}
