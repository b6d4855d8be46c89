namespace Slidelock.Gun;

/// <summary>The parts of a gun that take the player's input, each with its own lock in <see cref="InputLock"/>.</summary>
[Flags]
public enum GunInput
{
    None = 0,

    /// <summary>The trigger, FIRE, shaking, and what answers the trigger (a revolver's cylinder and hammer, lights).</summary>
    Trigger = 1 << 0,

    /// <summary>The racking part: slide, charging handle, bolt, pump.</summary>
    Rack = 1 << 1,

    /// <summary>The magazine and every reload.</summary>
    Magazine = 1 << 2,

    /// <summary>The trigger's own movement under a press.</summary>
    TriggerMotion = 1 << 3,

    Selector = 1 << 4,

    /// <summary>A tube gun's loading port.</summary>
    LoadingPort = 1 << 5,

    /// <summary>A break-action's body (breaking it open or shut) and its shells.</summary>
    Body = 1 << 6,

    All = Trigger | Rack | Magazine | TriggerMotion | Selector | LoadingPort | Body,
}
