using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;
using Slidelock.Mechanisms;

namespace Slidelock.Customize;

/// <summary>
/// The x-ray view: the outer parts turn to glass and the parts inside show, moved each frame from the state the
/// mechanisms already keep (round count, magazine out, chamber, the racking part's travel, hammer and trigger).
/// It only reads that state; it never writes it.
/// </summary>
public sealed partial class XrayView : Component
{
    public const string PrefKey = "xray";

    // Given by the kit, in scene units.
    public IReadOnlyList<MeshRenderer> shell = [];
    public IReadOnlyList<SceneObject> insideParts = [];
    public MeshRenderer? stackCases;
    public MeshRenderer? stackBullets;
    public MeshRenderer? stackSpring;
    public Mesh[] caseMeshes = [];
    public Mesh[] bulletMeshes = [];
    public Mesh[] springMeshes = [];
    public SceneObject? follower;
    public Vector3[] followerPositions = [];
    public Quaternion[] followerRotations = [];
    public Transform? rackingPart;
    public Transform? recoilSpring;
    public float recoilSpringLength = 1f;
    public Transform? firingPin;
    public float firingPinJump;
    public Transform? sear;
    public float searTripDegrees;
    public Transform? hammer;
    public float hammerCockedDegrees = 45f;
    public bool hammerInside;
    public Transform? trigger;
    public float triggerPullDegrees = 20f;
    public float rackTravel = 1f;
    public SceneObject? heldCase;
    public SceneObject? chamberedRound;
    public SceneObject? magazineRound;
    public bool cycledByHand;
    public bool countHoldsChamber = true;

    /// <summary>Rounds that have left the magazine for a part another component draws (a lifter), not yet chambered; asked as the stack is drawn.</summary>
    public Func<int>? roundsOut;
    public Button? button;

    private readonly Dictionary<Material, Material> glass = [];
    private readonly HashSet<Material> glassMade = [];
    private readonly List<MeshRenderer> scratch = [];
    private Material?[] before = [];
    private MeshRenderer[] chamberedMeshes = [];
    private bool[] chamberedBullet = [];
    private MeshRenderer[] magazineRoundMeshes = [];
    private Vector3 rackRest;
    private Vector3 pinRest;
    private Quaternion searRest;
    private Quaternion hammerRest;
    private Quaternion triggerRest;
    private int shownRounds = -1;
    private bool innerCocked;
    private bool stripping;
    private bool spent;
    private bool wasFiring;

    /// <summary>Whether the view is on (the "xray" preference).</summary>
    public bool On { get; private set; }

    /// <summary>How many rounds the x-ray draws of those the count holds outside the chamber: the stack's and any out of it.</summary>
    public int DrawnRounds => (shownRounds < 0 ? 0 : shownRounds) + (roundsOut?.Invoke() ?? 0);

    /// <summary>The take-down shows the inside parts as they come out, at rest, whether or not the view is on.</summary>
    public bool Stripping
    {
        get => stripping;
        set
        {
            stripping = value;
            ShowInside(On || stripping);
            RestSprings();
        }
    }

    public void Toggle() => SetOn(!On);

    public void SetOn(bool on)
    {
        if (on == On)
        {
            return;
        }

        On = on;
        World.Platform.Prefs.SetInt(PrefKey, on ? 1 : 0);
        SwapShell(on);
        ShowInside(on || stripping);
        ShowButton();
        shownRounds = -1;
        if (on)
        {
            FrameUpdate();
        }
        else
        {
            SetShown(magazineRoundMeshes, true);
            if (cycledByHand)
            {
                SetShown(chamberedMeshes, true);
            }

            heldCase?.SetActive(false);
            RestSprings();
        }
    }

    /// <summary>
    /// Worked by hand, the gun keeps its fired case in the chamber (it still shows there, and still counts as the
    /// chambered round to the mechanisms) until the next pull throws it out: a shot seen while a round is chambered
    /// leaves a spent case, and the chamber emptying clears it.
    /// </summary>
    private void WatchSpentCase()
    {
        var firing = Prebacaj.isFired;
        if (chamberedRound is not { ActiveSelf: true })
        {
            spent = false;
        }
        else if (firing && !wasFiring)
        {
            spent = true;
        }

        wasFiring = firing;
    }

    /// <summary>A spent case shows without its bullet, and rides back on the extractor as the action opens.</summary>
    private void ShowSpentCase(float travel)
    {
        var held = spent && travel > 0f;
        for (var i = 0; i < chamberedMeshes.Length; i++)
        {
            var shown = !held && !(spent && chamberedBullet[i]);
            if (chamberedMeshes[i].Enabled != shown)
            {
                chamberedMeshes[i].Enabled = shown;
            }
        }

        if (heldCase is not null && heldCase.ActiveSelf != held)
        {
            heldCase.SetActive(held);
        }
    }

    /// <summary>The bullet's object in a round (see <see cref="Content.Models.Rounds"/>).</summary>
    private const string BulletName = "bullet";

    protected override void SceneStart()
    {
        rackRest = rackingPart?.LocalPosition ?? Vector3.Zero;
        pinRest = firingPin?.LocalPosition ?? Vector3.Zero;
        searRest = sear?.LocalRotation ?? Quaternion.Identity;
        hammerRest = hammer?.LocalRotation ?? Quaternion.Identity;
        triggerRest = trigger?.LocalRotation ?? Quaternion.Identity;
        chamberedMeshes = Meshes(chamberedRound);
        chamberedBullet = Array.ConvertAll(chamberedMeshes, r => r.SceneObject.Name == BulletName);
        magazineRoundMeshes = Meshes(magazineRound);
        ShowInside(false);
        heldCase?.SetActive(false);
        SetOn(World.Platform.Prefs.GetInt(PrefKey, 0) == 1);
        ShowButton();
    }

    protected override void FrameUpdate()
    {
        if (cycledByHand)
        {
            WatchSpentCase();
        }

        if (!On)
        {
            return;
        }

        GlassNewFinishes();
        DrawStack();
        if (stripping)
        {
            return;
        }

        var travel = rackingPart is null ? 0f : rackRest.X - rackingPart.LocalPosition.X;
        if (recoilSpring is not null)
        {
            var length = MathF.Max(recoilSpringLength * 0.2f, recoilSpringLength - Math.Clamp(travel, 0f, rackTravel * 1.5f));
            recoilSpring.LocalScale = new Vector3(length / recoilSpringLength, 1f, 1f);
        }

        var hammerDegrees = HammerDegrees(travel);
        if (firingPin is not null)
        {
            // The pin jumps forward as the hammer lands on it, and its spring sends it back.
            firingPin.LocalPosition = pinRest + new Vector3(hammerDegrees < hammerCockedDegrees * 0.12f ? firingPinJump : 0f, 0f, 0f);
        }

        if (sear is not null)
        {
            var trip = hammerDegrees >= hammerCockedDegrees * 0.66f ? 0f : searTripDegrees;
            sear.LocalRotation = searRest * EulerAngles.AboutZ(trip);
        }

        if (cycledByHand)
        {
            ShowSpentCase(travel);
        }
        else if (heldCase is not null)
        {
            // The shot's cycle hides the fired round's meshes while the slide runs back; the extractor has the case.
            var extracting = chamberedRound is { ActiveSelf: true } && chamberedMeshes.Length > 0 && !chamberedMeshes[0].Enabled && travel > 0f;
            if (heldCase.ActiveSelf != extracting)
            {
                heldCase.SetActive(extracting);
            }
        }
    }

    /// <summary>Rounds in the magazine: the count less the chambered round (where the count holds it), none while the magazine is out.</summary>
    public int MagazineRounds()
    {
        if (Prebacaj.magOut || Repertir.outMagazin)
        {
            return 0;
        }

        var chambered = countHoldsChamber && chamberedRound is { ActiveSelf: true } && !spent ? 1 : 0;
        return Math.Clamp(Prebacaj.countt - chambered - (roundsOut?.Invoke() ?? 0), 0, Math.Max(0, caseMeshes.Length - 1));
    }

    private float HammerDegrees(float travel)
    {
        if (hammer is null)
        {
            return 0f;
        }

        if (!hammerInside)
        {
            return AngleFrom(hammerRest, hammer.LocalRotation);
        }

        // A hammer inside the receiver: the carrier rides over it and cocks it, the trigger lets it fall.
        if (travel > rackTravel * 0.25f)
        {
            innerCocked = true;
        }
        else if (trigger is not null && AngleFrom(triggerRest, trigger.LocalRotation) > triggerPullDegrees * 0.5f)
        {
            innerCocked = false;
        }

        var pushed = hammerCockedDegrees * Math.Clamp(travel / (rackTravel * 0.25f), 0f, 1f);
        var degrees = MathF.Max(innerCocked ? hammerCockedDegrees : 0f, pushed);
        hammer.LocalRotation = hammerRest * EulerAngles.AboutZ(degrees);
        return degrees;
    }

    private static float AngleFrom(Quaternion rest, Quaternion now)
    {
        var d = Quaternion.Conjugate(rest) * now;
        return 2f * MathF.Acos(Math.Clamp(MathF.Abs(d.W), 0f, 1f)) * 180f / MathF.PI;
    }

    private void DrawStack()
    {
        var n = MagazineRounds();
        if (n == shownRounds)
        {
            return;
        }

        shownRounds = n;
        if (n < caseMeshes.Length)
        {
            stackCases!.Mesh = caseMeshes[n];
            stackBullets!.Mesh = bulletMeshes[n];
            stackSpring!.Mesh = springMeshes[n];
            stackCases.Enabled = stackBullets.Enabled = n > 0;
        }

        if (follower is not null && n < followerPositions.Length)
        {
            follower.Transform.LocalPosition = followerPositions[n];
            follower.Transform.LocalRotation = followerRotations[n];
        }

        // The model's own top round would show in an empty magazine: the stack stands for it here.
        SetShown(magazineRoundMeshes, false);
    }

    private void RestSprings()
    {
        if (recoilSpring is not null)
        {
            recoilSpring.LocalScale = Vector3.One;
        }

        if (firingPin is not null)
        {
            firingPin.LocalPosition = pinRest;
        }
    }

    private void ShowInside(bool shown)
    {
        foreach (var part in insideParts)
        {
            if (part.ActiveSelf != shown)
            {
                part.SetActive(shown);
            }
        }

        shownRounds = -1;
        if (shown && !On)
        {
            // Taken apart without the x-ray, the magazine still holds what the count says.
            DrawStack();
            SetShown(magazineRoundMeshes, true);
        }
    }

    private void ShowButton()
    {
        if (button?.GetComponentInChildren<Label>() is { } caption)
        {
            caption.Text = On ? "X-ray: on" : "X-ray";
        }
    }

    private MeshRenderer[] Meshes(SceneObject? part)
    {
        if (part is null)
        {
            return [];
        }

        scratch.Clear();
        part.GetComponentsInChildren(scratch);
        var found = scratch.ToArray();
        scratch.Clear();
        return found;
    }

    private static void SetShown(MeshRenderer[] meshes, bool shown)
    {
        foreach (var m in meshes)
        {
            m.Enabled = shown;
        }
    }
}
