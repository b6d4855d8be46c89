using System.Numerics;

namespace Slidelock.Customize;

/// <summary>How a light's switch works: swapped for its other look, or slid between two places (see docs/glossary.md).</summary>
public sealed class LightSetttings
{
    public bool rotate;
    public float animationValue;

    /// <summary>The switch slides between <see cref="startPosT"/> (off) and <see cref="EndPosT"/> (on).</summary>
    public bool translate;

    public Vector3 EndPosT;
    public Vector3 startPosT;
    public bool scale;
    public float scaleValue;
    public bool OnOff;
    public static bool onOffValue;
    public bool InverseOnOff;
}
