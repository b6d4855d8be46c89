using Slidelock.Common.Names;
using Slidelock.Scenes;
using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Gun;
using Slidelock.Engine.Input;
using Slidelock.Mechanisms;

namespace Slidelock.Tests.Gun;

/// <summary>A gun scene worked as a player would: drag the racking part, touch the trigger, read what happened.</summary>
internal sealed class GunDriver : IDisposable
{
    public GunDriver(GunEntry gun)
    {
        Gun = gun;
        Game = new GameHost().Start(gun);
        Game.Host.Step();
        restX = World.FindWithTag(GunTags.Rack.Value)?.Transform.LocalPosition.X;
    }

    private readonly float? restX;

    public GunEntry Gun { get; }

    public GameHost Game { get; }
    public World World => Game.World;
    public SceneObject Rep => World.FindRequiredWithTag(GunTags.Rack.Value);
    public SceneObject Trigger => World.FindRequiredWithTag(GunTags.Trigger.Value);
    public double Now => World.Time.NowSeconds;

    /// <summary>A full rack by dragging the part back past its travel and letting go.</summary>
    public void Rack()
    {
        Game.Drag(Rep, new Vector2(-240, 0), 12);
        Settle();
    }

    /// <summary>Runs frames until the racking part is home and the gun takes input again (five seconds at most).</summary>
    public void Settle()
    {
        Game.Host.Step();
        Assert.True(Game.Host.StepUntil(() => !Prebacaj.isOptions && !Repertir.isOptions && (restX is null || Rep.Transform.LocalPosition.X == restX), 300), "the gun never settled");
    }

    /// <summary>Chambered, cocked or loaded, with its magazine in: the next pull fires.</summary>
    public void MakeReady()
    {
        Game.Host.Step();
        if (Prebacaj.magOut)
        {
            Game.Host.KeyTap(Key.R);
            Game.Host.StepSeconds(1);
        }

        if (GunTags.Trigger.GetOptional<Launcher>(World) is { } launcher)
        {
            if (!launcher.isLoaded)
            {
                Game.Host.KeyTap(Key.R);
                Assert.True(Game.Host.StepUntil(() => launcher.isLoaded && !Prebacaj.isOptions, 300), "the rocket never loaded");
            }

            return;
        }

        if (!Prebacaj.readyToFire || !Prebacaj.nategnut)
        {
            Game.Host.KeyTap(Key.E);
            Game.Host.StepSeconds(1.5);
        }

        Assert.True(Game.Host.StepUntil(() => !InputLock.IsHeld(GunInput.All), 300), "the gun never settled");
    }

    public void TapTrigger() => Game.Tap(Trigger);

    public void HoldTrigger() => Game.Host.TouchDown(Game.Host.ScreenPointOf(Trigger));

    public void Release() => Game.Host.TouchUp();

    /// <summary>Game times of the plays of one sound source since the last call.</summary>
    public List<double> PlaysOf(string source)
    {
        var times = new List<double>();
        foreach (var p in Game.Host.Sounds.Take())
        {
            if (p.Source == source)
            {
                times.Add(p.TimeSeconds);
            }
        }

        return times;
    }

    public void SetSlowMotion(float factor)
    {
        Prebacaj.slider!.Value = factor;
        Game.Host.Step();
    }

    public void Dispose() => Game.Dispose();
}
