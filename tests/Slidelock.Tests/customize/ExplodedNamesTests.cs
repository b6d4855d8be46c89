using System.Numerics;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;

namespace Slidelock.Tests.Customize;

/// <summary>
/// The submachine guns' exploded views at the window sizes a player uses: every part's name stands clear of every
/// other name, on the screen and above the bench's edge.
/// </summary>
[Collection(SceneCollection.Name)]
public sealed class ExplodedNamesTests
{
    /// <summary>A bold glyph's mean advance as a share of the line: wide enough that touching names count as overlapping.</summary>
    private const float AdvanceShare = 0.56f;

    public static TheoryData<string, int, int> SubmachineGuns()
    {
        var data = new TheoryData<string, int, int>();
        foreach (var gun in Slidelock.Scenes.GunCatalog.All.Where(g => g.Kit.Family == GunFamily.Smg))
        {
            data.Add(gun.Scene, 1280, 720);
            data.Add(gun.Scene, 800, 450);
        }

        Assert.NotEmpty(data);
        return data;
    }

    [Theory]
    [MemberData(nameof(SubmachineGuns))]
    public void Every_name_in_the_exploded_view_stands_clear_of_the_others(string scene, int width, int height)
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

            var top = b.ScreenOf(label.Transform.Position);
            var line = top.Y - b.ScreenOf(label.Transform.TransformPoint(new Vector3(0f, -text.FontSize, 0f))).Y;
            var half = AdvanceShare * line * text.Text.Length * 0.5f;
            names.Add((text.Text, new Vector2(top.X - half, top.Y - line), new Vector2(top.X + half, top.Y)));
        }

        Assert.True(names.Count >= 15, $"{names.Count} names");
        foreach (var (text, min, max) in names)
        {
            Assert.True(min.X >= 0f && max.X <= width && max.Y <= height, $"{text} runs off the screen");

            // Above the bench's near edge, where the status bar begins (a fifth of the height from the bottom).
            Assert.True(min.Y >= height * 0.2f, $"{text} sits on the bench's edge at {width}×{height}");
        }

        for (var i = 0; i < names.Count; i++)
        {
            for (var j = i + 1; j < names.Count; j++)
            {
                var (a, c) = (names[i], names[j]);
                var apart = a.Max.X <= c.Min.X || c.Max.X <= a.Min.X || a.Max.Y <= c.Min.Y || c.Max.Y <= a.Min.Y;
                Assert.True(apart, $"\"{a.Text}\" and \"{c.Text}\" overlap at {width}×{height}");
            }
        }
    }
}
