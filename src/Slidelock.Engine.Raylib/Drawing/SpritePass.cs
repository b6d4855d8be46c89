/*
 * Draws sprite quads straight through rlgl, blended over what the camera has already drawn.
 * Collect gathers every sprite once a frame without filtering; DrawInWorld picks those visible to
 * the current camera, sorts them and emits them with depth writes off.
 */
using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// Sprites as flat, unlit, alpha-blended quads in their objects' XY planes: by <see cref="SpriteRenderer.Order"/>,
/// then back to front, testing depth without writing it.
/// </summary>
internal sealed class SpritePass(LitDrawer lit) : IWorldPass
{
    private readonly List<SpriteRenderer> all = [];
    private readonly List<(int Order, float Depth, SpriteRenderer Sprite)> visible = [];
    /// <summary>
    /// Scratch buffer overwritten by each DrawQuad, so its contents hold for one sprite only.
    /// </summary>
    private readonly Vector3[] corners = new Vector3[4];
    /// <summary>
    /// Order outranks depth: order 0 at depth 3 is drawn before order 1 at depth 9, while within
    /// one order depth 9 precedes depth 3.
    /// </summary>
    private readonly Comparison<(int Order, float Depth, SpriteRenderer Sprite)> drawOrder = (a, b) =>
        a.Order != b.Order ? a.Order.CompareTo(b.Order) : b.Depth.CompareTo(a.Depth);

    public void Collect(World world)
    {
        all.Clear();
        world.FindComponents(all);
    }

    public void DrawInWorld(in CameraFrame view, RenderStats stats)
    {
        visible.Clear();
        foreach (var s in all)
        {
            if (s.Sprite is not null && s.IsActiveAndEnabled && s.Color.A > 0 && view.Sees(s.Layer))
            {
                // One depth, taken at the object's position, stands for the whole quad, so
                // intersecting sprites are not split.
                visible.Add((s.Order, view.DepthOf(s.Transform.Position), s));
            }
        }

        if (visible.Count == 0)
        {
            return;
        }

        visible.Sort(drawOrder);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, _, s) in visible)
        {
            DrawQuad(s, stats);
        }

        // The quads are still batched here; they must be flushed before depth writes return, or
        // they would write depth themselves.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableDepthMask();
    }

    public void DrawOverWorld(in CameraFrame view, RenderStats stats)
    {
    }

    private void DrawQuad(SpriteRenderer s, RenderStats stats)
    {
        var sprite = s.Sprite!;
        s.GetWorldCorners(corners);
        var gpu = lit.Textures.Get(sprite.Texture);
        var uvMin = sprite.UvMin;
        var uvMax = sprite.UvMax;
        var c = ColorConvert.ToRaylib(s.Color);
        Rlgl.SetTexture(gpu.Id);
        Rlgl.Begin(DrawMode.Quads);
        Rlgl.Color4ub(c.R, c.G, c.B, c.A);
        // Texture coordinates walk the quad's edge, so GetWorldCorners must return corners in
        // matching ring order, beginning where U is smallest and V largest.
        Vertex(corners[0], uvMin.X, uvMax.Y);
        Vertex(corners[1], uvMax.X, uvMax.Y);
        Vertex(corners[2], uvMax.X, uvMin.Y);
        Vertex(corners[3], uvMin.X, uvMin.Y);
        Rlgl.End();
        Rlgl.SetTexture(0);
        stats.Triangles += 2;
    }

    private static void Vertex(Vector3 p, float u, float v)
    {
        // rlgl attaches the current texture coordinate to the next vertex, so it has to be set
        // first.
        Rlgl.TexCoord2f(u, v);
        Rlgl.Vertex3f(p.X, p.Y, p.Z);
    }
}
