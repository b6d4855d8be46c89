namespace Slidelock.Engine.Core;

/// <summary>Look-ups of objects by path, tag and name, and of components by type.</summary>
public sealed partial class World
{
    /// <summary>Finds an object by its full path from a root ("Canvas/status/Text"), active or not.</summary>
    public SceneObject? Find(string path)
    {
        var found = FindPath(path);
        Note(LookUpKind.Path, path, null, found);
        return found;
    }

    private SceneObject? FindPath(string path)
    {
        var slash = path.IndexOf('/', StringComparison.Ordinal);
        var rootName = slash < 0 ? path : path[..slash];
        foreach (var obj in objects)
        {
            if (obj.IsDestroyed || obj.Parent is not null || obj.Name != rootName)
            {
                continue;
            }

            var found = slash < 0 ? obj : obj.Find(path[(slash + 1)..]);
            if (found is not null)
            {
                return found;
            }
        }

        return null;
    }

    public SceneObject FindRequired(string path) =>
        Find(path) ?? throw new MissingReferenceException($"no object at \"{path}\"");

    /// <summary>The first active object with that tag, in creation order.</summary>
    public SceneObject? FindWithTag(string tag)
    {
        foreach (var obj in objects)
        {
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Tag == tag)
            {
                Note(LookUpKind.Tag, tag, null, obj);
                return obj;
            }
        }

        Note(LookUpKind.Tag, tag, null, null);
        return null;
    }

    public SceneObject FindRequiredWithTag(string tag) =>
        FindWithTag(tag) ?? throw new MissingReferenceException($"no active object tagged \"{tag}\"");

    /// <summary>The first active object of that name, in creation order.</summary>
    public SceneObject? FindByName(string name)
    {
        foreach (var obj in objects)
        {
            if (!obj.IsDestroyed && obj.ActiveInHierarchy && obj.Name == name)
            {
                Note(LookUpKind.Name, name, null, obj);
                return obj;
            }
        }

        Note(LookUpKind.Name, name, null, null);
        return null;
    }

    /// <summary>
    /// Notes a look-up by name in <see cref="LookUps"/> while the scene loads and starts and recording is on; a look-up
    /// that also asks the object for a component says which (the engine's own look-ups know only the name).
    /// </summary>
    public void Note(LookUpKind kind, string name, Type? wanted, SceneObject? found)
    {
        if (LookUps.Recording && IsLoading)
        {
            LookUps.Add(new LookUp(kind, name, wanted, found, stepOf));
        }
    }

    internal void NoteAsk(SceneObject of, Type wanted, bool found)
    {
        if (LookUps.Recording && IsLoading)
        {
            LookUps.Add(new ComponentAsk(of, wanted, found));
        }
    }

    public T? FindComponent<T>() where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed && c.SceneObject.ActiveInHierarchy)
            {
                return t;
            }
        }

        return null;
    }

    public void FindComponents<T>(List<T> into) where T : class
    {
        foreach (var c in components)
        {
            if (c is T t && !c.IsDestroyed)
            {
                into.Add(t);
            }
        }
    }
}
