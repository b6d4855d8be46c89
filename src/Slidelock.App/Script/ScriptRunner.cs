using System.Globalization;
using System.Numerics;
using System.Text.Json;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.App.Script;

/// <summary>
/// Plays a file of input commands, one per line, against a host and prints state as JSON lines.
/// Returns the process exit code: 0 when the script ran through (or the game quit by itself), 2 on a bad line.
/// </summary>
public sealed class ScriptRunner(IScriptHost host, TextWriter output)
{
    private const int SceneStartFrameLimit = 600;

    /// <summary>The most game time one command may run: a typo of a few zeros must not run for days.</summary>
    public const double MaxCommandSeconds = 3600;

    /// <summary>The longest line read: a longer one is an error, and is neither kept whole nor repeated back.</summary>
    public const int MaxLineChars = 64 * 1024;
    private Vector2 pointer;
    private bool quit;

    private World World => host.World;

    public int Run(TextReader script)
    {
        var number = 0;
        var reader = new CappedLineReader(script, MaxLineChars);
        while (reader.ReadLine() is { } raw)
        {
            number++;
            if (reader.LastWasTooLong)
            {
                WriteJson(w =>
                {
                    w.WriteString("error", $"the line is longer than {MaxLineChars} characters");
                    w.WriteNumber("line", number);
                });
                return 2;
            }

            var line = StripComment(raw).Trim();
            if (line.Length == 0)
            {
                continue;
            }

            try
            {
                Execute(line);
            }
            catch (ScriptError e)
            {
                WriteJson(w =>
                {
                    w.WriteString("error", e.Message);
                    w.WriteNumber("line", number);
                });
                return 2;
            }

            if (quit)
            {
                return 0;
            }
        }

        return 0;
    }

    private static string StripComment(string line)
    {
        for (var i = 0; i < line.Length; i++)
        {
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
            {
                return line[..i];
            }
        }

        return line;
    }

    private static (string Target, string[] Args) Split(string rest, int trailing)
    {
        var tokens = rest.Split(' ', StringSplitOptions.RemoveEmptyEntries);
        if (tokens.Length < trailing + 1)
        {
            throw new ScriptError("missing arguments");
        }

        var args = tokens[^trailing..];
        var target = string.Join(' ', tokens[..^trailing]);
        return (target, args);
    }

    private static float Number(string s) =>
        float.TryParse(s, NumberStyles.Float, CultureInfo.InvariantCulture, out var v) && float.IsFinite(v)
            ? v
            : throw new ScriptError($"not a number: \"{s}\"");

    private static int Count(string s) =>
        int.TryParse(s, NumberStyles.Integer, CultureInfo.InvariantCulture, out var v) && v >= 0
            ? v
            : throw new ScriptError($"not a count: \"{s}\"");

    /// <summary>Seconds of game time: a finite number from 0 up to the cap.</summary>
    private static double Duration(string s)
    {
        var seconds = Number(s);
        return seconds switch
        {
            < 0 => throw new ScriptError($"not a duration: \"{s}\" (a wait cannot go back in time)"),
            > (float)MaxCommandSeconds => throw new ScriptError($"\"{s}\" seconds is more than one command may run ({MaxCommandSeconds} s)"),
            _ => seconds,
        };
    }

    /// <summary>A count of frames no longer than the cap in game time.</summary>
    private int FrameCount(string s)
    {
        var frames = Count(s);
        var most = (int)Math.Round(MaxCommandSeconds / World.Time.FrameSecondsOrDefault());
        return frames <= most
            ? frames
            : throw new ScriptError($"{frames} frames is more than one command may run ({most} frames, {MaxCommandSeconds} s)");
    }

    private static Key KeyNamed(string name)
    {
        var lower = name.ToLowerInvariant();
        return lower switch
        {
            "escape" => Key.Escape,
            "space" => Key.Space,
            "tab" => Key.Tab,
            "enter" => Key.Enter,
            "up" => Key.Up,
            "down" => Key.Down,
            "left" => Key.Left,
            "right" => Key.Right,
            "pageup" => Key.PageUp,
            "pagedown" => Key.PageDown,
            "home" => Key.Home,
            "end" => Key.End,
            "f1" => Key.F1,
            "f11" => Key.F11,
            "?" or "slash" => Key.Slash,
            "minus" => Key.Minus,
            "equal" => Key.Equal,
            { Length: 1 } when lower[0] is >= 'a' and <= 'z' => Key.A + (lower[0] - 'a'),
            { Length: 1 } when lower[0] is >= '0' and <= '9' => Key.D0 + (lower[0] - '0'),
            _ => throw new ScriptError($"unknown key: \"{name}\""),
        };
    }

    private void Execute(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var command = space < 0 ? line : line[..space];
        var rest = space < 0 ? "" : line[(space + 1)..].Trim();
        switch (command)
        {
            case "scene":
                LoadScene(Count(rest));
                break;
            case "frames":
                Frames(FrameCount(rest));
                break;
            case "wait":
                Frames((int)Math.Ceiling((Duration(rest) / World.Time.FrameSecondsOrDefault()) - 1e-6));
                break;
            case "down":
                Down(ScriptTarget.ResolvePoint(World, Require(rest)));
                break;
            case "move":
                {
                    var (_, a) = Split("_ " + rest, 2);
                    Move(new Vector2(Number(a[0]), Number(a[1])));
                    break;
                }

            case "hold":
                Frames(FrameCount(rest));
                break;
            case "up":
                Up();
                break;
            case "drag":
                Drag(rest);
                break;
            case "tap":
                Tap(ScriptTarget.ResolvePoint(World, Require(rest)));
                break;
            case "click":
                Click(rest);
                break;
            case "toggle":
                ToggleTo(rest);
                break;
            case "slide":
                SlideTo(rest);
                break;
            case "key":
                KeyCommand(rest);
                break;
            case "shake":
                World.Input.FeedAcceleration(new Vector3(Number(rest), 0, 0));
                Frames(1);
                break;
            case "desktop":
                host.SetDesktopInput(rest switch
                {
                    "on" => true,
                    "off" => false,
                    _ => throw new ScriptError("desktop takes on or off"),
                });
                break;
            case "state":
                ScriptReports.State(this, World);
                break;
            case "statics":
                ScriptReports.Statics(this, Require(rest));
                break;
            case "get":
                ScriptReports.Get(this, ScriptTarget.ResolveObject(World, Require(rest)));
                break;
            case "prefs":
                ScriptReports.Prefs(this, World);
                break;
            case "sounds":
                ScriptReports.Sounds(this, World);
                break;
            case "log":
                ScriptReports.Log(this, World);
                break;
            case "screenshot":
                if (!host.CanScreenshot)
                {
                    throw new ScriptError("screenshot needs the window (run without --headless)");
                }

                host.Screenshot(Require(rest));
                break;
            default:
                throw new ScriptError($"unknown command: \"{command}\"");
        }
    }

    internal void WriteJson(Action<Utf8JsonWriter> body)
    {
        using var stream = new MemoryStream();
        using (var w = new Utf8JsonWriter(stream))
        {
            w.WriteStartObject();
            body(w);
            w.WriteEndObject();
        }

        output.WriteLine(System.Text.Encoding.UTF8.GetString(stream.ToArray()));
        output.Flush();
    }

    internal void WriteRaw(string json)
    {
        output.WriteLine(json);
        output.Flush();
    }

    private static string Require(string rest) => rest.Length > 0 ? rest : throw new ScriptError("missing target");

    private void LoadScene(int index)
    {
        if (index >= World.Scenes.Count)
        {
            throw new ScriptError($"no scene {index}");
        }

        World.LoadScene(index);
        for (var i = 0; i < SceneStartFrameLimit && !quit; i++)
        {
            Frames(1);
            if (World.SceneIndex == index && !World.IsLoading)
            {
                return;
            }
        }

        if (!quit)
        {
            throw new ScriptError($"scene {index} did not start");
        }
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count && !quit; i++)
        {
            if (!host.RunFrame() || World.Platform.QuitRequested)
            {
                quit = true;
            }
        }
    }

    private void Down(Vector2 at)
    {
        pointer = at;
        World.Input.FeedPointer(pointer, true);
        Frames(1);
    }

    private void Move(Vector2 delta)
    {
        var to = pointer + delta;
        if (!float.IsFinite(to.X) || !float.IsFinite(to.Y))
        {
            // Each move is finite, but they add up: a pointer at infinity turns whatever it drags to NaN.
            throw new ScriptError($"move {delta.X.ToString(CultureInfo.InvariantCulture)} {delta.Y.ToString(CultureInfo.InvariantCulture)} would take the pointer past any number");
        }

        pointer = to;
        World.Input.FeedPointer(pointer, true);
        Frames(1);
    }

    private void Up()
    {
        World.Input.FeedPointer(pointer, false);
        Frames(1);
    }

    private void Tap(Vector2 at)
    {
        Down(at);
        Up();
    }

    private void Drag(string rest)
    {
        var (target, a) = Split(rest, 3);
        var delta = new Vector2(Number(a[0]), Number(a[1]));
        var steps = FrameCount(a[2]);
        Down(ScriptTarget.ResolvePoint(World, target));
        for (var i = 0; i < steps && !quit; i++)
        {
            Move(delta / Math.Max(1, steps));
        }

        if (!quit)
        {
            Up();
        }
    }

    private void Click(string rest)
    {
        var obj = ScriptTarget.ResolveObject(World, Require(rest));
        if (obj.GetComponent<Selectable>() is null)
        {
            throw new ScriptError($"{obj.Path} is not a button");
        }

        Tap(ScriptTarget.PointOf(World, obj));
    }

    private void ToggleTo(string rest)
    {
        var (target, a) = Split(rest, 1);
        var want = a[0] switch
        {
            "on" => true,
            "off" => false,
            _ => throw new ScriptError("toggle takes on or off"),
        };
        var obj = ScriptTarget.ResolveObject(World, target);
        var toggle = obj.GetComponent<Toggle>() ?? throw new ScriptError($"{obj.Path} is not a toggle");
        if (toggle.IsOn != want)
        {
            Tap(ScriptTarget.PointOf(World, obj));
        }
    }

    private void SlideTo(string rest)
    {
        var (target, a) = Split(rest, 1);
        var value = Number(a[0]);
        var obj = ScriptTarget.ResolveObject(World, target);
        if (obj.GetComponent<Slider>() is { } slider)
        {
            slider.Value = value;
        }
        else if (obj.GetComponent<ScrollbarWidget>() is { } bar)
        {
            bar.Value = value;
        }
        else
        {
            throw new ScriptError($"{obj.Path} is neither a slider nor a scrollbar");
        }

        Frames(1);
    }

    private void KeyCommand(string rest)
    {
        var (name, a) = Split(rest, 1);
        var key = KeyNamed(name);
        switch (a[0])
        {
            case "down":
                World.Input.FeedKey(key, true);
                Frames(1);
                break;
            case "up":
                World.Input.FeedKey(key, false);
                Frames(1);
                break;
            case "tap":
                World.Input.FeedKey(key, true);
                Frames(1);
                World.Input.FeedKey(key, false);
                Frames(1);
                break;
            default:
                throw new ScriptError("key takes down, up or tap");
        }
    }
}
