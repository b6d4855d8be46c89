/*
 * Draws a world's mesh renderers through raylib with the preview's lighting shader. The
 * constructor needs an open window; it collects the renderers, compiles the shader and sets the
 * lights once. Each frame the caller sets the eye and then calls Draw, which uploads a mesh or
 * texture the first time it is met and takes it from a dictionary afterwards. Transforms and
 * materials are read anew on each Draw, so later changes to them show. Dispose releases the GPU
 * objects and must run before the window closes.
 */
using System.Numerics;
using System.Runtime.InteropServices;
using Raylib_cs;
using Slidelock.Engine.Core;
using EngineMesh = Slidelock.Engine.Rendering.Mesh;
using EngineRenderer = Slidelock.Engine.Rendering.MeshRenderer;
using EngineTexture = Slidelock.Engine.Rendering.Texture;

namespace ModelPreview;

/// <summary>Uploads every mesh renderer of a world once (one raylib model per mesh) and draws them lit.</summary>
internal sealed unsafe class GpuScene : IDisposable
{
    private readonly Dictionary<EngineMesh, Model> models = [];
    private readonly Dictionary<EngineTexture, Texture2D> textures = [];
    private readonly List<EngineRenderer> renderers = [];
    private readonly Shader shader;
    /// <summary>
    /// Stands in where a material has no texture: the shader multiplies texture by colour, so white
    /// leaves the colour unchanged.
    /// </summary>
    private readonly Texture2D white;
    private readonly int locSpecular, locShininess, locUnlit, locEye;

    public GpuScene(World world)
    {
        // The list is filled only here, so renderers added to the world later are not drawn.
        world.FindComponents(renderers);
        shader = Raylib.LoadShaderFromMemory(LightingShader.Vertex, LightingShader.Fragment);
        if (!Raylib.IsShaderValid(shader))
        {
            throw new InvalidOperationException("lighting shader did not compile");
        }

        var img = Raylib.GenImageColor(1, 1, Color.White);
        white = Raylib.LoadTextureFromImage(img);
        Raylib.UnloadImage(img);
        locSpecular = Raylib.GetShaderLocation(shader, "specular");
        locShininess = Raylib.GetShaderLocation(shader, "shininess");
        locUnlit = Raylib.GetShaderLocation(shader, "unlit");
        locEye = Raylib.GetShaderLocation(shader, "eyePos");
        // Directions point from the surface towards the light, as the shader's dot products
        // expect. These uniforms stay in the shader, so setting them once is enough.
        SetVec3("keyDir", Vector3.Normalize(new Vector3(-0.55f, 0.65f, 0.6f)));
        SetVec3("keyColor", new Vector3(1.15f, 1.1f, 1.04f));
        SetVec3("fillDir", Vector3.Normalize(new Vector3(0.8f, -0.1f, 0.55f)));
        SetVec3("fillColor", new Vector3(0.22f, 0.25f, 0.3f));
        SetVec3("ambientColor", new Vector3(0.3f, 0.31f, 0.34f));
    }

    public int TriangleCount { get; private set; }

    /// <summary>
    /// Moves only the point the highlights are computed from, not the camera; call it before Draw.
    /// </summary>
    public void SetEye(Vector3 eye) => Raylib.SetShaderValue(shader, locEye, eye, ShaderUniformDataType.Vec3);

    public void Draw()
    {
        // Starts from zero so the count covers one frame, not all frames so far.
        TriangleCount = 0;
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled || r.Mesh is null || r.Material is null)
            {
                continue;
            }

            var model = ModelFor(r.Mesh);
            var mat = r.Material;
            // System.Numerics keeps the translation in the last row and raylib in the last column,
            // so without the transpose parts would be misplaced.
            model.Transform = Matrix4x4.Transpose(r.Transform.WorldMatrix);
            // The model is a struct copy, but Materials points to memory shared with the cached
            // one. Renderers with the same mesh therefore overwrite each other's settings, which
            // works because each sets them right before its own draw.
            model.Materials[0].Shader = shader;
            model.Materials[0].Maps[(int)MaterialMapIndex.Albedo].Texture = mat.Texture is { } t ? TextureFor(t) : white;
            Raylib.SetShaderValue(shader, locSpecular, mat.Specular, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, locShininess, mat.Shininess, ShaderUniformDataType.Float);
            Raylib.SetShaderValue(shader, locUnlit, mat.Unlit ? 1 : 0, ShaderUniformDataType.Int);
            var c = mat.Color;
            Raylib.DrawModel(model, Vector3.Zero, 1f, new Color(c.R, c.G, c.B, c.A));
            TriangleCount += r.Mesh.TriangleCount;
        }
    }

    private Model ModelFor(EngineMesh source)
    {
        if (models.TryGetValue(source, out var model))
        {
            return model;
        }

        var mesh = new Mesh(source.Positions.Length, source.TriangleCount);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocTexCoords();
        mesh.AllocIndices();
        // The target spans are sized by the position count, so longer normal or texture coordinate
        // arrays would make the copy throw.
        source.Positions.AsSpan().CopyTo(mesh.VerticesAs<Vector3>());
        source.Normals.AsSpan().CopyTo(mesh.NormalsAs<Vector3>());
        source.Uvs.AsSpan().CopyTo(mesh.TexCoordsAs<Vector2>());
        source.Indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        Raylib.UploadMesh(ref mesh, false);
        model = Raylib.LoadModelFromMesh(mesh);
        models[source] = model;
        return model;
    }

    private Texture2D TextureFor(EngineTexture source)
    {
        if (textures.TryGetValue(source, out var texture))
        {
            return texture;
        }

        var image = new Image
        {
            Width = source.Width,
            Height = source.Height,
            Mipmaps = 1,
            Format = PixelFormat.UncompressedR8G8B8A8,
            Data = Raylib.MemAlloc((uint)source.Rgba.Length),
        };
        // The pixels go into memory from raylib's own allocator because UnloadImage frees it
        // there.
        Marshal.Copy(source.Rgba, 0, (nint)image.Data, source.Rgba.Length);
        texture = Raylib.LoadTextureFromImage(image);
        Raylib.UnloadImage(image);
        // Trilinear filtering blends between mipmap levels, so they have to exist first.
        Raylib.GenTextureMipmaps(ref texture);
        Raylib.SetTextureFilter(texture, TextureFilter.Trilinear);
        Raylib.SetTextureWrap(texture, TextureWrap.Repeat);
        textures[source] = texture;
        return texture;
    }

    private void SetVec3(string name, Vector3 value) =>
        Raylib.SetShaderValue(shader, Raylib.GetShaderLocation(shader, name), value, ShaderUniformDataType.Vec3);

    public void Dispose()
    {
        // Unloading a model leaves its shader and textures alone, so those are released separately
        // below.
        foreach (var m in models.Values)
        {
            Raylib.UnloadModel(m);
        }

        foreach (var t in textures.Values)
        {
            Raylib.UnloadTexture(t);
        }

        Raylib.UnloadTexture(white);
        Raylib.UnloadShader(shader);
    }
}
