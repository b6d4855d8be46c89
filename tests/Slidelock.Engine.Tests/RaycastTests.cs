/*
 * Checks picking through the screen: a camera turns a screen point into a ray, and the physics
 * world reports which box collider that ray meets and how far away. WithCamera builds a started
 * host whose main camera stands at z = 10 and, unturned, looks towards negative z, then lets the
 * test add its objects. Tests name world points and project them to the screen first, so the
 * expectations don't depend on the screen's size in pixels. Orthographic and perspective cameras
 * share the same cases where both matter.
 */
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;
using Slidelock.Engine.Physics;

namespace Slidelock.Engine.Tests;

public sealed class RaycastTests
{
    [Theory]
    [InlineData(true, 0, 0, 0)]
    [InlineData(true, 15, -25, 10)]
    [InlineData(false, 0, 0, 0)]
    [InlineData(false, -10, 30, 5)]
    public void A_ray_through_the_screen_point_of_a_world_point_passes_through_that_point(bool orthographic, float pitch, float yaw, float roll)
    {
        using var host = WithCamera(orthographic, new Vector3(pitch, yaw, roll), _ => { });
        var camera = Camera.Main(host.World)!;
        var screen = host.Platform.Screen.Size;
        Vector3[] points = [new(0, 0, 0), new(2, 1, -1), new(-3, -1.5f, 2), new(1, -2, 0.5f)];

        foreach (var p in points)
        {
            var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(p, screen), screen);
            // With a unit-length direction this dot product is the distance along the ray to the
            // spot closest to p, so GetPoint(along) must land on p itself if the ray passes
            // through it.
            var along = Vector3.Dot(p - ray.Origin, ray.Direction);
            Assert.True(along > 0, $"{p} is behind the camera");
            Assert.True(Vector3.Distance(ray.GetPoint(along), p) < 1e-3f, $"the ray misses {p}");
        }
    }

    [Theory]
    [InlineData(45, 1, 1f, 1f, true)]
    [InlineData(45, 1, 1f, -1f, false)]
    [InlineData(0, 3, 1.2f, 0f, true)]
    [InlineData(0, 3, 1.7f, 0f, false)]
    [InlineData(90, 3, 0f, 1.2f, true)]
    [InlineData(90, 3, 1.2f, 0f, false)]
    public void A_turned_or_scaled_collider_is_hit_where_it_really_is(float turnDegrees, float stretch, float x, float y, bool hits)
    {
        SceneObject? bar = null;
        using var host = WithCamera(true, Vector3.Zero, w =>
        {
            bar = w.CreateObject("bar");
            bar.Transform.LocalRotation = EulerAngles.AboutZ(turnDegrees);
            bar.Transform.LocalScale = new Vector3(stretch, 1, 1);
            // The thin bar at 45° runs through (1, 1), 1.41 from its centre and inside its
            // half-length of 2, but misses (1, -1), which its axis-aligned bounds would contain.
            // The unit box stretched by 3 reaches 1.5 along its own x, so 1.2 hits and 1.7 misses;
            // turned by 90° that long side lies along world y, because scale applies before
            // rotation.
            bar.AddComponent(new BoxCollider { Size = turnDegrees == 45 ? new Vector3(4, 0.4f, 1) : Vector3.One });
        });

        Assert.Equal(hits, Touches(host, new Vector3(x, y, 0), bar!));
    }

    [Fact]
    public void The_nearest_collider_wins_and_inactive_objects_or_disabled_colliders_are_not_hit()
    {
        SceneObject? far = null, near = null;
        using var host = WithCamera(true, Vector3.Zero, w =>
        {
            // The far one is made first, so creation order cannot be what picks the near one.
            far = Box(w, "far", new Vector3(0, 0, 0));
            // Its front face is at z = 2.5, 7.5 from the camera, against 9.5 for the far box on
            // the same line.
            near = Box(w, "near", new Vector3(0, 0, 2));
        });

        Assert.True(Touches(host, Vector3.Zero, near!));
        near!.GetComponent<BoxCollider>()!.Enabled = false;
        Assert.True(Touches(host, Vector3.Zero, far!));
        // Enabled again before the object goes inactive, so the last check rests on the object's
        // state alone.
        near.GetComponent<BoxCollider>()!.Enabled = true;
        near.SetActive(false);
        Assert.True(Touches(host, Vector3.Zero, far!));
    }

    [Theory]
    [InlineData(true, 9.4f, false)]
    [InlineData(true, 9.6f, true)]
    [InlineData(false, 9.4f, false)]
    [InlineData(false, 9.6f, true)]
    public void A_hit_farther_than_the_maximum_distance_is_no_hit(bool orthographic, float maxDistance, bool hits)
    {
        using var host = WithCamera(orthographic, Vector3.Zero, w => Box(w, "box", Vector3.Zero));
        var camera = Camera.Main(host.World)!;
        // The middle of the screen gives a ray straight down the view axis, so both projections
        // must measure the same 9.5; the limits 9.4 and 9.6 lie on either side of it.
        var ray = camera.ScreenPointToRay(host.Platform.Screen.Size / 2, host.Platform.Screen.Size);

        // The camera is at z = 10 and the box's front face at z = 0.5.
        Assert.Equal(hits, host.World.Physics.Raycast(ray, maxDistance, out var hit));
        if (hits)
        {
            Assert.Equal(9.5f, hit.Distance, 3);
            Assert.Equal("box", hit.SceneObject.Name);
        }
    }

    [Fact]
    public void A_perspective_ray_off_the_centre_measures_its_distance_along_the_slant()
    {
        SceneObject? box = null;
        using var host = WithCamera(false, Vector3.Zero, w => box = Box(w, "box", new Vector3(3, 2, 0)));
        var camera = Camera.Main(host.World)!;
        var screen = host.Platform.Screen.Size;
        var front = new Vector3(3, 2, 0.5f);
        var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(front, screen), screen);

        Assert.True(host.World.Physics.Raycast(ray, 1000f, out var hit));
        // From (0, 0, 10) to (3, 2, 0.5) is √(9 + 4 + 90.25), about 10.16. Measuring depth along
        // the view axis would give 9.5 instead.
        Assert.Equal(Vector3.Distance(new Vector3(0, 0, 10), front), hit.Distance, 3);
        Assert.Same(box, hit.SceneObject);
    }

    private static HeadlessHost WithCamera(bool orthographic, Vector3 euler, Action<World> build) => TestHost.Started(w =>
    {
        var cam = w.CreateObject("Main Camera");
        cam.Tag = "MainCamera";
        cam.Transform.LocalPosition = new Vector3(0, 0, 10);
        cam.Transform.LocalEulerAngles = euler;
        cam.AddComponent(new Camera { Orthographic = orthographic, OrthographicSize = 5f, FieldOfViewDegrees = 60f });
        build(w);
    });

    private static SceneObject Box(World w, string name, Vector3 at)
    {
        var obj = w.CreateObject(name);
        obj.Transform.LocalPosition = at;
        obj.AddComponent<BoxCollider>();
        return obj;
    }

    /// <summary>
    /// Projects the world point to the screen and casts back through it, so the ray passes through
    /// worldPoint and whatever lies in front of or behind it.
    /// </summary>
    private static bool Touches(HeadlessHost host, Vector3 worldPoint, SceneObject target)
    {
        var camera = Camera.Main(host.World)!;
        return host.World.Physics.ScreenRayHits(camera, camera.WorldToScreenPoint(worldPoint, host.Platform.Screen.Size), target);
    }
}
