using Slidelock.Common.Names;
using Slidelock.Content.Sounds;
using Slidelock.Engine.Core;
using Slidelock.Gun;
using Slidelock.Scenes;

namespace Slidelock.Kits;

/// <summary>
/// One gun family's part of a gun scene: it builds the model, adds and wires the family's components, clips and
/// sounds, tags what those components look up and says what the scene must hold for them. The scene template
/// builds everything every gun has around it.
/// </summary>
public abstract class GunKit
{
    /// <summary>Whose synthesised sounds the scene plays.</summary>
    public abstract GunFamily Family { get; }

    /// <summary>What the gun sounds like: its family's voice unless it is tuned to a calibre or barrel of its own.</summary>
    public GunVoice Voice
    {
        get => voice ?? GunVoice.Of(Family);
        init => voice = value;
    }

    private readonly GunVoice? voice;

    /// <summary>How the gun sits in the view and what its effects look like.</summary>
    public required GunLook Look { get; init; }

    /// <summary>The attachments, finishes and moving parts this gun offers in the customize panel.</summary>
    public Workshop Workshop { get; init; } = Workshop.Empty;

    /// <summary>What serves each status-bar button: the template binds them all from this, and nothing else does.</summary>
    public abstract StatusBar StatusBar { get; }

    /// <summary>How a player works the gun, as the controls list tells it.</summary>
    public abstract GunControls Controls { get; }

    /// <summary>
    /// The rounds the model's magazine (or cylinder) holds, which a full load is; null for a model without one, whose
    /// catalog entry gives its count.
    /// </summary>
    public virtual int? Capacity => null;

    /// <summary>
    /// The gun has an inside view: its build hands the scene an <see cref="InsideView"/> (in <see cref="BuiltGun.Inside"/>),
    /// from which the scene builds the x-ray, the field strip, their buttons and their contract.
    /// </summary>
    public virtual bool HasInside => false;

    /// <summary>The inside view comes apart too: a field strip beside the x-ray (<see cref="InsideView.HasStrip"/>).</summary>
    public virtual bool HasStrip => HasInside;

    /// <summary>The bare model under <paramref name="parent"/>: no tags, no components but its meshes and hit boxes.</summary>
    public abstract GunModel BuildModel(World world, SceneObject parent);

    /// <summary>The gun in its scene: the model placed by <see cref="GunBuild.Place"/>, tagged and wired.</summary>
    public abstract BuiltGun Build(GunBuild build);

    /// <summary>
    /// Runs once the template has built the HUD and the rest of the scene: the place for what the family adds to
    /// them (its own HUD pictures, extra sound sources). Most families add nothing.
    /// </summary>
    public virtual void Complete(GunBuild build, SceneObject canvas)
    {
    }

    /// <summary>What this family's components look up beyond what every gun scene holds.</summary>
    public abstract IEnumerable<ContractEntry> Contract(GunEntry gun);
}
