using Slidelock.Common.Names;
using System.Numerics;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Mechanisms;

/// <summary>
/// The racking controller on the part a player racks (slide, bolt, pump or hammer, tag "rep"; see docs/glossary.md).
/// </summary>
public sealed partial class Repertir : Component
{
    public static float scrollDistanceX;
    public static float scrollDeltaX;
    public static float horizontalLimit;
    public static float horizontalLimitDefault;
    public static bool lockedTouch;
    public static bool firstTimeRep;

    /// <summary>The racking part's input lock: held by a shot or rack animation, a playing clip, a panel.</summary>
    public static bool isOptions => InputLock.IsHeld(GunInput.Rack);

    public static bool outMagazin;

    public float horizontalLimitSet;
    public float bulletInValue;
    public bool isShotgun;
    public bool isRevolver;
    public float HammerRotation = 30f;
    public bool isSpecial;
    /// <summary>
    /// How far before full travel the pull point lies, in local units.
    /// </summary>
    public float kadDaIzbaciUbaci = 0.5f;
    public bool isColt45;
    public Vector3 startPosB;
    public Quaternion stR;
    public Quaternion enR;

    private SoundSource? repPull;
    private SoundSource? repRealease;
    private bool repPullBool;

    /// <summary>This stroke has reached the rear: what was chambered is out, and the way forward feeds the next round.</summary>
    public bool Drawn => repPullBool;
    private bool repRealeaseBool = true;
    private Vector3 pointA;
    private Vector3 pointB;
    private bool isTouching = true;
    internal GlobalTime? myglobalTime;
    private SceneObject? bullet;
    private int grabbedBy = -1;
    private SceneObject? ejectBullet;
    private SceneObject? ejectShell;
    private Prebacaj? prebacaj;
    private Label? text;
    private Vector3 bstartPos;
    private Vector3 bEndPos;
    private SceneObject? bullet_in;
    private SceneObject? ok;
    private float clampedz;
    private Quaternion rotateTo;
    private Quaternion rotateFrom;
    private Quaternion rotateToOk;
    private Quaternion rotateFromOk;
    private bool isPistol;
    private SceneObject? hammer;
    private bool withHammer;
    private float ubacivanjePos;
    private float repOffSet;
    private SoundSource? hammerSound;
    private BoltLift? boltLift;

    /// <summary>The customize panel's lock on racking.</summary>
    public void DisableTouch(bool flag) => InputLock.Set(LockHolder.Panel, GunInput.Rack, flag);

    /// <summary>The action is home: the rack's own hold ends, and with it a hand-cycled gun's shot cycle.</summary>
    private static void ActionHome()
    {
        InputLock.Release(LockHolder.Rack);
        InputLock.Release(LockHolder.Cycle);
    }

    protected override void SceneStart()
    {
        var world = World;
        if (isRevolver)
        {
            rotateTo = EulerAngles.AboutZ(20f);
            rotateFrom = rotateToOk = rotateFromOk = Quaternion.Identity;
        }
        else if (isSpecial)
        {
            // The break-action's tap-to-cock needs defined ends before its first drag writes them.
            rotateFrom = rotateFromOk = rotateToOk = Quaternion.Identity;
            rotateTo = EulerAngles.AboutZ(HammerRotation);

            // Only a drag on the hammer is finished when its finger lifts: the rack button's own click would
            // otherwise let the hammer spring back while it is still turning to cock.
            isTouching = false;
        }

        if (isColt45 || isRevolver || isSpecial)
        {
            hammerSound = SoundPaths.Hammer.Get<SoundSource>(world);
        }

        clampedz = 0;
        ok = GunTags.Trigger.Require(world);
        prebacaj = ok.GetRequiredComponent<Prebacaj>();
        horizontalLimit = horizontalLimitSet;
        repOffSet = Transform.LocalPosition.X;
        horizontalLimitDefault = horizontalLimitSet - repOffSet;
        bullet_in = HudPaths.ChamberIndicator.Require(world);
        outMagazin = false;
        InputLock.Free(GunInput.Rack);
        firstTimeRep = false;
        lockedTouch = false;
        bullet = GunTags.ChamberedRound.Find(world);
        boltLift = GetComponent<BoltLift>();
        pointA = Transform.LocalPosition;
        repPull = SoundPaths.RackPull.Get<SoundSource>(world);
        repRealease = SoundPaths.RackRelease.Get<SoundSource>(world);
        scrollDistanceX = 0;
        scrollDeltaX = 0;
        ejectBullet = GunTags.EjectBullet.Require(world);
        ejectShell = GunTags.EjectShell.Require(world);
        text = HudPaths.Counter.Get<Label>(world);
        myglobalTime = ok.GetRequiredComponent<GlobalTime>();
        isPistol = prebacaj.isPistol;
        withHammer = prebacaj.pistol.withHammer;
        if (bullet is not null)
        {
            bEndPos = bullet.Transform.LocalPosition;
            bstartPos = bEndPos with { Y = bEndPos.Y - bulletInValue };
            bullet.SetActive(false);
        }

        ubacivanjePos = horizontalLimitDefault - kadDaIzbaciUbaci;
        hammer = GunTags.Hammer.Find(world);
    }
}
