using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes;

namespace Slidelock.Tests.Customize;

/// <summary>
/// A gun with a field strip on the headless host, worked as a player would with the mouse: a press on a piece of a
/// part found on the screen, a drag in small moves, a release.
/// </summary>
internal sealed class StripBench : IDisposable
{
    public StripBench(GunEntry gun, int width = 1280, int height = 720, GameHost? game = null)
    {
        Gun = gun;
        Game = game ?? new GameHost(screenWidth: width, screenHeight: height).Start(gun);
        Host.Step();
    }

    /// <summary>The guns the catalog's kits give a field strip.</summary>
    public static TheoryData<string> Guns()
    {
        var data = new TheoryData<string>();
        foreach (var g in GunCatalog.All)
        {
            if (g.Kit.HasInside && g.Kit.HasStrip)
            {
                data.Add(g.Scene);
            }
        }

        Assert.NotEmpty(data);
        return data;
    }

    public static GunEntry Entry(string scene) => GunCatalog.All.Single(g => g.Scene == scene);

    public GunEntry Gun { get; }
    public GameHost Game { get; }
    public Engine.Hosting.HeadlessHost Host => Game.Host;
    public World World => Game.World;
    public FieldStrip Strip => InsideNames.View.Get<FieldStrip>(World);
    public XrayView Xray => InsideNames.View.Get<XrayView>(World);
    public StripChallenge Challenge => InsideNames.View.Get<StripChallenge>(World);
    public PartNames Names => InsideNames.View.Get<PartNames>(World);
    public Vector2 Screen => World.Platform.Screen.Size;

    /// <summary>The drag that takes a part off, in pixels on this screen.</summary>
    public float CommitPixels => FieldStrip.CommitShareOfHeight * Screen.Y;

    public Camera Camera => Camera.Main(World)!;

    public Vector2 ScreenOf(Vector3 world) => Camera.WorldToScreenPoint(world, Screen);

    /// <summary>What the take-down throws clear as the action opens: the chambered round, or a cylinder's live rounds.</summary>
    public Transform ClearedRound
    {
        get
        {
            foreach (var s in Strip.steps)
            {
                for (var j = 0; j < s.Parts.Length; j++)
                {
                    if (s.IsThrown(j))
                    {
                        return s.Parts[j];
                    }
                }
            }

            throw new InvalidOperationException("no step clears the chamber");
        }
    }

    /// <summary>
    /// Works the action with the rack key and lets it come to rest: a gun that starts empty chambers a round, one that
    /// starts loaded (its shells in) is cocked. Either way a chamber the take-down clears, if it clears any, then
    /// holds a live round.
    /// </summary>
    public void Load()
    {
        Host.KeyTap(Key.E);
        Host.StepSeconds(1.5);
        Assert.True(ChamberState.Rounds(Strip).Length == 0 || ChamberState.AnyLive(Strip), "no chamber the take-down clears holds a live round");
    }

    /// <summary>Fires out every live round in the chambers the take-down clears, working the action before each shot.</summary>
    public void Empty()
    {
        for (var shot = 0; shot < 8 && ChamberState.AnyLive(Strip); shot++)
        {
            Host.KeyTap(Key.E);
            Host.StepSeconds(1.5);
            Game.Tap(World.FindRequiredWithTag(GunTags.Trigger.Value));
            Host.StepSeconds(1);
        }

        Assert.False(ChamberState.AnyLive(Strip), "a live round is still in a chamber");
    }

    public void Settle() => Assert.True(Host.StepUntil(() => !Strip.Animating, 600), "the parts never came to rest");

    /// <summary>A press at a point, moved by <paramref name="delta"/> in small moves, held a frame, let go.</summary>
    public void Drag(Vector2 from, Vector2 delta, int moves = 10)
    {
        Host.TouchDown(from);
        Host.Step();
        for (var i = 0; i < moves; i++)
        {
            Host.TouchMove(delta / moves);
            Host.Step();
        }

        Host.Step();
        Host.TouchUp();
        Host.Step();
    }

    /// <summary>The way a step's part is dragged off (or back), as a unit vector on the screen; down for a part turned in place.</summary>
    public Vector2 PullDirection(int step, bool back = false)
    {
        var way = Strip.PullOf(step, back);
        var flat = new Vector2(way.X, way.Y);
        return flat.Length() < Strip.UnitsPerPixel ? new Vector2(0f, -1f) : Vector2.Normalize(flat);
    }

    /// <summary>A screen point where the part itself is what the pointer meets, as the view is now; null if none shows.</summary>
    public Vector2? PointOn(Transform part, Func<Vector2, bool>? also = null)
    {
        var (min, max) = ScreenBounds(part);
        if (min.X > max.X)
        {
            return null;
        }

        // From the middle outwards, so a point well inside the part comes first.
        var centre = (min + max) * 0.5f;
        var half = (max - min) * 0.5f;
        for (var r = 0f; r <= 1f; r += 0.125f)
        {
            for (var a = 0; a < 16; a++)
            {
                var angle = a * MathF.Tau / 16f;
                var p = centre + new Vector2(MathF.Cos(angle) * half.X * r, MathF.Sin(angle) * half.Y * r);
                if (p.X < 1 || p.Y < 1 || p.X > Screen.X - 1 || p.Y > Screen.Y - 1)
                {
                    continue;
                }

                if (Strip.PartAt(p)?.Transform == part && !OverWidget(p) && (also is null || also(p)))
                {
                    return p;
                }

                if (r == 0f)
                {
                    break;
                }
            }
        }

        return null;
    }

    /// <summary>Whether a button or panel, not the gun, is what a finger there would touch.</summary>
    public bool OverWidget(Vector2 p) => ((Engine.Widgets.WidgetSystem)World.PointerOverWidget).HitTest(p, out _);

    /// <summary>Where the part's own meshes (not what hangs on it) show on the screen.</summary>
    public (Vector2 Min, Vector2 Max) ScreenBounds(Transform part)
    {
        var renderers = new List<MeshRenderer>();
        part.SceneObject.GetComponentsInChildren(renderers, includeInactive: false);
        var owned = Strip.Parts.Select(p => p.Transform.SceneObject).ToHashSet();
        var min = new Vector2(float.PositiveInfinity);
        var max = new Vector2(float.NegativeInfinity);
        foreach (var r in renderers)
        {
            var owner = r.SceneObject;
            while (!owned.Contains(owner) && owner.Parent is not null)
            {
                owner = owner.Parent;
            }

            if (owner != part.SceneObject || r.Mesh is not { } mesh || !r.Enabled)
            {
                continue;
            }

            var b = mesh.Bounds;
            for (var i = 0; i < 8; i++)
            {
                var c = new Vector3((i & 1) == 0 ? b.Min.X : b.Max.X, (i & 2) == 0 ? b.Min.Y : b.Max.Y, (i & 4) == 0 ? b.Min.Z : b.Max.Z);
                var s = ScreenOf(r.Transform.TransformPoint(c));
                min = Vector2.Min(min, s);
                max = Vector2.Max(max, s);
            }
        }

        return (min, max);
    }

    /// <summary>
    /// A point on the step's dragged part, or on any other part it lists, or on a piece one of them carries (a
    /// handle on its bolt) when those are hidden.
    /// </summary>
    public Vector2 PointOnStep(int step)
    {
        var s = Strip.steps[step];
        var listed = s.Parts.Where((_, j) => !s.IsThrown(j)).ToList();
        foreach (var part in listed)
        {
            if (PointOn(part) is { } p)
            {
                return p;
            }
        }

        foreach (var named in Strip.Parts)
        {
            for (var t = named.Transform.Parent; t is not null; t = t.Parent)
            {
                if (listed.Contains(t) && PointOn(named.Transform) is { } p)
                {
                    return p;
                }
            }
        }

        throw new InvalidOperationException($"nothing of \"{s.Name}\" shows on the screen");
    }

    /// <summary>Drags the next step's part off the way it goes, a little past the short drag that takes it off.</summary>
    public void TakeOff(int step, Vector2? from = null)
    {
        Settle();
        if (step == 0 && !Strip.Active)
        {
            // Put back whole, the gun left the take-down: in again for the first part.
            Host.KeyTap(Key.F);
        }

        Drag(from ?? PointOnStep(step), PullDirection(step) * (CommitPixels + 12f));
        Settle();
        Assert.True(Strip.Stage == step + 1, $"\"{Strip.steps[step].Name}\" did not come off: {Strip.Message}");
    }

    /// <summary>Drags the last part off back towards the gun, a little past the short drag that puts it back.</summary>
    public void PutBack(int step, Vector2? from = null)
    {
        Settle();
        Drag(from ?? PointOnStep(step), PullDirection(step, back: true) * (CommitPixels + 12f));
        Settle();
        Assert.True(Strip.Stage == step || (step == 0 && !Strip.Active), $"\"{Strip.steps[step].Name}\" did not go back: {Strip.Message}");
    }

    public State Snapshot()
    {
        var w = World;
        return new State(
            Prebacaj.countt,
            Prebacaj.readyToFire,
            Prebacaj.magOut,
            GunTags.ChamberedRound.Find(w) is not null,
            Prebacaj.modeOfFire,
            World.FindWithTag(GunTags.Rack.Value)?.Transform.LocalPosition ?? default,
            World.FindWithTag(GunTags.Rack.Value)?.Transform.LocalRotation ?? System.Numerics.Quaternion.Identity,
            World.FindWithTag(GunTags.Magazine.Value)?.Transform.LocalPosition ?? default,
            GunTags.Hammer.Find(w)?.Transform.LocalRotation ?? Quaternion.Identity,
            Prebacaj.nategnut,
            ChamberState.Of(w),
            Poses());
    }

    /// <summary>Every part the take-down moves, where it sits, as one string that compares whole.</summary>
    private string Poses() => string.Join(";", Strip.Parts.Select(p => $"{p.Title}:{p.Transform.LocalPosition}:{p.Transform.LocalRotation}:{p.Transform.LocalScale}"));

    public void Dispose() => Game.Dispose();

    public sealed record State(
        int Count, bool Ready, bool MagOut, bool Chamber, int Mode, Vector3 Rack, Quaternion RackTurn, Vector3 Magazine, Quaternion Hammer, bool Cocked,
        string Chambers, string Parts);
}
