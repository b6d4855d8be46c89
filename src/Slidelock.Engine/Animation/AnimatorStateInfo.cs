namespace Slidelock.Engine.Animation;

/// <summary>
/// What a layer of an animator is doing: its current state and how far into it. <see cref="NormalizedTime"/>
/// counts passes of the state (1 = one pass); it goes on growing past 1, also for a state that holds its last pose.
/// </summary>
public readonly record struct AnimatorStateInfo(string Name, int ShortNameHash, int FullPathHash, float NormalizedTime, float Length, float Speed, bool Loop)
{
    /// <summary>True when <paramref name="name"/> is the state's name or its full path ("layer.state").</summary>
    public bool IsName(string name)
    {
        var hash = Animator.StringToHash(name);
        return Name.Length > 0 && (hash == ShortNameHash || hash == FullPathHash);
    }
}
