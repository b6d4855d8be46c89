using System.Buffers;
using System.Text.Json;

namespace Slidelock.Engine.Platform;

/// <summary>
/// The preference file as read and written. Layout: <c>{"ints":{"name":1},"floats":{"name":0.5}}</c>. The section, not
/// the way the number is spelled, keeps the type, so a float that happens to be whole reloads as a float.
/// Each entry is checked on its own: one that is not a number of its section's type (a string, 1.5 among the ints,
/// an int out of range, a float that overflows) is not loaded, so reads give their default, but it is written back
/// unchanged until the game sets or deletes that key. Top-level members other than the two sections are carried over
/// too, so a file written by a newer build loses nothing here. Non-finite floats cannot be JSON numbers; they are
/// written as the strings "NaN", "Infinity" or "-Infinity" and so read back as not set.
/// </summary>
internal sealed class PreferenceDocument
{
    private const string IntsSection = "ints";
    private const string FloatsSection = "floats";

    private static readonly JsonDocumentOptions ReadOptions = new()
    {
        AllowTrailingCommas = true,
        CommentHandling = JsonCommentHandling.Skip,
        MaxDepth = 64,
    };

    private static ReadOnlySpan<byte> Utf8ByteOrderMark => [0xEF, 0xBB, 0xBF];

    public Dictionary<string, PreferenceValue> Values { get; } = new(StringComparer.Ordinal);

    private Dictionary<string, JsonElement> KeptInts { get; } = new(StringComparer.Ordinal);

    private Dictionary<string, JsonElement> KeptFloats { get; } = new(StringComparer.Ordinal);

    private List<KeyValuePair<string, JsonElement>> UnknownMembers { get; } = [];

    /// <summary>
    /// Reads a whole file (a leading UTF-8 byte-order mark, as some editors save, is skipped). Throws when it is not a
    /// JSON object at all, or holds a name that is no valid string (a lone surrogate, bytes that are not UTF-8).
    /// </summary>
    public static PreferenceDocument Parse(ReadOnlyMemory<byte> json)
    {
        if (json.Span.StartsWith(Utf8ByteOrderMark))
        {
            json = json[Utf8ByteOrderMark.Length..];
        }

        using var doc = JsonDocument.Parse(json, ReadOptions);
        var root = doc.RootElement;
        if (root.ValueKind != JsonValueKind.Object)
        {
            throw new JsonException($"the top level is {root.ValueKind}, not an object");
        }

        var result = new PreferenceDocument();
        foreach (var member in root.EnumerateObject())
        {
            if (member.Name is not (IntsSection or FloatsSection))
            {
                result.UnknownMembers.Add(new(member.Name, member.Value.Clone()));
            }
        }

        // A section that is not an object holds nothing usable and is rewritten from the values.
        if (root.TryGetProperty(IntsSection, out var ints) && ints.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in ints.EnumerateObject())
            {
                PreferenceValue? value = entry.Value.ValueKind == JsonValueKind.Number && entry.Value.TryGetInt32(out var i)
                    ? PreferenceValue.Of(i)
                    : null;
                result.Take(entry, value, false);
            }
        }

        if (root.TryGetProperty(FloatsSection, out var floats) && floats.ValueKind == JsonValueKind.Object)
        {
            foreach (var entry in floats.EnumerateObject())
            {
                // A key read as an int already keeps that type; the float entry is carried over instead.
                PreferenceValue? value = entry.Value.ValueKind == JsonValueKind.Number
                    && entry.Value.TryGetSingle(out var f)
                    && float.IsFinite(f)
                    && !(result.Values.TryGetValue(entry.Name, out var had) && !had.IsFloat)
                    ? PreferenceValue.Of(f)
                    : null;
                result.Take(entry, value, true);
            }
        }

        return result;
    }

    /// <summary>Drops what was carried over for a key the game now sets or deletes.</summary>
    public bool Forget(string key) => KeptInts.Remove(key) | KeptFloats.Remove(key);

    /// <summary>
    /// The file's bytes, indented for a person to read, or without the indentation when that would pass the reader's
    /// cap; null when even that would (the reader would refuse it). Throws <see cref="ArgumentException"/> or
    /// <see cref="InvalidOperationException"/> for a key or kept value that cannot be written as JSON.
    /// </summary>
    public byte[]? Serialize(int maxBytes)
    {
        var indented = Serialize(indented: true);
        if (indented.Length <= maxBytes)
        {
            return indented;
        }

        var compact = Serialize(indented: false);
        return compact.Length <= maxBytes ? compact : null;
    }

    private byte[] Serialize(bool indented)
    {
        var buffer = new ArrayBufferWriter<byte>(256);
        using (var writer = new Utf8JsonWriter(buffer, new JsonWriterOptions { Indented = indented, MaxDepth = ReadOptions.MaxDepth }))
        {
            var keys = new List<string>(Values.Keys);
            keys.Sort(StringComparer.Ordinal);
            writer.WriteStartObject();
            WriteSection(writer, IntsSection, keys, false, KeptInts);
            WriteSection(writer, FloatsSection, keys, true, KeptFloats);
            foreach (var (name, value) in UnknownMembers)
            {
                writer.WritePropertyName(name);
                value.WriteTo(writer);
            }

            writer.WriteEndObject();
        }

        return buffer.WrittenSpan.ToArray();
    }

    private static void WriteFloat(Utf8JsonWriter writer, string key, float value)
    {
        if (float.IsFinite(value))
        {
            writer.WriteNumber(key, value);
        }
        else
        {
            writer.WriteString(key, float.IsNaN(value) ? "NaN" : value > 0 ? "Infinity" : "-Infinity");
        }
    }

    private void Take(JsonProperty entry, PreferenceValue? value, bool floatSection)
    {
        var kept = floatSection ? KeptFloats : KeptInts;
        if (value is { } v)
        {
            Values[entry.Name] = v;
            kept.Remove(entry.Name);
        }
        else if (!(Values.TryGetValue(entry.Name, out var had) && had.IsFloat == floatSection))
        {
            // A bad duplicate of a key this section already loaded is dropped; anything else is carried over.
            kept[entry.Name] = entry.Value.Clone();
        }
    }

    private void WriteSection(Utf8JsonWriter writer, string name, List<string> keys, bool floats, Dictionary<string, JsonElement> kept)
    {
        writer.WriteStartObject(name);
        foreach (var key in keys)
        {
            var v = Values[key];
            if (v.IsFloat != floats)
            {
                continue;
            }

            if (floats)
            {
                WriteFloat(writer, key, v.Float);
            }
            else
            {
                writer.WriteNumber(key, v.Int);
            }
        }

        foreach (var (key, raw) in kept)
        {
            writer.WritePropertyName(key);
            raw.WriteTo(writer);
        }

        writer.WriteEndObject();
    }
}
