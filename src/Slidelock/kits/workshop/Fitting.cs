using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Engine.Core;

namespace Slidelock.Kits;

/// <summary>Builds an attachment's model, in metres, under the object it mounts on.</summary>
public delegate AttachmentModel AttachmentBuilder(SceneObject mount, GunMaterials materials);

/// <summary>
/// One attachment of a gun: its name on the panel, the slot it takes, how it is built, the part it mounts on (a path
/// under the model's root, "" for the root) and where on that part, in metres in the part's own frame.
/// </summary>
public sealed record Fitting(string Name, WorkshopSlot Slot, AttachmentBuilder Build, string Mount, Vector3 At)
{
    /// <summary>Where it slides in from: it rests out of view that way.</summary>
    public Approach From { get; init; } = Approach.Ahead;

    /// <summary>How a light's or laser's switch works (ignored for anything without one).</summary>
    public LightSwitch Switch { get; init; } = LightSwitch.Swap;

    /// <summary>For item 1: a companion built at the same place and shown only while the item is off (a cover plate).</summary>
    public Func<SceneObject, GunMaterials, SceneObject>? Cover { get; init; }

    /// <summary>The optic's dot can be recoloured from the panel while it is fitted.</summary>
    public bool Reticles { get; init; }

    /// <summary>Rounds it adds to a full load while fitted (a magazine or tube extension; the special slot only).</summary>
    public int ExtraRounds { get; init; }
}

/// <summary>Folding sights: a rear and a front leaf, each raised by a quarter turn toward the other.</summary>
public sealed record IronSights(AttachmentBuilder Rear, string RearMount, Vector3 RearAt, AttachmentBuilder Front, string FrontMount, Vector3 FrontAt)
{
    public string Name { get; init; } = "Iron sights";
}

/// <summary>
/// A part of the gun's model (a path under its root) that a touch moves: slid by <see cref="Travel"/> (metres) or,
/// when <see cref="TurnDegrees"/> is set, turned about z. <see cref="Control"/> is hidden while it slides.
/// </summary>
public sealed record MovingPart(string Name, string Part)
{
    public Vector3 Travel { get; init; }
    public float TurnDegrees { get; init; }
    public bool StartsMoved { get; init; }
    public string? Control { get; init; }

    /// <summary>What its panel button says while it is moved.</summary>
    public string MovedText { get; init; } = "Moved";
}

public enum WorkshopSlot
{
    Item1,
    Item2,
    Item3,
    Item4,

    /// <summary>The special item 5, remembered under a key of its own.</summary>
    Special,
    Silencer,
}

public enum Approach
{
    Ahead,
    Above,
    Below,
}

public enum LightSwitch
{
    /// <summary>The switch swaps its look, with a click.</summary>
    Swap,

    /// <summary>The switch slides forward and back, silently.</summary>
    Slide,

    /// <summary>Two looks of the switch trade places with the beam.</summary>
    SecondSwitch,
}
