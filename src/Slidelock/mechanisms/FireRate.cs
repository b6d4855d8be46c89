using Slidelock.Common.Names;
using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// The fire-mode selector lever (tag "rate of fire"): each step moves the lever, clicks, swaps the rate icon and
/// writes the mode of fire; on safe the slide may only be dragged half its travel (see docs/glossary.md).
/// </summary>
public sealed class FireRate : Component
{
    /// <summary>Touches on the lever are ignored while set; the rate button still steps it.</summary>
    public static bool isOptions => InputLock.IsHeld(GunInput.Selector);

    /// <summary>The slide's full drag limit, taken from the racking part when the scene starts.</summary>
    public static float mhorizontalLimit;

    private const float TurnSeconds = 0.5f;
    private const float SlideSeconds = 0.2f;

    /// <summary>3 or 2 positions; any other value leaves a lever that only clicks.</summary>
    public float numberOfPos;

    /// <summary>The lever's angle about world z at each position, in degrees.</summary>
    public float pos1;
    public float pos2;
    public float pos3;

    /// <summary>The rate icons: safe, single and automatic for three positions; safe (or single) and home for two.</summary>
    public Texture[] sprite = [];

    /// <summary>The mode of fire a two-position selector gives in its home position.</summary>
    public int setMode;

    /// <summary>A two-position selector whose second position is single shot instead of safe.</summary>
    public bool icsStyle;

    /// <summary>The lever does not turn: two positions slide it, three leave it where it is.</summary>
    public bool isNotRotateType;

    /// <summary>How far a sliding lever moves along its local y.</summary>
    public float VrednostTranslatePosX;

    private int mode;
    private SoundSource? sound;
    private SceneObject? statusno;
    private Repertir? repertir;
    private Quaternion rotateFrom;
    private Quaternion rotateTo;
    private Vector3 StartPos;
    private Vector3 EndPos;

    /// <summary>Advances the selector one position.</summary>
    public void SetMode()
    {
        sound!.Play();
        int icon;
        if (numberOfPos == 3f)
        {
            switch (mode)
            {
                case 3:
                    Step(2, 2, pos2, mhorizontalLimit);
                    icon = 1;
                    break;
                case 2:
                    Step(1, 1, pos3, mhorizontalLimit * 0.5f);
                    icon = 0;
                    break;
                case 1:
                    Step(3, 3, pos1, mhorizontalLimit);
                    icon = 2;
                    break;
                default:
                    return;
            }
        }
        else if (numberOfPos == 2f)
        {
            if (mode == 2)
            {
                mode = 1;
                Prebacaj.modeOfFire = icsStyle ? 2 : 1;
                MoveLever(pos2, StartPos, EndPos);
                if (!icsStyle)
                {
                    Repertir.horizontalLimit = mhorizontalLimit * 0.5f;
                }

                icon = 0;
            }
            else
            {
                mode = 2;
                Prebacaj.modeOfFire = setMode;
                MoveLever(pos1, EndPos, StartPos);
                Repertir.horizontalLimit = mhorizontalLimit;
                icon = 1;
            }
        }
        else
        {
            return;
        }

        statusno!.GetRequiredComponent<Image>().Texture = sprite[icon];
    }

    /// <summary>Locks or unlocks touches on the lever, as the customize panel; for the scene's widgets.</summary>
    public void DisableTouch(bool flag) => InputLock.Set(LockHolder.Panel, GunInput.Selector, flag);

    /// <summary>A timed turn of the world rotation.</summary>
    public IEnumerator RotateObject(Transform thisTransform, Quaternion startPos, Quaternion endPos, float time)
    {
        var turn = TimedTurn.Begin(thisTransform, startPos, endPos, PhaseFraction.RateOver(time), TransformSpace.World);
        while (turn.Step())
        {
            yield return null;
        }
    }

    /// <summary>A timed move of the local position.</summary>
    public IEnumerator MoveObject(Transform thisTransform, Vector3 startPos, Vector3 endPos, float time)
    {
        var move = TimedMove.Begin(thisTransform, startPos, endPos, PhaseFraction.RateOver(time), TransformSpace.Local);
        while (move.Step())
        {
            yield return null;
        }
    }

    protected override void SceneStart()
    {
        var world = World;
        InputLock.Free(GunInput.Selector);
        StartPos = Transform.LocalPosition;
        EndPos = StartPos with { Y = StartPos.Y + VrednostTranslatePosX };
        mode = (int)numberOfPos;
        statusno = HudPaths.RateIcon.Require(world);
        sound = SoundPaths.Selector.Get<SoundSource>(world);
        repertir = GunTags.Rack.Get<Repertir>(world);
        mhorizontalLimit = repertir.horizontalLimitSet;
    }

    protected override void FrameUpdate()
    {
        if (isOptions)
        {
            return;
        }

        var touches = World.Input.Touches;
        for (var i = 0; i < touches.Count; i++)
        {
            if (this.IsTouched(touches[i], mustBegin: true))
            {
                SetMode();
            }
        }
    }

    /// <summary>One step of the three-position cycle; a lever that does not turn stays put.</summary>
    private void Step(int nextMode, int modeOfFire, float angle, float limit)
    {
        mode = nextMode;
        Prebacaj.modeOfFire = modeOfFire;
        TurnTo(angle);
        if (!isNotRotateType)
        {
            StartRoutine(RotateObject(Transform, rotateFrom, rotateTo, TurnSeconds));
        }

        Repertir.horizontalLimit = limit;
    }

    private void MoveLever(float angle, Vector3 slideFrom, Vector3 slideTo)
    {
        TurnTo(angle);
        if (isNotRotateType)
        {
            StartRoutine(MoveObject(Transform, slideFrom, slideTo, SlideSeconds));
        }
        else
        {
            StartRoutine(RotateObject(Transform, rotateFrom, rotateTo, TurnSeconds));
        }
    }

    private void TurnTo(float angle)
    {
        rotateFrom = Transform.Rotation;
        rotateTo = EulerAngles.AboutZ(angle);
    }
}
