namespace Slidelock.Engine.Animation;

/// <summary>
/// A state of an animator layer: on entering it, its clip (if any) starts at 0 and plays at <see cref="Speed"/>,
/// looping or holding its last pose. A state without a clip lasts <see cref="EmptySeconds"/> for its normalised time.
/// </summary>
public sealed class AnimatorState
{
    public const float EmptySeconds = 1f;
    private readonly List<AnimatorTransition> transitions = [];

    internal AnimatorState(AnimatorLayer layer, int index, string name, AnimationClip? clip, float speed, bool loop)
    {
        Layer = layer;
        Index = index;
        Name = name;
        Clip = clip;
        Speed = speed;
        Loop = loop;
        NameHash = Animation.NameHash.Of(name);
        FullPathHash = Animation.NameHash.Of(layer.Name + "." + name);
    }

    public AnimatorLayer Layer { get; }
    public string Name { get; }

    /// <summary><see cref="Animator.StringToHash"/> of the name.</summary>
    public int NameHash { get; }

    /// <summary><see cref="Animator.StringToHash"/> of "layer name.state name".</summary>
    public int FullPathHash { get; }

    public AnimationClip? Clip { get; }
    public float Speed { get; set; }
    public bool Loop { get; set; }
    public IReadOnlyList<AnimatorTransition> Transitions => transitions;

    /// <summary>Seconds of one pass at speed 1.</summary>
    public float Length => Clip is { Length: > 0f } c ? c.Length : EmptySeconds;

    internal int Index { get; }

    public AnimatorTransition AddTransition(AnimatorState to) => Layer.AddTransition(this, to);

    internal void Add(AnimatorTransition transition) => transitions.Add(transition);

    public override string ToString() => $"{Layer.Name}.{Name}";
}
