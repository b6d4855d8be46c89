using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;

namespace Slidelock.Shell;

/// <summary>
/// A panel worked from the keyboard, a desktop habit: while it is open the arrows and Tab move a focus through its
/// buttons, toggles and sliders in the order they are laid out, Enter presses the one in focus (flips a toggle), and
/// Left and Right move a slider in focus. Of several open panels only the topmost (highest <see cref="priority"/>)
/// listens. A dialog shows its focus as soon as it opens; a panel only once a key has moved it, so a mouse player
/// never sees an outline they did not ask for.
/// </summary>
public sealed class KeyFocus : Component
{
    public SceneObject? root;
    public Func<bool> isOpen = () => false;
    public int priority;
    public bool showAtOpen;

    /// <summary>Where the focus starts among the items (a dialog starts on its yes).</summary>
    public Func<IReadOnlyList<Selectable>, int> initialFocus = _ => 0;

    /// <summary>Extra keys that press the item whose caption they name (a dialog's Y and N).</summary>
    public (Key Key, string Caption)[] captionKeys = [];

    /// <summary>Slider step per arrow press, as a fraction of its range.</summary>
    public float sliderStep = 0.05f;

    private readonly List<Selectable> items = [];
    private readonly List<KeyFocus> all = [];
    private readonly List<Selectable> scratch = [];
    private Selectable? focused;
    private bool wasOpen;

    public Selectable? Focused => focused;

    /// <summary>Whether some open panel of this scene takes the keys, so the screen beneath leaves them alone.</summary>
    public static bool AnyOpen(World world, List<KeyFocus> scratchList)
    {
        ArgumentNullException.ThrowIfNull(world);
        ArgumentNullException.ThrowIfNull(scratchList);
        scratchList.Clear();
        world.FindComponents(scratchList);
        foreach (var f in scratchList)
        {
            if (!f.IsDestroyed && f.IsOpen())
            {
                return true;
            }
        }

        return false;
    }

    protected override void SceneStart()
    {
        all.Clear();
        World.FindComponents(all);
    }

    protected override void FrameUpdate()
    {
        var open = IsOpen() && !World.IsLoading;
        if (!open)
        {
            if (wasOpen)
            {
                SetFocus(null);
            }

            wasOpen = false;
            return;
        }

        if (!wasOpen)
        {
            wasOpen = true;
            if (showAtOpen)
            {
                Collect();
                SetFocus(items.Count == 0 ? null : items[Math.Clamp(initialFocus(items), 0, items.Count - 1)]);
            }

            // The key that opened the panel is not also one of its own.
            return;
        }

        if (!IsTopmost())
        {
            return;
        }

        var input = World.Input;
        foreach (var (key, caption) in captionKeys)
        {
            if (input.GetKeyDown(key))
            {
                Collect();
                foreach (var item in items)
                {
                    if (item is Button button && CaptionOf(item) == caption)
                    {
                        button.Click();
                        return;
                    }
                }
            }
        }

        var forward = input.GetKeyDown(Key.Down) || input.GetKeyDown(Key.Tab);
        var back = input.GetKeyDown(Key.Up);
        var right = input.GetKeyDown(Key.Right);
        var left = input.GetKeyDown(Key.Left);
        if (focused is Slider slider && (left || right) && slider.Usable)
        {
            var step = (slider.Max - slider.Min) * sliderStep;
            slider.Value += right ? step : -step;
            World.Input.KeyboardNavigating = true;
            return;
        }

        forward |= right;
        back |= left;
        if (forward || back)
        {
            Collect();
            if (items.Count == 0)
            {
                return;
            }

            var at = focused is null ? -1 : items.IndexOf(focused);
            var next = at < 0 ? (forward ? initialFocus(items) : items.Count - 1) : (at + (forward ? 1 : items.Count - 1)) % items.Count;
            SetFocus(items[Math.Clamp(next, 0, items.Count - 1)]);
            return;
        }

        if (input.GetKeyDown(Key.Enter) && focused is { IsDestroyed: false, Usable: true } chosen && chosen.IsActiveAndEnabled)
        {
            Press(chosen);
        }
    }

    /// <summary>The item's caption: its own label or the first one beneath it.</summary>
    public static string? CaptionOf(Selectable item)
    {
        ArgumentNullException.ThrowIfNull(item);
        return item.GetComponentInChildren<Label>()?.Text;
    }

    private bool IsOpen() => root is { IsDestroyed: false } r && r.ActiveInHierarchy && isOpen();

    private bool IsTopmost()
    {
        foreach (var other in all)
        {
            if (other != this && !other.IsDestroyed && other.priority > priority && other.IsOpen())
            {
                return false;
            }
        }

        return true;
    }

    private static void Press(Selectable chosen)
    {
        switch (chosen)
        {
            case Button button:
                button.Click();
                break;
            case Toggle toggle:
                toggle.IsOn = !toggle.IsOn;
                break;
        }
    }

    private void Collect()
    {
        items.Clear();
        scratch.Clear();
        root?.GetComponentsInChildren(scratch);
        foreach (var s in scratch)
        {
            if (s is Button or Toggle or Slider && s.Usable && s.IsActiveAndEnabled)
            {
                items.Add(s);
            }
        }

        scratch.Clear();
    }

    private void SetFocus(Selectable? item)
    {
        if (focused is not null && !focused.IsDestroyed)
        {
            focused.IsFocused = false;
        }

        focused = item;
        if (item is null)
        {
            return;
        }

        item.IsFocused = true;
        World.Input.KeyboardNavigating = true;
        if (ScrollViewAbove(item) is { } view && item.GetComponent<Widget>() is { } widget)
        {
            view.ScrollToShow(widget);
        }
    }

    private static ScrollView? ScrollViewAbove(Component item)
    {
        for (var o = item.SceneObject.Parent; o is not null; o = o.Parent)
        {
            if (o.GetComponent<ScrollView>() is { } view)
            {
                return view;
            }
        }

        return null;
    }
}
