/*
 * Gives the figures a common JSON shape: each helper writes one named object into the object the
 * caller has open, and leaves the writer at that same level.
 */
using System.Text.Encodings.Web;
using System.Text.Json;

namespace Slidelock.Bench.Figures;

/// <summary>Small helpers so each figure writes as one readable JSON member.</summary>
public static class JsonOut
{
    /// <summary>Indented, with "&gt;" and "&lt;" left as they are in the goals.</summary>
    public static readonly JsonWriterOptions Options = new() { Indented = true, Encoder = JavaScriptEncoder.UnsafeRelaxedJsonEscaping };

    public static void Measure(Utf8JsonWriter w, string name, FrameMeasure m)
    {
        w.WriteStartObject(name);
        w.WriteNumber("framesPerSecond", Math.Round(m.FramesPerSecond));
        // A measure without elapsed time has a rate of 0; the floor keeps the quotient finite, as
        // the writer rejects infinity. At 20,000 frames a second this gives 50.
        w.WriteNumber("microsecondsPerFrame", Math.Round(1e6 / Math.Max(1e-9, m.FramesPerSecond), 2));
        w.WriteNumber("bytesPerFrame", Math.Round(m.BytesPerFrame, 2));
        w.WriteNumber("processBytesPerFrame", Math.Round(m.Frames > 0 ? (double)m.ProcessBytes / m.Frames : 0, 2));
        w.WriteNumber("framesPerRun", m.Frames);
        w.WriteNumber("gen0Collections", m.Gen0Collections);
        w.WriteEndObject();
    }

    public static void Counts(Utf8JsonWriter w, string name, WorldCounts c)
    {
        w.WriteStartObject(name);
        w.WriteNumber("particles", c.Particles);
        w.WriteNumber("routines", c.Routines);
        w.WriteNumber("objects", c.Objects);
        w.WriteEndObject();
    }

    /// <summary>
    /// The goal text is only printed, never evaluated; the caller works out the verdict, so a
    /// changed limit must be changed in both arguments.
    /// </summary>
    public static void Goal(Utf8JsonWriter w, string name, string goal, bool met)
    {
        w.WriteStartObject(name);
        w.WriteString("goal", goal);
        w.WriteBoolean("met", met);
        w.WriteEndObject();
    }
}
