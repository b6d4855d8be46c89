/*
 * Parses the text after a command word into typed values and throws ScriptError for anything it
 * cannot accept, which Run turns into an error line and exit code 2. Parsing uses the invariant
 * culture, so a script reads the same on every machine. The limits on durations and frame counts
 * both derive from MaxCommandSeconds.
 */
using System.Globalization;
using Slidelock.Engine.Input;

namespace Slidelock.App.Script;

/// <summary>Reading a command's arguments: the target and its trailing values, numbers, counts, durations and key names.</summary>
public sealed partial class ScriptRunner
{
    /// <summary>
    /// Takes the values from the end, so a target may contain spaces: "name:Big Door 10 0 5" with
    /// three trailing values gives "name:Big Door" and 10, 0, 5. A run of spaces inside the target
    /// becomes one space.
    /// </summary>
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

    /// <summary>
    /// The finite check is needed because TryParse accepts "NaN" and "Infinity", and turns a number
    /// too large for a float into infinity.
    /// </summary>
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
        // Number has already refused NaN, which would slip past both comparisons.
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
        // At 60 frames a second the cap is 3600 × 60 = 216000 frames. Rounding keeps a quotient
        // that lands just under a whole number from losing a frame.
        var most = (int)Math.Round(MaxCommandSeconds / World.Time.FrameSecondsOrDefault());
        return frames <= most
            ? frames
            : throw new ScriptError($"{frames} frames is more than one command may run ({most} frames, {MaxCommandSeconds} s)");
    }

    private static Key KeyNamed(string name)
    {
        var lower = name.ToLowerInvariant();
        // Letters and digits are offsets from Key.A and Key.D0, so "c" gives Key.A + 2; this
        // relies on those enum values being consecutive. Matching ignores case, while the error
        // repeats the name as typed.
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

    private static string Require(string rest) => rest.Length > 0 ? rest : throw new ScriptError("missing target");
}
