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
        foreach (var gun in GunCatalog.All)
        {
            foreach (var (w, h) in new[] { (800, 450), (1280, 720), (1920, 1080), (1024, 768) })
            {
                data.Add(gun.Scene, w, h, false);
            }

            data.Add(gun.Scene, 1280, 720, true);
            data.Add(gun.Scene, 800, 450, true);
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
}
