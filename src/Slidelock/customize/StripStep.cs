using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Customize;

/// <summary>One step of the take-down as the scene holds it: its parts, where they go, and what picks it.</summary>
public sealed class StripStep
{
    public required string Name { get; init; }
    public required string Doing { get; init; }
    public required Transform[] Parts { get; init; }

    /// <summary>Each part's offset in its parent's frame (scene units) and turn about z once the step is done.</summary>
    public required Vector3[] Offsets { get; init; }

    public required float[] Turns { get; init; }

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
}
