/*
 * Turns pointer, widget and key commands into input fed to the world, then runs frames so the game
 * can react. Click, toggle, tap and drag are all built from Down, Move and Up, which share the
 * pointer field as the current position. Slide is the exception: it sets the widget's value
 * directly. Once quit is set, Frames does nothing, so the remaining steps of a command run no
 * further frames.
 */
using System.Globalization;
using System.Numerics;
using Slidelock.Engine.Widgets;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.App.Script;

/// <summary>The commands that feed the pointer, the keys and the widgets, each followed by the frames it runs.</summary>
public sealed partial class ScriptRunner
{
    private void Down(Vector2 at)
    {
        pointer = at;
        World.Input.FeedPointer(pointer, true);
        Frames(1);
    }

    /// <summary>
    /// The delta is relative to the last pointer position, and the pointer is fed as pressed.
    /// </summary>
    private void Move(Vector2 delta)
    {
        var to = pointer + delta;
        if (!float.IsFinite(to.X) || !float.IsFinite(to.Y))
        {
            // Each move is finite, but they add up: a pointer at infinity turns whatever it drags to NaN.
            throw new ScriptError($"move {delta.X.ToString(CultureInfo.InvariantCulture)} {delta.Y.ToString(CultureInfo.InvariantCulture)} would take the pointer past any number");
        }

        // Stored only after the check, so a refused move leaves the pointer where it was.
        pointer = to;
        World.Input.FeedPointer(pointer, true);
        Frames(1);
    }

    /// <summary>
    /// Releases at the last position, so a drag ends where its final move left it.
    /// </summary>
    private void Up()
    {
        World.Input.FeedPointer(pointer, false);
        Frames(1);
    }

    /// <summary>
    /// Press and release take a frame each, so the game gets to see the pressed state before it
    /// ends.
    /// </summary>
    private void Tap(Vector2 at)
    {
        Down(at);
        Up();
    }

    /// <summary>
    /// "drag 100 200 50 0 5" presses at (100, 200), makes five moves of 10 pixels and releases,
    /// seven frames in all. With 0 steps the loop is skipped and the pointer is released where it
    /// was pressed.
    /// </summary>
    private void Drag(string rest)
    {
        var (target, a) = Split(rest, 3);
        var delta = new Vector2(Number(a[0]), Number(a[1]));
        var steps = FrameCount(a[2]);
        // The numbers are parsed before this press, so a malformed argument fails without touching
        // the input.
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
        // A toggle already in the wanted state is left alone and no frame runs; a tap would flip
        // it the wrong way.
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

        // Lets the game run one frame with the new value before the next command reads anything.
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
                // The frame between the two feeds lets the game see the key held. "down" feeds no
                // release, so other commands can run before a matching "up".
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
