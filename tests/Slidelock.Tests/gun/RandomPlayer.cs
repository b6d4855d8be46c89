using System.Globalization;
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Input;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>
/// A seeded hostile player on one gun: every frame it may put a finger down on a part, a button or anywhere, drag it,
/// lift it, and press or let go of the gun scene's keys, several at once; after every frame it checks that no count
/// left its bounds. A run that leaves the gun (the menu button, the back key) is put back in it. The benchmark
/// project links this file for its long run.
/// </summary>
internal sealed class RandomPlayer
{
    /// <summary>The keys that work the gun, pressed and let go often.</summary>
    private static readonly Key[] Keys = [Key.Space, Key.R, Key.E, Key.B, OptionsMenu.ShakeKey];

    /// <summary>The keys that open a view or a panel over the gun, pressed now and then.</summary>
    private static readonly Key[] ViewKeys = [Key.Z, Key.Tab, Key.V, Key.X, Key.F, Key.G, Key.C];

    private static readonly SceneName[] Buttons =
    [
        HudPaths.FireButton, HudPaths.ReloadButton, HudPaths.RackButton, HudPaths.RateButton, HudPaths.ZoomButton,
        HudPaths.Options, HudPaths.Unlimited, HudPaths.Unlimited, HudPaths.Slider, HudPaths.Smoke, HudPaths.Shake,
    ];

    private readonly HeadlessHost host;
    private readonly GunEntry gun;
    private readonly int sceneIndex;
    private readonly Random random;
    private readonly List<SceneObject> parts = [];
    private readonly List<string> thrown = [];
    private readonly Queue<Action?> script = new();
    private bool fingerDown;
    private Label? counter;
    private bool sixShot;

    public RandomPlayer(HeadlessHost host, GunEntry gun, int seed)
    {
        this.host = host;
        this.gun = gun;
        sceneIndex = GunCatalog.SceneIndexOf(gun);
        random = new Random(seed);
        host.Log.AddSink(line =>
        {
            if (line.StartsWith("exception", StringComparison.Ordinal) && thrown.Count < 10)
            {
                thrown.Add(line);
            }
        });
    }

    public long Frames { get; private set; }

    /// <summary>The first exception lines the log took, at most ten.</summary>
    public IReadOnlyList<string> Thrown => thrown;

    /// <summary>Runs frames of random input; the first count found out of its bounds or part off the map, or null.</summary>
    public string? Play(long frames)
    {
        for (long i = 0; i < frames; i++)
        {
            if (host.World.SceneIndex != sceneIndex && !host.World.IsLoading)
            {
                LetGo();
                host.World.LoadScene(sceneIndex);
            }

            if (!host.World.IsLoading)
            {
                RandomInput();
            }

            host.Step();
            Frames++;
            if (CountFault() is { } fault)
            {
                return $"frame {Frames}: {fault}";
            }

            if ((Frames % 60 == 0 || i == frames - 1) && PartsOffTheMap(host.World) is [var first, ..] off)
            {
                return $"frame {Frames}: {off.Count} parts off the map, first {first}";
            }
        }

        return null;
    }

    /// <summary>The objects whose world position, rotation or scale is not a finite number.</summary>
    public static List<string> PartsOffTheMap(World world)
    {
        var bad = new List<string>();
        foreach (var obj in world.Objects)
        {
            var t = obj.Transform;
            var p = t.Position;
            var r = t.Rotation;
            var s = t.LocalScale;
            if (!(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z)
                && float.IsFinite(r.X) && float.IsFinite(r.Y) && float.IsFinite(r.Z) && float.IsFinite(r.W)
                && float.IsFinite(s.X) && float.IsFinite(s.Y) && float.IsFinite(s.Z)))
            {
                bad.Add(obj.Path);
            }
        }

        return bad;
    }

    /// <summary>The first count out of its bounds, described, or null: the shared count, the HUD's, the chambers.</summary>
    public string? CountFault()
    {
        if (host.World.SceneIndex != sceneIndex || host.World.IsLoading)
        {
            return null;
        }

        if (Prebacaj.countt < 0 || Prebacaj.countt > gun.Count)
        {
            return $"the count is {Prebacaj.countt} of {gun.Count}";
        }

        Refresh();
        if (counter is { } label
            && label.Text.StartsWith("x ", StringComparison.Ordinal)
            && int.TryParse(label.Text.AsSpan(2), NumberStyles.Integer, CultureInfo.InvariantCulture, out var shown)
            && (shown < 0 || shown > gun.Count))
        {
            return $"the HUD reads \"{label.Text}\" of {gun.Count}";
        }

        if (Prebacaj.posCount is < 1 or > 5)
        {
            return $"the five-shot's chamber is {Prebacaj.posCount}";
        }

        if (sixShot
            && (SmithPreb.countt is < 0 or > SmithPreb.Chambers || SmithPreb.posCount is < 1 or > SmithPreb.Chambers))
        {
            return $"the six-shot holds {SmithPreb.countt} at chamber {SmithPreb.posCount}";
        }

        return null;
    }

    private void RandomInput()
    {
        Refresh();
        var input = host.Input;
        if (script.Count == 0 && !fingerDown && random.NextDouble() < 0.004)
        {
            FlipUnlimited();
        }

        if (script.TryDequeue(out var scripted))
        {
            scripted?.Invoke();
        }
        else if (!fingerDown)
        {
            if (random.NextDouble() < 0.08)
            {
                input.FeedPointer(Target(), true);
                fingerDown = true;
            }
        }
        else if (random.NextDouble() < 0.1)
        {
            input.FeedPointer(input.PointerPosition, false);
            fingerDown = false;
        }
        else if (random.NextDouble() < 0.6)
        {
            // Mostly along the gun, the way its parts slide, now and then anywhere and far.
            var reach = random.NextDouble() < 0.1 ? 400f : 40f;
            var delta = new Vector2(Spread(reach), Spread(reach) * (random.NextDouble() < 0.7 ? 0.2f : 1f));
            input.FeedPointer(input.PointerPosition + delta, true);
        }

        if (random.NextDouble() < 0.08)
        {
            var key = Keys[random.Next(Keys.Length)];
            input.FeedKey(key, !input.GetKey(key));
        }

        if (random.NextDouble() < 0.01)
        {
            var key = ViewKeys[random.Next(ViewKeys.Length)];
            input.FeedKey(key, !input.GetKey(key));
        }

        if (random.NextDouble() < 0.02)
        {
            LetGoOfKeys();
        }

        if (random.NextDouble() < 0.0005)
        {
            // The back key: it closes what is open, or leaves the gun (the run comes back to it).
            input.FeedKey(Key.Escape, !input.GetKey(Key.Escape));
        }
        else if (input.GetKey(Key.Escape) && random.NextDouble() < 0.5)
        {
            input.FeedKey(Key.Escape, false);
        }
    }

    /// <summary>
    /// The options key, the unlimited-ammunition switch clicked where it is once the panel has slid in (or while it
    /// slides), the options key again: a frame each, random waits between, the keys going on at random meanwhile.
    /// </summary>
    private void FlipUnlimited()
    {
        var input = host.Input;
        script.Enqueue(() => input.FeedKey(Key.Tab, true));
        script.Enqueue(() => input.FeedKey(Key.Tab, false));
        Wait(random.Next(0, 24));
        script.Enqueue(() =>
        {
            if (HudPaths.Unlimited.GetOptional<Widget>(host.World) is { } toggle && OnScreen(toggle.ScreenRect.Center) is { } at)
            {
                input.FeedPointer(at, true);
            }
        });
        script.Enqueue(() => input.FeedPointer(input.PointerPosition, false));
        Wait(random.Next(0, 24));
        script.Enqueue(() => input.FeedKey(Key.Tab, true));
        script.Enqueue(() => input.FeedKey(Key.Tab, false));
    }

    private void Wait(int frames)
    {
        for (var i = 0; i < frames; i++)
        {
            script.Enqueue(null);
        }
    }

    /// <summary>Where a finger goes down: on a part, on a button, anywhere, always on the screen.</summary>
    private Vector2 Target()
    {
        var roll = random.NextDouble();
        var screen = host.Platform.Screen.Size;
        if (roll < 0.65 && parts.Count > 0)
        {
            var part = parts[random.Next(parts.Count)];
            if (!part.IsDestroyed && part.GetComponent<BoxCollider>() is not null
                && OnScreen(host.ScreenPointOf(part) + new Vector2(Spread(8f), Spread(8f))) is { } onPart)
            {
                return onPart;
            }
        }
        else if (roll < 0.9)
        {
            var button = Buttons[random.Next(Buttons.Length)];
            if (button.Find(host.World)?.GetComponent<Widget>() is { } widget && OnScreen(widget.ScreenRect.Center) is { } onButton)
            {
                return onButton;
            }
        }

        return new Vector2((float)random.NextDouble() * screen.X, (float)random.NextDouble() * screen.Y);
    }

    /// <summary>The point if it is on the screen: a finger (or a mouse button) goes down only there.</summary>
    private Vector2? OnScreen(Vector2 point)
    {
        var screen = host.Platform.Screen.Size;
        return point.X >= 0 && point.Y >= 0 && point.X < screen.X && point.Y < screen.Y ? point : null;
    }

    private float Spread(float reach) => (float)((random.NextDouble() * 2) - 1) * reach;

    /// <summary>What the run looks up, found again whenever the gun's scene has been built again.</summary>
    private void Refresh()
    {
        if (counter is { IsDestroyed: false })
        {
            return;
        }

        counter = HudPaths.Counter.GetOptional<Label>(host.World);
        sixShot = GunTags.Trigger.GetOptional<SmithPreb>(host.World) is not null;
        parts.Clear();
        foreach (var (name, carries) in gun.Kit.Contract(gun))
        {
            if (carries == typeof(BoxCollider) && name.Find(host.World) is { } part)
            {
                parts.Add(part);
            }
        }
    }

    private void LetGo()
    {
        script.Clear();
        if (fingerDown)
        {
            host.Input.FeedPointer(host.Input.PointerPosition, false);
            fingerDown = false;
        }

        LetGoOfKeys();
        host.Input.FeedKey(Key.Escape, false);
    }

    private void LetGoOfKeys()
    {
        foreach (var key in Keys)
        {
            host.Input.FeedKey(key, false);
        }

        foreach (var key in ViewKeys)
        {
            host.Input.FeedKey(key, false);
        }
    }
}
