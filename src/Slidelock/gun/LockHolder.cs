namespace Slidelock.Gun;

/// <summary>Who can hold a gun's input locked. Each holder's hold is its own: one letting go leaves the others'.</summary>
public enum LockHolder
{
    /// <summary>A shot, from the pull until its action has cycled (by itself, or by the player's hand on a pump or bolt).</summary>
    Cycle,

    /// <summary>The racking part running home or through a tap.</summary>
    Rack,

    /// <summary>One of the gun's clips is playing.</summary>
    Clip,

    Reload,

    /// <summary>A break-action standing open.</summary>
    Open,

    /// <summary>The customize panel (the workshop).</summary>
    Panel,

    /// <summary>The options menu.</summary>
    Options,

    /// <summary>The field strip, while the gun is apart.</summary>
    Strip,
}
