using System.Numerics;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Content.Models;
using Slidelock.Scenes;
using Slidelock.Tests.Customize;

namespace Slidelock.Tests.Content;

/// <summary>What a player sees must sit where steel would let it: beams clear of the gun, holes on their magazine, springs in their tube.</summary>
[Collection(SceneCollection.Name)]
public sealed class SolidPartsTests
{
    /// <summary>Every gun with a laser, fully kitted: the lit beam runs from its window to its spot through nothing solid.</summary>
    [Theory]
    [MemberData(nameof(Gun.EveryGun.Scenes), MemberType = typeof(Gun.EveryGun))]
    public void A_lasers_beam_passes_through_no_solid_part(string scene)
    {
        var workshop = Workshop.Start(Gun.EveryGun.Named(scene));
        using var game = workshop.Game;
        workshop.Open("attachments");
        var buttons = new List<Engine.Widgets.Button>();
        game.Find("Canvas/customize/attachments").GetComponentsInChildren(buttons);
        foreach (var button in buttons)
        {
            game.Click(button.SceneObject.Path);
        }

        workshop.Close();
        game.Host.StepSeconds(0.6);
        var lights = new List<lightsOnOff>();
        game.Find("parts").GetComponentsInChildren(lights);
        foreach (var light in lights)
        {
            game.Tap(light.SceneObject);
            game.Host.StepSeconds(0.5);
            if (light.imgLight?.Find("line") is not { } line)
            {
                continue;
            }

            var far = line.GetRequiredComponent<MeshRenderer>().Mesh!.Positions.MaxBy(p => p.Length());
            var mm = line.Transform.TransformPoint(Vector3.Normalize(far) * 0.001f) - line.Transform.TransformPoint(Vector3.Zero);
            var from = line.Transform.TransformPoint(Vector3.Zero) + mm;
            var to = line.Transform.TransformPoint(far);
            var hits = Hits(game.Find("parts"), from, to).ToList();
            Assert.True(hits.Count == 0, $"{line.Path} runs through {string.Join(", ", hits)}");

            // Nor is any of it hidden behind the gun, which on the screen reads the same.
            var camera = Engine.Physics.Camera.Main(game.World)!;
            var screen = game.Host.Platform.Screen.Size;
            var step = mm.Length();
            for (var i = 1; i <= 40; i++)
            {
                var at = Vector3.Lerp(from, to, i / 40f);
                var ray = camera.ScreenPointToRay(camera.WorldToScreenPoint(at, screen), screen);
                var behind = Hits(game.Find("parts"), ray.Origin, at - (ray.Direction * step)).ToList();
                Assert.True(behind.Count == 0, $"{line.Path} at {i}/40 of its length is hidden behind {string.Join(", ", behind)}");
            }
        }
    }

    /// <summary>The submachine gun's witness holes are all on its magazine's side, with the body right behind each.</summary>
    [Fact]
    public void The_submachine_guns_witness_holes_are_in_its_magazine()
    {
        using var game = new GameHost().Start(GunCatalog.Smg);
        game.Host.Step();
        var holes = game.Find("parts/pivot/magazine/witness holes");
        var body = game.Find("parts/pivot/magazine/body");
        // A probe through the side wall, a third of the magazine's thickness each way.
        var thickness = body.GetRequiredComponent<MeshRenderer>().Mesh!.Bounds.Size.Z;
        var depth = Vector3.TransformNormal(Vector3.UnitZ * thickness / 3f, body.Transform.WorldMatrix);
        var positions = holes.GetRequiredComponent<MeshRenderer>().Mesh!.Positions;
        Assert.All(positions, p =>
        {
            var at = holes.Transform.TransformPoint(p);
            Assert.NotEmpty(Hits(body, at + depth, at - depth));
        });
    }

    /// <summary>
    /// The rifle's recoil spring lies in the buffer tube at rest and with the bolt all the way back, and the tube runs
    /// under the stock's latch wherever the stock is slid, so there is something for it to lock on.
    /// </summary>
    [Fact]
    public void The_rifles_spring_and_stock_ride_its_buffer_tube()
    {
        var workshop = Workshop.Start(GunCatalog.Rifle);
        using var game = workshop.Game;
        var root = game.Find("parts/pivot");
        var tube = Parts.LocalBounds(game.Find("parts/pivot/receiver/furniture/buffer tube"), root)!.Value;
        var spring = Parts.LocalBounds(game.World.Objects.Single(o => o.Name == "recoil spring"), root);
        Assert.NotNull(spring);
        Assert.True(spring.Value.Min.X >= tube.Min.X, $"the spring's rear {spring.Value.Min.X:0.000} is behind the tube's end {tube.Min.X:0.000}");

        var stock = game.Find("parts/pivot/receiver/furniture/stock assembly");
        var latch = stock.Find("latch")!;
        foreach (var moved in new[] { true, false })
        {
            var kun = stock.GetRequiredComponent<Kun_Move>();
            if (kun.isOn1 != moved)
            {
                game.Tap(stock);
            }

            game.Host.StepSeconds(0.7);
            var x = root.Transform.InverseTransformPoint(latch.Transform.TransformPoint(Vector3.Zero)).X;
            Assert.InRange(x, tube.Min.X + 0.004f, tube.Max.X);
        }
    }

    /// <summary>The parts under <paramref name="root"/> whose opaque meshes the segment crosses.</summary>
    internal static IEnumerable<string> Hits(SceneObject root, Vector3 from, Vector3 to)
    {
        var renderers = new List<MeshRenderer>();
        root.GetComponentsInChildren(renderers, includeInactive: false);
        foreach (var r in renderers)
        {
            if (!r.IsActiveAndEnabled || r.Mesh is not { } mesh || r.Material is not { Blend: BlendMode.Opaque })
            {
                continue;
            }

            var m = r.Transform.WorldMatrix;
            var p = mesh.Positions;
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var a = Vector3.Transform(p[mesh.Indices[t]], m);
                var b = Vector3.Transform(p[mesh.Indices[t + 1]], m);
                var c = Vector3.Transform(p[mesh.Indices[t + 2]], m);
                if (Crosses(from, to, a, b, c))
                {
                    yield return r.SceneObject.Path;
                    break;
                }
            }
        }
    }

    private static bool Crosses(Vector3 from, Vector3 to, Vector3 a, Vector3 b, Vector3 c)
    {
        var d = to - from;
        var e1 = b - a;
        var e2 = c - a;
        var h = Vector3.Cross(d, e2);
        var det = Vector3.Dot(e1, h);
        if (MathF.Abs(det) < 1e-14f)
        {
            return false;
        }

        var s = from - a;
        var u = Vector3.Dot(s, h) / det;
        var q = Vector3.Cross(s, e1);
        var v = Vector3.Dot(d, q) / det;
        var k = Vector3.Dot(e2, q) / det;
        return u >= 0f && v >= 0f && u + v <= 1f && k >= 0f && k <= 1f;
    }
}
