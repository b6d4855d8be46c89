using System.Numerics;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Tests.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>
/// The exploded view at the window sizes a player uses: every part's name stands on the screen, clear of every other
/// name and of the buttons.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ExplodedNamesTests
{
    /// <summary>The widest a bold glyph of the label font runs, as a share of its height: a generous guess, so a pass holds on screen.</summary>
    private const float GlyphWidth = 0.56f;

    public static TheoryData<string, int, int> Guns()
    {
        var data = new TheoryData<string, int, int>();
        foreach (string scene in EveryGun.Where("the guns that come apart", g => g.Kit.HasStrip))
        {
            data.Add(scene, 1280, 720);
            data.Add(scene, 800, 450);
        }

        return data;
    }

    [Theory]
    [MemberData(nameof(Guns))]
    public void Every_name_in_the_exploded_view_stands_clear_of_the_others_on_the_screen(string scene, int width, int height)
    {
        using var b = new StripBench(StripBench.Entry(scene), width, height);
        b.Load();
        b.Host.KeyTap(Key.V);
        b.Settle();
        Assert.True(b.Strip.Exploded);

        var names = new List<(string Text, Vector2 Min, Vector2 Max)>();
        foreach (var s in b.Strip.steps)
        {
            if (s.Label is not { ActiveInHierarchy: true } label || label.GetComponent<TextMesh>() is not { } text)
            {
                continue;
            }

            // The text's block in the label's own plane, from its anchor, onto the screen.
            var size = new Vector2(text.Text.Length * GlyphWidth * text.FontSize, text.FontSize * text.LineCount);
            var pivot = TextMesh.Pivot(text.Anchor) * size;
            var min = new Vector2(float.PositiveInfinity);
            var max = new Vector2(float.NegativeInfinity);
            foreach (var corner in new[] { Vector2.Zero, new Vector2(size.X, 0f), new Vector2(0f, size.Y), size })
            {
                var p = b.ScreenOf(label.Transform.TransformPoint(new Vector3(corner - pivot, 0f)));
                min = Vector2.Min(min, p);
                max = Vector2.Max(max, p);
            }

            Assert.True(min.X >= 0f && max.X <= width && min.Y >= 0f && max.Y <= height, $"\"{text.Text}\" runs off the {width}×{height} screen");
            Assert.False(b.OverWidget((min + max) * 0.5f), $"\"{text.Text}\" lies under a button");
            foreach (var other in names)
            {
                var overlap = min.X < other.Max.X && other.Min.X < max.X && min.Y < other.Max.Y && other.Min.Y < max.Y;
                Assert.False(overlap, $"at {width}×{height} \"{text.Text}\" lies over \"{other.Text}\"");
            }

            names.Add((text.Text, min, max));
        }

        Assert.True(names.Count >= 5, $"only {names.Count} names shown");
    }
}
