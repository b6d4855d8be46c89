using System.Globalization;
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Gun;
using Slidelock.Mechanisms;
using Slidelock.Scenes.Layout;

namespace Slidelock.Kits;

/// <summary>
/// What a gun with a tube magazine fed by hand through a port or gate has beside the family's own parts: the action
/// whose drag the port tests for at world x 0, the count of what is in the tube beside the gun's name, and what its
/// components look up.
/// </summary>
public static class TubeFeed
{
    /// <summary>
    /// Moves the action's own origin to world x 0, its meshes and hit box staying where they are: the loading port
    /// tests for the action at exactly that x, wherever the fit put the gun.
    /// </summary>
    public static void RestAtWorldZero(SceneObject action)
    {
        var shift = action.Transform.Position.X;
        var p = action.Transform.LocalPosition;
        action.Transform.LocalPosition = p with { X = p.X - shift };
        foreach (var child in action.Transform.Children)
        {
            child.LocalPosition += new Vector3(shift, 0, 0);
        }

        if (action.GetComponent<BoxCollider>() is { } box)
        {
            box.Center += new Vector3(shift, 0, 0);
        }

        // Whatever rounding the parents' sum leaves, the action's own x takes it up.
        var left = action.Transform.Position.X;
        if (left != 0f)
        {
            p = action.Transform.LocalPosition;
            action.Transform.LocalPosition = p with { X = p.X - left };
        }
    }

    /// <summary>The tube's count and its caption, beside the inside view's buttons down the left edge, not over them.</summary>
    public static void AddCount(GunBuild build, SceneObject canvas, string what, Color icon, float iconWidth, string caption)
    {
        var panel = Ui.Panel(canvas, what + " panel", Ui.At(Ui.TopLeft, 190, -80, 380, 54), color: Theme.Panel, radius: 10f);
        panel.GetComponent<Engine.Widgets.Widget>()!.BlocksTouches = false;
        Ui.Icon(panel, what, Ui.At(Ui.Left, 16, 0, iconWidth, 40), icon, radius: iconWidth * 0.28f);
        Ui.Text(panel, "caption", caption, Ui.At(Ui.Left, 110, 0, 266, 50), size: Theme.SmallSize + 2f, align: Engine.Widgets.TextAlignment.Left, color: Theme.TextDim);
        Ui.Text(canvas, ShotgunNames.ShellLabelName, "x " + build.Gun.Count.ToString(CultureInfo.InvariantCulture), Ui.At(Ui.TopLeft, 228, -86, 80, 42), size: 30f, align: Engine.Widgets.TextAlignment.Left, bold: true);
    }

    /// <summary>The trigger fires, the port serves the reload button itself (held, it feeds one at a time), the rack works the action.</summary>
    public static StatusBar StatusBar(string rackCaption) => new()
    {
        Fire = FiringTrigger.FireButton,
        Reload = StatusButton.ServedBy<ShotgunAmmo>(ShotgunNames.LoadingPort),
        Rack = StatusButton.Calls<Repertir>(GunTags.Rack, r => r.ClickDetectTarget),
        RackCaption = rackCaption,
    };

    /// <summary>What the trigger, the hand-worked action, the chamber and the port look up.</summary>
    public static IEnumerable<ContractEntry> Contract()
    {
        foreach (var entry in FiringTrigger.Contract)
        {
            yield return entry;
        }

        yield return GunTags.Rack.Carrying<Repertir>();
        yield return GunTags.Rack.Carrying<BoxCollider>();
        yield return GunTags.ChamberedRound.Present;
        yield return ShotgunNames.LoadingPort.Carrying<ShotgunAmmo>();
        yield return ShotgunNames.LoadingPort.Carrying<BoxCollider>();
        yield return ShotgunNames.ShellLabel.Carrying<Engine.Widgets.Label>();
        yield return GunTags.OptionsCamera.Carrying<Camera>();
    }
}
