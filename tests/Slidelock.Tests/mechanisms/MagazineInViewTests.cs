using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Input;
using Slidelock.Engine.Physics;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Mechanisms;

/// <summary>A dropped magazine lies wholly in view, where the player can click it back, at every zoom and window size.</summary>
[Collection(SceneCollection.Name)]
public sealed class MagazineInViewTests
{
    public static TheoryData<string, int, int, bool> Cases()
    {
        var data = new TheoryData<string, int, int, bool>();
        foreach (var scene in EveryGun.WithMagazine)
        {
            foreach (var (w, h) in new[] { (800, 450), (1280, 720), (1920, 1080), (1024, 1024), (1920, 720) })
            {
                data.Add(scene, w, h, false);
                data.Add(scene, w, h, true);
            }
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Cases))]
    public void The_dropped_magazine_shows_above_the_status_bar_and_a_click_on_it_puts_it_back(string scene, int width, int height, bool zoomed)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        if (GunTags.Magazine.Find(gun.World) is not { } magazine)
        {
            return;
        }

        var host = gun.Game.Host;
        host.Platform.Screen.Width = width;
        host.Platform.Screen.Height = height;
        if (zoomed)
        {
            host.KeyTap(Key.Z);
            host.StepSeconds(1.5);
        }

        host.KeyTap(Key.R);
        host.StepSeconds(1);
        Assert.True(Prebacaj.magOut);

        // The whole of it, bar the row that touches the status bar's edge.
        var (point, shown, whole) = ClickablePoints(gun, magazine, width, height);
        Assert.True(shown >= whole * 0.96f, $"only {shown:0} of {whole:0} px of the dropped magazine show above the status bar at {width}×{height}{(zoomed ? ", zoomed" : "")}");
        host.Tap(point);
        host.StepSeconds(1);
        Assert.False(Prebacaj.magOut);
    }

    /// <summary>
    /// Scans the magazine's box in fiftieths of its height: how many screen pixels of its height show above the status
    /// bar where a ray meets the magazine first, and the middle such point.
    /// </summary>
    private static (Vector2 Point, float Pixels, float Whole) ClickablePoints(GunDriver gun, Engine.Core.SceneObject magazine, int width, int height)
    {
        var camera = Camera.Main(gun.World)!;
        var screen = new Vector2(width, height);
        var box = magazine.GetRequiredComponent<BoxCollider>();
        var floor = MagazineInView.StatusBarPixels * MathF.Min(width / 1280f, height / 720f);
        var found = new List<Vector2>();
        var shown = 0f;
        var whole = 0f;
        const float row = 0.02f;
        for (var fy = row / 2; fy < 1f; fy += row)
        {
            var a = camera.WorldToScreenPoint(magazine.Transform.TransformPoint(box.Center + (box.Size * new Vector3(0, fy - 0.5f, 0.5f))), screen);
            var b = camera.WorldToScreenPoint(magazine.Transform.TransformPoint(box.Center + (box.Size * new Vector3(0, fy + row - 0.5f, 0.5f))), screen);
            var rowPixels = Vector2.Distance(a, b);
            whole += rowPixels;
            for (var fx = 0.25f; fx < 0.8f; fx += 0.25f)
            {
                var local = box.Center + (box.Size * new Vector3(fx - 0.5f, fy - 0.5f, 0.5f));
                var p = camera.WorldToScreenPoint(magazine.Transform.TransformPoint(local), screen);
                if (p.Y > floor + 4 && p.Y < height - 4 && p.X > 4 && p.X < width - 4 &&
                    gun.World.Physics.Raycast(camera.ScreenPointToRay(p, screen), 1000f, out var hit) && hit.Collider.SceneObject == magazine)
                {
                    found.Add(p);
                    shown += rowPixels;
                    break;
                }
            }
        }

        // A point half way up what shows: the ends may lie near a bar's buttons.
        return (found.Count > 0 ? found[found.Count / 2] : Vector2.Zero, shown, whole);
    }
}
