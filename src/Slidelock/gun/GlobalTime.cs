using Slidelock.Engine.Core;

namespace Slidelock.Gun;

/// <summary>Per-gun timing: the base cycle time at normal speed and the rounds of a full load (see docs/glossary.md).</summary>
public sealed class GlobalTime : Component
{
    public float delayedTimeMain = 0.15f;
    public int Count;

    public void CheckOptions()
    {
    }
}
