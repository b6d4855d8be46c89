namespace Slidelock.Engine.Core;

/// <summary>How a look-up named its object.</summary>
public enum LookUpKind
{
    /// <summary>A full path from a root.</summary>
    Path,

    /// <summary>A tag (the first active object that wears it).</summary>
    Tag,

    /// <summary>An object's own name, anywhere in the hierarchy.</summary>
    Name,
}

/// <summary>
/// One look-up of an object by name: what it named, the component it wanted of the object when it said, what it found,
/// and the component whose step made it (null for the scene's build).
/// </summary>
public readonly record struct LookUp(LookUpKind Kind, string Name, Type? Wanted, SceneObject? Found, Component? By)
{
    public override string ToString()
    {
        var what = Kind switch
        {
            LookUpKind.Path => $"object \"{Name}\"",
            LookUpKind.Tag => $"an object tagged \"{Name}\"",
            _ => $"an object named \"{Name}\"",
        };
        var who = By is null ? "the scene's build" : $"{By.GetType().Name} on {By.SceneObject.Path}";
        var wanted = Wanted is null ? "" : " for its " + Wanted.Name;
        return $"{who} looks up {what}{wanted}";
    }
}

/// <summary>
/// A component asked of an object (a component's own or one it found), and whether the object had one; a touch check
/// asks its target for the hit box the ray must meet.
/// </summary>
public readonly record struct ComponentAsk(SceneObject Of, Type Wanted, bool Found);
