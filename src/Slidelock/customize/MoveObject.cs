using System.Collections;
using System.Numerics;
using Slidelock.Common;
using Slidelock.Common.Names;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using Slidelock.Gun;

namespace Slidelock.Customize;

/// <summary>
/// Fits and removes a gun's attachments: items 1 to 4, the special item 5 and the silencer slide between where they
/// rest off the gun and their fitted place in half a second; the iron sights fold up and down (see docs/glossary.md). The latest change is
/// written under the gun's name (item 5 under the special name), and every item also keeps its own state, from which
/// the whole build comes back when the scene starts.
/// </summary>
public sealed partial class MoveObject : Component
{
    private const float MoveSeconds = 0.5f;
    private const double SilencerDelaySeconds = 1.0;

    public Prebacaj? prebacaj;

    /// <summary>Key of the latest change of items 1 to 4, the silencer and the iron sights.</summary>
    public string ImePuske = "";

    /// <summary>Key of item 5.</summary>
    public string special = "";

    public SceneObject? item1;
    public SceneObject? item2;
    public SceneObject? item3;
    public SceneObject? item4;
    public SceneObject? item5;
    public SceneObject? itemS;

    public Vector3 endPos1;
    public Vector3 endPos2;
    public Vector3 endPos3;
    public Vector3 endPos4;
    public Vector3 endPos5;
    public Vector3 endPosS;

    public bool isOn1;
    public bool isOn2;
    public bool isOn3;
    public bool isOn4;
    public bool isOn5;
    public bool isOnS;

    public bool smeta1;
    public bool smeta2;
    public bool smeta3;
    public bool smeta4;
    public bool smeta5;
    public bool smetaS;

    /// <summary>Rounds item 5 adds to a full load while it is fitted (a magazine or tube extension).</summary>
    public int extraRounds;

    public SceneObject? iron1;
    public SceneObject? iron2;
    public bool isOnR;

    /// <summary>Raise angles of the two iron sights about their z, in degrees.</summary>
    public float rotacija1 = 90f;
    public float rotacija2 = 90f;

    private Vector3 startPos1;
    private Vector3 startPos2;
    private Vector3 startPos3;
    private Vector3 startPos4;
    private Vector3 startPos5;
    private Vector3 startPosS;
    private Quaternion rotateTo;
    private Quaternion rotateToMinus;
    private Quaternion rotateFrom;

    // The motion each part is in: a new one replaces it, so a part always ends where its flag says.
    private readonly Dictionary<SceneObject, TimedRoutine> motions = [];
    private TimedRoutine? silencerCall;

    private GlobalTime? load;
    private int baseRounds;
    private bool restoring;

    private PreferenceStore Prefs => World.Platform.Prefs;

    public void ObjectOne() => Toggle(1);

    public void ObjectTwo() => Toggle(2);

    public void ObjectThree() => Toggle(3);

    public void ObjectFour() => Toggle(4);

    public void SpecalCase() => Toggle(5);

    public void DiableItem1() => TakeOff(1);

    public void DiableItem2() => TakeOff(2);

    public void DiableItem3() => TakeOff(3);

    public void DiableItem4() => TakeOff(4);

    public void DiableItem5Spec() => TakeOff(5);

    public void ItemSilencer()
    {
        if (itemS is null)
        {
            return;
        }

        // A pending switch from an earlier toggle would turn the suppressed report on with the silencer off.
        StopRoutine(silencerCall);
        if (!isOnS)
        {
            isOnS = true;
            silencerCall = StartRoutine(CallSilencer(true));
            Move(itemS, startPosS, endPosS);
            Write(ImePuske, WorkshopKeys.Item(ImePuske, "S"), 11);
        }
        else
        {
            isOnS = false;
            silencerCall = StartRoutine(CallSilencer(false));
            Prebacaj.isSuppressor = false;
            Move(itemS, endPosS, startPosS);
            Write(ImePuske, WorkshopKeys.Item(ImePuske, "S"), 112);
        }
    }

    public void IronRotate()
    {
        if (iron1 is null || iron2 is null)
        {
            return;
        }

        if (!isOnR)
        {
            isOnR = true;
            Turn(iron1, rotateFrom, rotateTo);
            Turn(iron2, rotateFrom, rotateToMinus);
            Write(ImePuske, WorkshopKeys.Item(ImePuske, "R"), 13);
        }
        else
        {
            Fold();
            Write(ImePuske, WorkshopKeys.Item(ImePuske, "R"), 132);
        }
    }

    public void DiableItemIron()
    {
        if (isOnR && iron1 is not null && iron2 is not null)
        {
            Fold();
            Prefs.SetInt(WorkshopKeys.Item(ImePuske, "R"), 132);
        }
    }

    /// <summary>Sets the shared silencer flag after a second.</summary>
    public IEnumerator CallSilencer(bool bValue)
    {
        yield return Wait.Seconds(SilencerDelaySeconds);
        Prebacaj.isSuppressor = bValue;
    }

    /// <summary>The attachment's timed move of a local position (named apart from its class, as C# requires).</summary>
    public IEnumerator MoveItem(Transform thisTransform, Vector3 startPos, Vector3 endPos, float time)
    {
        var move = TimedMove.Begin(thisTransform, startPos, endPos, PhaseFraction.RateOver(time), TransformSpace.Local);
        while (move.Step())
        {
            yield return null;
        }
    }

    /// <summary>The timed turn of a local rotation.</summary>
    public IEnumerator RotateObject(Transform thisTransform, Quaternion startPos, Quaternion endPos, float time)
    {
        var turn = TimedTurn.Begin(thisTransform, startPos, endPos, PhaseFraction.RateOver(time), TransformSpace.Local);
        while (turn.Step())
        {
            yield return null;
        }
    }

    /// <summary>Whether item 1 to 5, "S" or "R" is fitted (raised); for the panel's marks.</summary>
    public bool IsFitted(string item) => item switch
    {
        "1" => isOn1,
        "2" => isOn2,
        "3" => isOn3,
        "4" => isOn4,
        "5" => isOn5,
        "S" => isOnS,
        "R" => isOnR,
        _ => false,
    };

    protected override void SceneStart()
    {
        for (var n = 1; n <= 5; n++)
        {
            if (Item(n) is { } item)
            {
                RestingPos(n) = item.Transform.LocalPosition;
            }
        }

        if (itemS is not null)
        {
            startPosS = itemS.Transform.LocalPosition;
        }

        // Families with a firing controller of their own (the launcher) have no Prebacaj; nothing here calls it.
        prebacaj = GunTags.Trigger.GetOptional<Prebacaj>(World);
        rotateFrom = EulerAngles.ToQuaternion(Vector3.Zero);
        rotateTo = EulerAngles.AboutZ(rotacija1);
        rotateToMinus = EulerAngles.AboutZ(rotacija2);

        load = GunTags.Trigger.GetOptional<GlobalTime>(World);
        baseRounds = load?.Count ?? 0;
        restoring = true;
        if (!RestoreEachItem())
        {
            Replay();
        }

        restoring = false;
    }

    private void Toggle(int n)
    {
        if (Item(n) is not { } item)
        {
            return;
        }

        ref var on = ref Flag(n);
        on = !on;
        if (n == 1)
        {
            smeta1 = on;
        }

        Write(SharedKey(n), ItemKey(n), on ? FittedCode(n) : RemovedCode(n));
        if (n == 5)
        {
            FitExtraRounds(on);
        }

        if (on)
        {
            Move(item, RestingPos(n), FittedPos(n));
        }
        else
        {
            Move(item, FittedPos(n), RestingPos(n));
        }
    }

    private void TakeOff(int n)
    {
        ref var on = ref Flag(n);
        if (!on || Item(n) is not { } item)
        {
            return;
        }

        on = false;
        Marker(n) = false;
        Move(item, FittedPos(n), RestingPos(n));
        if (n == 5)
        {
            FitExtraRounds(false);
        }

        // Items 3 and 4 leave the latest change as it was; their own state still records the removal.
        if (n is 1 or 2 or 5)
        {
            Prefs.SetInt(SharedKey(n), RemovedCode(n));
        }

        Prefs.SetInt(ItemKey(n), RemovedCode(n));
    }

    /// <summary>
    /// An extension changes what a full load holds: a full gun stays full (an extended magazine comes loaded; a gun
    /// opening with its extension on starts with the full load), and nothing is left above the load it can hold.
    /// </summary>
    private void FitExtraRounds(bool fitted)
    {
        if (extraRounds == 0 || load is null)
        {
            return;
        }

        var wasFull = Prebacaj.countt == load.Count;
        load.Count = baseRounds + (fitted ? extraRounds : 0);
        var fillsUp = wasFull && !Prebacaj.magOut && (restoring || prebacaj is not { tubeFed: true });
        Prebacaj.countt = fillsUp ? load.Count : Math.Min(Prebacaj.countt, load.Count);
        if (HudPaths.Counter.GetOptional<Engine.Widgets.Label>(World) is { } counter)
        {
            counter.Text = "x " + Prebacaj.countt.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
    }

    private void Fold()
    {
        isOnR = false;
        Turn(iron1!, rotateTo, rotateFrom);
        Turn(iron2!, rotateToMinus, rotateFrom);
    }

    private void Move(SceneObject item, Vector3 from, Vector3 to) =>
        Replace(item, MoveItem(item.Transform, from, to, MoveSeconds));

    private void Turn(SceneObject item, Quaternion from, Quaternion to) =>
        Replace(item, RotateObject(item.Transform, from, to, MoveSeconds));

    private void Replace(SceneObject item, IEnumerator motion)
    {
        if (motions.TryGetValue(item, out var running))
        {
            StopRoutine(running);
        }

        motions[item] = StartRoutine(motion);
    }
}
