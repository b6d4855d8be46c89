using System.Numerics;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes.Layout;

namespace Slidelock.Scenes;

/// <summary>"Canvas/customize": the workshop panel that slides in from the left while "data" is 1.</summary>
public static class CustomizePanel
{
    public const float Width = 380f;
    public const float Height = 470f;
    public const float OpenX = 16f;
    public const float ClosedX = -(Width + 40f);
    public const float SlideSeconds = 0.25f;

    public static SceneObject Build(SceneObject canvas)
    {
        var panel = Ui.Panel(canvas, "customize", Ui.Left, new Vector2(ClosedX, 30), new Vector2(Width, Height));
        panel.GetComponent<Widget>()!.Pivot = Ui.Left;

        var controller = new AnimatorController().AddInt("data").AddInt("show");
        // Hidden first, so the scene does not open on a panel sliding away.
        var hidden = controller.AddState("hidden", AnimationClip.Build("customize hidden", 0.01f).Position("", Axis.X, (0f, ClosedX)).Done());
        var open = controller.AddState("open", AnimationClip.Build("customize open", SlideSeconds).Position("", Axis.X, (0f, ClosedX), (SlideSeconds, OpenX)).Done());
        var closing = controller.AddState("closing", AnimationClip.Build("customize close", SlideSeconds).Position("", Axis.X, (0f, OpenX), (SlideSeconds, ClosedX)).Done());
        controller.AddTransition(hidden, open).WhenEqual("data", 1);
        controller.AddTransition(open, closing).WhenEqual("data", 0);
        controller.AddTransition(closing, open).WhenEqual("data", 1);
        panel.AddComponent(new Animator { Controller = controller });

        var title = Ui.Text(panel, "title", "Customize", Ui.TopLeft, new Vector2(24, -18), new Vector2(300, 40), Theme.TitleSize, TextAlignment.Left, bold: true);
        title.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        var note = Ui.Text(panel, "note", "The gun's controls are locked while this panel is open.", Ui.TopLeft, new Vector2(24, -70), new Vector2(Width - 48, 50), 17f, TextAlignment.TopLeft, Theme.TextDim);
        note.Wrap = true;
        note.SceneObject.GetComponent<Widget>()!.Pivot = Ui.TopLeft;
        return panel;
    }
}
