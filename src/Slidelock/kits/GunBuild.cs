using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Scenes;

namespace Slidelock.Kits;

/// <summary>One gun scene being built: where the model goes and how it was fitted to the view.</summary>
public sealed class GunBuild(World world, GunEntry gun, SceneObject parts)
{
    /// <summary>How far above the view's centre the gun sits, clear of the status bar.</summary>
    public static readonly Vector3 Lift = new(0, 1.2f, 0);

    /// <summary>Half the view's width in a 16:9 window, less a margin: how far from the centre a fitted part may reach.</summary>
    private const float ReachUnits = (GunScene.ViewSize * 16f / 9f) - 1.5f;

    public World World { get; } = world;
    public GunEntry Gun { get; } = gun;

    /// <summary>The object the model is built under ("parts"); it holds the gun's clips.</summary>
    public SceneObject Parts { get; } = parts;

    public ModelFit Fit { get; private set; }

    /// <summary>The workshop's attachments, built onto the model at their fitted places before it was placed.</summary>
    public AttachedParts Attached { get; private set; } = AttachedParts.None;

    /// <summary>
    /// Scales the model to its look's length, baked into positions, meshes and hit boxes, and centres it in the view.
    /// The centring sits on "parts", so that clips can move the model's root ("pivot") about zero. The workshop's
    /// attachments are built on first, fitted, so that the fully kitted gun fits the view too.
    /// </summary>
    public ModelFit Place(GunModel model)
    {
        var bounds = WorkshopAttach.Attach(model, Gun.Kit.Workshop, out var attached);
        Attached = attached;
        model.Root.Name = Common.Names.GunPaths.PivotName;
        var factor = Gun.Kit.Look.LengthUnits / MathF.Max(0.001f, bounds.Size.X);
        ModelScale.Bake(model.Root, factor);

        // The bare gun is what a player sees most: it moves toward the middle as far as the kitted gun still fits.
        var towardBare = (model.Bounds.Center.X - bounds.Center.X) * factor;
        var room = MathF.Max(0f, ReachUnits - (Gun.Kit.Look.LengthUnits / 2f));
        var offset = (-bounds.Center * factor) + Lift - new Vector3(Math.Clamp(towardBare, -room, room), 0, 0);
        Parts.Transform.LocalPosition = offset;
        Fit = new ModelFit(factor, offset);
        return Fit;
    }
}
