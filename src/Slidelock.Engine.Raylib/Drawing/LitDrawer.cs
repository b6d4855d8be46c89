/*
 * Draws one engine mesh at a time by joining the mesh cache, the texture cache and the lighting
 * shader. A single raylib material is reused: each Draw overwrites its colour and texture, sets
 * the shader's material uniforms, picks the face to cull and then issues the call. The camera's
 * uniforms are not set here, so Shader.SetView has to come first.
 */
using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Slidelock.Engine.Rendering.Color;
using EngineMaterial = Slidelock.Engine.Rendering.Material;
using EngineMesh = Slidelock.Engine.Rendering.Mesh;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>Draws engine meshes with engine materials through the lighting shader: meshes, mesh particles, sprites.</summary>
internal sealed class LitDrawer : IDisposable
{
    private const int CullFront = 0;
    private const int CullBack = 1;
    private readonly Texture2D white;
    private Material material;

    public LitDrawer(Action<string> log, bool plainShading = false)
    {
        Shader = new LightingShader(log, plainShading);
        Textures = new TextureCache(software: plainShading);
        material = LoadMaterialDefault();
        if (Shader.IsLit)
        {
            // When the shader is not lit, the material keeps raylib's default one and Draw still
            // works, only without lighting.
            material.Shader = Shader.Shader;
        }

        white = new Texture2D
        {
            Id = Rlgl.GetTextureIdDefault(),
            Width = 1,
            Height = 1,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
        };
    }

    public LightingShader Shader { get; }
    public MeshCache Meshes { get; } = new();
    public TextureCache Textures { get; }

    public Texture2D White => white;

    /// <summary>Set while a recorded frame draws its screen cameras.</summary>
    public FrameRecording? Recording { get; set; }

    public void Draw(EngineMesh mesh, EngineMaterial surface, in Matrix4x4 engineWorld, EngineColor tint, RenderStats stats)
    {
        // A mesh without triangles leaves no trace: no GL state, recording or statistics change.
        if (!Meshes.TryGet(mesh, out var uploaded, out var winding))
        {
            return;
        }

        Shader.SetMaterial(surface);
        unsafe
        {
            var map = &material.Maps[(int)MaterialMapIndex.Albedo];
            map->Color = ColorConvert.Multiply(surface.Color, tint);
            // Sampling white multiplies by one, so an untextured surface shows its plain colour.
            map->Texture = surface.Texture is { } t ? Textures.Get(t) : white;
        }

        // A mirroring transform turns every triangle the other way.
        bool? cullFront = null;
        if (winding != Winding.Mixed)
        {
            // The two tests cancel out: a clockwise mesh under a mirroring matrix (negative
            // determinant) gives false == false, so its front is counter-clockwise and the back is
            // culled. Mixed winding has no reliable front, so both faces are drawn.
            var frontIsCounterClockwise = (winding == Winding.CounterClockwise) == (engineWorld.GetDeterminant() > 0f);
            Rlgl.EnableBackfaceCulling();
            Rlgl.SetCullFace(frontIsCounterClockwise ? CullBack : CullFront);
            cullFront = !frontIsCounterClockwise;
        }

        // Takes the matrix in the engine's layout, before the transpose that raylib needs, and the
        // index of the camera added last.
        Recording?.Meshes.Add(new RecordedMesh(Recording.Camera, mesh, engineWorld, ColorConvert.Multiply(surface.Color, tint), surface.Blend != Rendering.BlendMode.Opaque, surface.Blend == Rendering.BlendMode.Additive, cullFront));

        DrawMesh(uploaded, material, MatrixConvert.ToRaylib(engineWorld));
        if (winding != Winding.Mixed)
        {
            // Culling goes off again so that a following mesh of mixed winding shows both faces.
            Rlgl.DisableBackfaceCulling();
        }

        stats.DrawCalls++;
        stats.Triangles += mesh.TriangleCount;
    }

    public void Dispose()
    {
        // The material's shader and textures belong to their caches; only its map array is its own.
        unsafe
        {
            MemFree(material.Maps);
        }

        // Drops the pointer to the map array just freed.
        material = default;
        Meshes.Dispose();
        Textures.Dispose();
        Shader.Dispose();
    }
}
