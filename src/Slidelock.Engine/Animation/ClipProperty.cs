namespace Slidelock.Engine.Animation;

/// <summary>The value of a transform or scene object that a curve drives.</summary>
public enum ClipProperty
{
    PositionX,
    PositionY,
    PositionZ,
    EulerX,
    EulerY,
    EulerZ,
    ScaleX,
    ScaleY,
    ScaleZ,

    /// <summary>The object's own active flag: on while the curve is at 0.5 or more; always stepped.</summary>
    Active,
}
