/*
 * Checks gun finishes and painted textures by reading their properties and raw RGBA bytes.
 * Finishes are gathered by reflection and must differ in name and in look. Camouflage and surface
 * textures go through AssertTiles, which compares the step across the wrap-around edge with the
 * average step inside, using Luma. The effect and light textures are probed at chosen texels to
 * see that they are strong in the middle and fade out towards their edges.
 */
using Slidelock.Content.Effects;
using Slidelock.Content.Materials;
using Slidelock.Engine.Rendering;

namespace Slidelock.Tests.Content;

/// <summary>The gun finishes and the textures painted in code: camouflage, surfaces and the shot effects.</summary>
public sealed class SurfaceTests
{
    [Fact]
    public void Every_finish_reads_as_its_own()
    {
        var materials = new GunMaterials();
        // Reflection picks up each public property declared as exactly Material, so a new finish
        // is covered without editing the test.
        var finishes = typeof(GunMaterials).GetProperties()
            .Where(p => p.PropertyType == typeof(Material))
            .Select(p => (Material)p.GetValue(materials)!)
            .ToList();

        Assert.NotEmpty(finishes);
        Assert.Equal(finishes.Count, finishes.Select(f => f.Name).Distinct().Count());
        // The tuple compares by value, so two finishes that differ only in name collapse into one
        // and the counts disagree. Textures are told apart by name, not by their pixels.
        Assert.Equal(finishes.Count, finishes.Select(f => (f.Color, f.Specular, f.Shininess, f.Texture?.Name, f.Unlit, f.Blend)).Distinct().Count());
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
        // Compares with a pattern other than the one under test: Desert for Urban, and Urban for
        // the rest. A painter that ignored its pattern argument would fail here.
        Assert.NotEqual(a.Rgba, CamoTextures.Build(pattern == CamoPattern.Urban ? CamoPattern.Desert : CamoPattern.Urban, 128).Rgba);
        AssertTiles(a);
        AssertTiles(SurfaceTextures.Stipple());
        AssertTiles(SurfaceTextures.WoodGrain());
    }

    /// <summary>The warm-up paints on other cores while a scene may ask: every caller gets the one texture kept.</summary>
    [Fact]
    public void Camouflage_painted_from_many_threads_at_once_is_one_shared_texture()
    {
        var textures = new Engine.Rendering.Texture[8];
        // Each iteration writes only its own slot, so the array needs no lock. No other test in
        // this class asks for Snow at 64, so none of them can settle the race for the first
        // painting beforehand.
        Parallel.For(0, textures.Length, i => textures[i] = CamoTextures.Build(CamoPattern.Snow, 64));
        Assert.All(textures, t => Assert.Same(textures[0], t));
        Assert.Same(textures[0], CamoTextures.Build(CamoPattern.Snow, 64));
    }

    [Fact]
    public void Effect_textures_fade_to_nothing_at_their_edges()
    {
        foreach (var texture in new[] { EffectTextures.MuzzleFlash(), EffectTextures.SmokePuff() })
        {
            var centre = Alpha(texture, texture.Width / 2, texture.Height / 2);
            Assert.True(centre > 200, texture.Name + " centre is faint");
            Assert.Equal(0, Alpha(texture, 0, 0));
            Assert.Equal(0, Alpha(texture, texture.Width - 1, texture.Height - 1));
        }
    }

    /// <summary>The wrap-around seam differs little more than neighbouring columns and rows do on average inside.</summary>
    private static void AssertTiles(Texture texture)
    {
        // Mean absolute brightness difference between two columns, on a 0 to 255 scale. Taking
        // both indices lets the same function measure neighbours and the wrap from the last column
        // to the first.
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
        // A width of 128 has 127 neighbouring pairs; the wrap-around pair is left out so that a
        // seam cannot raise its own allowance.
        for (var i = 0; i < texture.Width - 1; i++)
        {
            inside += ColumnStep(i, i + 1) / (texture.Width - 1);
        }

        for (var i = 0; i < texture.Height - 1; i++)
        {
            insideRows += RowStep(i, i + 1) / (texture.Height - 1);
        }

        // An average inner step of 4 allows a seam of 10.5. The constant 0.5 keeps a nearly flat
        // texture, whose average is close to 0, from failing over a tiny difference.
        Assert.True(ColumnStep(texture.Width - 1, 0) <= (inside * 2.5f) + 0.5f, texture.Name + " shows a vertical seam");
        Assert.True(RowStep(texture.Height - 1, 0) <= (insideRows * 2.5f) + 0.5f, texture.Name + " shows a horizontal seam");
    }

    private static float Luma(Texture t, int x, int y)
    {
        // Texels are stored row by row, four bytes each: x 2, y 1 at width 128 starts at byte 520.
        // The weights add up to 1, so the result stays within 0 to 255.
        var i = ((y * t.Width) + x) * 4;
        return (0.3f * t.Rgba[i]) + (0.59f * t.Rgba[i + 1]) + (0.11f * t.Rgba[i + 2]);
    }

    private static byte Alpha(Texture t, int x, int y) => t.Rgba[(((y * t.Width) + x) * 4) + 3];

    /// <summary>A weapon light's beam and spot fade without bands: no jump between neighbouring texels, none at the edges.</summary>
    [Fact]
    public void A_lights_beam_and_spot_fade_smoothly_to_nothing()
    {
        foreach (var texture in new[] { EffectTextures.BeamFan(), EffectTextures.BeamSpot() })
        {
            // Reads only the first colour byte and takes it as the texel's brightness.
            int Grey(int x, int y) => texture.Rgba[((y * texture.Width) + x) * 4];
            var steepest = 0;
            for (var y = 0; y < texture.Height; y++)
            {
                for (var x = 1; x < texture.Width; x++)
                {
                    steepest = Math.Max(steepest, Math.Abs(Grey(x, y) - Grey(x - 1, y)));
                    // The first row has no row above it, so only its sideways steps are measured.
                    if (y > 0)
                    {
                        steepest = Math.Max(steepest, Math.Abs(Grey(x, y) - Grey(x, y - 1)));
                    }
                }
            }

            Assert.True(steepest <= 40, $"{texture.Name} steps by {steepest} of 255 between texels");
            // The smoothness check alone would pass a black texture, so this one demands real
            // light a third of the way down the middle.
            Assert.True(Grey(texture.Width / 2, texture.Height / 3) > 120, texture.Name + " is faint");
            Assert.True(Grey(0, texture.Height / 2) < 12 && Grey(texture.Width - 1, texture.Height / 2) < 12, texture.Name + " has a hard edge across");
            Assert.True(Grey(texture.Width / 2, texture.Height - 1) < 12, texture.Name + " ends on a hard edge");
        }
    }
}
