using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Customize;

/// <summary>
/// Remembers which finish a part of the gun wears (the mesh on its own object) under the scene's name followed by the
/// object's name, and puts it back when the scene starts (see docs/glossary.md). Finish 0 is the factory one.
/// </summary>
public sealed class SaveCamo : Component
{
    /// <summary>The finishes, by index.</summary>
    public Material[] sprites = [];

    private string ImePuske = "";
    private int broj = -1;

    /// <summary>The finish last shown or restored; -1 while the part wears what the scene gave it.</summary>
    public int Shown => broj;

    /// <summary>Shows finish <paramref name="broj"/> and remembers it (named apart from its class, as C# requires).</summary>
    public void Save(int broj)
    {
        if (broj < 0 || broj >= sprites.Length)
        {
            return;
        }

        Show(broj);
        World.Platform.Prefs.SetInt(ImePuske, broj);
    }

    protected override void SceneStart()
    {
        ImePuske = WorkshopKeys.Finish(World.SceneName, SceneObject.Name);
        var prefs = World.Platform.Prefs;
        if (prefs.HasKey(ImePuske))
        {
            var stored = prefs.GetInt(ImePuske);
            if (stored >= 0 && stored < sprites.Length)
            {
                Show(stored);
            }
        }
    }

    private void Show(int index)
    {
        broj = index;
        SceneObject.GetRequiredComponent<MeshRenderer>().Material = sprites[index];
    }
}
