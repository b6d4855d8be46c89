namespace Slidelock.Engine.Animation;

/// <summary>
/// A move from one state (or from any state) to <see cref="Destination"/>, taken in the animator's update once
/// every condition holds and, with an exit time, once the source state's normalised time has reached it.
/// Transitions are instant; a layer takes at most one per frame.
/// </summary>
public sealed class AnimatorTransition
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorCondition> conditions = [];

    internal AnimatorTransition(AnimatorController controller, AnimatorState? source, AnimatorState destination)
    {
        this.controller = controller;
        Source = source;
        Destination = destination;
    }

    /// <summary>The state it leaves, or null for a transition from any state.</summary>
    public AnimatorState? Source { get; }
    public AnimatorState Destination { get; }
    public IReadOnlyList<AnimatorCondition> Conditions => conditions;
    public bool HasExitTime { get; private set; }

    /// <summary>Normalised time of the source state (1 = one pass) from which the transition may be taken.</summary>
    public float ExitTime { get; private set; }

    /// <summary>Lets a transition from any state restart its destination while it is already there; off unless set.</summary>
    public bool CanTransitionToSelf { get; set; }

    /// <exception cref="ArgumentException">No such parameter, or the test does not suit its type.</exception>
    public AnimatorTransition When(string parameter, AnimatorConditionMode mode, float threshold = 0f)
    {
        controller.ThrowIfFrozen();
        var index = controller.IndexOfParameter(parameter);
        if (index < 0)
        {
            throw new ArgumentException($"no parameter \"{parameter}\"", nameof(parameter));
        }

        var type = controller.Parameters[index].Type;
        var fits = mode switch
        {
            AnimatorConditionMode.IsTrue or AnimatorConditionMode.IsFalse => type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger,
            AnimatorConditionMode.Greater or AnimatorConditionMode.Less => type is AnimatorParameterType.Int or AnimatorParameterType.Float,
            _ => type == AnimatorParameterType.Int,
        };
        if (!fits)
        {
            throw new ArgumentException($"{mode} does not test the {type} parameter \"{parameter}\"", nameof(mode));
        }

        conditions.Add(new AnimatorCondition(parameter, mode, threshold) { ParameterIndex = index });
        return this;
    }

    public AnimatorTransition WhenEqual(string parameter, int value) => When(parameter, AnimatorConditionMode.Equal, value);

    /// <summary>A bool that is set, or a trigger (which the transition then clears).</summary>
    public AnimatorTransition WhenTrue(string parameter) => When(parameter, AnimatorConditionMode.IsTrue);

    public AnimatorTransition AfterExitTime(float normalizedTime = 1f)
    {
        controller.ThrowIfFrozen();
        HasExitTime = true;
        ExitTime = normalizedTime;
        return this;
    }

    public override string ToString() => $"{Source?.Name ?? "any state"} → {Destination.Name}";
}
