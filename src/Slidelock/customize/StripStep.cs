using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Customize;

/// <summary>One step of the take-down as the scene holds it: its parts, where they go, and what picks it.</summary>
public sealed record StripStep
{
    public required string Name { get; init; }
    public required string Doing { get; init; }
    public required Transform[] Parts { get; init; }

    /// <summary>Each part's offset in its parent's frame (scene units) and turn about z once the step is done.</summary>
    public required Vector3[] Offsets { get; init; }

    public required float[] Turns { get; init; }

    /// <summary>Each part's axis for its turn, in its own frame; null turns every part about z.</summary>
    public Vector3[]? TurnAxes { get; init; }

    /// <summary>Part <paramref name="part"/>'s turn once the step is done.</summary>
    public Quaternion TurnOf(int part) => TurnAxes is { } a
        ? Quaternion.CreateFromAxisAngle(a[part], Turns[part] * MathF.PI / 180f)
        : EulerAngles.AboutZ(Turns[part]);

    /// <summary>Parts laid on their side on the bench, turned about their own centre (in their local frame).</summary>
    public required bool[] Lays { get; init; }

    public required Vector3[] Centers { get; init; }

    /// <summary>The turn that lays a part on its side: its length along z comes round to lie along x.</summary>
    public static readonly Quaternion LayTurn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, -MathF.PI / 2f);
    public required SceneObject[] Handles { get; init; }
    public SceneObject? Label { get; init; }

    /// <summary>Renderers that turn to glass while the step is done, and what they wore before.</summary>
    public MeshRenderer[] SeeThrough { get; init; } = [];

    public Material?[] SeeThroughSaved { get; init; } = [];

    public int SeeThroughSteps { get; init; } = 1;

    /// <summary>What the player is told once the step is done and once it is undone; for a loaded gun, when given.</summary>
    public string Done { get; init; } = "";

    public string Undone { get; init; } = "";

    public string? DoneLoaded { get; init; }

    public string? UndoneLoaded { get; init; }

    /// <summary>The one way the dragged part goes, in its parent's frame; null for any way.</summary>
    public Vector3? Along { get; init; }

    /// <summary>A step only the exploded view takes: it lays out what the take-down leaves together.</summary>
    public bool Exploded { get; init; }

    /// <summary>Each part's local scale once the step is done (a spring held short); null is as it was built.</summary>
    public Vector3[]? Scales { get; init; }

    /// <summary>Parts that fly out once the step is done instead of following the finger (a round thrown clear).</summary>
    public bool[]? Thrown { get; init; }

    /// <summary>The name a part is shown by; null takes its object's name.</summary>
    public string?[]? Titles { get; init; }

    public Vector3 ScaleOf(int part) => Scales is { } s ? s[part] : Vector3.One;

    public bool IsThrown(int part) => Thrown is { } t && t[part];
}
