using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Customize;

/// <summary>The x-ray's glass: the outer parts' materials swapped for see-through copies and back, finishes included.</summary>
public sealed partial class XrayView
{
    /// <summary>
    /// A finish painted while the view is on (a camouflage from the workshop, or the saved one as the scene opens) is
    /// glass too: the painted parts never hide the inside. Leaving the view gives the new finish back.
    /// </summary>
    private void GlassNewFinishes()
    {
        for (var i = 0; i < shell.Count && i < before.Length; i++)
        {
            var r = shell[i];
            if (r.Material is { } m && !glassMade.Contains(m))
            {
                before[i] = m;
                r.Material = GlassOf(m);
            }
        }
    }

    private void SwapShell(bool toGlass)
    {
        if (toGlass)
        {
            before = new Material?[shell.Count];
            for (var i = 0; i < shell.Count; i++)
            {
                // Already glass for the take-down: that one keeps what it saved.
                var r = shell[i];
                if (r.Material is { } m && !glass.ContainsValue(m))
                {
                    before[i] = m;
                    r.Material = GlassOf(m);
                }
            }

            return;
        }

        for (var i = 0; i < shell.Count && i < before.Length; i++)
        {
            // A finish changed while the view was on stays; only the glass goes.
            if (before[i] is { } original && glass.ContainsValue(shell[i].Material!))
            {
                shell[i].Material = original;
            }
        }
    }

    /// <summary>
    /// Turns a few renderers to glass, or back: the take-down shows what a part it has taken off still holds.
    /// Renderers already glass (the view is on) are left as they are.
    /// </summary>
    public void SeeThrough(MeshRenderer[] renderers, Material?[] saved, bool on)
    {
        for (var i = 0; i < renderers.Length; i++)
        {
            var r = renderers[i];
            if (on && saved[i] is null && r.Material is { } m && !glass.ContainsValue(m))
            {
                saved[i] = m;
                r.Material = GlassOf(m);
            }
            else if (!on && saved[i] is { } original)
            {
                var k = IndexInShell(r);
                if (On && k >= 0)
                {
                    // The view is on: the part stays glass, and leaving the view gives it its finish back.
                    before[k] = original;
                }
                else if (r.Material is { } now && glass.ContainsValue(now))
                {
                    r.Material = original;
                }

                saved[i] = null;
            }
        }
    }

    private int IndexInShell(MeshRenderer r)
    {
        for (var i = 0; i < shell.Count; i++)
        {
            if (shell[i] == r)
            {
                return i;
            }
        }

        return -1;
    }

    private Material GlassOf(Material source)
    {
        if (glass.TryGetValue(source, out var g))
        {
            return g;
        }

        g = source.Clone(source.Name + " glass");
        var c = Color.Lerp(source.Color, Color.Rgb(0x9fc4e8), 0.35f);
        g.Color = c.WithAlpha(0.24f);
        g.Blend = BlendMode.Alpha;
        g.Texture = null;
        glass[source] = g;
        glassMade.Add(g);
        return g;
    }
}
