namespace Slidelock.Engine.Core;

/// <summary>The frame loop: clock, scene load, input steps, physics steps, starts, updates, routines, render.</summary>
public sealed partial class World
{
    /// <summary>
    /// Runs one frame of <paramref name="frameSeconds"/> game time. Input must be set before the call. The preferences a
    /// frame changes are written once, at its end, so one player action is one write.
    /// </summary>
    public void RunFrame(float frameSeconds)
    {
        var prefs = Platform.Prefs;
        prefs.BeginBatch();
        try
        {
            RunFrameSteps(frameSeconds);
        }
        finally
        {
            prefs.EndBatch();
        }
    }

    private void RunFrameSteps(float frameSeconds)
    {
        // The clock moves first, so a scene built by the load already lives in this frame's time.
        Time.FrameSeconds = frameSeconds;
        Time.DeltaSeconds = frameSeconds;
        Time.NowSeconds += frameSeconds;
        Time.RealSeconds += frameSeconds;
        Time.FrameCount++;

        if (pendingLoad is { } index)
        {
            pendingLoad = null;
            PerformLoad(index);
        }

        if (loadStartsPending)
        {
            // The input steps run before the scene starts, so a scene built for this frame takes its first input in
            // the next one, once every component of it has started: a key in the first frame would otherwise reach
            // components that have not set themselves up.
            Input.HoldFrame();
        }
        else
        {
            Input.BeginFrame();
            RunInputSteps();
        }

        RunPhysicsSteps();
        Time.DeltaSeconds = frameSeconds;
        RunStarts();
        loadStartsPending = false;
        RunUpdates();
        Routines.ResumeFrame(Time.NowSeconds);
        if (Render is { } render)
        {
            try
            {
                render(this);
            }
            catch (Exception e)
            {
                ReportException(e, null, "render");
            }
        }

        Routines.ResumeEndOfFrame();
        RunDestroys();
    }

    private void RunInputSteps()
    {
        for (var i = 0; i < inputSteps.Count; i++)
        {
            try
            {
                inputSteps[i].AfterInputSampled(this);
            }
            catch (Exception e)
            {
                ReportException(e, null, "input");
            }
        }
    }

    private void PerformLoad(int index)
    {
        foreach (var obj in objects.ToArray())
        {
            if (!obj.IsDestroyed && !obj.Persistent && obj.Parent is null)
            {
                DestroyNow(obj);
            }
        }

        Compact();
        SceneIndex = index;
        loadStartsPending = true;
        Scenes[index].Build(this);
    }

    private void RunPhysicsSteps()
    {
        var step = Time.FixedStepSeconds;
        var guard = 0;
        while (Time.PhysicsClockSeconds + step <= Time.NowSeconds + 1e-9 && guard++ < 10)
        {
            Time.PhysicsClockSeconds += step;
            Time.DeltaSeconds = step;
            var count = components.Count;
            for (var i = 0; i < count; i++)
            {
                var c = components[i];
                if (c.State == LoadState.Started && c.IsActiveAndEnabled)
                {
                    try
                    {
                        c.PhysicsStep();
                    }
                    catch (Exception e)
                    {
                        ReportException(e, c, "physics step");
                    }
                }
            }
        }

        if (guard >= 10)
        {
            // A long stall drops the missed steps instead of spiralling.
            Time.PhysicsClockSeconds = Time.NowSeconds;
        }
    }

    private void RunStarts()
    {
        // Components created by a scene start run their own start in the same pass.
        for (var i = 0; i < components.Count; i++)
        {
            var c = components[i];
            if (c.PendingStart && c.State == LoadState.Awake && c.IsActiveAndEnabled)
            {
                c.PendingStart = false;
                c.State = LoadState.Started;
                Guard(c, LifeStep.SceneStart);
            }
        }
    }

    private void RunUpdates()
    {
        var count = components.Count;
        for (var i = 0; i < count; i++)
        {
            var c = components[i];
            if (c.State == LoadState.Started && c.IsActiveAndEnabled)
            {
                // A plain try here, not a guard delegate: the update pass must not allocate.
                try
                {
                    c.FrameUpdate();
                }
                catch (Exception e)
                {
                    ReportException(e, c, "per-frame update");
                }
            }
        }
    }
}
