namespace Slidelock.Engine.Animation;

public enum AnimatorParameterType
{
    Int,
    Float,
    Bool,

    /// <summary>A bool that the transition it lets through clears again.</summary>
    Trigger,
}
