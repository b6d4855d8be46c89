using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Scenes.Layout;
using Slidelock.Shell;

namespace Slidelock.Scenes;

/// <summary>
/// "Canvas/customize": the workshop panel that slides in from the left while "data" is 1. Its tabs set "show" through
/// <see cref="CustomizePopUp.AnimSetInt"/>, and a second layer of its animator shows the sub-panel "show" names.
/// </summary>
public static class CustomizePanel
{
    public const float Width = 420f;
    public const float Height = 520f;
    public const float OpenX = 16f;
    public const float ClosedX = -(Width + 40f);
    public const float SlideSeconds = 0.25f;

    /// <summary>
    /// How far the gun moves right while the panel is open, in world units: to the middle of the view beside the
    /// panel (the view is 2 × <see cref="GunScene.ViewSize"/> units tall over 720 reference pixels).
    /// </summary>
    public static readonly Vector3 GunShift = new((OpenX + Width) * 0.5f * (2f * GunScene.ViewSize / 720f), 0f, 0f);

    /// <summary>Where a sub-panel's content starts, below the title and the tabs.</summary>
    public const float ContentTop = -118f;

    public static readonly Vector2 ContentSize = new(Width - 32f, Height + ContentTop - 14f);

    /// <summary>The sub-panels in tab order, with their "show" values and tab captions.</summary>
    public static readonly IReadOnlyList<(string Name, int Show, string Caption)> Tabs =
    [
        (WorkshopPaths.AttachmentsName, WorkshopPaths.AttachmentsTab, "Attachments"),
        (WorkshopPaths.FinishName, WorkshopPaths.FinishTab, "Finish"),
        (WorkshopPaths.PartsName, WorkshopPaths.PartsTab, "Parts"),
    ];

    /// <summary>The panel with a tab and an empty sub-panel for each name in <paramref name="subPanels"/>.</summary>
    public static SceneObject Build(SceneObject canvas, IReadOnlyCollection<string> subPanels)
    {
        // Opaque: a family's own HUD panels under it would show through as ghost text.
        var panel = Ui.Panel(canvas, HudPaths.Customize.Leaf, Ui.At(Ui.Left, ClosedX, 20, Width, Height), color: Theme.Panel.WithAlpha((byte)255));

        var controller = new AnimatorController().AddInt("data").AddInt("show");
        // Hidden first, so the scene does not open on a panel sliding away.
        var hidden = controller.AddState("hidden", AnimationClip.Build("customize hidden", 0.01f).Position("", Axis.X, (0f, ClosedX)).Done());
        var open = controller.AddState("open", AnimationClip.Build("customize open", SlideSeconds).Position("", Axis.X, (0f, ClosedX), (SlideSeconds, OpenX)).Done());
        var closing = controller.AddState("closing", AnimationClip.Build("customize close", SlideSeconds).Position("", Axis.X, (0f, OpenX), (SlideSeconds, ClosedX)).Done());
        controller.AddTransition(hidden, open).WhenEqual("data", 1);
        controller.AddTransition(open, closing).WhenEqual("data", 0);
        controller.AddTransition(closing, open).WhenEqual("data", 1);
        AddTabLayer(controller, subPanels);
        panel.AddComponent(new Animator { Controller = controller });

        var title = Ui.Text(panel, "title", "Workshop", Ui.At(Ui.TopLeft, 22, -14, 300, 40), size: Theme.TitleSize, align: TextAlignment.Left, bold: true);

        var tabs = Ui.Group(panel, WorkshopPaths.TabsName, Ui.At(Ui.TopLeft, 16, -62, Width - 32, 44));
        var hint = Ui.Text(panel, WorkshopPaths.HintName, "Pick a tab to fit attachments, change the finish or work the gun's parts. The gun's own controls rest while this panel is open.", Ui.At(Ui.TopLeft, 22, ContentTop - 6, Width - 44, 120), size: 18f, align: TextAlignment.TopLeft, color: Theme.TextDim);
        hint.Wrap = true;

        var x = 0f;
        var tabWidth = (Width - 32f - (8f * (subPanels.Count - 1))) / Math.Max(1, subPanels.Count);
        foreach (var (name, show, caption) in Tabs)
        {
            if (!subPanels.Contains(name))
            {
                continue;
            }

            var tab = Ui.Button(tabs, name, caption, Ui.At(Ui.TopLeft, x, 0, tabWidth, 44), fontSize: 17f);
            x += tabWidth + 8f;
            var content = panel.CreateChild(name);
            Ui.Place(content, new Spot(Ui.TopLeft, new Vector2(16, ContentTop), ContentSize));
            content.SetActive(false);
        }

        return panel;
    }

    /// <summary>Binds each tab to its sub-panel and marks the open one.</summary>
    public static void BindTabs(SceneObject panel, CustomizePopUp popUp)
    {
        var animator = panel.GetRequiredComponent<Animator>();
        panel.AddComponent(new KeyFocus { root = panel, isOpen = () => popUp.isShowing, priority = 100 });
        foreach (var (name, show, _) in Tabs)
        {
            if (panel.Find(WorkshopPaths.TabsName + "/" + name) is not { } tab)
            {
                continue;
            }

            var n = show;
            tab.GetRequiredComponent<Button>().OnClick.AddListener(() => popUp.AnimSetInt(n));
            tab.AddComponent(new WorkshopMark
            {
                IsOn = () => animator.GetInteger("show") == n,
                frame = tab.GetRequiredComponent<Image>(),
            });
        }
    }

    /// <summary>A layer of its own: "show" picks the one sub-panel that is active, 0 none (the hint instead).</summary>
    private static void AddTabLayer(AnimatorController controller, IReadOnlyCollection<string> subPanels)
    {
        var layer = controller.AddLayer("tabs");
        var states = new List<(AnimatorState State, int Show)>();
        var none = AnimationClip.Build("no sub-panel", 0.01f).Active(WorkshopPaths.HintName, (0f, true));
        foreach (var name in subPanels)
        {
            none.Active(name, (0f, false));
        }

        states.Add((layer.AddState("none", none.Done()), 0));
        foreach (var (name, show, _) in Tabs)
        {
            if (!subPanels.Contains(name))
            {
                continue;
            }

            var clip = AnimationClip.Build("sub-panel " + name, 0.01f).Active(WorkshopPaths.HintName, (0f, false));
            foreach (var other in subPanels)
            {
                clip.Active(other, (0f, other == name));
            }

            states.Add((layer.AddState(name, clip.Done()), show));
        }

        foreach (var (state, show) in states)
        {
            controller.AddAnyStateTransition(state).WhenEqual("show", show);
        }
    }
}
