using System.Globalization;
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Customize;

/// <summary>
/// The timed field strip: from the press, every part off and back on by hand against the clock, out-of-turn tries
/// counted. The last time, the best time and the tries are kept per gun in the preferences, so the best outlives the
/// program. The Reassemble button and the exploded view are closed to a timed run; the back key ends it.
/// </summary>
public sealed class StripChallenge : Component
{
    // Given by the kit.
    public FieldStrip? strip;
    public Button? button;
    public Label? clock;

    private string gunKey = "";
    private double startSeconds;
    private int shownTenths;
    private int shownTries;
    private string bestWords = "";

    /// <summary>A timed run is under way.</summary>
    public bool Running { get; private set; }

    /// <summary>The best time for this gun in seconds, or null before a first finished run.</summary>
    public float? BestSeconds => World.Platform.Prefs.HasKey(StripNames.BestSeconds(gunKey))
        ? World.Platform.Prefs.GetFloat(StripNames.BestSeconds(gunKey))
        : null;

    /// <summary>The last finished run's time in seconds and its out-of-turn tries, or null before one.</summary>
    public float? LastSeconds => World.Platform.Prefs.HasKey(StripNames.LastSeconds(gunKey))
        ? World.Platform.Prefs.GetFloat(StripNames.LastSeconds(gunKey))
        : null;

    public int LastOutOfTurn => World.Platform.Prefs.GetInt(StripNames.LastOutOfTurn(gunKey));

    /// <summary>What the clock says.</summary>
    public string Clock => clock?.Text ?? "";

    /// <summary>The challenge button: starts a timed run on the whole gun, or gives one up.</summary>
    public void StartClick()
    {
        if (strip is null)
        {
            return;
        }

        if (Running)
        {
            Stop("Challenge given up");
            strip.Leave();
            return;
        }

        if (strip.Active && (strip.Stage > 0 || strip.Exploded || strip.Animating))
        {
            Show("Put the gun back together first, then start the challenge");
            return;
        }

        // A take-down already open and whole starts over, so the run counts from nothing.
        if (strip.Active)
        {
            strip.StripClick();
        }

        strip.Timed = true;
        strip.StripClick();
        if (!strip.Active)
        {
            strip.Timed = false;
            return;
        }

        Running = true;
        startSeconds = World.Time.NowSeconds;
        shownTenths = -1;
        bestWords = BestSeconds is { } b ? " · best " + Time(b) : "";
        Caption("Stop");
        FrameUpdate();
    }

    protected override void SceneStart()
    {
        gunKey = GunTags.Trigger.GetOptional<Prebacaj>(World)?.ImePuske ?? World.SceneIndex.ToString(CultureInfo.InvariantCulture);
        Show("");
    }

    protected override void FrameUpdate()
    {
        if (!Running || strip is null)
        {
            return;
        }

        var seconds = (float)(World.Time.NowSeconds - startSeconds);
        if (strip.Helped)
        {
            Stop("Challenge stopped: take it down and put it back by hand");
        }
        else if (strip.Active)
        {
            // The words change ten times a second at most: only then are they made again.
            var tenths = (int)(seconds * 10f);
            if (tenths != shownTenths || strip.OutOfTurn != shownTries)
            {
                shownTenths = tenths;
                shownTries = strip.OutOfTurn;
                Show(Time(tenths / 10f) + " · out of turn " + shownTries + bestWords);
            }
        }
        else if (strip.WentApartByHand)
        {
            Finish(seconds, strip.OutOfTurn);
        }
        else
        {
            Stop("Challenge stopped: take it down and put it back by hand");
        }
    }

    private void Finish(float seconds, int outOfTurn)
    {
        var prefs = World.Platform.Prefs;
        var best = BestSeconds;
        var record = best is not { } b || seconds < b;
        prefs.SetFloat(StripNames.LastSeconds(gunKey), seconds);
        prefs.SetInt(StripNames.LastOutOfTurn(gunKey), outOfTurn);
        if (record)
        {
            prefs.SetFloat(StripNames.BestSeconds(gunKey), seconds);
        }

        Stop("Done in " + Time(seconds) + " · out of turn " + outOfTurn + (record ? " · a new best" : " · best " + Time(best!.Value)));
    }

    private void Stop(string text)
    {
        Running = false;
        if (strip is not null)
        {
            strip.Timed = false;
        }

        Caption("Challenge");
        Show(text);
    }

    /// <summary>Seconds as a player reads a stopwatch: "42.3 s", "1:05.3".</summary>
    public static string Time(float seconds)
    {
        var tenths = (int)MathF.Round(seconds * 10f);
        var minutes = tenths / 600;
        var rest = (tenths % 600) / 10f;
        return minutes == 0
            ? rest.ToString("0.0", CultureInfo.InvariantCulture) + " s"
            : minutes.ToString(CultureInfo.InvariantCulture) + ":" + rest.ToString("00.0", CultureInfo.InvariantCulture);
    }

    private void Show(string text)
    {
        if (clock is not null)
        {
            clock.Text = text;
        }
    }

    private void Caption(string text)
    {
        if (button?.GetComponentInChildren<Label>() is { } caption)
        {
            caption.Text = text;
        }
    }
}
