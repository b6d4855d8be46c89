using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Widgets;
using EngineButton = Slidelock.Engine.Widgets.Button;

namespace Slidelock.Shell;

/// <summary>
/// The modal dialog: a title, a message and one button per slot that its model uses. A press hides the dialog with
/// its animation and runs that button's callback at once; the back key hides it and runs none.
/// </summary>
public sealed class PopUpPanel : ShowHidable
{
    public Label? _titleTxt;
    public Label? _messageTxt;
    public List<EngineButton> _buttons = [];

    /// <summary>Room between two buttons in use, in reference pixels.</summary>
    public float slotGap = 28f;
    private ViewModel _mViewModel;

    /// <summary>Reading gives the model last applied; writing applies one.</summary>
    /// <exception cref="ArgumentException">"Too Many Buttons": the model has more buttons than there are slots; nothing changes.</exception>
    public ViewModel MViewModel
    {
        get => _mViewModel;
        set => Apply(value);
    }

    /// <summary>"No" and "Yes", calling back with false and true.</summary>
    public void ShowAsConfirmation(string title, string message, Action<bool>? callback)
    {
        MViewModel = new ViewModel(title, message,
        [
            new ViewModel.Button("No", callback is null ? null : () => callback(false)),
            new ViewModel.Button("Yes", callback is null ? null : () => callback(true)),
        ]);
        Show(true, null);
    }

    /// <summary>One "Ok" button.</summary>
    public void ShowAsInfo(string title, string message, Action? onClose)
    {
        MViewModel = new ViewModel(title, message, [new ViewModel.Button("Ok", onClose)]);
        Show(true, null);
    }

    public void OnClickButton(Action? action)
    {
        Hide(true, null);
        action?.Invoke();
    }

    public override void Show(bool animate, Action? onFinished)
    {
        base.Show(animate, onFinished);
    }

    public override void Hide(bool animate, Action? onFinished) => base.Hide(animate, onFinished);

    private void Apply(ViewModel model)
    {
        var buttons = model.Buttons ?? [];
        if (buttons.Length > _buttons.Count)
        {
            throw new ArgumentException("Too Many Buttons");
        }

        if (_titleTxt is not null)
        {
            _titleTxt.Text = model.Title;
        }

        if (_messageTxt is not null)
        {
            _messageTxt.Text = model.Message;
        }

        for (var i = 0; i < _buttons.Count; i++)
        {
            var slot = _buttons[i];
            var used = i < buttons.Length;
            slot.SceneObject.SetActive(used);
            if (!used)
            {
                continue;
            }

            var index = i;
            slot.OnClick.RemoveAllListeners();
            slot.OnClick.AddListener(() => Press(index));
            if (slot.GetComponentInChildren<Label>(includeInactive: true) is { } caption)
            {
                caption.Text = buttons[i].Title;
            }
        }

        _mViewModel = model;
        CentreSlots(buttons.Length);
    }

    /// <summary>The slots in use sit side by side about the middle of the dialog's button row.</summary>
    private void CentreSlots(int used)
    {
        for (var i = 0; i < used; i++)
        {
            var t = _buttons[i].Transform;
            var width = _buttons[i].GetComponent<Widget>()?.Size.X ?? 0f;
            t.LocalPosition = t.LocalPosition with { X = (i - ((used - 1) * 0.5f)) * (width + slotGap) };
        }
    }

    private void Press(int index)
    {
        // A dialog already on its way out takes no second answer.
        if (CurrentShowState == ShowState.HideAnimation)
        {
            return;
        }

        var callback = _mViewModel.Buttons![index].Callback;
        Hide(true, null);
        callback?.Invoke();
    }

    /// <summary>What the dialog shows: its texts and its buttons in slot order.</summary>
    public record struct ViewModel(string Title, string Message, ViewModel.Button[] Buttons)
    {
        /// <summary>A button's caption and what pressing it does (nothing when empty).</summary>
        public record struct Button(string Title, Action? Callback);
    }
}
