/*
 * Holds a layer's states in the order added, along with the transitions that have no fixed source;
 * a transition with a source is stored on that state instead. Changes pass the controller's frozen
 * check first, because animators read these lists while running. Animator.Play finds its state
 * here by name or hash, and assigning a controller starts each layer from DefaultState.
 */
namespace Slidelock.Engine.Animation;

/// <summary>One state machine of a controller. Layers run in order, so a later layer wins where two drive one value.</summary>
public sealed class AnimatorLayer
{
    private readonly AnimatorController controller;
    private readonly List<AnimatorState> states = [];
    private readonly List<AnimatorTransition> anyState = [];
    private AnimatorState? defaultState;

    internal AnimatorLayer(AnimatorController controller, int index, string name)
    {
        this.controller = controller;
        Index = index;
        Name = name;
    }

    public string Name { get; }
    public int Index { get; }
    public IReadOnlyList<AnimatorState> States => states;

    /// <summary>Tried before the current state's own transitions, in the order added.</summary>
    public IReadOnlyList<AnimatorTransition> AnyStateTransitions => anyState;

    /// <summary>The state the layer starts in: the first one added unless set.</summary>
    public AnimatorState? DefaultState
    {
        // Null only while nothing is set and the layer is empty; the animator then skips the layer
        // each frame until a state is played.
        get => defaultState ?? (states.Count > 0 ? states[0] : null);
        set
        {
            controller.ThrowIfFrozen();
            if (value is not null && value.Layer != this)
            {
                throw new ArgumentException("the default state belongs to another layer", nameof(value));
            }

            // Null is accepted and brings back the first-added state as default.
            defaultState = value;
        }
    }

    public AnimatorState AddState(string name, AnimationClip? clip = null, float speed = 1f, bool loop = false)
    {
        controller.ThrowIfFrozen();
        // Names are unique within a layer only, so two layers may each have an "Idle".
        if (FindState(name) is not null)
        {
            throw new ArgumentException($"layer \"{Name}\" already has a state \"{name}\"", nameof(name));
        }

        var state = new AnimatorState(this, states.Count, name, clip, speed, loop);
        states.Add(state);
        return state;
    }

    public AnimatorTransition AddTransition(AnimatorState from, AnimatorState to)
    {
        Check(from);
        // Both ends are checked before the source state's list changes, so a rejected call leaves
        // it as it was.
        var transition = new AnimatorTransition(controller, from, Check(to));
        from.Add(transition);
        return transition;
    }

    public AnimatorTransition AddAnyStateTransition(AnimatorState to)
    {
        // With no source to compare, Animator checks the destination instead: it passes over the
        // current state unless CanTransitionToSelf is set.
        var transition = new AnimatorTransition(controller, null, Check(to));
        anyState.Add(transition);
        return transition;
    }

    public AnimatorState? FindState(string name)
    {
        foreach (var s in states)
        {
            if (s.Name == name)
            {
                return s;
            }
        }

        return null;
    }

    /// <summary>By the hash of the state's name or of its full path ("layer.state").</summary>
    public AnimatorState? FindState(int hash)
    {
        // The earliest added state wins if several match.
        foreach (var s in states)
        {
            if (s.NameHash == hash || s.FullPathHash == hash)
            {
                return s;
            }
        }

        return null;
    }

    private AnimatorState Check(AnimatorState state)
    {
        controller.ThrowIfFrozen();
        return state.Layer == this ? state : throw new ArgumentException($"state {state} is not on layer \"{Name}\"", nameof(state));
    }
}
