/*
 * Turns what a kit declares about a gun's inside into components on one view object, then gives
 * them their HUD. Build makes the x-ray view from the InsideView, and adds a field strip to the
 * same object only when there is a take-down. Complete runs later: it finds that object by name,
 * so Build must have run first, and it wires the buttons to whichever of the two components it
 * finds there. Contract states the same pair for the scene check, so it has to change along with
 * what Build adds. Label, RootMounted and the scaling helpers serve Build alone.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Customize;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Engine.Input;
using Slidelock.Kits;
using Slidelock.Kits.SlideAction;
using Slidelock.Scenes.Layout;
using Slidelock.Content.Models;
using Color = Slidelock.Engine.Rendering.Color;

namespace Slidelock.Scenes;

/// <summary>
/// A gun's inside, from what its kit's build declares (<see cref="InsideView"/>): the x-ray view and the field strip
/// on one object, their geometry scaled from the model, the step labels, their buttons on the HUD and what the
/// scene's contract holds for them. Any family's gun gets them this way.
/// </summary>
public static class InsideScene
{
    /// <summary>What a scene with an inside view holds for it; nothing for a kit that declares none.</summary>
    public static IEnumerable<ContractEntry> Contract(GunKit kit) => (kit.HasInside, kit.HasStrip) switch
    {
        (false, _) => [],
        (true, false) => [InsideNames.View.Carrying<XrayView>()],
        _ => [InsideNames.View.Carrying<XrayView>(), InsideNames.View.Carrying<FieldStrip>()],
    };

    /// <summary>
    /// Lengths, meshes and pose positions in the InsideView are in metres and pass through fit to
    /// become scene units; angles and rotations are taken over as they are. A new length handed on
    /// without fit would be out of scale with the model.
    /// </summary>
    public static void Build(GunBuild build, GunModel model, InsideView m)
    {
        var world = build.World;
        var fit = build.Fit;
        var attached = build.Attached;
        var inside = m.Parts;

        var view = world.CreateObject(InsideNames.ViewName);
        // A gun without a round stack gets empty arrays for the meshes and poses, while the
        // stack's own objects stay null. The hammer comes from the model when it has one, else
        // from the inner parts; hammerInside and hammerCockedDegrees test the same m.Hammer, so
        // the angle belongs to the hammer chosen.
        var xray = view.AddComponent(new XrayView
        {
            shell = inside.Shell,
            insideParts = inside.XrayOnly,
            stackCases = inside.Stack?.Cases,
            stackBullets = inside.Stack?.Bullets,
            stackSpring = inside.Stack?.Spring,
            caseMeshes = Scaled(inside.Stack?.CaseMeshes ?? [], fit),
            bulletMeshes = Scaled(inside.Stack?.BulletMeshes ?? [], fit),
            springMeshes = Scaled(inside.Stack?.SpringMeshes ?? [], fit),
            follower = inside.Stack?.Follower,
            followerPositions = Scaled(inside.Stack?.FollowerPoses ?? [], fit),
            followerRotations = Turns(inside.Stack?.FollowerPoses ?? []),
            rackingPart = m.RackingPart?.Transform,
            rackTravel = fit.Units(m.RackTravel),
            recoilSpring = inside.RecoilSpring?.Transform,
            recoilSpringLength = fit.Units(inside.RecoilSpringLength),
            firingPin = inside.FiringPin?.Transform,
            firingPinJump = fit.Units(inside.FiringPinJump),
            sear = inside.Sear?.Transform,
            searTripDegrees = inside.SearTripDegrees,
            hammer = m.Hammer?.Transform ?? inside.InnerHammer?.Transform,
            hammerInside = m.Hammer is null,
            hammerCockedDegrees = m.Hammer is not null ? m.HammerCockedDegrees : inside.InnerHammerCockedDegrees,
            trigger = m.Trigger.Transform,
            triggerPullDegrees = MathF.Abs(m.TriggerPullDegrees),
            heldCase = inside.HeldCase,
            chamberedRound = m.ChamberedRound,
            magazineRound = m.MagazineRound,
            cycledByHand = m.CycledByHand,
            countHoldsChamber = m.CountHoldsChamber,
        });

        // Called before the strip test, so a kit that has only the x-ray view still gets its own
        // additions.
        m.AddToView?.Invoke(view, xray, fit);
        if (!m.HasStrip)
        {
            return;
        }

        // The take-down names its parts by string; this one look-up, over the named inside parts
        // and the model's root, serves moves, handles, see-through parts and labels alike.
        SceneObject Part(string name) => TakeDownParts.Find(inside.Named, model.Root, name);
        var steps = new StripStep[m.TakeDown.Count];
        for (var i = 0; i < steps.Length; i++)
        {
            var d = m.TakeDown[i];
            // Attachments hung on the root are children of no moving part, so nothing would carry
            // them along; the step that carries attachments has to move them itself.
            var riders = d.CarriesAttachments ? RootMounted(model.Root, attached) : [];
            var count = d.Moves.Count + riders.Count;
            var parts = new Transform[count];
            var offsets = new Vector3[count];
            var turns = new float[count];
            var lays = new bool[count];
            var centers = new Vector3[count];
            // The step's arrays hold the declared moves first and the riders after them. With 2
            // moves and 3 riders, count is 5 and the riders fill places 2 to 4 from riders[0] to
            // riders[2]. They share the first move's offset, and keep no turn, no lay and a zero
            // centre.
            for (var j = d.Moves.Count; j < count; j++)
            {
                parts[j] = riders[j - d.Moves.Count].Transform;
                offsets[j] = fit.Units(d.Moves[0].Offset);
            }

            for (var j = 0; j < d.Moves.Count; j++)
            {
                parts[j] = Part(d.Moves[j].Part).Transform;
                offsets[j] = fit.Units(d.Moves[j].Offset);
                turns[j] = d.Moves[j].TurnDegrees;
                lays[j] = d.Moves[j].Lay;
                // Measured in the part's own space, so the centre does not depend on where the
                // part sits in the gun. A part without bounds falls back to default ones.
                centers[j] = (Parts.LocalBounds(parts[j].SceneObject, parts[j].SceneObject) ?? default).Center;
            }

            // The first moved part is a handle without being declared as one; d.Handles only adds
            // to it. This and the label below read the first entry, so a step needs at least one
            // move.
            var handles = new List<SceneObject> { parts[0].SceneObject };
            foreach (var h in d.Handles)
            {
                handles.Add(Part(h));
            }

            // Gathered before the step is made, because SeeThroughSaved is sized from this list:
            // one slot for each renderer, in the same order.
            var glass = new List<MeshRenderer>();
            foreach (var name in d.SeeThrough)
            {
                Part(name).GetComponentsInChildren(glass);
            }

            // The label hangs on LabelOn when the step gives one, and is then treated as fixed;
            // otherwise it goes on the first moved part, with that move's lay flag. A step that is
            // not Named gets no label.
            steps[i] = d.Complete(new StripStep
            {
                SeeThrough = [.. glass],
                SeeThroughSaved = new Material?[glass.Count],
                SeeThroughSteps = d.SeeThroughSteps,
                Name = d.Name,
                Doing = d.Doing,
                Parts = parts,
                Offsets = offsets,
                Turns = turns,
                Lays = lays,
                Centers = centers,
                Handles = [.. handles],
                Label = d.Named ? Label(Part(d.LabelOn ?? d.Moves[0].Part), d.Name, d.LabelOn is not null, d.Moves[0].Lay, fit) : null,
            });
        }

        // The strip holds the very x-ray component made above, so both act on one view state.
        view.AddComponent(new FieldStrip { steps = steps, xray = xray, benchZoom = m.BenchZoom, attachments = TakeDownParts.Attachments(attached) });
    }

    /// <summary>The status bar's left end holds the x-ray and field-strip buttons; the take-down's own buttons and messages above it.</summary>
    public static void Complete(World world, SceneObject canvas)
    {
        // Require and GetRequiredComponent insist on the view, so call this only for a gun whose
        // inside has been built.
        var view = InsideNames.View.Require(world);
        var xray = view.GetRequiredComponent<XrayView>();
        var group = canvas.CreateChild(InsideNames.HudName);
        Ui.Fill(group);

        var x = Ui.Button(group, InsideNames.XrayButton.Leaf, "X-ray", Ui.At(Ui.TopLeft, 20, -84, 150, 46), Key.X, fontSize: 18f);
        x.OnClick.AddListener(xray.Toggle);
        xray.button = x;
        // A gun without a take-down stops here with its X-ray button alone. The buttons below step
        // down by 54, which leaves a gap of 8 between buttons 46 high.
        if (view.GetComponent<FieldStrip>() is not { } strip)
        {
            return;
        }

        var f = Ui.Button(group, InsideNames.StripButton.Leaf, "Field strip", Ui.At(Ui.TopLeft, 20, -138, 150, 46), Key.F, fontSize: 18f);
        f.OnClick.AddListener(strip.StripClick);

        var e = Ui.Button(group, InsideNames.ExplodedButton.Leaf, "Exploded view", Ui.At(Ui.TopLeft, 20, -192, 150, 46), Key.V, fontSize: 18f);
        e.OnClick.AddListener(strip.ExplodedClick);

        var r = Ui.Button(group, InsideNames.ReassembleButton.Leaf, "Reassemble", Ui.At(Ui.TopLeft, 20, -246, 150, 46), Key.G, Theme.AccentDark, 18f);
        r.OnClick.AddListener(strip.ReassembleClick);

        var message = Ui.Text(group, InsideNames.Message.Leaf, "", Ui.At(Ui.Bottom, 0, MessageY, 900, 34), 22f, TextAlignment.Center, Theme.Accent, bold: true);
        // The strip was built before any HUD existed, so its references to the message line and
        // its buttons are filled in from here on.
        strip.message = message;
        message.SceneObject.AddComponent(new MessageTimeout { label = message, strip = strip });
        strip.stripButton = f;
        strip.reassembleButton = r;
        strip.explodedButton = e;
        // Looked up by path, so the gun HUD must already hold these buttons when Complete runs.
        strip.lockedButtons =
        [
            HudPaths.Options.Get<Button>(world),
            HudPaths.Build.Get<Button>(world),
            HudPaths.ZoomButton.Get<Button>(world),
            HudPaths.FireButton.Get<Button>(world),
            HudPaths.RackButton.Get<Button>(world),
            HudPaths.ReloadButton.Get<Button>(world),
            HudPaths.RateButton.Get<Button>(world),
        ];
        StripHud.Complete(group, strip, xray);
    }

    /// <summary>The message line sits just above the status bar.</summary>
    private const float MessageY = GunHud.StatusHeight - 3f;

    /// <summary>A part's name under it on the bench, level and facing the viewer however the part lies.</summary>
    private static SceneObject Label(SceneObject part, string text, bool fixedPart, bool laid, ModelFit fit)
    {
        SceneObject label;
        if (fixedPart)
        {
            // A part that turns in place: the name stays put on the part it is fixed to.
            var parent = part.Transform.Parent!;
            // Bounds are taken in the parent's space because the label becomes the parent's child:
            // when the part turns, the name does not turn with it. A fixed part therefore needs a
            // parent.
            var b = Parts.LocalBounds(part, parent.SceneObject) ?? default;
            label = parent.SceneObject.CreateChild(part.Name + " name");
            label.Transform.LocalPosition = new Vector3(b.Center.X, b.Min.Y - fit.Units(0.016f), b.Max.Z);
        }
        else
        {
            var b = Parts.LocalBounds(part, part) ?? default;
            label = part.CreateChild("name");
            label.Transform.LocalPosition = new Vector3(b.Center.X, b.Min.Y - fit.Units(0.008f), b.Center.Z);
            // As a child the label would take on the part's rotation, so the inverse cancels it. A
            // part that will be laid down gets LayTurn on top, and the inverse of the two together
            // leaves the name level once the part lies.
            label.Transform.LocalRotation = Quaternion.Inverse(laid ? part.Transform.Rotation * StripStep.LayTurn : part.Transform.Rotation);
        }

        // Anchored at its top centre, the text hangs down from the point just set below the part's
        // bounds.
        label.AddComponent(new TextMesh { Text = text, FontSize = 0.95f, Color = Color.Rgb(0xf2d7a0), Bold = true, Anchor = TextAnchor.UpperCenter });
        return label;
    }

    /// <summary>The workshop's parts that hang on the gun's root rather than on one of its parts.</summary>
    private static List<SceneObject> RootMounted(SceneObject root, AttachedParts attached)
    {
        var found = new List<SceneObject>();
        void Add(SceneObject? part)
        {
            // Only direct children of the root count. Whatever is mounted on another part moves
            // with that part, and listing it here would move it twice. Covers and sights may be
            // absent, hence the null test.
            if (part is not null && part.Transform.Parent == root.Transform)
            {
                found.Add(part);
            }
        }

        foreach (var item in attached.Items)
        {
            Add(item.Model.Root);
            Add(item.Cover);
        }

        Add(attached.RearSight?.Root);
        Add(attached.FrontSight?.Root);
        return found;
    }

    /// <summary>
    /// Keeps order and count, so a mesh's index still means the same stage of the stack after
    /// scaling.
    /// </summary>
    private static Mesh[] Scaled(IReadOnlyList<Mesh> meshes, ModelFit fit)
    {
        var result = new Mesh[meshes.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = ModelScale.Scaled(meshes[i], fit.UnitsPerMetre);
        }

        return result;
    }

    private static Vector3[] Scaled(IReadOnlyList<Pose> poses, ModelFit fit)
    {
        var result = new Vector3[poses.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = fit.Units(poses[i].Position);
        }

        return result;
    }

    /// <summary>
    /// Scale does not affect a rotation, so no fit is needed; entry i belongs with entry i of the
    /// follower positions.
    /// </summary>
    private static Quaternion[] Turns(IReadOnlyList<Pose> poses)
    {
        var result = new Quaternion[poses.Count];
        for (var i = 0; i < result.Length; i++)
        {
            result[i] = poses[i].Rotation;
        }

        return result;
    }
}
