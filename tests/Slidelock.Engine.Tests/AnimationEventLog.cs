using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

/// <summary>Receives clip events by name and writes down each one with the frame it came in.</summary>
internal sealed class AnimationEventLog : Component
{
    public List<string> Calls { get; } = [];

    /// <summary>What <see cref="Then"/> plays on this object's clip player.</summary>
    public string NextClip { get; set; } = "";

    public void Mark(string label) => Calls.Add($"{label}@{World.Time.FrameCount}");

    public void Opened() => Mark("Opened");

    public void Count(int n) => Mark($"Count {n}");

    public void Ratio(float f) => Mark($"Ratio {f}");

    public void Say(string s) => Mark($"Say {s}");

    public void Fail() => throw new InvalidOperationException("broken handler");

    public void Then()
    {
        Mark("Then");
        GetComponent<ClipPlayer>()!.Play(NextClip);
    }
}
