using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;

namespace Slidelock.Shell;

/// <summary>
/// The gun list worked from the keyboard, a desktop habit: the arrows step through the entries, Page Up and Page Down
/// by a screenful, Home and End to either end, Enter opens the one in focus. The list scrolls to keep it in sight.
/// Keys wait while a dialog or the information panel is up. With nothing in focus yet, the first key starts from the
/// card in view, which on coming back from a gun is the gun just left, and Enter opens that card at once. Only the
/// cards the family filter shows are stepped through.
/// </summary>
public sealed class GunListKeys : Component
{
    public Color focusOutline = Color.Rgb(0xe8a33d);
    public float focusOutlineWidth = 3f;

    private readonly List<Button> entries = [];
    private readonly List<Button> allEntries = [];
    private ScrollView? view;
    private InfoPanel? info;
    private ControlsOverlay? overlay;
    private Image? focusedImage;
    private Color keptOutline;
    private float keptWidth;

    // The card of the gun last opened from the list (its name), kept across scene loads so the list comes back to it.
    private static string? openedCard;

    /// <summary>The entry in focus, or -1 before a key has chosen one.</summary>
    public int Focus { get; private set; } = -1;

    /// <summary>While a dialog, the information panel or the controls list is up, the menu's keys wait.</summary>
    public bool Waiting => Blocked();

    /// <summary>Takes up the cards the list shows now (after the filter changed); the focus goes.</summary>
    public void Refresh()
    {
        ClearFocus();
        entries.Clear();
        foreach (var entry in allEntries)
        {
            if (entry.SceneObject.ActiveSelf)
            {
                entries.Add(entry);
            }
        }
    }

    protected override void SceneStart()
    {
        view = GetComponent<ScrollView>();
        allEntries.Clear();
        if (view?.Content is { } content)
        {
            foreach (var child in content.Transform.Children)
            {
                if (child.SceneObject.GetComponent<Button>() is { } entry)
                {
                    var name = child.SceneObject.Name;
                    entry.OnClick.AddListener(() => openedCard = name);
                    allEntries.Add(entry);
                }
            }
        }

        Refresh();

        var infos = new List<InfoPanel>();
        World.FindComponents(infos);
        info = infos.Count > 0 ? infos[0] : null;
        var overlays = new List<ControlsOverlay>();
        World.FindComponents(overlays);
        overlay = overlays.Count > 0 ? overlays[0] : null;

        if (Opened() is { } opened && entries[opened].GetComponent<Widget>() is { } left)
        {
            view?.ScrollToShow(left);
        }
    }

    protected override void FrameUpdate()
    {
        if (entries.Count == 0 || World.IsLoading || Blocked())
        {
            return;
        }

        var input = World.Input;
        var last = entries.Count - 1;
        var page = Math.Max(1, EntriesPerView());
        var next = Focus;
        if (input.GetKeyDown(Key.Down))
        {
            next = Focus < 0 ? InView() : Focus + 1;
        }
        else if (input.GetKeyDown(Key.Up))
        {
            next = Focus < 0 ? InView() : Focus - 1;
        }
        else if (input.GetKeyDown(Key.PageDown))
        {
            next = Math.Max(0, Focus) + page;
        }
        else if (input.GetKeyDown(Key.PageUp))
        {
            next = Math.Max(0, Focus) - page;
        }
        else if (input.GetKeyDown(Key.Home))
        {
            next = 0;
        }
        else if (input.GetKeyDown(Key.End))
        {
            next = last;
        }
        else if (input.GetKeyDown(Key.Enter))
        {
            entries[Focus >= 0 ? Focus : InView()].Click();
            return;
        }

        next = Math.Clamp(next, -1, last);
        if (next != Focus && next >= 0)
        {
            SetFocus(next);
        }

        // Home and End go to the very ends of the list, its margins included.
        if (view is not null && (input.GetKeyDown(Key.Home) || input.GetKeyDown(Key.End)))
        {
            view.Velocity = System.Numerics.Vector2.Zero;
            view.NormalizedPosition = input.GetKeyDown(Key.Home) ? 1f : 0f;
        }
    }

    /// <summary>The card to start from: the gun just left while it is in view, else the first card the view shows.</summary>
    private int InView()
    {
        if (view?.GetComponent<Widget>() is not { } frame)
        {
            return 0;
        }

        var shown = frame.ScreenRect;
        bool Shows(int i) => entries[i].GetComponent<Widget>() is { } w && shown.Contains(w.ScreenRect.Center);
        if (Opened() is { } opened && Shows(opened))
        {
            return opened;
        }

        for (var i = 0; i < entries.Count; i++)
        {
            if (Shows(i))
            {
                return i;
            }
        }

        return 0;
    }

    /// <summary>The place among the cards shown of the gun last opened, if it is shown.</summary>
    private int? Opened()
    {
        for (var i = 0; i < entries.Count; i++)
        {
            if (entries[i].SceneObject.Name == openedCard)
            {
                return i;
            }
        }

        return null;
    }

    private bool Blocked() =>
        (overlay is { IsDestroyed: false, IsOpen: true }) ||
        (SharedManager.Instance?._popUpPanel is { IsDestroyed: false } popUp && popUp.Showing) ||
        (info is { IsDestroyed: false } && info.IsShown);

    private int EntriesPerView()
    {
        if (view?.GetComponent<Widget>() is not { } frame || entries[0].GetComponent<Widget>() is not { } first)
        {
            return 1;
        }

        var pitch = entries.Count > 1 && entries[1].GetComponent<Widget>() is { } second
            ? MathF.Abs(second.Rect.Y - first.Rect.Y)
            : first.Rect.Height;
        return pitch <= 0 ? 1 : (int)MathF.Max(1, MathF.Floor(frame.Rect.Height / pitch));
    }

    private void ClearFocus()
    {
        if (focusedImage is not null)
        {
            focusedImage.OutlineColor = keptOutline;
            focusedImage.OutlineWidth = keptWidth;
            focusedImage = null;
        }

        Focus = -1;
    }

    private void SetFocus(int index)
    {
        ClearFocus();
        Focus = index;
        World.Input.KeyboardNavigating = true;
        var entry = entries[index];
        focusedImage = entry.GetComponent<Image>();
        if (focusedImage is not null)
        {
            keptOutline = focusedImage.OutlineColor;
            keptWidth = focusedImage.OutlineWidth;
            focusedImage.OutlineColor = focusOutline;
            focusedImage.OutlineWidth = focusOutlineWidth;
        }

        if (entry.GetComponent<Widget>() is { } widget)
        {
            view?.ScrollToShow(widget);
        }
    }
}
