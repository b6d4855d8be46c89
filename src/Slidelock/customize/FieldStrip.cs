using System.Numerics;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Widgets;
using Slidelock.Gun;

namespace Slidelock.Customize;

/// <summary>
/// The field strip: the gun comes apart in its real order as the player drags each part off, every part named as it
/// lands on the bench, and goes back together in reverse (by dragging, or the Reassemble button). While it is
/// apart the gun's own input is locked, so nothing the mechanisms keep changes; the parts go back to exactly where
/// they were. The exploded view lays out what the take-down leaves together as well.
/// </summary>
public sealed partial class FieldStrip : Component
{
    /// <summary>How far a part is dragged before it comes off, as a share of the view's height (60 px at 720).</summary>
    public const float CommitShareOfHeight = 60f / 720f;

    public const float MoveSeconds = 0.35f;

    /// <summary>How long the last words stay once the take-down is left.</summary>
    public const float LeftMessageSeconds = 4f;

    // Given by the kit.
    public StripStep[] steps = [];
    public float benchZoom = 1.6f;
    public XrayView? xray;
    public Label? message;
    public Button? stripButton;
    public Button? reassembleButton;
    public Button? explodedButton;
    public Button[] lockedButtons = [];

    private readonly List<Transform> moved = [];
    private readonly Dictionary<Transform, int> slot = [];
    private PartPose[] rest = [];
    private PartPose[] from = [];
    private PartPose[] to = [];
    private Vector3[] arcs = [];
    private int[] parentSlot = [];
    private readonly List<BoxCollider> handleColliders = [];
    private readonly List<(BoxCollider Collider, int Step)> colliderSteps = [];
    private bool[] colliderWasOn = [];
    private Camera? camera;
    private float cameraSize;
    private Vector3 cameraPos;
    private float moveFraction = 1f;
    private int shown;
    private int stripSteps;
    private int stageBeforeExploded = -1;
    private bool reassembling;
    private bool puttingBack;
    private double toldAt;

    /// <summary>Whether the gun is in the take-down view.</summary>
    public bool Active { get; private set; }

    /// <summary>How many steps are done: 0 is assembled, <see cref="StepCount"/> every part off.</summary>
    public int Stage => Math.Min(shown, stripSteps);

    /// <summary>The steps a field strip takes, in order; the exploded view's own come after them.</summary>
    public int StepCount => stripSteps;

    /// <summary>Every part is laid out, the exploded view's own steps too.</summary>
    public bool Exploded { get; private set; }

    /// <summary>The last thing the player was told.</summary>
    public string Message => message?.Text ?? "";

    /// <summary>Parts dragged out of turn since the take-down began.</summary>
    public int OutOfTurn { get; private set; }

    /// <summary>Since the take-down began, every part has been off at once by the player's own hand.</summary>
    public bool WentApartByHand { get; private set; }

    /// <summary>Since the take-down began, the Reassemble button, the exploded view or the back key moved parts.</summary>
    public bool Helped { get; private set; }

    /// <summary>A timed run: the gun is put back by hand only, and the strip shows no next part.</summary>
    public bool Timed { get; set; }

    /// <summary>Parts are still gliding to where the last step or button sent them.</summary>
    public bool Animating => moveFraction < 1f || reassembling;

    protected override void SceneStart()
    {
        camera = Camera.Main(World);
        stripSteps = 0;
        for (var i = 0; i < steps.Length; i++)
        {
            var s = steps[i];
            if (!s.Exploded)
            {
                if (stripSteps != i)
                {
                    throw new InvalidOperationException($"the take-down step \"{s.Name}\" comes after a step only the exploded view takes");
                }

                stripSteps++;
            }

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

        rest = new PartPose[moved.Count];
        from = new PartPose[moved.Count];
        to = new PartPose[moved.Count];
        arcs = new Vector3[moved.Count];
        parentSlot = new int[moved.Count];
        for (var i = 0; i < moved.Count; i++)
        {
            parentSlot[i] = -1;
            for (var p = moved[i].Parent; p is not null; p = p.Parent)
            {
                if (slot.TryGetValue(p, out var k))
                {
                    parentSlot[i] = k;
                    break;
                }
            }
        }

        for (var i = 0; i < stripSteps; i++)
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
        BuildPicker();
        PlaceLabels();
        BuildHint();
        ShowStripButtons();
    }

    protected override void FrameUpdate()
    {
        if (!Active)
        {
            // What was said on the way out fades once the gun is in play again.
            if (message is { Text.Length: > 0 } && World.Time.NowSeconds - toldAt > LeftMessageSeconds)
            {
                message.Text = "";
            }

            return;
        }

        if (moveFraction < 1f)
        {
            moveFraction = MathF.Min(1f, moveFraction + (World.Time.DeltaSeconds / MoveSeconds));
            var t = Smooth(moveFraction);
            var lift = 4f * t * (1f - t);
            for (var i = 0; i < moved.Count; i++)
            {
                moved[i].LocalPosition = Vector3.Lerp(from[i].Position, to[i].Position, t) + (arcs[i] * lift);
                moved[i].LocalRotation = Quaternion.Slerp(from[i].Rotation, to[i].Rotation, t);
                moved[i].LocalScale = Vector3.Lerp(from[i].Scale, to[i].Scale, t);
            }

            if (moveFraction >= 1f && Stage == 0 && !Exploded && reassembling)
            {
                reassembling = false;
                End();
                Tell("Reassembled: the gun works again");
            }

            UpdateHint();
            return;
        }

        if (reassembling)
        {
            if (Exploded)
            {
                // The exploded view's own parts go home in one move, then the take-down's in turn.
                Exploded = false;
                stageBeforeExploded = -1;
                GoTo(stripSteps);
                Tell("Reassembling");
            }
            else
            {
                var step = Stage - 1;
                var loaded = IsLoaded(step);
                GoTo(step);
                Tell(UndoneText(step, loaded));
            }

            UpdateHint();
            return;
        }

        HandleTouches();
        UpdateHint();
    }

    private static float Smooth(float t) => t * t * (3f - (2f * t));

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
            toldAt = World.Time.NowSeconds;
        }
    }

    private void Refuse(int step)
    {
        if (step > Stage && Stage < stripSteps)
        {
            OutOfTurn++;
            Tell("Not yet: first " + steps[Stage].Doing);
        }
        else if (step < Stage - 1)
        {
            OutOfTurn++;
            Tell("Not yet: first put back the " + steps[Stage - 1].Name.ToLowerInvariant());
        }
    }

    /// <summary>A part moved by a step done and by one to come: it goes on once the next step is done, or back once the last is undone.</summary>
    private void RefuseEither()
    {
        OutOfTurn++;
        Tell("Not yet: first " + steps[Stage].Doing + ", or put back the " + steps[Stage - 1].Name.ToLowerInvariant());
    }

    /// <summary>A part's place, turn and scale in its parent's frame.</summary>
    private readonly record struct PartPose(Vector3 Position, Quaternion Rotation, Vector3 Scale);
}
