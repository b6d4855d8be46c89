using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Gun;

namespace Slidelock.Customize;

/// <summary>
/// A light or laser switched by touching its switch on the model (this object): the beam shows or hides, with a
/// click, and the switch swaps its look or slides; a light with a second switch swaps both switches and the beam (see docs/glossary.md).
/// </summary>
public sealed class lightsOnOff : Component
{
    private const double ClickLockSeconds = 0.4;
    private const float SwitchSlideSeconds = 0.1f;

    public bool isOn;
    public SceneObject? button;
    public SceneObject? imgLight;
    public SoundSource? sound;
    public bool inverseButton;
    public SceneObject? secondButton;
    public LightSetttings setttings = new();

    private readonly ClickLock disableM = new();

    public void UkljuciSvetlo()
    {
        if (setttings.translate)
        {
            Move();
            return;
        }

        if (!isOn)
        {
            isOn = true;
            button!.SetActive(!inverseButton);
            imgLight!.SetActive(true);
        }
        else
        {
            isOn = false;
            button!.SetActive(inverseButton);
            imgLight!.SetActive(false);
        }

        sound?.Play();
    }

    public void SecondButton()
    {
        secondButton!.SetActive(!secondButton.ActiveSelf);
        button!.SetActive(!button.ActiveSelf);
        imgLight!.SetActive(!imgLight.ActiveSelf);
    }

    public void Move()
    {
        if (isOn)
        {
            imgLight!.SetActive(false);
            StartRoutine(Translate(button!, setttings.EndPosT, setttings.startPosT, SwitchSlideSeconds));
        }
        else
        {
            imgLight!.SetActive(true);
            StartRoutine(Translate(button!, setttings.startPosT, setttings.EndPosT, SwitchSlideSeconds));
        }

        isOn = !isOn;
    }

    /// <summary>The timed move of a local position.</summary>
    public IEnumerator Translate(SceneObject target, Vector3 startPos, Vector3 endPos, float time)
    {
        var move = TimedMove.Begin(target.Transform, startPos, endPos, PhaseFraction.RateOver(time), TransformSpace.Local);
        while (move.Step())
        {
            yield return null;
        }
    }

    public void DisableClick(double time) => disableM.Set(this, time);

    /// <summary>The switch as a panel button works it: the same switch and the same lock as a touch.</summary>
    public void Switch()
    {
        if (disableM.IsSet || (Prebacaj.isOptions && !IsPanelOpen()))
        {
            return;
        }

        Act();
    }

    protected override void SceneStart()
    {
        isOn = false;
        if (button is not null)
        {
            setttings.startPosT = button.Transform.LocalPosition;
        }
    }

    protected override void FrameUpdate()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (this.IsTouched(touches[i]) && touches[i].Phase == Engine.Input.TouchPhase.Began && !Prebacaj.isOptions && !disableM.IsSet)
            {
                Act();
            }
        }
    }

    private void Act()
    {
        if (secondButton is null)
        {
            UkljuciSvetlo();
        }
        else
        {
            SecondButton();
        }

        DisableClick(ClickLockSeconds);
    }

    private bool IsPanelOpen() => Common.Names.HudPaths.Customize.GetOptional<CustomizePopUp>(World) is { isShowing: true };
}
