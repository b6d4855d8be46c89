/*
 * Turns live game values into JSON for the script driver's reports. WriteValue picks the form by
 * runtime type, and lists, records and statics send their parts back through it, so nested values
 * follow the same rules. A value must therefore not contain itself.
 */
using System.Collections;
using System.Numerics;
using System.Reflection;
using System.Text.Json;
using Slidelock.Engine.Core;

namespace Slidelock.App.Script;

/// <summary>Writes game values as JSON: numbers and flags as values, vectors as arrays, objects and components as paths.</summary>
public static class ScriptJson
{
    public static void WriteValue(Utf8JsonWriter w, object? value)
    {
        // The order of cases counts: a string is also a sequence, so it has to be matched before
        // IEnumerable or it would come out as an array. A new scalar type needs a case of its own,
        // because the default writes public fields only.
        switch (value)
        {
            case null:
                w.WriteNullValue();
                break;
            case bool b:
                w.WriteBooleanValue(b);
                break;
            case int i:
                w.WriteNumberValue(i);
                break;
            case long l:
                w.WriteNumberValue(l);
                break;
            case float f:
                WriteFloat(w, f);
                break;
            case double d:
                WriteFloat(w, d);
                break;
            case string s:
                w.WriteStringValue(s);
                break;
            case Enum e:
                w.WriteStringValue(e.ToString());
                break;
            case Vector2 v:
                WriteArray(w, v.X, v.Y);
                break;
            case Vector3 v:
                WriteArray(w, v.X, v.Y, v.Z);
                break;
            case Quaternion q:
                WriteArray(w, q.X, q.Y, q.Z, q.W);
                break;
            case SceneObject o:
                // A null string is written as JSON null, so a reference to a destroyed object
                // reads like an empty one and its path is not asked for.
                w.WriteStringValue(o.IsDestroyed ? null : o.Path);
                break;
            case Component c:
                w.WriteStringValue(c.IsDestroyed ? null : c.SceneObject.Path);
                break;
            case Transform t:
                w.WriteStringValue(t.SceneObject.Path);
                break;
            case IEnumerable items:
                w.WriteStartArray();
                foreach (var item in items)
                {
                    WriteValue(w, item);
                }

                w.WriteEndArray();
                break;
            default:
                WriteRecord(w, value);
                break;
        }
    }

    /// <summary>Every static field of a class, by name.</summary>
    public static void WriteStatics(Utf8JsonWriter w, Type type)
    {
        w.WriteStartObject();
        foreach (var f in type.GetFields(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
        {
            // Skips constants and the fields behind auto-properties, whose names hold a '<'.
            // Static readonly fields are not literals and stay in.
            if (f.IsLiteral || f.Name.Contains('<', StringComparison.Ordinal))
            {
                continue;
            }

            w.WritePropertyName(f.Name);
            WriteValue(w, f.GetValue(null));
        }

        w.WriteEndObject();
    }

    private static void WriteFloat(Utf8JsonWriter w, double d)
    {
        // JSON has no NaN or infinity and the writer throws on them, so they become null. Rounding
        // hides the noise of widening: 0.1f is 0.10000000149 as a double and is written as 0.1.
        if (double.IsFinite(d))
        {
            w.WriteNumberValue(Math.Round(d, 6));
        }
        else
        {
            w.WriteNullValue();
        }
    }

    private static void WriteArray(Utf8JsonWriter w, params float[] values)
    {
        w.WriteStartArray();
        foreach (var v in values)
        {
            WriteFloat(w, v);
        }

        w.WriteEndArray();
    }

    /// <summary>Plain records (a gun's option records): their public fields.</summary>
    private static void WriteRecord(Utf8JsonWriter w, object value)
    {
        w.WriteStartObject();
        // Properties are not read, so a type that exposes only properties comes out as an empty
        // object.
        foreach (var f in value.GetType().GetFields(BindingFlags.Instance | BindingFlags.Public))
        {
            w.WritePropertyName(f.Name);
            WriteValue(w, f.GetValue(value));
        }

        w.WriteEndObject();
    }
}
