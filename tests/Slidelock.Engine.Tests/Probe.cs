using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

/// <summary>A component that writes each of its steps to a journal ("A.update@3") and can run code in any of them.</summary>
internal sealed class Probe : Component
{
    public string Label { get; set; } = "probe";
    public List<string>? Journal { get; set; }

    /// <summary>Fixed steps fall in most frames; tests about other things leave them out of the journal.</summary>
    public bool NotesPhysics { get; set; } = true;
    public Action<Probe>? OnWake { get; set; }
    public Action<Probe>? OnStart { get; set; }
    public Action<Probe>? OnUpdate { get; set; }
    public Action<Probe>? OnPhysics { get; set; }
    public Action<Probe>? OnDeactivated { get; set; }

    public void Note(string what) => Journal?.Add($"{Label}.{what}@{World.Time.FrameCount}");

    protected internal override void Wake()
    {
        Note("wake");
        OnWake?.Invoke(this);
    }

    protected internal override void Activated() => Note("activated");

    protected internal override void SceneStart()
    {
        Note("start");
        OnStart?.Invoke(this);
    }

    protected internal override void FrameUpdate()
    {
        Note("update");
        OnUpdate?.Invoke(this);
    }

    protected internal override void PhysicsStep()
    {
        if (NotesPhysics)
        {
            Note("physics");
        }

        OnPhysics?.Invoke(this);
    }

    protected internal override void Deactivated()
    {
        Note("deactivated");
        OnDeactivated?.Invoke(this);
    }

    protected internal override void Destroyed() => Note("destroyed");
}
