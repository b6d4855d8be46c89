/*
 * Checks by geometry, without rendering, whether the chambered round can be seen from the side
 * camera. The test counts visible surface points with the action closed, drags the racking part
 * back by touch, and counts again. VisiblePoints samples the round's vertices and sends a ray from
 * each towards the camera; Hits tests that ray against one mesh, first by bounding box and then by
 * triangle through RayHitsTriangle. The box shortcut is valid only for a camera looking along z,
 * which VisiblePoints asserts before it counts.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;
using Slidelock.Scenes;

namespace Slidelock.Tests.Gun;

/// <summary>What the side view shows of the chambered round: steel through a closed port, brass on a press check.</summary>
[Collection(SceneCollection.Name)]
public sealed class EjectionPortTests
{
    public static TheoryData<string> Ported => new() { GunCatalog.Pistol.Scene, GunCatalog.Rifle.Scene, GunCatalog.Smg.Scene };

    [Theory]
    [MemberData(nameof(Ported))]
    public void The_chambered_round_hides_under_a_closed_action_and_shows_on_a_press_check(string scene)
    {
        using var gun = new GunDriver(EveryGun.Named(scene));
        gun.MakeReady();
        var round = GunTags.ChamberedRound.Require(gun.World);
        // An inactive round would also give a count of 0, so the next check means something only
        // once the round is known to be active.
        Assert.True(round.ActiveInHierarchy, "nothing chambered");
        Assert.Equal(0, VisiblePoints(gun.World, round));

        // Drawn back a little and held: the case comes out behind the hood and shows, the round still chambered.
        var host = gun.Game.Host;
        var rack = gun.Rep.Transform;
        var rest = rack.LocalPosition.X;
        host.TouchDown(host.ScreenPointOf(gun.Rep));
        host.Step();
        var pull = round.GetComponent<PressCheck>()!.pullLimit;
        // Ends at half the press check's pull limit, after 200 steps, or as soon as the round goes
        // inactive; the two asserts below tell these endings apart. The part travels towards
        // negative x, so rest minus the current x is the distance drawn.
        for (var i = 0; i < 200 && rest - rack.LocalPosition.X < pull * 0.5f && round.ActiveSelf; i++)
        {
            host.TouchMove(new Vector2(-2, 0));
            host.Step();
        }

        Assert.True(round.ActiveSelf, "the press check threw the round out");
        Assert.True(rest - rack.LocalPosition.X >= pull * 0.5f, "the action never came back far enough");
        Assert.True(VisiblePoints(gun.World, round) > 0, "no brass shows with the action drawn back");
        host.TouchUp();
    }

    /// <summary>Points of the round's surface facing the camera that no opaque part of the scene covers.</summary>
    private static int VisiblePoints(World world, SceneObject round)
    {
        // One direction serves every point, as for parallel lines of sight.
        var toCamera = -Camera.Main(world)!.Transform.Forward;
        Assert.True(MathF.Abs(toCamera.Z) > 0.999f, "not a side view");
        var own = new List<MeshRenderer>();
        round.GetComponentsInChildren(own, false);
        var blockers = new List<MeshRenderer>();
        world.FindComponents(blockers);
        // The round's own renderers are left out, so it cannot hide itself, and so is whatever is
        // not opaque, since it would let the round show through.
        blockers.RemoveAll(r => own.Contains(r) || !r.IsActiveAndEnabled || r.Mesh is null || r.Material is not { Blend: BlendMode.Opaque } || r.Layer != "world");
        var visible = 0;
        foreach (var renderer in own)
        {
            if (!renderer.IsActiveAndEnabled || renderer.Mesh is not { } mesh)
            {
                continue;
            }

            var matrix = renderer.Transform.WorldMatrix;
            // Takes every third vertex as a sample, which saves rays; the result is a count of
            // samples, not an area.
            for (var i = 0; i < mesh.Positions.Length; i += 3)
            {
                var normal = Vector3.Normalize(Vector3.TransformNormal(mesh.Normals[i], matrix));
                // Drops surface turned more than about 72 degrees from the camera (the cosine of
                // that angle is 0.3), so faces seen edge-on or from behind do not count.
                if (Vector3.Dot(normal, toCamera) < 0.3f)
                {
                    continue;
                }

                var point = Vector3.Transform(mesh.Positions[i], matrix);
                if (!blockers.Exists(b => Hits(b, point, toCamera)))
                {
                    visible++;
                }
            }
        }

        return visible;
    }

    private static bool Hits(MeshRenderer renderer, Vector3 origin, Vector3 direction)
    {
        var mesh = renderer.Mesh!;
        var matrix = renderer.Transform.WorldMatrix;
        var box = mesh.Bounds;
        var corners = new[] { box.Min, box.Max };
        // Starts inside out so that the first corner replaces both ends. All eight corners are
        // transformed, because a rotated part's extremes may lie at any of them.
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var x in corners)
        {
            foreach (var y in corners)
            {
                foreach (var z in corners)
                {
                    var c = Vector3.Transform(new Vector3(x.X, y.Y, z.Z), matrix);
                    min = Vector3.Min(min, c);
                    max = Vector3.Max(max, c);
                }
            }
        }

        // The side view looks along z: a part that does not span the point in x and y cannot cover it.
        if (origin.X < min.X || origin.X > max.X || origin.Y < min.Y || origin.Y > max.Y)
        {
            return false;
        }

        var p = mesh.Positions;
        var idx = mesh.Indices;
        for (var t = 0; t < idx.Length; t += 3)
        {
            var a = Vector3.Transform(p[idx[t]], matrix);
            var b = Vector3.Transform(p[idx[t + 1]], matrix);
            var c = Vector3.Transform(p[idx[t + 2]], matrix);
            if (RayHitsTriangle(origin, direction, a, b, c))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Möller–Trumbore, ahead of the origin only.</summary>
    private static bool RayHitsTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c)
    {
        var e1 = b - a;
        var e2 = c - a;
        var h = Vector3.Cross(direction, e2);
        var det = Vector3.Dot(e1, h);
        // A determinant near zero means the ray runs parallel to the triangle or the triangle has
        // no area. Taking the absolute value lets both faces block.
        if (MathF.Abs(det) < 1e-12f)
        {
            return false;
        }

        var f = 1f / det;
        var s = origin - a;
        // u and v are the hit's weights towards b and c. With a (0,0,1), b (1,0,1), c (0,1,1) and
        // a ray from (0.25,0.25,0) along +z, det is -1, u and v are 0.25 and the distance is 1: a
        // hit.
        var u = f * Vector3.Dot(s, h);
        if (u is < 0f or > 1f)
        {
            return false;
        }

        var q = Vector3.Cross(s, e1);
        var v = f * Vector3.Dot(direction, q);
        if (v < 0f || u + v > 1f)
        {
            return false;
        }

        // The small minimum distance keeps a surface touching the sampled point from counting as
        // cover.
        return f * Vector3.Dot(e2, q) > 1e-5f;
    }
}
