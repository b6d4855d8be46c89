/*
 * Turns the world's state into the JSON lines that answer the script's query commands. Most
 * reports hand a callback to the runner's WriteJson, which supplies the surrounding braces, so the
 * callback writes properties alone. Statics and Prefs fill a buffer of their own and pass the
 * finished text to WriteRaw. Nothing here runs a frame, so a report shows the world as the last
 * command left it.
 */
using System.Text.Json;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.App.Script;

/// <summary>The JSON lines the script driver prints.</summary>
internal static class ScriptReports
{
    public static void State(ScriptRunner runner, World world) => runner.WriteJson(w =>
    {
        w.WriteNumber("scene", world.SceneIndex);
        w.WriteNumber("frame", world.Time.FrameCount);
        // Six decimals hide floating-point noise: 0.30000000000000004 is printed as 0.3.
        w.WriteNumber("time", Math.Round(world.Time.NowSeconds, 6));
        w.WritePropertyName("gun");
        ScriptJson.WriteStatics(w, typeof(Prebacaj));
        // The label is null when either the object or its Label component is missing, so a scene
        // without this canvas still reports instead of failing.
        var label = world.Find("Canvas/status/Text")?.GetComponent<Label>();
        if (label is null)
        {
            w.WriteNull("label");
        }
        else
        {
            w.WriteString("label", label.Text);
        }

        var chamber = world.Find("Canvas/status/bullet_in");
        if (chamber is null)
        {
            w.WriteNull("chamber");
        }
        else
        {
            // This is the object's own flag; an inactive parent does not turn it to false. Get
            // reports the effective state instead.
            w.WriteBoolean("chamber", chamber.ActiveSelf);
        }
    });

    public static void Statics(ScriptRunner runner, string className)
    {
        var type = FindComponentClass(className) ?? throw new ScriptError($"no component class {className}");
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            // WriteStatics emits a whole JSON value, as its use after the "gun" property name
            // shows. WriteJson would put a second pair of braces around it, hence the separate
            // buffer.
            ScriptJson.WriteStatics(w, type);
        }

        // The inner using has closed the writer by now, which flushes it; read any earlier, the
        // stream could lack the end of the JSON.
        runner.WriteRaw(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    /// <summary>
    /// The object's name, state and transform are always written. The later properties appear only
    /// when a matching component exists, so a missing key means there is no such component.
    /// </summary>
    public static void Get(ScriptRunner runner, SceneObject obj) => runner.WriteJson(w =>
    {
        var t = obj.Transform;
        w.WriteString("name", obj.Name);
        w.WriteBoolean("active", obj.ActiveInHierarchy);
        w.WritePropertyName("localPosition");
        ScriptJson.WriteValue(w, t.LocalPosition);
        w.WritePropertyName("position");
        ScriptJson.WriteValue(w, t.Position);
        w.WritePropertyName("euler");
        ScriptJson.WriteValue(w, t.EulerAnglesWorld);
        w.WritePropertyName("localScale");
        ScriptJson.WriteValue(w, t.LocalScale);
        // The else keeps "text" to one entry: an object with both components reports its Label,
        // and the key is not written twice. "value" and "rendererEnabled" follow the same pattern.
        if (obj.GetComponent<Label>() is { } label)
        {
            w.WriteString("text", label.Text);
        }
        else if (obj.GetComponent<TextMesh>() is { } mesh)
        {
            w.WriteString("text", mesh.Text);
        }

        if (obj.GetComponent<Toggle>() is { } toggle)
        {
            w.WriteBoolean("isOn", toggle.IsOn);
        }

        if (obj.GetComponent<Slider>() is { } slider)
        {
            w.WritePropertyName("value");
            ScriptJson.WriteValue(w, slider.Value);
        }
        else if (obj.GetComponent<ScrollbarWidget>() is { } bar)
        {
            w.WritePropertyName("value");
            ScriptJson.WriteValue(w, bar.Value);
        }

        if (obj.GetComponent<Selectable>() is { } selectable)
        {
            w.WriteBoolean("usable", selectable.Usable);
        }

        if (obj.GetComponent<MeshRenderer>() is { } renderer)
        {
            w.WriteBoolean("rendererEnabled", renderer.Enabled);
        }
        else if (obj.GetComponent<SpriteRenderer>() is { } sprite)
        {
            w.WriteBoolean("rendererEnabled", sprite.Enabled);
        }
    });

    public static void Prefs(ScriptRunner runner, World world)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            // Ordinal sorting makes the output independent of the store's order and of the
            // machine's culture, so two runs can be compared as text.
            foreach (var (key, value) in world.Platform.Prefs.Snapshot().OrderBy(p => p.Key, StringComparer.Ordinal))
            {
                w.WritePropertyName(key);
                ScriptJson.WriteValue(w, value);
            }

            w.WriteEndObject();
        }

        runner.WriteRaw(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
    }

    public static void Sounds(ScriptRunner runner, World world) => runner.WriteJson(w =>
    {
        w.WriteStartArray("sounds");
        foreach (var play in world.Sounds.Take())
        {
            w.WriteStartObject();
            w.WriteString("source", play.Source);
            w.WriteNumber("time", Math.Round(play.TimeSeconds, 6));
            w.WriteBoolean("oneShot", play.OneShot);
            w.WriteNumber("pitch", Math.Round(play.Pitch, 6));
            w.WriteString("clip", play.Clip);
            w.WriteEndObject();
        }

        w.WriteEndArray();
    });

    public static void Log(ScriptRunner runner, World world) => runner.WriteJson(w =>
    {
        w.WriteStartArray("log");
        foreach (var line in world.Log.TakeRecent())
        {
            w.WriteStringValue(line);
        }

        w.WriteEndArray();
    });

    /// <summary>
    /// Matches the simple type name, case-sensitively and without its namespace, after turning
    /// spaces into underscores: "Main Menu" looks for Main_Menu. Only component types in the
    /// assembly that holds Prebacaj qualify; the first match wins, and null makes Statics report an
    /// error.
    /// </summary>
    private static Type? FindComponentClass(string name)
    {
        foreach (var type in typeof(Prebacaj).Assembly.GetTypes())
        {
            if (type.Name == name.Replace(' ', '_') && typeof(Component).IsAssignableFrom(type))
            {
                return type;
            }
        }

        return null;
    }
}
