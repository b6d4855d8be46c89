using System.Numerics;
using Raylib_cs;
using static Raylib_cs.Raylib;
using EngineColor = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// A camera's clear: a calm vertical gradient around its background colour with a soft vignette and a pool of light
/// behind the gun, worked out per pixel by a shader on one opaque quad. It is the one pass that covers every pixel, so
/// it reads nothing back, samples no texture, sends the rasteriser two triangles and, drawn after the opaque meshes at
/// the far plane, shades only what they left (a software rasteriser pays for every pixel it shades and every triangle
/// it bins). Where the shader cannot be made the clear is the plain colour.
/// On software GL the same colours are worked out at the corners of a coarse grid instead and blended across its
/// cells: the gradient, vignette and pool are smooth enough that a cell of 1/32 of the screen shows no step, and the
/// rasteriser then writes each pixel with no arithmetic of its own.
/// </summary>
internal sealed class Backdrop(bool coarse = false) : IDisposable
{
    private const int GridColumns = 32;
    private const int GridRows = 18;

    private const string Colour = """
        vec3 backdrop(vec2 place)
        {
            vec3 row = mix(topColor, bottomColor, place.y * 0.5 + 0.5);

            // The darkening sits in the corners rather than along the sides: the ellipse reaches past the edges.
            float shade = 1.0 - 0.6 * smoothstep(0.2, 1.0, length(place) / 1.25);

            // A soft pool of light behind the middle, where the gun lies, so a dark gun stands out against it.
            float pool = 1.0 - smoothstep(0.0, 1.0, length(vec2(place.x / 0.95, (place.y + 0.12) / 0.62)));
            return mix(row * shade, glowColor, 0.75 * pool);
        }
        """;

    private const string CoarseVertex = """
        #version 330
        in vec3 vertexPosition;
        uniform vec3 topColor;
        uniform vec3 bottomColor;
        uniform vec3 glowColor;
        out vec3 colour;
        """ + "\n" + Colour + "\n" + """
        void main()
        {
            vec2 place = vertexPosition.xy * 2.0 - 1.0;
            colour = backdrop(place);
            gl_Position = vec4(place.x, -place.y, 1.0, 1.0);
        }
        """;

    private const string CoarseFragment = """
        #version 330
        in vec3 colour;
        out vec4 finalColor;
        void main()
        {
            finalColor = vec4(colour, 1.0);
        }
        """;

    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        out vec2 place;
        void main()
        {
            // The unit square is the whole target, at the far plane: depth 1 passes only where nothing was drawn.
            place = vertexPosition.xy * 2.0 - 1.0;
            gl_Position = vec4(place.x, -place.y, 1.0, 1.0);
        }
        """;

    private const string Fragment = """
        #version 330
        in vec2 place;
        uniform vec3 topColor;
        uniform vec3 bottomColor;
        uniform vec3 glowColor;
        out vec4 finalColor;
        """ + "\n" + Colour + "\n" + """
        void main()
        {
            finalColor = vec4(backdrop(place), 1.0);
        }
        """;

    private Mesh quad;
    private Material material;
    private Shader shader;
    private int topLoc;
    private int bottomLoc;
    private int glowLoc;
    private bool ready;
    private bool own;

    /// <summary>The whole backdrop now, over anything (for a frame with no camera).</summary>
    public void Draw(EngineColor background)
    {
        ClearBackground(ColorConvert.ToRaylib(background));
        Prepare();
        if (own)
        {
            DrawQuad(background, behind: false);
        }
    }

    /// <summary>
    /// Clears colour and depth. Returns true when the gradient is to be drawn by <see cref="DrawBehind"/>, after the
    /// opaque meshes, so that the pixels they cover are never shaded twice.
    /// </summary>
    public bool Clear(EngineColor background)
    {
        ClearBackground(ColorConvert.ToRaylib(background));
        Prepare();
        return own;
    }

    /// <summary>The gradient where the depth buffer is still clear; inside 3D mode, after the opaque meshes.</summary>
    public void DrawBehind(EngineColor background) => DrawQuad(background, behind: true);

    public void Dispose()
    {
        if (!ready)
        {
            return;
        }

        ready = false;
        if (own)
        {
            UnloadMesh(quad);
            UnloadShader(shader);
        }

        // The material's shader is unloaded above or is raylib's own; only its map array is the material's.
        unsafe
        {
            MemFree(material.Maps);
        }
    }

    private void DrawQuad(EngineColor background, bool behind)
    {
        var mid = ColorConvert.ToRaylib(background);
        SetColor(topLoc, ColorConvert.Lerp(ColorConvert.Scale(mid, 1.5f), new Color(70, 76, 86, 255), 0.15f));
        SetColor(bottomLoc, ColorConvert.Scale(mid, 0.5f));
        SetColor(glowLoc, ColorConvert.Lerp(ColorConvert.Scale(mid, 2.9f), new Color(120, 128, 140, 255), 0.3f));
        Rlgl.DrawRenderBatchActive();
        Rlgl.DisableColorBlend();
        Rlgl.DisableBackfaceCulling();
        if (behind)
        {
            Rlgl.DisableDepthMask();
        }

        DrawMesh(quad, material, Matrix4x4.Identity);
        if (behind)
        {
            Rlgl.EnableDepthMask();
        }

        Rlgl.EnableBackfaceCulling();
        Rlgl.EnableColorBlend();
    }

    private void SetColor(int loc, Color c) =>
        SetShaderValue(shader, loc, new Vector3(c.R / 255f, c.G / 255f, c.B / 255f), ShaderUniformDataType.Vec3);

    private void Prepare()
    {
        if (ready)
        {
            return;
        }

        ready = true;
        material = LoadMaterialDefault();
        shader = coarse ? LoadShaderFromMemory(CoarseVertex, CoarseFragment) : LoadShaderFromMemory(Vertex, Fragment);
        own = IsShaderValid(shader) && shader.Id != Rlgl.GetShaderIdDefault();
        if (!own)
        {
            return;
        }

        material.Shader = shader;
        topLoc = GetShaderLocation(shader, "topColor");
        bottomLoc = GetShaderLocation(shader, "bottomColor");
        glowLoc = GetShaderLocation(shader, "glowColor");
        quad = coarse ? Grid(GridColumns, GridRows) : UnitQuad();
    }

    /// <summary>The unit square cut into columns × rows cells, as the quad below is two triangles.</summary>
    private static Mesh Grid(int columns, int rows)
    {
        var mesh = new Mesh((columns + 1) * (rows + 1), columns * rows * 2);
        mesh.AllocVertices();
        mesh.AllocIndices();
        var vertices = mesh.VerticesAs<float>();
        for (var y = 0; y <= rows; y++)
        {
            for (var x = 0; x <= columns; x++)
            {
                var v = ((y * (columns + 1)) + x) * 3;
                vertices[v] = (float)x / columns;
                vertices[v + 1] = (float)y / rows;
                vertices[v + 2] = 0f;
            }
        }

        var indices = mesh.IndicesAs<ushort>();
        var i = 0;
        for (var y = 0; y < rows; y++)
        {
            for (var x = 0; x < columns; x++)
            {
                var corner = (ushort)((y * (columns + 1)) + x);
                var above = (ushort)(corner + columns + 1);
                indices[i++] = corner;
                indices[i++] = above;
                indices[i++] = (ushort)(above + 1);
                indices[i++] = corner;
                indices[i++] = (ushort)(above + 1);
                indices[i++] = (ushort)(corner + 1);
            }
        }

        UploadMesh(ref mesh, false);
        return mesh;
    }

    private static Mesh UnitQuad()
    {
        var mesh = new Mesh(4, 2);
        mesh.AllocVertices();
        mesh.AllocIndices();
        ReadOnlySpan<float> corners = [0f, 0f, 0f, 0f, 1f, 0f, 1f, 1f, 0f, 1f, 0f, 0f];
        corners.CopyTo(mesh.VerticesAs<float>());
        ReadOnlySpan<ushort> triangles = [0, 1, 2, 0, 2, 3];
        triangles.CopyTo(mesh.IndicesAs<ushort>());
        UploadMesh(ref mesh, false);
        return mesh;
    }
}
