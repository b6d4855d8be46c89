using Slidelock.Engine.Core;

namespace Slidelock.Common.Names;

/// <summary>
/// A name a component looks an object up by: a path from a root or a tag. Components look up through these and the
/// scene contract checks the same values, so a name is spelt once.
/// </summary>
public readonly record struct SceneName(SceneNameKind Kind, string Value)
{
    public static SceneName Path(string path) => new(SceneNameKind.Path, path);

    public static SceneName Tag(string tag) => new(SceneNameKind.Tag, tag);

    /// <summary>The object, or null: by path active or not, by tag the first active one.</summary>
    public SceneObject? Find(World world) => Kind == SceneNameKind.Path ? world.Find(Value) : world.FindWithTag(Value);

    public SceneObject Require(World world) =>
        Kind == SceneNameKind.Path ? world.FindRequired(Value) : world.FindRequiredWithTag(Value);

    /// <summary>The component of the object; throws naming what is missing.</summary>
    public T Get<T>(World world) where T : class
    {
        var obj = Require(world);
        var component = obj.GetComponent<T>();
        Note<T>(world, component is not null ? obj : null);
        return component ?? obj.GetRequiredComponent<T>();
    }

    /// <summary>The component if both the object and the component are there.</summary>
    public T? GetOptional<T>(World world) where T : class
    {
        var obj = Find(world);
        var component = obj?.GetComponent<T>();
        Note<T>(world, component is not null ? obj : null);
        return component;
    }

    /// <summary>The object's own name, the last step of its path: what the builder that creates it names it.</summary>
    public string Leaf => Kind == SceneNameKind.Path
        ? Value[(Value.LastIndexOf('/') + 1)..]
        : throw new InvalidOperationException($"{this} is found by its tag, not by its name");

    /// <summary>A contract entry: this object must exist and carry a <typeparamref name="T"/>.</summary>
    public ContractEntry Carrying<T>() => new(this, typeof(T));

    /// <summary>A contract entry: this object must exist.</summary>
    public ContractEntry Present => new(this, null);

    /// <summary>Tells the world's look-up record which component the look-up wanted, so the contract must promise it.</summary>
    private void Note<T>(World world, SceneObject? found) =>
        world.Note(Kind == SceneNameKind.Path ? LookUpKind.Path : LookUpKind.Tag, Value, typeof(T), found);

    public override string ToString() => Kind == SceneNameKind.Path ? $"object \"{Value}\"" : $"an object tagged \"{Value}\"";
}
