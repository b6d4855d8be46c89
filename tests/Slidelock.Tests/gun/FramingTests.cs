using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

[Collection(SceneCollection.Name)]
public sealed class FramingTests
{
    private static readonly SceneName[] DraggedParts = [GunTags.Rack, GunTags.Trigger, GunTags.Magazine, GunTags.Selector, GunPaths.MagazineRelease];

    public static TheoryData<string, int, int, bool> GunsAndWindows()
    {
        var data = new TheoryData<string, int, int, bool>();
        foreach (var scene in EveryGun.Scenes)
        {
            foreach (var (w, h) in new[] { (800, 450), (1280, 720), (1920, 1080), (1024, 768) })
            {
                data.Add(scene, w, h, false);
            }

            data.Add(scene, 1280, 720, true);
            data.Add(scene, 800, 450, true);
        }

        return data;
    }

    /// <summary>
    /// The middle of every part a player works lies on the screen with no button over it, in small and large windows
    /// alike: a gun drawn too large pushes its parts under the top bar or the status bar. Zoomed in, the view may crop
    /// the gun's ends, but what it shows of those parts still lies clear of the bars.
    /// </summary>
    [Theory]
    [MemberData(nameof(GunsAndWindows))]
    public void The_muzzle_is_in_view_and_every_part_a_player_works_is_clear_of_the_hud(string scene, int width, int height, bool zoomed)
    {
        using var game = new GameHost(screenWidth: width, screenHeight: height).Start(EveryGun.Named(scene));
        if (zoomed)
        {
            game.Click(HudPaths.ZoomButton.Value);
            game.Host.StepSeconds(1);
        }

        var camera = Camera.Main(game.World)!;
        var widgets = (WidgetSystem)game.World.PointerOverWidget;
        var screen = new Vector2(width, height);
        var checkedParts = 0;
        foreach (var name in DraggedParts)
        {
            if (name.Find(game.World) is not { } part || part.GetComponent<BoxCollider>() is not { } box)
            {
                continue;
            }

            checkedParts++;

            // Colliders are grown past their part for a finger; the middle half of the box is the part itself.
            for (var i = 0; i <= 4; i++)
            {
                for (var j = 0; j <= 4; j++)
                {
                    var local = box.Center + (box.Size * new Vector3((i / 4f) - 0.5f, (j / 4f) - 0.5f, 0f) * 0.5f);
                    var point = camera.WorldToScreenPoint(part.Transform.TransformPoint(local), screen);
                    var onScreen = point.X >= 0 && point.Y >= 0 && point.X <= width && point.Y <= height;
                    if (zoomed && !onScreen)
                    {
                        continue;
                    }

                    Assert.True(point.X >= 0 && point.Y >= 0 && point.X <= width && point.Y <= height, $"{part.Path} leaves the {width}×{height} screen at {point}");
                    Assert.False(widgets.HitTest(point, out var over), $"{part.Path} lies under {over?.SceneObject.Path} at {width}×{height}");
                }
            }
        }

        Assert.True(checkedParts > 0, "no part a player works was found");
        if (zoomed)
        {
            return;
        }

        // The muzzle, and the flash that leaves it, stay in the view: a gun drawn too long loses its front end.
        var muzzle = camera.WorldToScreenPoint(GunPaths.Flash.Require(game.World).Transform.Position, screen);
        Assert.True(muzzle.X >= 0f && muzzle.X <= width && muzzle.Y >= 0f && muzzle.Y <= height, $"the muzzle is out of the {width}×{height} view at {muzzle}");
    }

    /// <summary>
    /// Zoomed in, where the status bar pushes a dropped magazine back up toward the grip, it lies beside the well it
    /// came out of, never over it: drawn over the grip it would read as still seated.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGun.WithMagazine), MemberType = typeof(EveryGun))]
    public void Zoomed_in_a_dropped_magazine_lies_clear_of_the_well_it_left(string scene)
    {
        using var game = new GameHost(screenWidth: 1280, screenHeight: 720).Start(EveryGun.Named(scene));
        game.Click(HudPaths.ZoomButton.Value);
        game.Host.StepSeconds(1);

        var camera = Camera.Main(game.World)!;
        var magazine = GunTags.Magazine.Require(game.World);
        var well = ScreenBox(camera, magazine);
        game.Click(HudPaths.ReloadButton.Value);
        game.Host.StepSeconds(2);
        Assert.True(Slidelock.Gun.Prebacaj.magOut, "the magazine did not drop");
        var dropped = ScreenBox(camera, magazine);

        var overlap = Vector2.Max(Vector2.Zero, Vector2.Min(well.Max, dropped.Max) - Vector2.Max(well.Min, dropped.Min));
        var size = dropped.Max - dropped.Min;
        Assert.True(overlap.X * overlap.Y <= 0.05f * size.X * size.Y, $"the dropped magazine at {dropped} lies over its well at {well}");
    }

    /// <summary>The middle three quarters of a part's hit box on the screen at 1280×720: its colliders are grown past the part for a finger.</summary>
    private static (Vector2 Min, Vector2 Max) ScreenBox(Camera camera, Engine.Core.SceneObject part)
    {
        var box = part.GetComponent<BoxCollider>()!;
        var min = new Vector2(float.MaxValue);
        var max = new Vector2(float.MinValue);
        for (var c = 0; c < 4; c++)
        {
            var corner = new Vector3((c & 1) == 0 ? -0.375f : 0.375f, (c & 2) == 0 ? -0.375f : 0.375f, 0f);
            var p = camera.WorldToScreenPoint(part.Transform.TransformPoint(box.Center + (box.Size * corner)), new Vector2(1280, 720));
            min = Vector2.Min(min, p);
            max = Vector2.Max(max, p);
        }

        return (min, max);
    }
}
