using System.Collections;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

/// <summary>Throws from the step it is told to, and counts the frames on which its update got past that.</summary>
internal sealed class Thrower : Component
{
    public string ThrowIn { get; set; } = "";
    public int UpdatesFinished { get; private set; }

    public IEnumerator FailsOnSecondStep()
    {
        yield return null;
        throw new FormatException("routine broke");
    }

    protected internal override void Wake() => ThrowIfIn("wake");

    protected internal override void SceneStart() => ThrowIfIn("start");

    protected internal override void FrameUpdate()
    {
        ThrowIfIn("update");
        UpdatesFinished++;
    }

    private void ThrowIfIn(string step)
    {
        if (ThrowIn == step)
        {
            throw new InvalidOperationException($"{step} broke");
        }
    }
}
