/*
 * Plays the game for a fixed number of frames, has the window record one of them, and turns that
 * recording into a JSON document. Run owns the sequence: a per-frame callback counts frames and
 * asks for the recording, the window loop runs to its end, and the output file is created after
 * that. Write goes over the recorded mesh draws twice, first to number the distinct meshes and
 * later to write each draw with its mesh's number. Floats and Colour write the small number arrays
 * inside the other entries.
 */
using System.Text.Json;
using Raylib_cs;
using Slidelock.Engine.Raylib.Drawing;
using EngineMesh = Slidelock.Engine.Rendering.Mesh;

namespace Slidelock.Bench.Window;

/// <summary>
/// The <c>dump</c> mode: the game in its window at a size of choice; after the scene has settled, what one frame drew
/// on the screen (cameras, backdrops, meshes with world matrices and colours, the widgets' boxes, quads and text) goes
/// to a JSON file, with each mesh's geometry once, for <c>Slidelock.Peer --scene-dump</c> to draw.
/// </summary>
public static class DumpRun
{
    /// <summary>
    /// Run gives the window two frames more than this, 62 in all: the 60th callback places the
    /// request, the next frame can be recorded, and one is left over.
    /// </summary>
    private const int SettleFrames = 60;

    public static int Run(WindowRunOptions run, string output)
    {
        var recording = new FrameRecording();
        var frames = 0;
        using var game = new WindowGame(run with { Frames = SettleFrames + 2, Fps = 0 }, null, w =>
        {
            if (++frames == SettleFrames)
            {
                w.RecordNextFrame(recording);
            }
        });
        // The recording is filled while this loop runs, so it must return before anything is
        // written.
        game.Window.Run(game.World);
        using var file = File.Create(output);
        // Declared after the stream so that it is disposed first, which flushes the buffered JSON
        // while the file is still open.
        using var w = new Utf8JsonWriter(file);
        Write(w, recording);
        return 0;
    }

    private static void Write(Utf8JsonWriter w, FrameRecording r)
    {
        // Compares meshes by identity, so a mesh object drawn many times is written once. The
        // number given is the list's length before the add, which keeps it equal to the mesh's
        // position in the "meshes" array: draws of A, B, A give A 0 and B 1, and are written as 0,
        // 1, 0.
        var meshIndex = new Dictionary<EngineMesh, int>(ReferenceEqualityComparer.Instance);
        var meshes = new List<EngineMesh>();
        foreach (var m in r.Meshes)
        {
            if (meshIndex.TryAdd(m.Mesh, meshes.Count))
            {
                meshes.Add(m.Mesh);
            }
        }

        w.WriteStartObject();
        w.WriteNumber("width", r.Width);
        w.WriteNumber("height", r.Height);
        w.WriteNumber("other", r.Other);
        w.WriteStartArray("meshes");
        foreach (var mesh in meshes)
        {
            w.WriteStartObject();
            // Flattened to three numbers per vertex, so two positions become six numbers in one
            // array.
            Floats(w, "positions", mesh.Positions.SelectMany(p => new[] { p.X, p.Y, p.Z }));
            Floats(w, "normals", mesh.Normals.SelectMany(p => new[] { p.X, p.Y, p.Z }));
            w.WriteStartArray("indices");
            foreach (var i in mesh.Indices)
            {
                w.WriteNumberValue(i);
            }

            w.WriteEndArray();
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("cameras");
        foreach (var c in r.Cameras)
        {
            w.WriteStartObject();
            Floats(w, "position", [c.View.Position.X, c.View.Position.Y, c.View.Position.Z]);
            Floats(w, "target", [c.View.Target.X, c.View.Target.Y, c.View.Target.Z]);
            Floats(w, "up", [c.View.Up.X, c.View.Up.Y, c.View.Up.Z]);
            w.WriteNumber("fovy", c.View.FovY);
            w.WriteBoolean("orthographic", c.View.Projection == CameraProjection.Orthographic);
            w.WriteNumber("near", c.Near);
            w.WriteNumber("far", c.Far);
            // A camera without a backdrop gets no "backdrop" property at all, so a reader must
            // allow for its absence.
            if (c.Backdrop is { } b)
            {
                Colour(w, "backdrop", b);
            }

            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("draws");
        foreach (var m in r.Meshes)
        {
            w.WriteStartObject();
            w.WriteNumber("camera", m.Camera);
            // The lookup can't miss, because the numbering loop went over the same list of draws.
            w.WriteNumber("mesh", meshIndex[m.Mesh]);
            var x = m.World;
            // Sixteen numbers row by row, so M21 is at index 4 and M41 at index 12; a reader has
            // to rebuild the matrix in the same order.
            Floats(w, "world", [x.M11, x.M12, x.M13, x.M14, x.M21, x.M22, x.M23, x.M24, x.M31, x.M32, x.M33, x.M34, x.M41, x.M42, x.M43, x.M44]);
            Colour(w, "color", m.Color);
            w.WriteBoolean("blended", m.Blended);
            w.WriteBoolean("additive", m.Additive);
            // Three states: true, false, or left out when the draw makes no choice.
            if (m.CullFront is { } front)
            {
                w.WriteBoolean("cullFront", front);
            }

            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("boxes");
        foreach (var b in r.Boxes)
        {
            w.WriteStartObject();
            Floats(w, "box", [b.Box.X, b.Box.Y, b.Box.Width, b.Box.Height]);
            w.WriteNumber("radius", b.Radius);
            Colour(w, "fill", b.Fill);
            w.WriteNumber("border", b.Border);
            Colour(w, "borderColor", b.BorderColor);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("quads");
        foreach (var q in r.Quads)
        {
            w.WriteStartObject();
            Floats(w, "box", [q.Box.X, q.Box.Y, q.Box.Width, q.Box.Height]);
            Colour(w, "tint", q.Tint);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteStartArray("texts");
        foreach (var t in r.Texts)
        {
            w.WriteStartObject();
            w.WriteString("text", t.Text);
            Floats(w, "position", [t.Position.X, t.Position.Y]);
            w.WriteNumber("size", t.Size);
            Colour(w, "color", t.Color);
            w.WriteBoolean("bold", t.Bold);
            w.WriteEndObject();
        }

        w.WriteEndArray();
        w.WriteEndObject();
    }

    private static void Floats(Utf8JsonWriter w, string name, IEnumerable<float> values)
    {
        // The array is written as a named property, so the caller must have an object open. The
        // writer rejects NaN and infinity with an exception, as JSON has no number for them.
        w.WriteStartArray(name);
        foreach (var v in values)
        {
            w.WriteNumberValue(v);
        }

        w.WriteEndArray();
    }

    private static void Colour(Utf8JsonWriter w, string name, Color c)
    {
        // Red, green, blue, alpha, with the channel values written as they are and not scaled to
        // 0..1.
        w.WriteStartArray(name);
        w.WriteNumberValue(c.R);
        w.WriteNumberValue(c.G);
        w.WriteNumberValue(c.B);
        w.WriteNumberValue(c.A);
        w.WriteEndArray();
    }
}
