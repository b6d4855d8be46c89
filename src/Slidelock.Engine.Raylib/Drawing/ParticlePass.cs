/*
 * Draws the live particles of active emitters for each camera. Collect runs once a frame and lists
 * the emitters that have something to show; DrawInWorld then runs once per camera, inside its 3D
 * mode, and filters that list by layer. Mesh particles go straight to the lit drawer and additive
 * billboards are drawn as they are met, while the other billboards are queued with their depth,
 * sorted and drawn last. The queue depends on the view, so it is rebuilt for each camera.
 */
using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Core;
using Slidelock.Engine.Particles;
using static Raylib_cs.Raylib;
using EngineBlend = Slidelock.Engine.Rendering.BlendMode;
using EngineColor = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// Particles: mesh particles lit like any mesh; billboards unlit, without writing depth, additive ones in any order
/// and alpha ones back to front across all emitters.
/// </summary>
internal sealed class ParticlePass(LitDrawer lit) : IWorldPass
{
    private readonly List<ParticleEmitter> emitters = [];
    private readonly List<(float Depth, ParticleEmitter Emitter, int Index)> alpha = [];
    /// <summary>
    /// Descending by depth: of 2 and 7, the particle at 7 is drawn first. Kept in a field so
    /// sorting creates no delegate per camera.
    /// </summary>
    private readonly Comparison<(float Depth, ParticleEmitter Emitter, int Index)> farthestFirst = (a, b) => b.Depth.CompareTo(a.Depth);

    public void Collect(World world)
    {
        emitters.Clear();
        var all = world.Particles.Emitters;
        for (var i = 0; i < all.Count; i++)
        {
            var e = all[i];
            if (e.IsActiveAndEnabled && e.ParticleCount > 0)
            {
                emitters.Add(e);
            }
        }
    }

    public void DrawInWorld(in CameraFrame view, RenderStats stats)
    {
        if (emitters.Count == 0)
        {
            return;
        }

        alpha.Clear();
        var drewAdditive = false;
        foreach (var e in emitters)
        {
            if (!view.Sees(e.Layer))
            {
                continue;
            }

            if (e.RenderMode == ParticleRenderMode.Mesh)
            {
                DrawMeshes(e, stats);
                continue;
            }

            // Only additive blending takes this branch; an emitter without a material compares
            // unequal and is queued with the alpha ones.
            if (e.Material?.Blend == EngineBlend.Additive)
            {
                // Blend state is opened at the first additive emitter and shared by those after
                // it, so a view without any changes no state.
                if (!drewAdditive)
                {
                    BeginBillboards(BlendMode.Additive);
                    drewAdditive = true;
                }

                var m = e.SimulationToWorld;
                var live = e.Live;
                for (var i = 0; i < live.Length; i++)
                {
                    DrawBillboard(view, e, live[i], m, stats);
                }
            }
            else
            {
                var m = e.SimulationToWorld;
                var live = e.Live;
                for (var i = 0; i < live.Length; i++)
                {
                    // Queues an index into Live, not the particle itself, so the emitter must not
                    // be stepped before the sorted loop reads it back.
                    alpha.Add((view.DepthOf(Vector3.Transform(live[i].Position, m)), e, i));
                }
            }
        }

        if (drewAdditive)
        {
            EndBillboards();
        }

        if (alpha.Count > 0)
        {
            alpha.Sort(farthestFirst);
            BeginBillboards(BlendMode.Alpha);
            foreach (var (_, e, index) in alpha)
            {
                DrawBillboard(view, e, e.Live[index], e.SimulationToWorld, stats);
            }

            EndBillboards();
        }
    }

    public void DrawOverWorld(in CameraFrame view, RenderStats stats)
    {
    }

    private static void BeginBillboards(BlendMode blend)
    {
        // Flushes what raylib has batched so far; otherwise those earlier vertices would reach the
        // GPU with depth writes already off.
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        BeginBlendMode(blend);
    }

    private static void EndBillboards()
    {
        EndBlendMode();
        Rlgl.EnableDepthMask();
    }

    private void DrawMeshes(ParticleEmitter e, RenderStats stats)
    {
        // Mesh particles have no fallback: without both a mesh and a material the emitter draws
        // nothing.
        if (e.Mesh is null || e.Material is null)
        {
            return;
        }

        var live = e.Live;
        for (var i = 0; i < live.Length; i++)
        {
            lit.Draw(e.Mesh, e.Material, e.ParticleMatrix(live[i]), live[i].Color, stats);
        }
    }

    private void DrawBillboard(in CameraFrame view, ParticleEmitter e, in Particle p, in Matrix4x4 toWorld, RenderStats stats)
    {
        // The emitter's own texture wins, then the material's, then plain white, which leaves just
        // the tint.
        var texture = e.Texture ?? e.Material?.Texture;
        var gpu = texture is null ? lit.White : lit.Textures.Get(texture);
        var tint = ColorConvert.Multiply(p.Color, e.Material?.Color ?? EngineColor.White);
        var size = new Vector2(p.Size, p.Size);
        // The matrix moves the position only, so Size is not scaled by it. Half the size as origin
        // centres the quad: size 2 gives (1, 1).
        DrawBillboardPro(
            view.View,
            gpu,
            new Rectangle(0, 0, gpu.Width, gpu.Height),
            Vector3.Transform(p.Position, toWorld),
            view.View.Up,
            size,
            size * 0.5f,
            p.Angles.Z,
            tint);
        stats.Triangles += 2;
    }
}
