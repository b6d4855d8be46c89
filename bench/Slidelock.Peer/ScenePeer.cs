/*
 * Replays one recorded frame from a JSON dump in a raylib window and times each repetition. Run
 * opens the window, turns the dump into meshes, cameras, draws, boxes, quads and texts, and only
 * then starts the clock, so loading stays out of the frame times. Every frame goes camera by
 * camera, backdrop first and then meshes through DrawMeshes, and finishes with the flat widgets on
 * top. Draws refer to cameras and meshes by list position, so the order of the dump must be kept.
 * The timings end up in PeerReport.
 */
using System.Diagnostics;
using System.Numerics;
using System.Text.Json;
using Raylib_cs;
using static Raylib_cs.Raylib;

namespace Slidelock.Peer;

/// <summary>
/// The fair peer: a plain Raylib-cs program drawing what one recorded frame of the game drew — the same meshes with
/// their world matrices and colours under a simple lit shader, each camera's backdrop as one stretched gradient, the
/// widgets' boxes with raylib's rounded rectangles and their text with raylib's fonts — every frame, the plain way.
/// </summary>
internal static class ScenePeer
{
    /// <summary>
    /// raylib finds these attributes and matrices by their names, so renaming one would leave it
    /// unbound.
    /// </summary>
    private const string Vertex = """
        #version 330
        in vec3 vertexPosition;
        in vec3 vertexNormal;
        uniform mat4 mvp;
        uniform mat4 matNormal;
        out vec3 fragNormal;
        void main()
        {
            fragNormal = normalize(vec3(matNormal * vec4(vertexNormal, 0.0)));
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>
    /// Brightness runs from 0.35 facing away from the light to 1.10 facing it. colDiffuse is the
    /// name through which raylib passes the albedo colour that DrawMeshes sets.
    /// </summary>
    private const string Fragment = """
        #version 330
        in vec3 fragNormal;
        uniform vec4 colDiffuse;
        out vec4 finalColor;
        void main()
        {
            vec3 n = normalize(fragNormal);
            float key = max(dot(n, normalize(vec3(-0.4, 0.6, 0.7))), 0.0);
            finalColor = vec4(colDiffuse.rgb * (0.35 + 0.75 * key), colDiffuse.a);
        }
        """;

    /// <summary>
    /// Needs SceneDump to be set; Program calls this only when it is.
    /// </summary>
    public static int Run(PeerOptions options)
    {
        using var doc = JsonDocument.Parse(File.ReadAllText(options.SceneDump!));
        var root = doc.RootElement;
        SetTraceLogLevel(TraceLogLevel.Warning);
        var flags = ConfigFlags.ResizableWindow | (options.Msaa ? ConfigFlags.Msaa4xHint : 0);
        if (options.Fps > 0)
        {
            flags |= ConfigFlags.VSyncHint;
        }

        // Multisampling and vsync are asked for when the window is created, so the flags must be
        // set before InitWindow.
        SetConfigFlags(flags);
        // The window is the size the frame was recorded at, whatever the command line's default size.
        var (recordedWidth, recordedHeight) = (root.GetProperty("width").GetInt32(), root.GetProperty("height").GetInt32());
        InitWindow(recordedWidth, recordedHeight, "Slidelock fair peer");
        SetExitKey(KeyboardKey.Null);
        SetTargetFPS(options.Fps);

        // Shaders, meshes, fonts and textures need the graphics context, hence loading them only
        // once the window is open.
        var shader = LoadShaderFromMemory(Vertex, Fragment);
        var models = new List<Model>();
        foreach (var m in root.GetProperty("meshes").EnumerateArray())
        {
            var model = Upload(m);
            unsafe
            {
                // Materials points to native memory, so this write also holds for the copy of the
                // model put in the list. All models share the one shader.
                model.Materials[0].Shader = shader;
            }

            models.Add(model);
        }

        var cameras = root.GetProperty("cameras").EnumerateArray().Select(ReadCamera).ToList();
        var draws = root.GetProperty("draws").EnumerateArray().Select(ReadDraw).ToList();
        var boxes = root.GetProperty("boxes").EnumerateArray().Select(b => (Box: Rect(b.GetProperty("box")), Radius: b.GetProperty("radius").GetSingle(), Fill: Colour(b.GetProperty("fill")), Border: b.GetProperty("border").GetSingle(), BorderColor: Colour(b.GetProperty("borderColor")))).ToList();
        var quads = root.GetProperty("quads").EnumerateArray().Select(q => (Box: Rect(q.GetProperty("box")), Tint: Colour(q.GetProperty("tint")))).ToList();
        var fonts = new Dictionary<(int, bool), Font>();
        var texts = new List<(string Text, Vector2 At, float Size, Color Color, Font Font)>();
        foreach (var t in root.GetProperty("texts").EnumerateArray())
        {
            var size = t.GetProperty("size").GetSingle();
            var bold = t.GetProperty("bold").GetBoolean();
            // One font is loaded per rounded size and weight: sizes 17.6 and 18.2 share the 18
            // pixel font, while each text is still drawn at its exact size.
            var key = ((int)MathF.Round(size), bold);
            if (!fonts.TryGetValue(key, out var font))
            {
                // Bold text falls back to the regular face, and without any path to raylib's
                // built-in font.
                var path = bold ? options.BoldFont ?? options.Font : options.Font;
                font = path is null ? GetFontDefault() : LoadFontEx(path, key.Item1, null, 0);
                fonts[key] = font;
            }

            var p = t.GetProperty("position");
            texts.Add((t.GetProperty("text").GetString() ?? "", new Vector2(p[0].GetSingle(), p[1].GetSingle()), size, Colour(t.GetProperty("color")), font));
        }

        var backdrops = new Dictionary<int, Texture2D>();
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].Backdrop is { } colour)
            {
                // The gradient goes from 1.4 times the recorded colour to half of it. It is small
                // because bilinear filtering stretches it smoothly over the window.
                var image = GenImageGradientLinear(320, 180, 0, Scale(colour, 1.4f), Scale(colour, 0.5f));
                backdrops[i] = LoadTextureFromImage(image);
                SetTextureFilter(backdrops[i], TextureFilter.Bilinear);
                UnloadImage(image);
            }
        }

        // A mesh drawn twice counts twice; backdrops, boxes and text are not counted.
        var triangles = draws.Sum(d => TrianglesOf(models[d.Mesh]));
        var frameMs = new double[options.Frames];
        var workMs = new double[options.Frames];
        var clock = Stopwatch.StartNew();
        var previous = clock.Elapsed.TotalMilliseconds;
        var frames = 0;
        var firstFrameMs = 0.0;
        for (; frames < options.Frames && !WindowShouldClose(); frames++)
        {
            var start = clock.Elapsed.TotalMilliseconds;
            // Measured from start to start, so an entry holds the previous frame's EndDrawing,
            // with its buffer swap and any wait for the frame cap. The first entry is close to
            // zero.
            frameMs[frames] = start - previous;
            previous = start;
            BeginDrawing();
            ClearBackground(Color.Black);
            // Read again each frame because the window is resizable.
            var width = GetScreenWidth();
            var height = GetScreenHeight();
            for (var c = 0; c < cameras.Count; c++)
            {
                if (backdrops.TryGetValue(c, out var backdrop))
                {
                    DrawTexturePro(backdrop, new Rectangle(0, 0, backdrop.Width, backdrop.Height), new Rectangle(0, 0, width, height), Vector2.Zero, 0f, Color.White);
                }

                // The backdrop is only queued in raylib's batch, whereas DrawMesh draws at once;
                // flushing here puts it beneath this camera's meshes.
                Rlgl.DrawRenderBatchActive();
                // BeginMode3D builds its projection from these planes, so they must be set before
                // it.
                Rlgl.SetClipPlanes(cameras[c].Near, cameras[c].Far);
                BeginMode3D(cameras[c].View);
                DrawMeshes(models, draws, c, blended: false);
                // Blended meshes come after the opaque ones and write no depth: opaque meshes in
                // front still hide them, but they do not hide each other.
                Rlgl.DisableDepthMask();
                DrawMeshes(models, draws, c, blended: true);
                // Depth writes must be back on for the next frame's clear to reset the depth
                // buffer. Back-face culling is restored too, as the last mesh may have left it off
                // or reversed.
                Rlgl.EnableDepthMask();
                Rlgl.SetCullFace(1);
                Rlgl.EnableBackfaceCulling();
                EndMode3D();
            }

            foreach (var (box, radius, fill, border, borderColor) in boxes)
            {
                // raylib wants roundness as a fraction of the shorter side: radius 8 on a 100 by
                // 40 box gives 16 / 40 = 0.4. The floor of 1 prevents division by zero for an
                // empty box.
                var roundness = radius * 2f / MathF.Max(1f, MathF.Min(box.Width, box.Height));
                DrawRectangleRounded(box, roundness, 0, fill);
                if (border > 0)
                {
                    DrawRectangleRoundedLinesEx(box, roundness, 0, border, borderColor);
                }
            }

            foreach (var (box, tint) in quads)
            {
                DrawRectangleRec(box, tint);
            }

            foreach (var (text, at, size, colour, font) in texts)
            {
                DrawTextEx(font, text, at, size, 0f, colour);
            }

            // Taken before EndDrawing, so the swap and the wait for the cap are not counted as
            // work.
            workMs[frames] = clock.Elapsed.TotalMilliseconds - start;
            if (frames == 0)
            {
                // Counts from the start of the process, so runtime start-up and loading the dump
                // are included.
                firstFrameMs = (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;
            }

            // The picture is taken in the 41st frame, so a shorter run saves none. Queued shapes
            // and text must be flushed first or they would be missing from it. The cost falls in
            // the next frame's interval, not in the work time.
            if (frames == 40 && options.Screenshot is { } shot)
            {
                Rlgl.DrawRenderBatchActive();
                var picture = LoadImageFromScreen();
                ExportImage(picture, shot);
                UnloadImage(picture);
            }

            EndDrawing();
        }

        // The report gives the size really drawn, so a window the display refused to open at full size shows up.
        var (drawnWidth, drawnHeight) = (GetScreenWidth(), GetScreenHeight());
        // Models release graphics buffers, so they must go before CloseWindow destroys the
        // context.
        foreach (var model in models)
        {
            UnloadModel(model);
        }

        CloseWindow();
        PeerReport.Write(options with { Width = drawnWidth, Height = drawnHeight }, frameMs, workMs, frames, triangles, draws.Count, firstFrameMs);
        return 0;
    }

    /// <summary>
    /// Draws one camera's opaque or blended meshes in recorded order. It leaves the culling state
    /// as the last mesh set it, which is why Run resets it afterwards.
    /// </summary>
    private static void DrawMeshes(List<Model> models, List<Draw> draws, int camera, bool blended)
    {
        foreach (var d in draws)
        {
            if (d.Camera != camera || d.Blended != blended)
            {
                continue;
            }

            // True culls front faces, false culls back faces, and null draws both sides.
            if (d.CullFront is { } front)
            {
                Rlgl.EnableBackfaceCulling();
                Rlgl.SetCullFace(front ? 0 : 1);
            }
            else
            {
                Rlgl.DisableBackfaceCulling();
            }

            if (blended)
            {
                BeginBlendMode(d.Additive ? BlendMode.Additive : BlendMode.Alpha);
            }

            var model = models[d.Mesh];
            unsafe
            {
                // Draws that share a mesh share its material too, so the colour has to be set
                // right before each one.
                model.Materials[0].Maps[(int)MaterialMapIndex.Albedo].Color = d.Color;
                DrawMesh(model.Meshes[0], model.Materials[0], d.World);
            }

            if (blended)
            {
                EndBlendMode();
            }
        }
    }

    private static unsafe long TrianglesOf(Model model) => model.Meshes[0].TriangleCount;

    private static Model Upload(JsonElement m)
    {
        var positions = m.GetProperty("positions").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        var normals = m.GetProperty("normals").EnumerateArray().Select(e => e.GetSingle()).ToArray();
        // Indices are stored in 16 bits, so each must be at most 65535.
        var indices = m.GetProperty("indices").EnumerateArray().Select(e => (ushort)e.GetInt32()).ToArray();
        // Three floats make a vertex and three indices a triangle: 12 floats and 6 indices are 4
        // vertices and 2 triangles.
        var mesh = new Mesh(positions.Length / 3, indices.Length / 3);
        mesh.AllocVertices();
        mesh.AllocNormals();
        mesh.AllocIndices();
        positions.AsSpan().CopyTo(mesh.VerticesAs<float>());
        normals.AsSpan().CopyTo(mesh.NormalsAs<float>());
        indices.AsSpan().CopyTo(mesh.IndicesAs<ushort>());
        UploadMesh(ref mesh, false);
        return LoadModelFromMesh(mesh);
    }

    /// <summary>
    /// Near is kept above zero because a perspective projection breaks down at 0. A camera without
    /// a backdrop property gets null, and Run then makes no gradient for it.
    /// </summary>
    private static Camera ReadCamera(JsonElement c) => new(
        new Camera3D(Vec3(c.GetProperty("position")), Vec3(c.GetProperty("target")), Vec3(c.GetProperty("up")), c.GetProperty("fovy").GetSingle(), c.GetProperty("orthographic").GetBoolean() ? CameraProjection.Orthographic : CameraProjection.Perspective),
        Math.Max(1e-4, c.GetProperty("near").GetDouble()),
        c.GetProperty("far").GetDouble(),
        c.TryGetProperty("backdrop", out var b) ? Colour(b) : null);

    /// <summary>
    /// The world array must hold at least 16 numbers; a missing cullFront becomes null, meaning
    /// both sides are drawn.
    /// </summary>
    private static Draw ReadDraw(JsonElement d)
    {
        var w = d.GetProperty("world").EnumerateArray().Select(e => e.GetSingle()).ToArray();

        // System.Numerics' matrix is the transpose of raylib's.
        var world = Matrix4x4.Transpose(new Matrix4x4(w[0], w[1], w[2], w[3], w[4], w[5], w[6], w[7], w[8], w[9], w[10], w[11], w[12], w[13], w[14], w[15]));
        return new Draw(
            d.GetProperty("camera").GetInt32(),
            d.GetProperty("mesh").GetInt32(),
            world,
            Colour(d.GetProperty("color")),
            d.GetProperty("blended").GetBoolean(),
            d.GetProperty("additive").GetBoolean(),
            d.TryGetProperty("cullFront", out var cull) ? cull.GetBoolean() : null);
    }

    private static Vector3 Vec3(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle());

    private static Rectangle Rect(JsonElement e) => new(e[0].GetSingle(), e[1].GetSingle(), e[2].GetSingle(), e[3].GetSingle());

    private static Color Colour(JsonElement e) => new((byte)e[0].GetInt32(), (byte)e[1].GetInt32(), (byte)e[2].GetInt32(), (byte)e[3].GetInt32());

    /// <summary>
    /// Capping before the cast keeps channels in byte range: 200 times 1.4 is 280 and becomes 255.
    /// Alpha is unchanged.
    /// </summary>
    private static Color Scale(Color c, float k) => new((byte)Math.Min(255f, c.R * k), (byte)Math.Min(255f, c.G * k), (byte)Math.Min(255f, c.B * k), c.A);

    private readonly record struct Camera(Camera3D View, double Near, double Far, Color? Backdrop);

    private readonly record struct Draw(int Camera, int Mesh, Matrix4x4 World, Color Color, bool Blended, bool Additive, bool? CullFront);
}
