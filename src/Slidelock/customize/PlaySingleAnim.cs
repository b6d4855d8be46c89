using System.Collections;
using Slidelock.Common;
using Slidelock.Engine.Animation;
using Slidelock.Engine.Core;

namespace Slidelock.Customize;

/// <summary>A part that opens and closes: a touch plays its one clip forwards, the next backwards from the end (see docs/glossary.md).</summary>
public sealed class PlaySingleAnim : Component
{
    private ClipPlayer? anim;
    private bool isOn;

    /// <summary>The clip's name on this object's clip player.</summary>
    public string ImeAnimacije = "";

    private float animLenght;
    private bool delay = true;

    /// <summary>Plays the clip the other way from last time; touches wait until it has run its length.</summary>
    public void myPlayAnimtion()
    {
        var state = anim![ImeAnimacije];
        if (isOn)
        {
            isOn = false;
            delay = false;
            state.Time = animLenght;
            state.Speed = -1f;
        }
        else
        {
            isOn = true;
            delay = false;
            state.Time = 0f;
            state.Speed = 1f;
        }

        anim.Play(ImeAnimacije);
        StartRoutine(myWait());
    }

    public IEnumerator myWait()
    {
        yield return Wait.Seconds(animLenght);
        delay = true;
    }

    protected override void SceneStart()
    {
        anim = SceneObject.GetRequiredComponent<ClipPlayer>();
        animLenght = anim[ImeAnimacije].Length;
    }

    protected override void FrameUpdate()
    {
        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (this.IsTouched(touches[i], mustBegin: true) && delay)
            {
                myPlayAnimtion();
            }
        }
    }
}
