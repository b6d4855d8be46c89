namespace Slidelock.Engine.Animation;

/// <summary>The test a transition condition makes of its parameter against its threshold.</summary>
public enum AnimatorConditionMode
{
    /// <summary>A bool or trigger is set.</summary>
    IsTrue,

    /// <summary>A bool or trigger is clear.</summary>
    IsFalse,

    /// <summary>An int or float is above the threshold.</summary>
    Greater,

    /// <summary>An int or float is below the threshold.</summary>
    Less,

    /// <summary>An int equals the threshold.</summary>
    Equal,

    /// <summary>An int differs from the threshold.</summary>
    NotEqual,
}
