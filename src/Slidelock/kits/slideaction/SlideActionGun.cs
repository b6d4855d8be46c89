using System.Numerics;
using Slidelock.Content.Models;
using Slidelock.Engine.Core;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// One slide-action gun's model, declared once: how it is built, which of its parts rack, select and strike, the
/// mechanism geometry the model gives, the rounds its magazine holds and, where it has one, its inside view. The kit
/// reads every gun of the family through this record, so what every such model names alike is mapped in one place.
/// </summary>
public abstract record SlideActionGun
{
    public required Calibre Calibre { get; init; }

    /// <summary>What the zoomed view centres on, in metres in the model's root frame.</summary>
    public required Vector3 ZoomFocus { get; init; }

    public required SlideActionGeometry Geometry { get; init; }

    /// <summary>Rounds the model's magazine holds, as its x-ray stack draws them: the gun's full load.</summary>
    public required int Capacity { get; init; }

    /// <summary>An exposed hammer, which the scene tags and the shot drops.</summary>
    public abstract bool HasHammer { get; }

    public abstract bool HasSelector { get; }

    /// <summary>The model has parts inside and a take-down: the scene gets the x-ray view and the field strip.</summary>
    public abstract bool HasInside { get; }

    /// <summary>How it comes apart, step by step (nothing without an inside view).</summary>
    public abstract IReadOnlyList<TakeDownStep> TakeDown { get; }

    /// <summary>The model under <paramref name="parent"/>, as the kit wires it.</summary>
    public abstract SlideActionModel Build(World world, SceneObject parent);
}

/// <summary>A slide-action gun whose built model is a <typeparamref name="TModel"/>.</summary>
public sealed record SlideActionGun<TModel> : SlideActionGun where TModel : ISlideActionParts
{
    public required Func<World, SceneObject, TModel> Model { get; init; }

    /// <summary>What the finger drags to rack; the shot drives it back too.</summary>
    public required Func<TModel, SceneObject> RackingPart { get; init; }

    public Func<TModel, SceneObject>? Hammer { get; init; }
    public Func<TModel, SceneObject>? Selector { get; init; }

    /// <summary>A bolt-action's bolt body and handle, children of the racking part (see <see cref="SlideActionModel.BoltBody"/>).</summary>
    public Func<TModel, (SceneObject Body, SceneObject Handle)>? Bolt { get; init; }

    public SlideActionInsideView<TModel>? Inside { get; init; }

    public override bool HasHammer => Hammer is not null;

    public override bool HasSelector => Selector is not null;

    public override bool HasInside => Inside is not null;

    public override IReadOnlyList<TakeDownStep> TakeDown => Inside?.TakeDown ?? [];

    public override SlideActionModel Build(World world, SceneObject parent)
    {
        var m = Model(world, parent);
        var racking = RackingPart(m);
        var bolt = Bolt?.Invoke(m);
        return new SlideActionModel
        {
            Root = m.Root,
            Bounds = m.Bounds,
            Materials = m.Materials,
            Calibre = Calibre,
            Muzzle = m.MuzzlePoint,
            EjectionPort = m.EjectionPortPoint,
            ZoomFocus = ZoomFocus,
            Trigger = m.Trigger,
            RackingPart = racking,
            RecoilPart = racking,
            ChamberedRound = m.ChamberedRound,
            Hammer = Hammer?.Invoke(m),
            Magazine = m.Magazine,
            MagazineRound = m.MagazineBullet,
            MagazineRelease = m.MagazineRelease,
            Selector = Selector?.Invoke(m),
            BoltBody = bolt?.Body,
            BoltHandle = bolt?.Handle,
            Geometry = Geometry,
            Inside = Inside?.Parts(m),
            TakeDown = Inside?.TakeDown ?? [],
            TakeDownZoom = Inside?.BenchZoom ?? 1f,
        };
    }
}

/// <summary>
/// A gun's inside view: the parts the x-ray shows, built from its model, how it comes apart, and how much wider the
/// view opens in the take-down to make room on the bench.
/// </summary>
public sealed record SlideActionInsideView<TModel>(Func<TModel, InsideParts> Parts, IReadOnlyList<TakeDownStep> TakeDown, float BenchZoom);
