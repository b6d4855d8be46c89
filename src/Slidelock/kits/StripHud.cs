using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes.Layout;

namespace Slidelock.Kits;

/// <summary>
/// What the field strip adds to the inside view's HUD: the timed challenge's button beside the field-strip button and
/// its clock over the bench, and the name of the part under the pointer.
/// </summary>
internal static class StripHud
{
    public static void Complete(SceneObject group, FieldStrip strip, XrayView xray)
    {
        var button = Ui.Button(group, StripNames.ChallengeButton.Leaf, "Challenge", Ui.At(Ui.TopLeft, 180, -138, 120, 46), Key.T, fontSize: 18f);
        var clock = Ui.Text(group, StripNames.ChallengeClock.Leaf, "", Ui.At(Ui.Top, 0, -86, 700, 34), 22f, TextAlignment.Center, Theme.Text, bold: true);
        var challenge = strip.SceneObject.AddComponent(new StripChallenge { strip = strip, button = button, clock = clock });
        button.OnClick.AddListener(challenge.StartClick);

        // The name under the pointer takes no touches of its own, so it never stands between the finger and a part.
        var tip = group.CreateChild(StripNames.PartName.Leaf);
        var panel = Ui.Place(tip, Ui.At(Ui.BottomLeft, 0, 0, 160, 30));
        panel.Pivot = new System.Numerics.Vector2(0.5f, 0f);
        tip.AddComponent(new Image { Color = Theme.Panel, CornerRadius = 6f, OutlineColor = Theme.Accent, OutlineWidth = 1f });
        var name = Ui.Caption(tip, "", 18f, bold: true);
        strip.SceneObject.AddComponent(new PartNames { strip = strip, xray = xray, panel = panel, label = name });
    }
}
