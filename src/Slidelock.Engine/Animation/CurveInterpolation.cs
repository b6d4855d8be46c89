namespace Slidelock.Engine.Animation;

/// <summary>How a curve moves from one key to the next.</summary>
public enum CurveInterpolation
{
    Linear,

    /// <summary>Each key's value holds until the next key's time.</summary>
    Step,
}
