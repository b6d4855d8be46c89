using Slidelock.Engine.Core;

// Its own namespace: named Type beside the mechanisms, it would clash with System.Type in every file that imports them.
namespace Slidelock.Mechanisms.ReloadFeedback;

/// <summary>
/// How a magazine change is shown on the gun's release control: a turn, a scale toggle or a blink (see docs/glossary.md).
/// Filled in by each gun scene; every field starts at zero, false or no object.
/// </summary>
public sealed class Type
{
    /// <summary>Which scale the next scale toggle applies: false gives 1, true gives 0.7. Reset by the magazine's scene start.</summary>
    public static bool onOffValue;

    public SceneObject? gm;
    public bool rotate;

    /// <summary>Degrees the release control turns, about world z, in the negative sense.</summary>
    public float animationValue;

    public bool translate;
    public bool scale;
    public float scaleValue;
    public bool OnOff;
    public float vrednost;
}
