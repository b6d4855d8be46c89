/*
 * Tests the geometry, proportions, colliders, pivots, finishes and textures of the gun models. The
 * geometry tests feed shapes from Outline to the extruder and ear clipper, then put the meshes
 * through the private checks near the end of the class. The model tests call BuildBoth, which
 * loads a fresh headless world with both guns, so a test may turn parts without disturbing
 * another. They measure with helpers that read mesh bounds or world-space vertices. Throughout, +X
 * is the muzzle end, +Y is up and +Z points at the viewer. The texture tests read RGBA bytes
 * directly.
 */
using Slidelock.Common.Names;
using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Rendering;

namespace Slidelock.Tests.Content;

/// <summary>
/// xUnit does not run tests of one collection in parallel with each other, so these worlds are not
/// built alongside those of another class that joins the same collection.
/// </summary>
[Collection("scenes")]
public sealed class ModelTests
{
    /// <summary>
    /// Pairs five outlines with four bevels, giving 20 cases. Outline has no arm called "rail":
    /// that shape is its default arm, which any other unlisted name would reach too.
    /// </summary>
    public static TheoryData<string, ExtrudeOptions> ConcaveExtrusions()
    {
        var rounded = new ExtrudeOptions { BevelFront = 0.002f, BevelBack = 0.002f, BevelSegments = 3 };
        var frontOnly = new ExtrudeOptions { BevelFront = 0.0015f, BevelBack = 0f };
        var none = ExtrudeOptions.Bevel(0f);
        var data = new TheoryData<string, ExtrudeOptions>();
        foreach (var shape in new[] { "comb", "pistol frame", "trigger guard", "curved band", "rail" })
        {
            data.Add(shape, ExtrudeOptions.Default);
            data.Add(shape, rounded);
            data.Add(shape, frontOnly);
            data.Add(shape, none);
        }

        return data;
    }

    /// <summary>
    /// Checks run from basic to derived: indices first, then closure, and only then the volume,
    /// which means nothing for an open mesh.
    /// </summary>
    [Theory]
    [MemberData(nameof(ConcaveExtrusions))]
    public void Concave_extrusions_are_closed_outward_solids(string shape, ExtrudeOptions options)
    {
        var outline = Outline(shape);
        const float depth = 0.02f;
        var mesh = Extruder.Mesh(outline, -depth / 2, depth / 2, options);

        AssertSound(mesh);
        AssertClosedAndConsistent(mesh);
        // The unbevelled prism is the ceiling, as a bevel can only cut material away; the extra
        // 0.0001 allows for float rounding. The floor of 0.6 catches a bevel that eats too much or
        // a missing piece. An inside-out mesh has a negative volume and fails here as well.
        var prism = MathF.Abs(Polygon2D.SignedArea(outline)) * depth;
        var volume = SignedVolume(mesh);
        Assert.InRange(volume, 0.6f * prism, 1.0001f * prism);
        Assert.True(NormalsFaceOutward(mesh) > 0, "normals point into the solid");
    }

    [Theory]
    [InlineData("comb")]
    [InlineData("pistol frame")]
    [InlineData("trigger guard")]
    [InlineData("curved band")]
    [InlineData("rail")]
    [InlineData("arch")]
    public void Ear_clipping_covers_a_concave_outline_exactly(string shape)
    {
        var outline = Polygon2D.Clean(Outline(shape));
        var triangles = EarClipper.Triangulate(outline);

        // Each clip removes one corner and yields one triangle, and the last three corners make
        // the final one: 14 corners give 12 triangles, or 36 indices.
        Assert.Equal((outline.Count - 2) * 3, triangles.Count);
        var sum = 0f;
        for (var t = 0; t < triangles.Count; t += 3)
        {
            var area = Polygon2D.SignedArea([outline[triangles[t]], outline[triangles[t + 1]], outline[triangles[t + 2]]]);
            // Requiring each area to be positive stops a flipped triangle from cancelling an
            // overlapping one in the sum below.
            Assert.True(area > 0, "a triangle is clockwise or flat");
            sum += area;
        }

        // The tolerance is a ten-thousandth of the outline's own area, so it scales with the
        // shape. A triangle laid across a notch would push the sum past it.
        Assert.Equal(Polygon2D.SignedArea(outline), sum, Polygon2D.SignedArea(outline) * 1e-4f);
    }

    /// <summary>Judging only the corners a clip can change picks the same ears as judging every corner every pass.</summary>
    [Theory]
    [InlineData("comb")]
    [InlineData("pistol frame")]
    [InlineData("arch")]
    [InlineData("burst")]
    public void Ear_clipping_keeps_its_judgements_right(string shape)
    {
        var outline = Polygon2D.Clean(Outline(shape));
        // The lists are compared index by index, so the clipper must pick the same ears in the
        // same order and start each triangle at the same corner, not merely cover the same area.
        Assert.Equal(EveryCornerEveryPass(outline), EarClipper.Triangulate(outline));
    }

    /// <summary>
    /// The plain reference for ear clipping. Each pass judges every remaining corner afresh, clips
    /// the best ear and repeats until three are left. With no judgement carried over there is
    /// nothing to go stale, at the price of roughly cubic time, so test outlines should stay small.
    /// </summary>
    private static List<int> EveryCornerEveryPass(List<Vector2> p)
    {
        var result = new List<int>();
        // Holds indices into p, in outline order. The loop works on places in this list, and
        // left[...] turns a place back into an outline index.
        var left = Enumerable.Range(0, p.Count).ToList();
        while (left.Count > 3)
        {
            var n = left.Count;
            var (best, bestQuality) = (-1, float.NegativeInfinity);
            for (var i = 0; i < n; i++)
            {
                // Neighbours wrap round the ends: with five corners left, place 0 has 4 before it
                // and 1 after it. Adding n first keeps the remainder from going negative.
                var (a, b, c) = (p[left[(i + n - 1) % n]], p[left[i]], p[left[(i + 1) % n]]);
                // A corner cannot be clipped while another remaining vertex lies in its triangle
                // or on its edge. Vertices at the same position as one of the triangle's corners
                // are ignored, so an outline that touches itself at a point does not block its own
                // ears.
                var blocked = Enumerable.Range(0, n).Any(j => j != i && j != (i + n - 1) % n && j != (i + 1) % n
                    && p[left[j]] != a && p[left[j]] != b && p[left[j]] != c && Inside(p[left[j]], a, b, c));
                // The largest cosine belongs to the smallest angle, so its negative ranks
                // triangles by how far they are from being slivers. An equilateral triangle scores
                // -0.5 and a right-angled isosceles one about -0.707, so the equilateral is
                // clipped first.
                var quality = -MathF.Max(Cos(a, b, c), MathF.Max(Cos(b, c, a), Cos(c, a, b)));
                // The cross product must be positive, which leaves out reflex and flat corners of
                // a counter-clockwise outline. The strict comparison of quality means the first of
                // two equal ears wins, and the clipper under test has to break ties the same way.
                if (Polygon2D.Cross(b - a, c - b) > 1e-12f && !blocked && quality > bestQuality)
                {
                    (best, bestQuality) = (i, quality);
                }
            }

            Assert.True(best >= 0, "the test outline has no ear");
            result.AddRange([left[(best + n - 1) % n], left[best], left[(best + 1) % n]]);
            // Removed only after the triangle is written, because the neighbours' places are
            // counted with the ear still in the list.
            left.RemoveAt(best);
        }

        // The last three corners are written in outline order without being judged.
        result.AddRange(left);
        return result;

        // True when q is to the left of, or exactly on, all three edges, which is the inside of a
        // counter-clockwise triangle. Clockwise ones are turned down by the cross product test
        // anyway.
        static bool Inside(Vector2 q, Vector2 a, Vector2 b, Vector2 c) =>
            Polygon2D.Cross(b - a, q - a) >= 0 && Polygon2D.Cross(c - b, q - b) >= 0 && Polygon2D.Cross(a - c, q - c) >= 0;

        // The cosine of the angle at o between the directions to x and y.
        static float Cos(Vector2 o, Vector2 x, Vector2 y) => Vector2.Dot(Vector2.Normalize(x - o), Vector2.Normalize(y - o));
    }

    /// <summary>
    /// Where CaseMesh.Bullet returns null for a calibre, the shell hull is checked in its place, so
    /// there are two meshes in each case.
    /// </summary>
    [Theory]
    [InlineData(Calibre.Pistol)]
    [InlineData(Calibre.Rifle)]
    [InlineData(Calibre.Shotgun)]
    public void Lathe_cases_and_bullets_are_closed_outward_solids(Calibre calibre)
    {
        var meshes = new List<Mesh> { CaseMesh.Build(calibre) };
        meshes.Add(CaseMesh.Bullet(calibre) ?? CaseMesh.ShellHull());
        foreach (var mesh in meshes)
        {
            AssertSound(mesh);
            AssertClosedAndConsistent(mesh);
            Assert.True(SignedVolume(mesh) > 0, mesh.Name + " is inside out");
            Assert.True(NormalsFaceOutward(mesh) > 0, mesh.Name + " normals point inward");
        }

        // A case is a hollow cylinder: its volume sits below that of a solid one of rim size.
        var rim = CaseMesh.RimRadius(calibre);
        // Relies on the case having been added to the list first. Zero is the lower bound, though
        // the loop above has already required more than that.
        Assert.InRange(SignedVolume(meshes[0]), 0f, MathF.PI * rim * rim * CaseMesh.CaseLength(calibre));
    }

    [Fact]
    public void Every_mesh_of_both_models_is_sound()
    {
        var (world, pistol, rifle) = BuildBoth();
        var renderers = new List<MeshRenderer>();
        world.FindComponents(renderers);

        Assert.NotEmpty(renderers);
        foreach (var r in renderers)
        {
            // A renderer left without a mesh makes the next line throw, which fails the test just
            // as a bad mesh does.
            Assert.NotNull(r.Material);
            AssertSound(r.Mesh!);
        }

        // Compares references: the two models must hold separate material sets, even if their
        // contents are alike.
        Assert.NotSame(pistol.Materials, rifle.Materials);
    }

    [Fact]
    public void Pistol_proportions_fall_in_the_family_ranges()
    {
        var (_, pistol, _) = BuildBoth();
        var size = pistol.Bounds.Size;
        // MeshLength reads the child mesh's own bounds, before any transform, whereas the overall
        // size comes from the model's Bounds.
        var barrel = MeshLength(pistol.Barrel, "steel");

        Assert.InRange(size.X, 0.200f, 0.215f);
        Assert.InRange(size.Y, 0.135f, 0.140f);
        Assert.InRange(barrel, 0.115f, 0.120f);
        Assert.InRange(MeshSize(pistol.Slide, "body").Y, 0.027f, 0.033f);
        Assert.InRange(MeshSize(pistol.Slide, "body").Z, 0.026f, 0.030f);

        // The magazine's base plate is flush with the grip's base: nothing hangs lower.
        var magazine = Parts.LocalBounds(pistol.Magazine, pistol.Root)!.Value;
        // Both values are heights in the pistol root's space, and they may differ by 0.0005 either
        // way.
        Assert.Equal(pistol.Bounds.Min.Y, magazine.Min.Y, 0.0005f);
    }

    [Fact]
    public void Rifle_proportions_fall_in_the_family_ranges()
    {
        var (_, _, rifle) = BuildBoth();
        var size = rifle.Bounds.Size;
        var barrel = MeshLength(rifle.Barrel, "steel");
        // The rear edge of the receiver. Subtracting the whole rifle's lowest X from it gives the
        // length of stock behind the receiver, which is tested below.
        var receiverRear = Parts.LocalBounds(rifle.UpperReceiver, rifle.Root)!.Value.Min.X;
        var handguard = MeshLength(rifle.Receiver.Find("furniture")!, "handguard");
        var magazine = Parts.LocalBounds(rifle.Magazine, rifle.Root)!.Value;
        var grip = Parts.LocalBounds(rifle.Receiver.Find("furniture/grip")!, rifle.Root)!.Value;

        Assert.InRange(size.X, 0.85f, 0.95f);
        Assert.InRange(size.Y, 0.24f, 0.26f);
        Assert.InRange(barrel, 0.37f, 0.415f);
        Assert.InRange(receiverRear - rifle.Bounds.Min.X, 0.25f, 0.30f);
        // A ratio, so the handguard follows the barrel: a barrel of 0.40 allows a handguard of
        // 0.16 to 0.24.
        Assert.InRange(handguard / barrel, 0.4f, 0.6f);
        Assert.InRange(magazine.Size.Y, 0.17f, 0.21f);
        Assert.True(magazine.Min.X > grip.Max.X, "the magazine sits ahead of the pistol grip");

        // Curved: the magazine's foot lies ahead of its top.
        Assert.True(magazine.Max.X - rifle.Magazine.Transform.LocalPosition.X > 0.045f);
    }

    [Fact]
    public void Moving_parts_are_separate_objects_with_their_own_colliders()
    {
        var (world, pistol, rifle) = BuildBoth();
        // Each group is tested over ordered pairs, so neither part of a pair may be the parent of
        // the other. If the trigger hung under the slide, moving the slide would drag the trigger
        // along.
        var pistolParts = new[] { pistol.Slide, pistol.Hammer, pistol.Trigger, pistol.Magazine, pistol.MagazineRelease };
        var rifleParts = new[] { rifle.ChargingHandle, rifle.Trigger, rifle.Selector, rifle.Magazine, rifle.MagazineRelease };
        foreach (var group in new[] { pistolParts, rifleParts })
        {
            foreach (var part in group)
            {
                Assert.NotNull(part.GetComponent<BoxCollider>());
                foreach (var other in group)
                {
                    Assert.True(part == other || !IsAncestor(part, other), $"{other.Path} moves with {part.Path}");
                }
            }
        }

        // Tags are the gun kit's to give: a bare model (the menu's picture) carries none.
        Assert.All(world.Objects, o => Assert.Equal("Untagged", o.Tag));
        // The opposite rule holds for the bullet shown in a magazine: it must be a descendant, so
        // that it travels with the magazine.
        Assert.True(IsAncestor(pistol.Magazine, pistol.MagazineBullet) && IsAncestor(rifle.Magazine, rifle.MagazineBullet));
        // At rest the sliding parts have no offset and the triggers no rotation. Code that poses
        // them can then set an absolute offset or angle, as the pivot test does, without adding a
        // rest pose.
        Assert.Equal(Vector3.Zero, pistol.Slide.Transform.LocalPosition);
        Assert.Equal(Vector3.Zero, rifle.ChargingHandle.Transform.LocalPosition);
        Assert.Equal(Quaternion.Identity, pistol.Trigger.Transform.Rotation);
        Assert.Equal(Quaternion.Identity, rifle.Trigger.Transform.Rotation);
    }

    [Fact]
    public void A_touch_from_the_viewer_on_each_part_lands_on_that_part()
    {
        var (world, pistol, rifle) = BuildBoth();

        // The rifle sits above the pistol, well apart, so the two sets of colliders never meet.
        foreach (var part in new[] { pistol.Slide, pistol.Trigger, pistol.Magazine, pistol.MagazineRelease, rifle.ChargingHandle, rifle.Trigger, rifle.Selector, rifle.Magazine, rifle.MagazineRelease })
        {
            // Only X and Y come from the collider's centre. The ray starts at Z 1, on the viewer's
            // side, and runs 10 units along -Z, so the test fails if another collider covers that
            // centre from the front.
            var target = part.GetComponent<BoxCollider>()!.WorldCenter;
            var ray = new Ray(new Vector3(target.X, target.Y, 1f), -Vector3.UnitZ);
            Assert.True(world.Physics.Raycast(ray, 10f, out var hit), part.Path + " cannot be hit");
            Assert.Equal(part.Path, hit.SceneObject.Path);
        }

        // The trigger guard area beyond the blade fires too.
        var guard = pistol.Root.Transform.TransformPoint(new Vector3(0.025f, -0.05f, 0f));
        // The point is given in the pistol root's space and turned into world space before its Z
        // is replaced, so it follows the root if that is moved.
        Assert.True(world.Physics.Raycast(new Ray(guard with { Z = 1f }, -Vector3.UnitZ), 10f, out var guardHit));
        Assert.Same(pistol.Trigger, guardHit.SceneObject);
    }

    [Fact]
    public void Pivots_turn_the_parts_the_way_the_mechanisms_expect()
    {
        var (_, pistol, rifle) = BuildBoth();

        // Cocking (a positive turn about z) leans the hammer's spur back; a pull (negative) swings the blade back.
        var spur = HighestPoint(pistol.Hammer);
        // Both rest points must be read before the rotations are set, because Extreme uses the
        // transforms as they are when called. Read afterwards, they would equal the turned points
        // and the differences would be zero.
        var blade = LowestPoint(pistol.Trigger);
        pistol.Hammer.Transform.LocalRotation = EulerAngles.AboutZ(PistolModel.HammerCockedDegrees);
        pistol.Trigger.Transform.LocalRotation = EulerAngles.AboutZ(PistolModel.TriggerPullDegrees);
        Assert.True(HighestPoint(pistol.Hammer).X < spur.X - 0.008f, "a cocked hammer leans back");
        Assert.True(LowestPoint(pistol.Trigger).X < blade.X - 0.006f, "a pulled trigger swings back");

        // The selector points forward on safe and up on semi.
        rifle.Selector.Transform.LocalRotation = EulerAngles.AboutZ(RifleModel.SelectorSafeDegrees);
        var pivot = rifle.Selector.Transform.Position;
        // The vertex farthest from the pivot serves as the lever's tip, and its offset along one
        // axis shows where the lever points. The pivot itself stays put, as a local rotation does
        // not move the object's own position.
        Assert.True(FarthestPoint(rifle.Selector, pivot).X - pivot.X > 0.015f);
        rifle.Selector.Transform.LocalRotation = EulerAngles.AboutZ(RifleModel.SelectorSemiDegrees);
        Assert.True(FarthestPoint(rifle.Selector, pivot).Y - pivot.Y > 0.015f);
    }

    [Fact]
    public void Every_finish_reads_as_its_own_and_the_rifle_wears_four_apart()
    {
        var materials = new GunMaterials();
        // Reflection picks up each public property whose declared type is Material, so a finish
        // added later is tested with no change here.
        var finishes = typeof(GunMaterials).GetProperties()
            .Where(p => p.PropertyType == typeof(Material))
            .Select(p => (Material)p.GetValue(materials)!)
            .ToList();

        Assert.Equal(finishes.Count, finishes.Select(f => f.Name).Distinct().Count());
        // Names are left out of this comparison, so two finishes that differ in name alone count
        // as the same look and fail. Textures are compared by name, and a finish without one
        // contributes null.
        Assert.Equal(finishes.Count, finishes.Select(f => (f.Color, f.Specular, f.Shininess, f.Texture?.Name, f.Unlit, f.Blend)).Distinct().Count());

        // Receiver, furniture, barrel and crown: four finishes, so the eye can tell the parts apart.
        var (_, _, rifle) = BuildBoth();
        var looks = new[]
        {
            MaterialOf(rifle.UpperReceiver, "body"), MaterialOf(rifle.Receiver.Find("furniture/stock assembly")!, "stock"),
            MaterialOf(rifle.Barrel, "steel"), MaterialOf(rifle.Barrel.Find("muzzle device")!, "crown"),
        };
        Assert.Equal(looks.Length, looks.Distinct().Count());
    }

    [Fact]
    public void Markings_and_worn_edges_face_the_viewer_and_lie_on_their_part()
    {
        var (world, _, _) = BuildBoth();
        var renderers = new List<MeshRenderer>();
        world.FindComponents(renderers);
        var decals = renderers.Where(r => r.SceneObject.Name is "markings" or "wear").ToList();
        // Without this floor the loop below would pass with nothing to look at, for instance after
        // the objects had been renamed.
        Assert.True(decals.Count >= 8, "markings or wear went missing");
        foreach (var decal in decals)
        {
            var mesh = decal.Mesh!;
            var part = decal.SceneObject.Parent!;

            // Drawn with back faces culled: a quad wound the wrong way would vanish.
            for (var t = 0; t < mesh.Indices.Length; t += 3)
            {
                var (ia, ib, ic) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
                var face = Vector3.Cross(mesh.Positions[ib] - mesh.Positions[ia], mesh.Positions[ic] - mesh.Positions[ia]);
                // The first corner's normal stands for the triangle. Winding is tested against it
                // here and against the viewer on the next line, so a decal whose normal and
                // winding were both reversed would still be caught.
                Assert.True(Vector3.Dot(face, mesh.Normals[ia]) > 0, $"{mesh.Name}: triangle {t / 3} is wound away from its normal");
                // A positive Z means counter-clockwise as the viewer sees it: (0,0), (1,0), (0,1)
                // gives +1. The vertices are in the mesh's own space, so this counts on decals not
                // being turned by their transforms.
                Assert.True(face.Z > 0, $"{mesh.Name}: triangle {t / 3} faces away from the viewer");
            }

            // On the part's own surface, not floating off it.
            var solid = part.Transform.Children.Select(c => c.SceneObject).Where(c => c.Name is not ("markings" or "wear"))
                .Select(c => Parts.LocalBounds(c, part)).OfType<BoundingBox>().Aggregate((a, b) => a.Union(b));
            // System.Numerics multiplies row vectors, so the matrices apply from left to right:
            // decal to world, then world to part. The reverse order would give wrong points.
            var toPart = decal.Transform.WorldMatrix * part.Transform.WorldToLocalMatrix;
            foreach (var p in mesh.Positions)
            {
                var q = Vector3.Transform(p, toPart);
                // For each axis this is how far the point lies beyond the box, and negative when
                // within it. With the box ending at Z 0.0140, a point at 0.0141 is 0.0001 out and
                // passes, while one at 0.0143 is 0.0003 out and fails.
                var outside = Vector3.Max(solid.Min - q, q - solid.Max);
                Assert.True(MathF.Max(outside.X, MathF.Max(outside.Y, outside.Z)) < 0.0002f, $"{mesh.Name} floats off its part at {q}");
            }
        }
    }

    [Theory]
    [InlineData(CamoPattern.Woodland)]
    [InlineData(CamoPattern.Desert)]
    [InlineData(CamoPattern.Urban)]
    public void Camouflage_is_deterministic_and_tiles_without_a_seam(CamoPattern pattern)
    {
        var a = CamoTextures.Build(pattern, 128);
        var b = CamoTextures.Build(pattern, 128);
        Assert.Equal(a.Rgba, b.Rgba);
        // Picks a pattern other than the one under test: Urban is compared with Desert, and the
        // others with Urban.
        Assert.NotEqual(a.Rgba, CamoTextures.Build(pattern == CamoPattern.Urban ? CamoPattern.Desert : CamoPattern.Urban, 128).Rgba);
        AssertTiles(a);
        AssertTiles(SurfaceTextures.Stipple());
        AssertTiles(SurfaceTextures.WoodGrain());
    }

    /// <summary>The warm-up paints on other cores while a scene may ask: every caller gets the one texture kept.</summary>
    [Fact]
    public void Camouflage_painted_from_many_threads_at_once_is_one_shared_texture()
    {
        // Snow at size 64 is asked for nowhere else in this class, so unless another test has
        // built it already the threads compete for the first painting. Each iteration writes only
        // its own slot, so the array needs no lock.
        var textures = new Engine.Rendering.Texture[8];
        Parallel.For(0, textures.Length, i => textures[i] = CamoTextures.Build(CamoPattern.Snow, 64));
        Assert.All(textures, t => Assert.Same(textures[0], t));
        Assert.Same(textures[0], CamoTextures.Build(CamoPattern.Snow, 64));
    }

    [Fact]
    public void Effect_textures_fade_to_nothing_at_their_edges()
    {
        foreach (var texture in new[] { EffectTextures.MuzzleFlash(), EffectTextures.SmokePuff() })
        {
            // Alpha runs to 255, so the middle must be nearly opaque, while two opposite corners
            // must be exactly zero or the quad's outline would show.
            var centre = Alpha(texture, texture.Width / 2, texture.Height / 2);
            Assert.True(centre > 200, texture.Name + " centre is faint");
            Assert.Equal(0, Alpha(texture, 0, 0));
            Assert.Equal(0, Alpha(texture, texture.Width - 1, texture.Height - 1));
        }
    }

    /// <summary>A weapon light's beam and spot fade without bands: no jump between neighbouring texels, none at the edges.</summary>
    [Fact]
    public void A_lights_beam_and_spot_fade_smoothly_to_nothing()
    {
        foreach (var texture in new[] { EffectTextures.BeamFan(), EffectTextures.BeamSpot() })
        {
            // Reads the red byte as the brightness, because the fade of these textures is judged
            // by colour and not by alpha.
            int Grey(int x, int y) => texture.Rgba[((y * texture.Width) + x) * 4];
            var steepest = 0;
            for (var y = 0; y < texture.Height; y++)
            {
                for (var x = 1; x < texture.Width; x++)
                {
                    // Columns start at 1 so that there is a left neighbour to compare, and the
                    // first row skips the comparison upwards.
                    steepest = Math.Max(steepest, Math.Abs(Grey(x, y) - Grey(x - 1, y)));
                    if (y > 0)
                    {
                        steepest = Math.Max(steepest, Math.Abs(Grey(x, y) - Grey(x, y - 1)));
                    }
                }
            }

            Assert.True(steepest <= 40, $"{texture.Name} steps by {steepest} of 255 between texels");
            // In a 64 by 64 texture this samples (32, 21). Together with the step limit of 40 it
            // forces a gradual fade: falling from 121 to 11 takes at least three texels.
            Assert.True(Grey(texture.Width / 2, texture.Height / 3) > 120, texture.Name + " is faint");
            Assert.True(Grey(0, texture.Height / 2) < 12 && Grey(texture.Width - 1, texture.Height / 2) < 12, texture.Name + " has a hard edge across");
            Assert.True(Grey(texture.Width / 2, texture.Height - 1) < 12, texture.Name + " ends on a hard edge");
        }
    }

    private static (World World, PistolModel Pistol, RifleModel Rifle) BuildBoth()
    {
        PistolModel? pistol = null;
        RifleModel? rifle = null;
        var platform = new PlatformServices(new DebugLog(), new PreferenceStore(), new FixedClock(new DateTime(2024, 5, 1)), new RecordingUrlOpener(), new SilentAudioDevice(), Path.Combine(Path.GetTempPath(), "slidelock-model-tests"))
        {
            IsHeadless = true,
        };
        var world = new World([new SceneDefinition("t", w =>
        {
            var parts = w.CreateObject(GunPaths.Parts.Value);
            pistol = GunModels.BuildPistol(w, parts);
            var high = w.CreateObject("high");
            // One unit up keeps the rifle clear of the pistol, as both guns are under 0.3 tall.
            // Measurements taken relative to each root are unaffected.
            high.Transform.LocalPosition = new Vector3(0f, 1f, 0f);
            rifle = GunModels.BuildRifle(w, high);
        })], platform);
        world.LoadScene(0);
        world.RunFrame(1f / 60f);
        return (world, pistol!, rifle!);
    }

    /// <summary>
    /// Supplies the outlines by name. The burst has 120 points, one every 3 degrees, at radii from
    /// 8 to just under 50. The arch runs counter-clockwise along 5 outer points at radius 50, then
    /// back along 61 inner ones at radius 45, 66 corners in all. The outer chords come no closer to
    /// the centre than 50 × cos 22.5°, about 46.2, so the inner curve never crosses them; an inner
    /// radius above that would make the outline cut itself.
    /// </summary>
    private static List<Vector2> Outline(string shape) => shape switch
    {
        // A comb: deep notches make many reflex corners, the hard case for ear clipping.
        "comb" => new Outline().At(0, 0).At(60, 0).At(60, 30).At(50, 30).At(50, 8).At(40, 8).At(40, 30).At(30, 30).At(30, 8).At(20, 8).At(20, 30).At(10, 30).At(10, 8).At(0, 8).Points(),
        "pistol frame" => new Outline().At(88, -17).At(89, -27, 3).At(-10, -32, 3).At(-17, -40).At(-40, -112, 3).At(-90, -96, 3).At(-69, -32, 6).At(-101, -22, 2).At(-92, -17).Points(),
        "trigger guard" => new Outline().At(33, -25).At(34, -50, 2).At(33, -59, 2.5f).At(-8, -59, 9).At(-24, -44).At(-19, -40).At(-9, -54, 6).At(28, -54, 3).At(28, -25).Points(),
        "curved band" => Shapes2D.CurvedBand(new Vector2(0.48f, 0f), 0.45f, 0.51f, 180f, 201f, 24),

        // Spikes of random length: long ones hide short ones' tips in their triangles.
        "burst" => [.. Enumerable.Range(0, 120).Select(k => new Vector2(MathF.Cos(k * MathF.Tau / 120f), MathF.Sin(k * MathF.Tau / 120f)) * (8f + (TileHash(k) * 42f)))],

        // A thick arch, coarse outside and fine inside: the inner vertices sit in the outer corners' triangles, and
        // clipping them frees corners far along the outline.
        "arch" => [
            .. Enumerable.Range(0, 5).Select(k => new Vector2(MathF.Cos(k * MathF.PI / 4f), MathF.Sin(k * MathF.PI / 4f)) * 50f),
            .. Enumerable.Range(0, 61).Select(k => new Vector2(MathF.Cos(MathF.PI - (k * MathF.PI / 60f)), MathF.Sin(MathF.PI - (k * MathF.PI / 60f))) * 45f),
        ],
        _ => Polygon2D.Clean(Shapes2D.Transformed(new Outline().At(0, 0).At(40, 0).At(40, 4).At(36, 4).At(36, 8).At(31, 8).At(31, 4).At(26, 4).At(26, 8).At(21, 8).At(21, 4).At(0, 4).Points(), 0f, Vector2.Zero)),
    };

    /// <summary>
    /// Gives a repeatable fraction from 0 to 0.999, so the burst is the same on each run. An int
    /// times a uint is computed as a long, so the product does not overflow. For k = 1, 2654435761
    /// shifted right by 8 is 10368889, whose last three digits give 0.889 and a spike radius of
    /// about 45.3; k = 0 gives 0 and a radius of 8.
    /// </summary>
    private static float TileHash(int k) => (uint)((k * 2654435761u) >> 8) % 1000 / 1000f;

    /// <summary>Finite positions and unit normals, indices in range, no zero-area triangle, 16-bit reach.</summary>
    private static void AssertSound(Mesh mesh)
    {
        // Within this class the plain name binds to this private method and not to the one in
        // MeshChecks, so a rule changed in one place does not change in the other.
        Assert.InRange(mesh.Positions.Length, 3, MeshBuilder.MaxVertices);
        for (var i = 0; i < mesh.Positions.Length; i++)
        {
            var p = mesh.Positions[i];
            Assert.True(float.IsFinite(p.X) && float.IsFinite(p.Y) && float.IsFinite(p.Z), mesh.Name + " has a non-finite vertex");
            // Indexing by i also demands a normal and a UV for each position; a shorter array
            // throws and fails the test.
            Assert.InRange(mesh.Normals[i].Length(), 0.99f, 1.01f);
            Assert.True(float.IsFinite(mesh.Uvs[i].X) && float.IsFinite(mesh.Uvs[i].Y));
        }

        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            // Range is tested before the indices are used, so a bad one is reported as such and
            // not as an array exception. The three-long span throws if the index count is not a
            // multiple of three.
            Assert.All(mesh.Indices.AsSpan(t, 3).ToArray(), i => Assert.InRange(i, 0, mesh.Positions.Length - 1));
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            Assert.True(Vector3.Cross(b - a, c - a).Length() > 1e-12f, $"{mesh.Name} has a degenerate triangle at {t / 3}");
        }
    }

    /// <summary>With coincident vertices welded, every edge is shared by exactly two triangles running opposite ways.</summary>
    private static void AssertClosedAndConsistent(Mesh mesh)
    {
        var ids = new Dictionary<(long, long, long), int>();
        int Id(Vector3 p)
        {
            var key = ((long)MathF.Round(p.X * 1e6f), (long)MathF.Round(p.Y * 1e6f), (long)MathF.Round(p.Z * 1e6f));
            if (!ids.TryGetValue(key, out var id))
            {
                id = ids.Count;
                ids[key] = id;
            }

            return id;
        }

        var directed = new Dictionary<(int, int), int>();
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            for (var k = 0; k < 3; k++)
            {
                var from = Id(mesh.Positions[mesh.Indices[t + k]]);
                var to = Id(mesh.Positions[mesh.Indices[t + ((k + 1) % 3)]]);
                // Counts each edge with its direction. Triangles 0,1,2 and 1,0,3 record (0,1) and
                // (1,0) once each, as neighbours should; turning the second to 0,1,3 would count
                // (0,1) twice.
                directed[(from, to)] = directed.GetValueOrDefault((from, to)) + 1;
            }
        }

        foreach (var ((from, to), count) in directed)
        {
            Assert.True(count == 1, $"{mesh.Name}: edge used {count} times the same way (a flipped or doubled face)");
            Assert.True(directed.ContainsKey((to, from)), $"{mesh.Name}: an open edge (a hole)");
        }
    }

    /// <summary>
    /// Only triangles whose plane misses the origin contribute. For the corner tetrahedron with
    /// unit legs along the axes, the slanted face alone gives 1, and a sixth of that is its volume.
    /// </summary>
    private static float SignedVolume(Mesh mesh)
    {
        // Summed as a double, since many small terms of both signs would lose digits in a float.
        var sum = 0.0;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (a, b, c) = (mesh.Positions[mesh.Indices[t]], mesh.Positions[mesh.Indices[t + 1]], mesh.Positions[mesh.Indices[t + 2]]);
            sum += Vector3.Dot(a, Vector3.Cross(b, c));
        }

        return (float)(sum / 6.0);
    }

    /// <summary>Area-weighted agreement of shading normals with the winding, plus their lean away from the centre.</summary>
    private static float NormalsFaceOutward(Mesh mesh)
    {
        var centre = mesh.Bounds.Center;
        var agreement = 0f;
        for (var t = 0; t < mesh.Indices.Length; t += 3)
        {
            var (ia, ib, ic) = (mesh.Indices[t], mesh.Indices[t + 1], mesh.Indices[t + 2]);
            var face = Vector3.Cross(mesh.Positions[ib] - mesh.Positions[ia], mesh.Positions[ic] - mesh.Positions[ia]);
            var shading = mesh.Normals[ia] + mesh.Normals[ib] + mesh.Normals[ic];
            Assert.True(Vector3.Dot(face, shading) > 0, $"{mesh.Name}: triangle {t / 3} is shaded from its back");
            var middle = (mesh.Positions[ia] + mesh.Positions[ib] + mesh.Positions[ic]) / 3f;
            // The face's length is twice its area and the shading sum is not normalised, so the
            // total has no useful scale. Callers test only whether it is above zero.
            agreement += Vector3.Dot(shading, middle - centre) * face.Length();
        }

        return agreement;
    }

    /// <summary>
    /// Find must succeed and the child must carry a renderer; otherwise this throws and the calling
    /// test fails.
    /// </summary>
    private static Material MaterialOf(SceneObject part, string child) => part.Find(child)!.GetComponent<MeshRenderer>()!.Material!;

    private static float MeshLength(SceneObject part, string child) => MeshSize(part, child).X;

    private static Vector3 MeshSize(SceneObject part, string child) =>
        part.Find(child)!.GetComponent<MeshRenderer>()!.Mesh!.Bounds.Size;

    private static bool IsAncestor(SceneObject ancestor, SceneObject obj)
    {
        // Starts at the parent, so an object is not its own ancestor, and stops at a root, whose
        // parent is null.
        for (var p = obj.Parent; p is not null; p = p.Parent)
        {
            if (p == ancestor)
            {
                return true;
            }
        }

        return false;
    }

    private static Vector3 HighestPoint(SceneObject part) => Extreme(part, p => p.Y);

    private static Vector3 LowestPoint(SceneObject part) => Extreme(part, p => -p.Y);

    private static Vector3 FarthestPoint(SceneObject part, Vector3 from) => Extreme(part, p => Vector3.Distance(p, from));

    /// <summary>
    /// Walks the vertices of the renderers found under the part, in world space and in their
    /// current pose, and keeps the one with the highest score. LowestPoint reuses it by negating Y.
    /// The first of equal scores is kept, and a part without vertices yields the zero vector.
    /// </summary>
    private static Vector3 Extreme(SceneObject part, Func<Vector3, float> score)
    {
        var renderers = new List<MeshRenderer>();
        part.GetComponentsInChildren(renderers);
        var best = Vector3.Zero;
        var bestScore = float.NegativeInfinity;
        foreach (var r in renderers)
        {
            foreach (var p in r.Mesh!.Positions)
            {
                var world = r.Transform.TransformPoint(p);
                if (score(world) > bestScore)
                {
                    bestScore = score(world);
                    best = world;
                }
            }
        }

        return best;
    }

    /// <summary>The wrap-around seam differs little more than neighbouring columns and rows do on average inside.</summary>
    private static void AssertTiles(Texture texture)
    {
        // The mean brightness difference between two columns, taken row by row. The columns need
        // not be neighbours, which lets the same function measure the wrap from the last to the
        // first.
        float ColumnStep(int x0, int x1)
        {
            var sum = 0f;
            for (var y = 0; y < texture.Height; y++)
            {
                sum += MathF.Abs(Luma(texture, x0, y) - Luma(texture, x1, y));
            }

            return sum / texture.Height;
        }

        float RowStep(int y0, int y1)
        {
            var sum = 0f;
            for (var x = 0; x < texture.Width; x++)
            {
                sum += MathF.Abs(Luma(texture, x, y0) - Luma(texture, x, y1));
            }

            return sum / texture.Width;
        }

        var inside = 0f;
        var insideRows = 0f;
        for (var i = 0; i < texture.Width - 1; i++)
        {
            // Dividing each step as it is added leaves the mean over the Width - 1 neighbouring
            // pairs.
            inside += ColumnStep(i, i + 1) / (texture.Width - 1);
        }

        for (var i = 0; i < texture.Height - 1; i++)
        {
            insideRows += RowStep(i, i + 1) / (texture.Height - 1);
        }

        // The limit scales with the texture's own roughness: a mean inner step of 4 allows 10.5 at
        // the wrap. The added 0.5 leaves a little room on an almost flat texture, where the mean
        // is near zero.
        Assert.True(ColumnStep(texture.Width - 1, 0) <= (inside * 2.5f) + 0.5f, texture.Name + " shows a vertical seam");
        Assert.True(RowStep(texture.Height - 1, 0) <= (insideRows * 2.5f) + 0.5f, texture.Name + " shows a horizontal seam");
    }

    private static float Luma(Texture t, int x, int y)
    {
        // Four bytes per texel, row after row: texel (2, 1) of a texture 128 wide starts at byte
        // 520. The weights below add up to 1, so the result stays between 0 and 255.
        var i = ((y * t.Width) + x) * 4;
        return (0.3f * t.Rgba[i]) + (0.59f * t.Rgba[i + 1]) + (0.11f * t.Rgba[i + 2]);
    }

    /// <summary>
    /// Alpha is the fourth byte of the texel, hence the 3 added to its start.
    /// </summary>
    private static byte Alpha(Texture t, int x, int y) => t.Rgba[(((y * t.Width) + x) * 4) + 3];
}
