/*
 * Wires a built gun's attachments, finishes and moving parts to the customize panel. SubPanels
 * tells which sub-panels the gun needs, Contract lists the objects and components its declaration
 * promises, and Build creates them. Build records each attachment's fitted position, moves it out
 * to rest, fills the matching MoveObject slot and adds its button, then handles the iron sights,
 * the finishes and the declared moving parts. Buttons read their state through callbacks instead
 * of keeping a copy. The parts sub-panel may be absent, and then the buttons that belong on it are
 * left out.
 */
using System.Numerics;
using Slidelock.Common.Names;
using Slidelock.Content.Materials;
using Slidelock.Content.Models;
using Slidelock.Customize;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Rendering;
using Slidelock.Engine.Widgets;
using Slidelock.Kits;
using Slidelock.Scenes.Layout;

namespace Slidelock.Scenes;

/// <summary>
/// Turns a gun's workshop declaration into its scene: the attachment component with every item sent to where it rests,
/// the finish, light and moving-part components, and the customize panel's buttons bound to them.
/// </summary>
public static class WorkshopScene
{
    private const float RestDistance = GunScene.ViewSize * 3f;
    /// <summary>
    /// Colours and names are paired by index and the loops run over the colours, so both arrays
    /// must keep the same length and order.
    /// </summary>
    private static readonly uint[] ReticleColours = [0xff2a1e, 0x3cff5a, 0xffb21e];
    private static readonly string[] ReticleNames = ["Red dot", "Green dot", "Amber dot"];

    /// <summary>The sub-panels a gun's panel has: attachments and finish always, parts where there are any to work.</summary>
    public static IReadOnlyCollection<string> SubPanels(GunBuild build)
    {
        // Declared moving parts are only one reason for a parts panel: an attachment with reticle
        // colours, a light or folding legs needs it too, even on a gun with no moving parts of its
        // own.
        var hasParts = build.Gun.Kit.Workshop.MovingParts.Count > 0;
        foreach (var item in build.Attached.Items)
        {
            hasParts |= item.Fitting.Reticles || item.Model.Light is not null || item.Model.Folding is not null;
        }

        return hasParts
            ? [WorkshopPaths.AttachmentsName, WorkshopPaths.FinishName, WorkshopPaths.PartsName]
            : [WorkshopPaths.AttachmentsName, WorkshopPaths.FinishName];
    }

    /// <summary>What a gun's declaration puts in its scene: a button per attachment, the finish and moving-part components.</summary>
    public static IEnumerable<ContractEntry> Contract(Workshop workshop)
    {
        foreach (var f in workshop.Attachments)
        {
            yield return WorkshopPaths.Button(WorkshopPaths.Attachments, f.Name).Carrying<Button>();
        }

        if (workshop.Irons is { } irons)
        {
            yield return WorkshopPaths.Button(WorkshopPaths.Attachments, irons.Name).Carrying<Button>();
        }

        foreach (var path in workshop.Finished)
        {
            yield return SceneName.Path(GunPaths.Pivot.Value + "/" + path).Carrying<SaveCamo>();
        }

        // AddMoving makes both entries true: it adds the Kun_Move and fits a BoxCollider where the
        // part has none.
        foreach (var moving in workshop.MovingParts)
        {
            yield return SceneName.Path(GunPaths.Pivot.Value + "/" + moving.Part).Carrying<Kun_Move>();
            yield return SceneName.Path(GunPaths.Pivot.Value + "/" + moving.Part).Carrying<BoxCollider>();
        }
    }

    /// <summary>
    /// Expects the attachments to stand at their fitted positions on entry. Run it once per gun: a
    /// second run would read the resting positions as the fitted ones.
    /// </summary>
    public static void Build(GunBuild build, GunMaterials materials, SceneObject panel)
    {
        var world = build.World;
        var workshop = build.Gun.Kit.Workshop;
        var gunKey = build.Gun.ImePuske;
        var root = world.CreateObject(WorkshopPaths.RootName);
        var move = root.AddComponent(new MoveObject { ImePuske = gunKey, special = WorkshopKeys.SpecialOf(gunKey) });
        var attachments = new WorkshopCells(panel.Find(WorkshopPaths.AttachmentsName)!);
        // Null when the panel has no parts page; reticle, light and leg controls are then skipped,
        // while declared moving parts still get their component.
        var parts = panel.Find(WorkshopPaths.PartsName) is { } p ? new WorkshopCells(p) : null;
        var pictures = 0;

        foreach (var item in build.Attached.Items)
        {
            var f = item.Fitting;
            var obj = item.Model.Root;
            // Must be read before the item is moved, since it becomes the end position the item
            // travels to.
            var fitted = obj.Transform.LocalPosition;
            obj.Transform.LocalPosition = fitted + RestOffset(obj, f.From);
            var code = Slot(move, f.Slot, obj, fitted);
            if (f.Slot == WorkshopSlot.Special)
            {
                move.extraRounds = f.ExtraRounds;
            }

            // The default arm means the silencer, as it does in Slot. A new slot needs a case in
            // both switches, or it would be taken for the silencer.
            Action toggle = f.Slot switch
            {
                WorkshopSlot.Item1 => move.ObjectOne,
                WorkshopSlot.Item2 => move.ObjectTwo,
                WorkshopSlot.Item3 => move.ObjectThree,
                WorkshopSlot.Item4 => move.ObjectFour,
                WorkshopSlot.Special => move.SpecalCase,
                _ => move.ItemSilencer,
            };

            if (item.Cover is { } cover)
            {
                // Only item 1 has a cover (the catalog refuses any other). Entry 1 shows while item 1 is off (value 2) and hides once it is fitted (value 1).
                var companion = root.AddComponent(new SetActiveObject { ImeObjekta = WorkshopKeys.Item(gunKey, WorkshopKeys.Item1), GmTarget = [null, cover] });
                // Added handlers run in order, so the cover follows the attachment's own toggle.
                // Adding one makes a new delegate, so it must happen before the toggle is handed
                // to the button below.
                toggle += companion.Apply;
            }

            if (f.Reticles && item.Model.Reticle is { } dot && parts is not null)
            {
                toggle += Reticles(root, dot, parts, WorkshopKeys.ItemOf(gunKey, code), WorkshopKeys.FittedValue(code)).SetButtonsInteractable;
            }

            // A copy for this item alone: the camera is built later, when the picture is first
            // drawn, and by then the shared counter has moved on.
            var position = pictures++;
            attachments.Item(f.Name, toggle, () => move.IsFitted(code), "Fitted", () => AttachmentPicture.Build(world, f.Build, materials, position, WorkshopCells.PictureSize.X / WorkshopCells.PictureSize.Y));

            if (item.Model.Light is { } light && parts is not null)
            {
                WireLight(world, f, light, build.Fit, parts);
            }

            // The legs object is passed directly, so the MovingPart's path stays empty; only its
            // turn is used, and with no travel set here the legs fold in place.
            if (item.Model.Folding is { } legs && parts is not null)
            {
                var kun = AddMoving(legs, new MovingPart(f.Name + " legs", "") { TurnDegrees = item.Model.FoldDegrees }, build.Fit, null);
                parts.Item(f.Name + " legs", kun.Work, () => kun.isOn1, "Down");
            }
        }

        // The irons get a button only when both sights fold, because one action raises and lowers
        // the pair.
        if (build.Attached.RearSight is { Folding: { } rear } && build.Attached.FrontSight is { Folding: { } front })
        {
            move.iron1 = rear;
            move.iron2 = front;
            move.rotacija1 = build.Attached.RearSight.FoldDegrees;
            move.rotacija2 = build.Attached.FrontSight.FoldDegrees;
            var irons = workshop.Irons!;
            var position = pictures;
            attachments.Item(irons.Name, move.IronRotate, () => move.isOnR, "Raised", () => AttachmentPicture.Build(world, irons.Rear, materials, position, WorkshopCells.PictureSize.X / WorkshopCells.PictureSize.Y));
        }

        // Checked after the irons, which count as an entry too.
        if (attachments.Count == 0)
        {
            attachments.Note("This gun takes no attachments.");
        }

        BuildFinishes(world, workshop, materials, new WorkshopCells(panel.Find(WorkshopPaths.FinishName)!));

        foreach (var moving in workshop.MovingParts)
        {
            var pivot = GunPaths.Pivot.Require(world);
            var part = pivot.Find(moving.Part) ?? throw new InvalidOperationException($"no part \"{moving.Part}\" to move");
            // A control that is not found is left null, whereas a missing part stops the build
            // with an exception.
            var control = moving.Control is { } c ? pivot.Find(c) : null;
            var kun = AddMoving(part, moving, build.Fit, control);
            parts?.Item(moving.Name, kun.Work, () => kun.isOn1, moving.MovedText);
        }
    }

    /// <summary>Fills the slot's fields of the attachment component; returns the item's code (<see cref="WorkshopKeys"/>).</summary>
    private static string Slot(MoveObject move, WorkshopSlot slot, SceneObject obj, Vector3 fitted)
    {
        // Each case stores the object together with its fitted position, and the returned code is
        // what the caller uses for IsFitted and for the reticle's key.
        switch (slot)
        {
            case WorkshopSlot.Item1:
                (move.item1, move.endPos1) = (obj, fitted);
                return WorkshopKeys.Item1;
            case WorkshopSlot.Item2:
                (move.item2, move.endPos2) = (obj, fitted);
                return WorkshopKeys.Item2;
            case WorkshopSlot.Item3:
                (move.item3, move.endPos3) = (obj, fitted);
                return WorkshopKeys.Item3;
            case WorkshopSlot.Item4:
                (move.item4, move.endPos4) = (obj, fitted);
                return WorkshopKeys.Item4;
            case WorkshopSlot.Special:
                (move.item5, move.endPos5) = (obj, fitted);
                return WorkshopKeys.SpecialItem;
            default:
                (move.itemS, move.endPosS) = (obj, fitted);
                return WorkshopKeys.Silencer;
        }
    }

    /// <summary>Out of view the way the attachment comes in from, in its mount's frame.</summary>
    private static Vector3 RestOffset(SceneObject obj, Approach from)
    {
        // Sideways the item rests 1.6 times as far out as above or below, which is 4.8 view sizes
        // instead of 3.
        var world = from switch
        {
            Approach.Above => new Vector3(0f, RestDistance, 0f),
            Approach.Below => new Vector3(0f, -RestDistance, 0f),
            _ => new Vector3(RestDistance * 1.6f, 0f, 0f),
        };
        // The offset is added to a local position, so the mount's rotation has to be undone first.
        // With a mount turned 90 degrees about Z, world up (0, d, 0) becomes local (d, 0, 0),
        // which the mount turns back to up.
        var mount = obj.Parent?.Transform.Rotation ?? Quaternion.Identity;
        return Vector3.Transform(world, Quaternion.Inverse(mount));
    }

    private static void WireLight(World world, Fitting f, LightParts light, ModelFit fit, WorkshopCells parts)
    {
        var component = new lightsOnOff
        {
            button = light.Look,
            imgLight = light.Beam,
            sound = SoundPaths.LightSwitch.Get<SoundSource>(world),
        };
        // Slide moves the switch by its travel and SecondSwitch hands over a second look; any
        // other kind leaves both settings as they were.
        switch (f.Switch)
        {
            case LightSwitch.Slide:
                component.setttings.translate = true;
                component.setttings.EndPosT = light.Look.Transform.LocalPosition + fit.Units(light.SwitchTravel);
                break;
            case LightSwitch.SecondSwitch:
                component.secondButton = light.OnLook;
                break;
        }

        light.Switch.AddComponent(component);
        // The word "On" follows the beam object itself, so it stays right however the light was
        // switched.
        parts.Item(f.Name, component.Switch, () => light.Beam.ActiveSelf, "On");
    }

    private static Kun_Move AddMoving(SceneObject part, MovingPart moving, ModelFit fit, SceneObject? control)
    {
        // A collider the part already has is kept.
        if (part.GetComponent<BoxCollider>() is null)
        {
            Parts.FitCollider(part, 0.05f);
        }

        // The part's present position is the start and the travel is added to it, so the part must
        // not have been moved before this call. A turn of 0 degrees marks a part that only slides.
        var local = part.Transform.LocalPosition;
        return part.AddComponent(new Kun_Move
        {
            item1 = part,
            dugme = control,
            startPos1 = local,
            endPos1 = local + fit.Units(moving.Travel),
            isOn1 = moving.StartsMoved,
            RotationType = moving.TurnDegrees != 0f,
            StartRotZ = 0f,
            EndRotZ = moving.TurnDegrees,
        });
    }

    /// <summary>The dot's colours: a finish of their own on the dot, usable only while the optic is fitted.</summary>
    private static ButtonInteractable Reticles(SceneObject root, SceneObject dot, WorkshopCells parts, string itemKey, int fitted)
    {
        var materials = new Material[ReticleColours.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            materials[i] = new Material { Name = ReticleNames[i], Color = Color.Rgb(ReticleColours[i]), Unlit = true, Specular = 0f };
        }

        // The dot gets its own SaveCamo, so its colour is chosen apart from the gun's finish.
        var camo = dot.AddComponent(new SaveCamo { sprites = materials });
        var buttons = new Button[materials.Length];
        for (var i = 0; i < materials.Length; i++)
        {
            // A for loop's variable is shared by the closures made in it; without this copy each
            // of the three buttons would save index 3, past the end of the array.
            var n = i;
            buttons[i] = parts.Item(ReticleNames[i], () => camo.Save(n), () => camo.Shown == n || (n == 0 && camo.Shown < 0), "Chosen", swatch: Color.Rgb(ReticleColours[i]));
            // Starts unusable; the ButtonInteractable returned below gets the item's key and
            // fitted value to decide when that changes.
            buttons[i].Usable = false;
        }

        return root.AddComponent(new ButtonInteractable { buttons = buttons, imepuske = itemKey, PrefsBroj = fitted });
    }

    private static void BuildFinishes(World world, Workshop workshop, GunMaterials materials, WorkshopCells cells)
    {
        var pivot = GunPaths.Pivot.Require(world);
        var finished = new List<SaveCamo>();
        Material? factory = null;
        foreach (var path in workshop.Finished)
        {
            var holder = pivot.Find(path) ?? throw new InvalidOperationException($"no part \"{path}\" to finish");
            var renderer = holder.GetRequiredComponent<MeshRenderer>();
            // The first finished part's material gives the "Factory" button its colour; every part
            // still keeps its own material at index 0.
            factory ??= renderer.Material;
            var metals = workshop.Metals.Count;
            // The order is own material, then metals, then patterns. With 2 metals and 3 patterns
            // there are 6 entries: 0 is factory, 1 and 2 are metals, 3 to 5 are patterns.
            var sprites = new Material[workshop.Finishes.Count + metals + 1];
            sprites[0] = renderer.Material!;
            for (var i = 0; i < metals; i++)
            {
                sprites[i + 1] = workshop.Metals[i].Material(materials);
            }

            for (var i = 0; i < workshop.Finishes.Count; i++)
            {
                sprites[i + metals + 1] = materials.Camo(workshop.Finishes[i]);
            }

            finished.Add(holder.AddComponent(new SaveCamo { sprites = sprites }));
        }

        if (finished.Count == 0)
        {
            cells.Note("This gun comes in one finish.");
            return;
        }

        // One part can speak for all of them: the arrays have the same length and order, and a
        // click saves the same index on each.
        var first = finished[0];
        var plain = workshop.Metals.Count;
        for (var i = 0; i < first.sprites.Length; i++)
        {
            var n = i;
            // Undoes the array's layout: with 2 metals, index 2 is Metals[1] and index 3 is
            // Finishes[0]. Change it together with the filling loops above.
            var name = i == 0 ? "Factory" : i <= plain ? workshop.Metals[i - 1].Name : CamoPatterns.Name(workshop.Finishes[i - plain - 1]);
            Action apply = () =>
            {
                foreach (var camo in finished)
                {
                    camo.Save(n);
                }
            };
            // The factory cell shows a plain colour even if its material has a texture. A negative
            // Shown counts as index 0, so "Factory" is marked until another finish is chosen.
            var texture = i == 0 ? null : first.sprites[i].Texture;
            var swatch = i == 0 ? factory!.Color : i <= plain ? first.sprites[i].Color : Color.White;
            cells.Item(name, apply, () => first.Shown == n || (n == 0 && first.Shown < 0), "Chosen", swatch: swatch, texture: texture);
        }
    }
}
