namespace Slidelock.Kits;

/// <summary>How a player works a family's gun, in the words the controls list shows for it.</summary>
public sealed record GunControls
{
    /// <summary>What the mouse (the finger) does on this gun, a line each.</summary>
    public required IReadOnlyList<string> Mouse { get; init; }

    /// <summary>What R (the reload button) does.</summary>
    public required string Reload { get; init; }

    /// <summary>What E (the rack button) does.</summary>
    public required string Rack { get; init; }

    /// <summary>What Space (FIRE) does.</summary>
    public string Fire { get; init; } = "fire (hold it for automatic fire)";
}
