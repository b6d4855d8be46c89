/*
 * Plays the customize panel on a running game and measures where the gun ends up on the screen.
 * The theory fits each attachment a gun's kit lists, projects the build through the main camera
 * with ScreenBox, and compares the resulting pixel box with the panel, the window edges, the two
 * bars and any cylinder picture. The fact works on the parts transform instead: it keeps the pose
 * from before the panel opens and expects the same values after it closes. Time moves only as the
 * host is stepped, so the waits between actions are part of each test.
 */
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Scenes;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>Where the gun stands beside the open panel: the whole build in view at every size, and back exactly when the panel closes.</summary>
[Collection(SceneCollection.Name)]
public sealed class WorkshopLayoutTests
{
    public static TheoryData<string, int, int> EveryGunAndSize()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var gun in GunCatalog.All)
        {
            // The three sizes are all 16:9, so width / 1280 and height / 720 agree on each row:
            // 0.625, 1 and 1.5.
            foreach (var (w, h) in new[] { (800, 450), (1280, 720), (1920, 1080) })
            {
                data.Add(gun.Scene, w, h);
            }
        }

        return data;
    }

    /// <summary>
    /// With the panel open and every attachment fitted, the whole build lies beside the panel: right of it, inside the
    /// window, between the status bar and the top bar, and clear of a revolver's cylinder picture.
    /// </summary>
    [Theory]
    [MemberData(nameof(EveryGunAndSize))]
    public void The_fully_kitted_build_stays_in_view_beside_the_panel(string scene, int width, int height)
    {
        var entry = EveryGun.Named(scene);
        var workshop = Workshop.Start(entry, new GameHost(screenWidth: width, screenHeight: height));
        using var game = workshop.Game;
        workshop.Open("attachments");
        foreach (var fitting in entry.Kit.Workshop.Attachments)
        {
            workshop.Press("attachments", fitting.Name);
            game.Host.StepSeconds(0.8);
        }

        // The box is measured once, so the last fitting and the gun's own move get a further
        // second to finish first.
        game.Host.StepSeconds(1);
        var screen = new System.Numerics.Vector2(width, height);
        var camera = Engine.Physics.Camera.Main(game.World)!;
        // Panel and bar sizes are given for a 1280×720 layout, and the tighter axis sets the
        // factor to pixels. At 800×450 it is 0.625, so an edge at 100 in the layout falls at pixel
        // 62.5.
        var scale = MathF.Min(width / 1280f, height / 720f);
        var (min, max) = ScreenBox(camera, screen, GunPaths.Pivot.Require(game.World));
        var where = $"{scene} at {width}×{height}: the build spans {min.X:0}–{max.X:0} × {min.Y:0}–{max.Y:0}";
        Assert.True(min.X >= (CustomizePanel.OpenX + CustomizePanel.Width) * scale, where + ", under the panel");
        Assert.True(max.X <= width, where + ", off the right edge");
        // Screen Y grows upward here: the status bar takes the low end, and the top bar is
        // measured down from the height.
        Assert.True(min.Y >= Slidelock.Mechanisms.MagazineInView.StatusBarPixels * scale, where + ", behind the status bar");
        Assert.True(max.Y <= height - (Slidelock.Mechanisms.MagazineInView.TopBarPixels * scale), where + ", behind the top bar");
        // Only a world that has a cylinder image gets this check; for the other guns Find gives
        // null and the test ends here.
        if (RevolverNames.CylinderImage.Find(game.World) is { } picture)
        {
            var sprites = new List<SpriteRenderer>();
            picture.GetComponentsInChildren(sprites, includeInactive: false);
            var corners = new System.Numerics.Vector3[4];
            foreach (var sprite in sprites)
            {
                sprite.GetWorldCorners(corners);
                foreach (var c in corners)
                {
                    var p = camera.WorldToScreenPoint(c, screen);
                    // The comparisons are strict, so a picture corner lying exactly on the edge of
                    // the build's box still passes.
                    Assert.False(p.X > min.X && p.X < max.X && p.Y > min.Y && p.Y < max.Y, where + ", under the cylinder picture");
                }
            }
        }
    }

    /// <summary>
    /// Gives the build's extent in screen pixels from the corners of its mesh bounds, not from its
    /// vertices. A bounding box encloses its mesh, so the result may be somewhat larger than the
    /// visible shape, which makes the limits in the test stricter.
    /// </summary>
    private static (System.Numerics.Vector2 Min, System.Numerics.Vector2 Max) ScreenBox(Engine.Physics.Camera camera, System.Numerics.Vector2 screen, SceneObject gun)
    {
        var renderers = new List<MeshRenderer>();
        gun.GetComponentsInChildren(renderers, includeInactive: false);
        // Starting from inverted extremes lets the first projected corner set both bounds.
        var min = new System.Numerics.Vector2(float.MaxValue);
        var max = new System.Numerics.Vector2(float.MinValue);
        foreach (var r in renderers)
        {
            // Only opaque meshes count towards the extent. The pattern also rejects a null
            // material, so a renderer without one is skipped as well.
            if (!r.IsActiveAndEnabled || r.Mesh is null || r.Material is not { Blend: BlendMode.Opaque })
            {
                continue;
            }

            var box = r.Mesh.Bounds;
            for (var c = 0; c < 8; c++)
            {
                // The three low bits of c choose Min or Max for X, Y and Z. For c = 5, binary 101,
                // the corner is Max.X, Min.Y, Max.Z. All eight are needed because rotation and
                // perspective can make any of them the outermost on the screen.
                var corner = new System.Numerics.Vector3((c & 1) == 0 ? box.Min.X : box.Max.X, (c & 2) == 0 ? box.Min.Y : box.Max.Y, (c & 4) == 0 ? box.Min.Z : box.Max.Z);
                var p = camera.WorldToScreenPoint(System.Numerics.Vector3.Transform(corner, r.Transform.WorldMatrix), screen);
                min = System.Numerics.Vector2.Min(min, p);
                max = System.Numerics.Vector2.Max(max, p);
            }
        }

        return (min, max);
    }

    [Fact]
    public void The_gun_steps_aside_for_the_open_panel_and_comes_back_exactly_when_it_closes()
    {
        var workshop = Workshop.Start(GunCatalog.Rifle);
        using var game = workshop.Game;
        var parts = game.Find(GunPaths.Parts.Value).Transform;
        // Taken before the panel opens, since this pose is what the last two asserts compare with.
        var (position, scale) = (parts.LocalPosition, parts.LocalScale);

        workshop.Open("attachments");
        Assert.True(parts.LocalScale.X < 0.8f && parts.LocalPosition.X > position.X + 1f);

        // Closed while still easing back open: it settles where it started, not near it.
        game.Click(HudPaths.Build.Value);
        game.Host.Step(5);
        game.Click(HudPaths.Build.Value);
        game.Host.Step(3);
        workshop.Close();
        game.Host.StepSeconds(0.3);
        // Vector equality without a tolerance: an ease that stops just short of the starting pose
        // fails.
        Assert.Equal(position, parts.LocalPosition);
        Assert.Equal(scale, parts.LocalScale);
    }
}
