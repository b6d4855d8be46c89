namespace Slidelock.Engine.Core;

/// <summary>
/// What a scene looks up by name while it loads and starts (its build, and its components' wake, activation and
/// scene-start steps, until the scene has started), the components asked of objects then, and the objects that touch
/// checks test at any time; kept only while <see cref="Recording"/> is on. A scene's contract is checked against it, so
/// a name the scene needs cannot go missing from the contract unnoticed.
/// </summary>
public sealed class LookUpRecord
{
    private readonly List<LookUp> entries = [];
    private readonly List<ComponentAsk> asks = [];

    /// <summary>Off unless a host or a test asks for it; the record costs nothing then.</summary>
    public bool Recording { get; set; }

    /// <summary>The look-ups by path, tag or name.</summary>
    public IReadOnlyList<LookUp> Entries => entries;

    /// <summary>
    /// The components asked of objects: with <see cref="Entries"/> they tell which component a look-up by name was
    /// for when the asking went through the object rather than the name.
    /// </summary>
    public IReadOnlyList<ComponentAsk> Asks => asks;

    public void Clear()
    {
        entries.Clear();
        asks.Clear();
    }

    /// <summary>A touch check tested <paramref name="target"/>: a touch lands only on a hit box of the target's own.</summary>
    public void NoteTouchCheck(SceneObject target, Type hitBox)
    {
        if (!Recording)
        {
            return;
        }

        var found = false;
        foreach (var c in target.Components)
        {
            found |= hitBox.IsInstanceOfType(c) && !c.IsDestroyed;
        }

        asks.Add(new ComponentAsk(target, hitBox, found));
    }

    internal void Add(LookUp lookUp) => entries.Add(lookUp);

    internal void Add(ComponentAsk ask) => asks.Add(ask);
}
