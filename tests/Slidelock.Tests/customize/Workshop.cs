using Slidelock.Common.Names;
using System.Numerics;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Scenes;

namespace Slidelock.Tests.Customize;

/// <summary>A gun scene's workshop worked through its panel as a player would, and read back from its components.</summary>
internal sealed class Workshop(GameHost game)
{
    public GameHost Game { get; } = game;
    public MoveObject Move => Game.Get<MoveObject>("workshop");

    public void Open(string tab)
    {
        Game.Click(HudPaths.Build.Value);
        Game.Host.StepSeconds(0.3);
        Game.Click("Canvas/customize/tabs/" + tab);
    }

    public void Close()
    {
        Game.Click(HudPaths.Build.Value);
        Game.Host.StepSeconds(0.3);
    }

    public void Press(string subPanel, string button) => Game.Click("Canvas/customize/" + subPanel + "/" + button);

    /// <summary>Item 1 to 5 or "S": the item, and where it sits when fitted.</summary>
    public (SceneObject Item, Vector3 Fitted) Slot(string code)
    {
        var m = Move;
        var (item, end) = code switch
        {
            "1" => (m.item1, m.endPos1),
            "2" => (m.item2, m.endPos2),
            "3" => (m.item3, m.endPos3),
            "4" => (m.item4, m.endPos4),
            "5" => (m.item5, m.endPos5),
            _ => (m.itemS, m.endPosS),
        };
        return (item!, end);
    }

    /// <summary>Whether the item is at its fitted place; false when it is at rest, out of view.</summary>
    public bool IsInPlace(string code)
    {
        if (code == "R")
        {
            var raised = EulerAngles.AboutZ(Move.rotacija1);
            return MathF.Abs(Quaternion.Dot(Move.iron1!.Transform.LocalRotation, raised)) > 0.9999f;
        }

        var (item, fitted) = Slot(code);
        return Vector3.Distance(item.Transform.LocalPosition, fitted) < 1e-3f;
    }

    public static Workshop Start(GunEntry gun, GameHost? game = null)
    {
        var host = (game ?? new GameHost()).Start(gun);
        host.Host.Step();
        return new Workshop(host);
    }
}
