using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Scenes;
using ScrollbarWidget = Slidelock.Engine.Widgets.Scrollbar;

namespace Slidelock.Shell;

/// <summary>
/// The menu's row of family filters. A chip is clicked, ← → step along the row, the wheel over the row turns it.
/// The chosen filter shows its guns alone, packed from the top of the list, and is remembered; choosing one starts
/// the list at its top. A filter with no gun in the list cannot be chosen. It applies the remembered filter as the
/// scene starts, before the list's scroll position is put back, so that position falls on the same list it was left on.
/// </summary>
public sealed class GunListFilter : Component
{
    public const string PrefKey = "gunFilter";

    public ScrollView? view;
    public ScrollbarWidget? bar;

    /// <summary>The row of chips: the wheel over it turns the filter.</summary>
    public Widget? row;

    /// <summary>From one card's top to the next's, and the room above the first and below the last, in reference pixels.</summary>
    public float cardPitch = 248f;
    public float cardMargin = 16f;

    public Color chipColor = Color.Rgb(0x2b313b, 235);
    public Color chosenColor = Color.Rgb(0xe8a33d);
    public Color captionColor = Color.Rgb(0xf2f2ef);
    public Color chosenCaptionColor = Color.Rgb(0x16191e);
    public Color emptyCaptionColor = Color.Rgb(0x5c636c);

    private readonly List<(Button Chip, GunFilter Filter)> chips = [];
    private readonly List<(SceneObject Card, GunFilter Family)> cards = [];
    private GunListKeys? keys;
    private Widget? frame;
    private float frameHeight;

    public GunFilter Chosen { get; private set; }

    public void AddChip(Button chip, GunFilter filter)
    {
        ArgumentNullException.ThrowIfNull(chip);
        chips.Add((chip, filter));
        chip.OnClick.AddListener(() => Choose(filter));
    }

    public void AddCard(SceneObject card, GunFilter family) => cards.Add((card, family));

    /// <summary>Whether any card of the list falls under the filter.</summary>
    public bool HasGuns(GunFilter filter)
    {
        foreach (var (_, family) in cards)
        {
            if (filter.Shows(family))
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Shows the filter's guns from the top of the list and remembers it; a filter with no guns is refused.</summary>
    public void Choose(GunFilter filter)
    {
        if (!HasGuns(filter))
        {
            return;
        }

        Apply(filter);
        var prefs = World.Platform.Prefs;
        prefs.SetInt(PrefKey, (int)filter);
        if (bar is not null)
        {
            if (view is not null)
            {
                view.Velocity = Vector2.Zero;
            }

            bar.Value = 0f;
            // Kept beside the filter, so a list left without opening a gun comes back at the same place too.
            prefs.SetFloat("ScrollBar", 0f);
        }
    }

    /// <summary>The next filter along the row that has guns, or the same one at either end.</summary>
    public void Step(int direction)
    {
        var at = chips.FindIndex(c => c.Filter == Chosen);
        for (var i = at + Math.Sign(direction); i >= 0 && i < chips.Count; i += Math.Sign(direction))
        {
            if (HasGuns(chips[i].Filter))
            {
                Choose(chips[i].Filter);
                return;
            }
        }
    }

    protected override void SceneStart()
    {
        keys = view?.GetComponent<GunListKeys>();
        frame = view?.GetComponent<Widget>();
        foreach (var (chip, filter) in chips)
        {
            chip.Usable = HasGuns(filter);
        }

        var stored = (GunFilter)World.Platform.Prefs.GetInt(PrefKey, (int)GunFilter.All);
        Apply(Enum.IsDefined(stored) && HasGuns(stored) ? stored : GunFilter.All);
    }

    protected override void FrameUpdate()
    {
        // A window grown taller leaves less to scroll: the list is kept within its new end.
        if (frame is not null && view is not null && frame.Rect.Height != frameHeight)
        {
            frameHeight = frame.Rect.Height;
            view.NormalizedPosition = view.NormalizedPosition;
        }

        if (World.IsLoading || keys is null || keys.Waiting)
        {
            return;
        }

        var input = World.Input;
        if (input.GetKeyDown(Key.Left))
        {
            Step(-1);
        }
        else if (input.GetKeyDown(Key.Right))
        {
            Step(1);
        }
        else if (input.WheelDelta != 0f && input.HasPointer && row is not null && row.ScreenRect.Contains(input.PointerPosition))
        {
            // A notch down moves along the row, as it moves down a list.
            Step(input.WheelDelta < 0f ? 1 : -1);
        }
    }

    private void Apply(GunFilter filter)
    {
        Chosen = filter;
        var shown = 0;
        foreach (var (card, family) in cards)
        {
            var shows = filter.Shows(family);
            card.SetActive(shows);
            if (shows)
            {
                card.Transform.LocalPosition = new Vector3(0, -cardMargin - (shown * cardPitch), 0);
                shown++;
            }
        }

        if (view?.Content is { } content)
        {
            content.Size = content.Size with { Y = cardMargin + (shown * cardPitch) };
        }

        foreach (var (chip, chipFilter) in chips)
        {
            var chosen = chipFilter == filter;
            if (chip.GetComponent<Image>() is { } image)
            {
                image.Color = chosen ? chosenColor : chipColor;
            }

            if (chip.SceneObject.GetComponentInChildren<Label>() is { } caption)
            {
                caption.Color = chosen ? chosenCaptionColor : chip.Usable ? captionColor : emptyCaptionColor;
            }
        }

        keys?.Refresh();
    }
}
