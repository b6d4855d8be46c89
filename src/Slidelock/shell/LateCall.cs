using System.Collections;
using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>
/// Runs an action on the first frame on which a condition holds, then removes itself. The wait is a routine of this
/// component: destroying it, or its object, or switching the object off, drops the action unrun.
/// </summary>
public sealed class LateCall : Component
{
    private bool _isMineObject;

    public delegate bool Condition();

    /// <summary>A new <see cref="LateCall"/> on <paramref name="go"/>, or on an object of its own when that is missing or destroyed.</summary>
    public static LateCall Create(World world, SceneObject? go)
    {
        if (go is null || go.IsDestroyed)
        {
            var own = world.CreateObject(nameof(LateCall));
            var call = own.AddComponent(new LateCall());
            call._isMineObject = true;
            return call;
        }

        return go.AddComponent(new LateCall());
    }

    /// <summary>Tests the condition now and then once a frame; the first time it holds, runs the action and goes.</summary>
    public void Call(Condition condition, Action? onFinished) => StartRoutine(WaitFor(condition, onFinished));

    private IEnumerator WaitFor(Condition condition, Action? onFinished)
    {
        while (!condition())
        {
            yield return null;
        }

        Finish(onFinished);
    }

    private void Finish(Action? onFinished)
    {
        try
        {
            onFinished?.Invoke();
        }
        finally
        {
            // Gone even when the action throws, so a failed completion is not retried every frame.
            if (_isMineObject)
            {
                World.Destroy(SceneObject);
            }
            else
            {
                World.Destroy(this);
            }
        }
    }
}
