/*
 * Reads the script line by line, strips comments, and dispatches the command word to a method that
 * feeds input, runs frames or prints a report. Frames advances the game through the host and sets
 * quit when the host or the game stops; Run checks that flag after each command. Commands signal a
 * bad line by throwing ScriptError, which Run alone catches. Output goes through WriteJson or
 * WriteRaw, one flushed line at a time.
 */
using System.Numerics;
using System.Text.Json;
using Slidelock.Engine.Core;

namespace Slidelock.App.Script;

/// <summary>
/// Plays a file of input commands, one per line, against a host and prints state as JSON lines.
/// Returns the process exit code: 0 when the script ran through (or the game quit by itself), 2 on a bad line.
/// </summary>
public sealed partial class ScriptRunner(IScriptHost host, TextWriter output)
{
    /// <summary>
    /// Bounds the wait in LoadScene, so a scene that never finishes loading ends in an error rather
    /// than a hang.
    /// </summary>
    private const int SceneStartFrameLimit = 600;

    /// <summary>The most game time one command may run: a typo of a few zeros must not run for days.</summary>
    public const double MaxCommandSeconds = 3600;

    /// <summary>The longest line read: a longer one is an error, and is neither kept whole nor repeated back.</summary>
    public const int MaxLineChars = 64 * 1024;
    /// <summary>
    /// The last pointer position in screen pixels, kept between commands: move adds to it and up
    /// releases at it. It starts at (0, 0).
    /// </summary>
    private Vector2 pointer;
    /// <summary>
    /// Set only in Frames and never cleared; from then on Frames runs nothing and Run ends with
    /// code 0.
    /// </summary>
    private bool quit;

    private World World => host.World;

    public int Run(TextReader script)
    {
        var number = 0;
        var reader = new CappedLineReader(script, MaxLineChars);
        while (reader.ReadLine() is { } raw)
        {
            // Counted before blank and comment lines are skipped, so the number in an error
            // matches the line in the script, starting at 1.
            number++;
            // Tested before parsing, because an overlong line is not kept whole and must not be
            // run as a shortened command.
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
                // Only ScriptError ends up here; any other exception leaves Run without an error
                // line or exit code.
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

    /// <summary>
    /// A '#' starts a comment only at the start of the line or after white space, so names may
    /// contain one: "click name:Door#2 # open" keeps "click name:Door#2 ".
    /// </summary>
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

    private void Execute(string line)
    {
        var space = line.IndexOf(' ', StringComparison.Ordinal);
        var command = space < 0 ? line : line[..space];
        // A command without arguments gets an empty string, which Require, Count and Number each
        // refuse.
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
                // Rounds up so the wait is never cut short by a partial frame. The small
                // subtraction absorbs float error: 0.1 read as a float, at 60 frames a second,
                // gives about 6.00000009, which would otherwise become 7 frames instead of 6. A
                // wait of 0 runs none.
                Frames((int)Math.Ceiling((Duration(rest) / World.Time.FrameSecondsOrDefault()) - 1e-6));
                break;
            case "down":
                Down(ScriptTarget.ResolvePoint(World, Require(rest)));
                break;
            case "move":
                {
                    // Split insists on a target before the values and move has none, so "_" fills
                    // that place and is thrown away.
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
                // The argument is evaluated first, so a wrong word throws before the host is
                // called.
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

    /// <summary>
    /// The body writes properties only, since the enclosing object is opened and closed here. The
    /// writer must be disposed before the buffer is read, or its last bytes could be missing.
    /// </summary>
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
        // Flushed per line, so a program reading the output gets each answer without waiting for a
        // buffer to fill.
        output.Flush();
    }

    /// <summary>
    /// The caller must pass complete JSON without line breaks, as nothing is checked or wrapped
    /// here.
    /// </summary>
    internal void WriteRaw(string json)
    {
        output.WriteLine(json);
        output.Flush();
    }

    private void LoadScene(int index)
    {
        // Only the upper bound needs testing: Count has already refused negative numbers.
        if (index >= World.Scenes.Count)
        {
            throw new ScriptError($"no scene {index}");
        }

        World.LoadScene(index);
        for (var i = 0; i < SceneStartFrameLimit && !quit; i++)
        {
            Frames(1);
            // Both conditions matter. When the current scene is loaded again the index matches
            // from the start, and only IsLoading tells whether the load is still under way.
            if (World.SceneIndex == index && !World.IsLoading)
            {
                return;
            }
        }

        // Quitting during the load is a normal end, not a failed start.
        if (!quit)
        {
            throw new ScriptError($"scene {index} did not start");
        }
    }

    private void Frames(int count)
    {
        for (var i = 0; i < count && !quit; i++)
        {
            // With the window host, RunFrame blocks until the window thread has drawn the frame,
            // and returns false once the window has closed. A quit requested by the game is
            // noticed after the frame in which it was made.
            if (!host.RunFrame() || World.Platform.QuitRequested)
            {
                quit = true;
            }
        }
    }
}
