namespace Slidelock.Engine.Animation;

/// <summary>One axis of a local position, Euler angles or scale.</summary>
public enum Axis
{
    X,
    Y,
    Z,
}
