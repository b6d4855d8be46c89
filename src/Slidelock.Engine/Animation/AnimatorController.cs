/*
 * Gathers parameters and layers while a machine is being built; an Animator then reads both by
 * position. The constructor creates layer 0, so BaseLayer is there before any other call. States
 * and transitions are handed on to the layer that owns them, while parameters are kept here and
 * shared by the layers. Assigning the controller to an Animator calls Freeze, after which the
 * adding methods throw, so finish building first.
 */
namespace Slidelock.Engine.Animation;

/// <summary>
/// The definition of a state machine: parameters, and layers of states and transitions. One controller may serve
/// many animators, each with its own parameter values and current states. It is fixed once given to an animator.
/// </summary>
public sealed class AnimatorController
{
    public const string BaseLayerName = "Base";
    private readonly List<AnimatorLayer> layers = [];
    private readonly List<AnimatorParameter> parameters = [];
    /// <summary>
    /// Gives a name's position in the parameters list. Animator indexes its own value arrays by
    /// that position, so map and list must stay in step.
    /// </summary>
    private readonly Dictionary<string, int> parameterIndex = new(StringComparer.Ordinal);

    public AnimatorController() => layers.Add(new AnimatorLayer(this, 0, BaseLayerName));

    public IReadOnlyList<AnimatorLayer> Layers => layers;
    public AnimatorLayer BaseLayer => layers[0];
    public IReadOnlyList<AnimatorParameter> Parameters => parameters;
    public bool IsFrozen { get; private set; }

    public AnimatorLayer AddLayer(string name)
    {
        ThrowIfFrozen();
        var layer = new AnimatorLayer(this, layers.Count, name);
        layers.Add(layer);
        return layer;
    }

    public AnimatorController AddInt(string name, int defaultValue = 0) => AddParameter(name, AnimatorParameterType.Int, defaultValue);

    public AnimatorController AddFloat(string name, float defaultValue = 0f) => AddParameter(name, AnimatorParameterType.Float, defaultValue);

    public AnimatorController AddBool(string name, bool defaultValue = false) => AddParameter(name, AnimatorParameterType.Bool, defaultValue ? 1f : 0f);

    public AnimatorController AddTrigger(string name) => AddParameter(name, AnimatorParameterType.Trigger, 0f);

    /// <summary>A state on the base layer.</summary>
    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f, bool loop = false) =>
        BaseLayer.AddState(name, clip, speed, loop);

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to) => from.Layer.AddTransition(from, to);

    public AnimatorTransition AddAnyStateTransition(AnimatorState to) => to.Layer.AddAnyStateTransition(to);

    /// <summary>
    /// Matches exact case; −1 means unknown, which Animator turns into an exception, or false from
    /// HasParameter.
    /// </summary>
    public int IndexOfParameter(string name) => parameterIndex.TryGetValue(name, out var i) ? i : -1;

    /// <summary>
    /// Nothing here clears the flag again: an animator sizes its parameter arrays once, on
    /// assignment.
    /// </summary>
    internal void Freeze() => IsFrozen = true;

    internal void ThrowIfFrozen()
    {
        if (IsFrozen)
        {
            throw new InvalidOperationException("this controller is in use by an animator and can no longer change");
        }
    }

    private AnimatorController AddParameter(string name, AnimatorParameterType type, float defaultValue)
    {
        ThrowIfFrozen();
        // The count before adding is the new index: with two parameters present, the third gets 2.
        // A duplicate throws before the list is touched.
        if (!parameterIndex.TryAdd(name, parameters.Count))
        {
            throw new ArgumentException($"a parameter \"{name}\" exists already", nameof(name));
        }

        parameters.Add(new AnimatorParameter(name, type, defaultValue));
        return this;
    }
}
