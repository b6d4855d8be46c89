using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Input;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Customize;

/// <summary>
/// The field strip: the gun comes apart in its real order as the player drags each part off, every part named as it
/// lands on the bench, and goes back together in reverse (by dragging, or the Reassemble button). While it is
/// apart the gun's own input is locked, so nothing the mechanisms keep changes; the parts go back to exactly where
/// they were.
/// </summary>
public sealed partial class FieldStrip : Component
{
    public const float CommitFraction = 0.3f;
    public const float MoveSeconds = 0.35f;

    // Given by the kit.
    public StripStep[] steps = [];
    public float benchZoom = 1.6f;
    public XrayView? xray;
    public Label? message;
    public Button? stripButton;
    public Button? reassembleButton;
    public Button? explodedButton;
    public Button[] lockedButtons = [];

    private readonly Dictionary<Transform, (Vector3 Position, Quaternion Rotation)> rest = [];
    private readonly List<Transform> moved = [];
    private readonly Dictionary<Transform, int> slot = [];
    private Vector3[] fromPos = [];
    private Quaternion[] fromRot = [];
    private Vector3[] toPos = [];
    private Quaternion[] toRot = [];
    private readonly List<BoxCollider> handleColliders = [];
    private readonly List<(BoxCollider Collider, int Step)> colliderSteps = [];
    private bool[] colliderWasOn = [];
    private Camera? camera;
    private float cameraSize;
    private Vector3 cameraPos;
    private float moveFraction = 1f;
    private int dragStep = -1;
    private bool dragBack;
    private Vector2 dragStart;
    private float dragFraction;
    private int stageBeforeExploded = -1;
    private bool reassembling;

    /// <summary>Whether the gun is in the take-down view.</summary>
    public bool Active { get; private set; }

    /// <summary>How many steps are done: 0 is assembled, <see cref="StepCount"/> every part off.</summary>
    public int Stage { get; private set; }

    public int StepCount => steps.Length;

    /// <summary>The last thing the player was told.</summary>
    public string Message => message?.Text ?? "";

    /// <summary>The field-strip button: into the take-down, or out of it once the gun is whole.</summary>
    public void StripClick()
    {
        if (!Active)
        {
            Begin();
        }
        else if (Stage == 0 && moveFraction >= 1f)
        {
            End();
        }
        else
        {
            Tell("Put it back together first: Reassemble");
        }
    }

    /// <summary>Animates the gun back together, one part after another in reverse order, then leaves the take-down.</summary>
    public void ReassembleClick()
    {
        if (Active && Stage > 0)
        {
            reassembling = true;
            stageBeforeExploded = -1;
            Tell("Reassembling");
        }
    }

    /// <summary>
    /// The back key: out of the take-down, putting the gun back together first when it is apart. False when there is
    /// no take-down to leave.
    /// </summary>
    public bool Leave()
    {
        if (!Active)
        {
            return false;
        }

        if (Stage == 0 && moveFraction >= 1f)
        {
            End();
        }
        else if (!reassembling)
        {
            reassembling = true;
            stageBeforeExploded = -1;
            Tell("Reassembling");
        }

        return true;
    }

    /// <summary>Lays every part out at once, and back to where the take-down was.</summary>
    public void ExplodedClick()
    {
        var fromOutside = false;
        if (!Active)
        {
            Begin();
            if (!Active)
            {
                return;
            }

            fromOutside = true;
        }

        reassembling = false;
        if (Stage < steps.Length)
        {
            // From the whole gun outside the take-down, "back" means back to the whole gun and out again.
            stageBeforeExploded = fromOutside ? -2 : Stage;
            GoTo(steps.Length);
            Tell("Exploded view: every part laid out");
        }
        else
        {
            var leave = stageBeforeExploded == -2;
            GoTo(Math.Max(0, stageBeforeExploded));
            stageBeforeExploded = -1;
            reassembling = leave;
            Tell(Stage == 0 ? "Assembled" : "Next: " + steps[Stage].Doing);
        }
    }

    /// <summary>Takes the next step off at once, as a finished drag does.</summary>
    public bool TryTakeOff(int step)
    {
        if (!Active || moveFraction < 1f || step != Stage || Stage >= steps.Length)
        {
            if (Active && step != Stage)
            {
                Refuse(step);
            }

            return false;
        }

        GoTo(Stage + 1);
        Tell(steps[step].Name + " off");
        return true;
    }

    /// <summary>Parts are still gliding to where the last step or button sent them.</summary>
    public bool Animating => moveFraction < 1f || reassembling;

    protected override void SceneStart()
    {
        camera = Camera.Main(World);
        foreach (var s in steps)
        {
            foreach (var p in s.Parts)
            {
                if (!slot.ContainsKey(p))
                {
                    slot[p] = moved.Count;
                    moved.Add(p);
                }
            }

            s.Label?.SetActive(false);
        }

        fromPos = new Vector3[moved.Count];
        toPos = new Vector3[moved.Count];
        fromRot = new Quaternion[moved.Count];
        toRot = new Quaternion[moved.Count];
        for (var i = 0; i < steps.Length; i++)
        {
            foreach (var h in steps[i].Handles)
            {
                var c = h.GetComponent<BoxCollider>();
                if (c is null)
                {
                    continue;
                }

                colliderSteps.Add((c, i));
                if (!handleColliders.Contains(c))
                {
                    handleColliders.Add(c);
                }
            }
        }

        colliderWasOn = new bool[handleColliders.Count];
        ShowStripButtons();
    }

    protected override void FrameUpdate()
    {
        if (!Active)
        {
            return;
        }

        if (moveFraction < 1f)
        {
            moveFraction = MathF.Min(1f, moveFraction + (World.Time.DeltaSeconds / MoveSeconds));
            var t = Smooth(moveFraction);
            for (var i = 0; i < moved.Count; i++)
            {
                moved[i].LocalPosition = Vector3.Lerp(fromPos[i], toPos[i], t);
                moved[i].LocalRotation = Quaternion.Slerp(fromRot[i], toRot[i], t);
            }

            if (moveFraction >= 1f && Stage == 0 && reassembling)
            {
                reassembling = false;
                End();
                Tell("Reassembled: the gun works again");
            }

            return;
        }

        if (reassembling)
        {
            Tell(steps[Stage - 1].Name + " back in");
            GoTo(Stage - 1);
            return;
        }

        HandleTouches();
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

    private void Begin()
    {
        if (InputLock.IsHeld(GunInput.All) || Prebacaj.isFired)
        {
            Tell("Not now: close the panel and let the action stop");
            return;
        }

        Active = true;
        Stage = 0;
        reassembling = false;
        stageBeforeExploded = -1;
        rest.Clear();
        foreach (var p in moved)
        {
            rest[p] = (p.LocalPosition, p.LocalRotation);
        }

        LockGun(true);
        for (var i = 0; i < handleColliders.Count; i++)
        {
            colliderWasOn[i] = handleColliders[i].Enabled;
            handleColliders[i].Enabled = true;
        }

        if (camera is not null)
        {
            cameraSize = camera.OrthographicSize;
            cameraPos = camera.Transform.LocalPosition;
            camera.OrthographicSize = cameraSize * benchZoom;
        }

        if (xray is not null)
        {
            xray.Stripping = true;
        }

        moveFraction = 1f;
        ShowStripButtons();
        Tell("Field strip. First: " + steps[0].Doing);
    }

    private void End()
    {
        foreach (var p in moved)
        {
            var (position, rotation) = rest[p];
            p.LocalPosition = position;
            p.LocalRotation = rotation;
        }

        for (var i = 0; i < handleColliders.Count; i++)
        {
            handleColliders[i].Enabled = colliderWasOn[i];
        }

        foreach (var s in steps)
        {
            s.Label?.SetActive(false);
            xray?.SeeThrough(s.SeeThrough, s.SeeThroughSaved, false);
        }

        if (camera is not null)
        {
            camera.OrthographicSize = cameraSize;
            camera.Transform.LocalPosition = cameraPos;
        }

        if (xray is not null)
        {
            xray.Stripping = false;
        }

        Active = false;
        Stage = 0;
        LockGun(false);
        ShowStripButtons();
        Tell("");
    }

    /// <summary>Starts the parts gliding from where they are to where <paramref name="stage"/> puts them.</summary>
    private void GoTo(int stage)
    {
        Stage = Math.Clamp(stage, 0, steps.Length);
        for (var i = 0; i < moved.Count; i++)
        {
            fromPos[i] = moved[i].LocalPosition;
            fromRot[i] = moved[i].LocalRotation;
            (toPos[i], toRot[i]) = PoseAt(moved[i], Stage);
        }

        for (var i = 0; i < steps.Length; i++)
        {
            var show = i < Stage;
            if (steps[i].Label is { } label && label.ActiveSelf != show)
            {
                label.SetActive(show);
            }

            xray?.SeeThrough(steps[i].SeeThrough, steps[i].SeeThroughSaved, show && Stage <= i + steps[i].SeeThroughSteps);
        }

        moveFraction = 0f;
    }

    /// <summary>Where a part sits once <paramref name="stage"/> steps are done: as the latest of them that moves it leaves it.</summary>
    private (Vector3 Position, Quaternion Rotation) PoseAt(Transform part, int stage)
    {
        var (position, rotation) = rest[part];
        for (var i = stage - 1; i >= 0; i--)
        {
            var s = steps[i];
            for (var j = 0; j < s.Parts.Length; j++)
            {
                if (s.Parts[j] == part)
                {
                    var turn = EulerAngles.AboutZ(s.Turns[j]);
                    if (!s.Lays[j])
                    {
                        return (position + s.Offsets[j], rotation * turn);
                    }

                    var q = rotation * turn * StripStep.LayTurn;
                    var c = s.Centers[j];
                    return (position + s.Offsets[j] + Vector3.Transform(c, rotation) - Vector3.Transform(c, q), q);
                }
            }
        }

        return (position, rotation);
    }

    private void LockGun(bool locked)
    {
        InputLock.Set(LockHolder.Strip, GunInput.All, locked);
        foreach (var b in lockedButtons)
        {
            b.Usable = !locked;
        }
    }

    private void ShowStripButtons()
    {
        reassembleButton?.SceneObject.SetActive(Active);
        if (stripButton?.GetComponentInChildren<Label>() is { } caption)
        {
            caption.Text = Active ? "Done" : "Field strip";
        }
    }

    private void Tell(string text)
    {
        if (message is not null)
        {
            message.Text = text;
        }
    }

    private void Refuse(int step)
    {
        if (step > Stage && Stage < steps.Length)
        {
            Tell("Not yet: first " + steps[Stage].Doing);
        }
        else if (step < Stage - 1)
        {
            Tell("Not yet: first put back the " + steps[Stage - 1].Name.ToLowerInvariant());
        }
    }
}
