using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Shell;

/// <summary>
/// A panel shown and hidden by switching its own object on and off and playing its animator's "Show" and "Hide"
/// states (see docs/glossary.md). An animated show or hide completes once its state has played through; a hide cancels a show (or an
/// earlier hide) still waiting to complete. Without an animator both happen at once.
/// </summary>
public class ShowHidable : Component, IShowHideable
{
    public static readonly int SHOW_HASH = Animator.StringToHash("Show");
    public static readonly int HIDE_HASH = Animator.StringToHash("Hide");

    private const float CompletedAt = 0.99f;

    public Animator? anim;
    public List<SceneObject> dependObjects = [];
    private ShowState currentShowState = ShowState.Hide;

    /// <summary>Whether the panel's own object is on (its own flag, whatever its parents are).</summary>
    public virtual bool Showing
    {
        get => SceneObject.ActiveSelf;
        protected set
        {
            if (value != Showing)
            {
                SceneObject.SetActive(value);
            }
        }
    }

    public virtual ShowState CurrentShowState => currentShowState;

    public virtual void Show(bool animate, Action? onFinished)
    {
        if (Showing)
        {
            throw new InvalidOperationException();
        }

        ChangeState(ShowState.ShowAnimation);
        if (animate && anim is not null)
        {
            anim.Play(SHOW_HASH);
            LateCall.Create(World, SceneObject).Call(() => HasPlayed(SHOW_HASH), () => CompleteShow(onFinished));
            return;
        }

        CompleteShow(onFinished);
    }

    public virtual void OnShowCompleted()
    {
    }

    public virtual void Hide(bool animate, Action? onFinished)
    {
        if (!Showing)
        {
            throw new InvalidOperationException();
        }

        ChangeState(ShowState.HideAnimation);
        while (SceneObject.GetComponent<LateCall>() is { } pending)
        {
            World.Destroy(pending);
        }

        if (animate && anim is not null)
        {
            anim.Play(HIDE_HASH);
            LateCall.Create(World, SceneObject).Call(() => HasPlayed(HIDE_HASH), () => CompleteHide(onFinished));
            return;
        }

        ChangeState(ShowState.Hide);
        onFinished?.Invoke();
    }

    public virtual void OnHideCompleted()
    {
    }

    protected override void Activated()
    {
        foreach (var obj in dependObjects)
        {
            obj.SetActive(true);
        }
    }

    protected override void Deactivated()
    {
        foreach (var obj in dependObjects)
        {
            if (!obj.IsDestroyed)
            {
                obj.SetActive(false);
            }
        }
    }

    private bool HasPlayed(int stateHash)
    {
        var state = anim!.GetCurrentStateInfo(0);
        return state.ShortNameHash == stateHash && state.NormalizedTime >= CompletedAt;
    }

    private void CompleteShow(Action? onFinished)
    {
        ChangeState(ShowState.Show);
        OnShowCompleted();
        onFinished?.Invoke();
    }

    private void CompleteHide(Action? onFinished)
    {
        if (currentShowState == ShowState.Hide)
        {
            return;
        }

        ChangeState(ShowState.Hide);
        OnHideCompleted();
        onFinished?.Invoke();
    }

    private void ChangeState(ShowState value)
    {
        if (value == currentShowState)
        {
            return;
        }

        if (value is ShowState.ShowAnimation or ShowState.Show && !Showing)
        {
            Showing = true;
        }
        else if (value == ShowState.Hide && Showing)
        {
            Showing = false;
        }

        currentShowState = value;
    }
}
