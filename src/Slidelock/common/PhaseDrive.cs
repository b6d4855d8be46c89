namespace Slidelock.Common;

/// <summary>Which of a transform's values a timed phase sets.</summary>
public enum PhaseDrive
{
    Position,
    Rotation,
    Scale,
}
