using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using BlendMode = Slidelock.Engine.Rendering.BlendMode;
using static Raylib_cs.Raylib;
using EngineCamera = Slidelock.Engine.Physics.Camera;
using EngineColor = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// Draws the world: every active, enabled camera in <see cref="EngineCamera.Depth"/> order (ties in creation order).
/// A camera that clears paints the backdrop first; one that does not keeps the picture and clears depth only, so it
/// draws over the cameras before it. Each camera draws the renderers whose layer it lists (all when it lists none):
/// opaque meshes, then blended meshes back to front, then the extra passes (particles, sprites, 3D text). Cameras
/// that render to a view are drawn only into their widgets' pictures.
/// </summary>
internal sealed class SceneRenderer : IDisposable
{
    private static readonly EngineColor NoCameraColor = EngineColor.Rgb(0x1a1d22);
    private readonly List<EngineCamera> cameras = [];
    private readonly List<MeshRenderer> renderers = [];
    private readonly List<(float Depth, MeshRenderer Renderer)> blended = [];
    private readonly Comparison<(float Depth, MeshRenderer Renderer)> farthestFirst = (a, b) => b.Depth.CompareTo(a.Depth);
    private readonly List<IWorldPass> passes = [];
    private readonly Backdrop backdrop;

    /// <param name="software">A GL that rasterises on the CPU: the backdrop is blended across a coarse grid.</param>
    public SceneRenderer(LitDrawer lit, bool software = false)
    {
        Lit = lit;
        backdrop = new Backdrop(coarse: software);
    }

    public LitDrawer Lit { get; }

    public void AddPass(IWorldPass pass) => passes.Add(pass);

    /// <summary>Gathers this frame's cameras and renderers; call before drawing any camera.</summary>
    public void Collect(World world)
    {
        CollectCameras(world);
        renderers.Clear();
        world.FindComponents(renderers);
        foreach (var pass in passes)
        {
            pass.Collect(world);
        }
    }

    /// <summary>Draws the cameras that draw to the screen (not those kept for pictures in widgets).</summary>
    public void DrawScreen(Vector2 screen, RenderStats stats, FrameRecording? recording = null)
    {
        var drawn = 0;
        Lit.Recording = recording;
        foreach (var camera in cameras)
        {
            if (!camera.RendersToView)
            {
                recording?.Cameras.Add(new RecordedCamera(CameraSetup.From(camera, Aspect(screen)), camera.Near, camera.Far, camera.ClearsBackground ? ColorConvert.ToRaylib(camera.Background) : null));
                var before = stats.DrawCalls;
                DrawCamera(camera, screen, stats);
                if (recording is not null)
                {
                    recording.Other += stats.DrawCalls - before - CountMeshes(recording, recording.Camera);
                }

                drawn++;
            }
        }

        Lit.Recording = null;

        if (drawn == 0)
        {
            backdrop.Draw(NoCameraColor);
        }

        stats.Cameras += drawn;
    }

    private static float Aspect(Vector2 size) => size.Y > 0 ? size.X / size.Y : 1f;

    /// <summary>Draws one camera over the whole current target (the screen or a picture's texture).</summary>
    public void DrawCamera(EngineCamera camera, Vector2 target, RenderStats stats)
    {
        var backdropBehind = false;
        if (camera.ClearsBackground)
        {
            backdropBehind = backdrop.Clear(camera.Background);
        }
        else
        {
            GlDirect.ClearDepth();
        }

        var view = new CameraFrame(camera, CameraSetup.From(camera, Aspect(target)), target, Frustum.Of(camera, target));
        Rlgl.DrawRenderBatchActive();
        Rlgl.SetClipPlanes(Math.Max(1e-4f, camera.Near), Math.Max(camera.Near + 1e-3f, camera.Far));
        BeginMode3D(view.View);
        try
        {
            Rlgl.DisableBackfaceCulling();
            Lit.Shader.SetView(view.Position, view.Forward, camera.Orthographic);
            DrawOpaque(view, stats);
            if (backdropBehind)
            {
                backdrop.DrawBehind(camera.Background);
            }

            DrawBlended(stats);
            foreach (var pass in passes)
            {
                pass.DrawInWorld(view, stats);
            }
        }
        finally
        {
            // A failing pass must not leave raylib in 3D mode or with depth writes off.
            EndBlendMode();
            Rlgl.EnableDepthMask();
            Rlgl.EnableBackfaceCulling();
            EndMode3D();
            Rlgl.SetClipPlanes(0.01, 1000.0);
        }

        foreach (var pass in passes)
        {
            pass.DrawOverWorld(view, stats);
        }
    }

    public void Dispose() => backdrop.Dispose();

    private static int CountMeshes(FrameRecording recording, int camera)
    {
        var n = 0;
        foreach (var m in recording.Meshes)
        {
            n += m.Camera == camera ? 1 : 0;
        }

        return n;
    }

    /// <summary>Draws the opaque meshes the view sees and gathers the blended ones for <see cref="DrawBlended"/>.</summary>
    private void DrawOpaque(in CameraFrame view, RenderStats stats)
    {
        blended.Clear();
        foreach (var r in renderers)
        {
            if (r.Mesh is null || r.Material is null || !r.IsActiveAndEnabled || !view.Sees(r.Layer))
            {
                continue;
            }

            var world = r.Transform.WorldMatrix;
            if (!view.Frustum.MaySee(r.Mesh, world))
            {
                continue;
            }

            if (r.Material.Blend == BlendMode.Opaque)
            {
                Lit.Draw(r.Mesh, r.Material, world, EngineColor.White, stats);
            }
            else
            {
                blended.Add((view.DepthOf(r.Transform.Position), r));
            }
        }
    }

    private void DrawBlended(RenderStats stats)
    {
        if (blended.Count == 0)
        {
            return;
        }

        blended.Sort(farthestFirst);
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableDepthMask();
        foreach (var (_, r) in blended)
        {
            BeginBlendMode(r.Material!.Blend == BlendMode.Additive ? Raylib_cs.BlendMode.Additive : Raylib_cs.BlendMode.Alpha);
            Lit.Draw(r.Mesh!, r.Material, r.Transform.WorldMatrix, EngineColor.White, stats);
            EndBlendMode();
        }

        Rlgl.EnableDepthMask();
    }

    private void CollectCameras(World world)
    {
        cameras.Clear();
        world.FindComponents(cameras);
        for (var i = cameras.Count - 1; i >= 0; i--)
        {
            if (!cameras[i].IsActiveAndEnabled)
            {
                cameras.RemoveAt(i);
            }
        }

        // Insertion sort keeps creation order among equal depths and allocates nothing.
        for (var i = 1; i < cameras.Count; i++)
        {
            var c = cameras[i];
            var j = i - 1;
            while (j >= 0 && cameras[j].Depth > c.Depth)
            {
                cameras[j + 1] = cameras[j];
                j--;
            }

            cameras[j + 1] = c;
        }
    }
}
