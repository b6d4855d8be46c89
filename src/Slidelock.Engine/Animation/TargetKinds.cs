namespace Slidelock.Engine.Animation;

/// <summary>Which groups of values a clip drives on one object.</summary>
[Flags]
internal enum TargetKinds
{
    None = 0,
    Position = 1,
    Euler = 2,
    Rotation = 4,
    Scale = 8,
    Active = 16,
}
