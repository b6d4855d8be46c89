using System.Numerics;
using Slidelock.Content.Models;

namespace Slidelock.Kits.SlideAction;

/// <summary>
/// How the slide-action guns come apart, in their real order, and where each part lands on the bench; then where
/// the exploded view lays out what a field strip leaves together. The pistols' here, the other kinds' beside.
/// </summary>
public static partial class SlideActionStrips
{
    /// <summary>How a round thrown clear lies on the bench: a little askew, as it rolled to a stop.</summary>
    private const float RoundTurn = 8f;

    /// <summary>
    /// The service pistol: magazine, slide locked back (a chambered round flies out), take-down lever, slide off
    /// forward, spring and rod, barrel.
    /// </summary>
    public static IReadOnlyList<TakeDownStep> Pistol() => Pistol(PistolForm.Service);

    /// <summary>A pistol of the family in its own form: the same steps, laid out for its lengths and its parts.</summary>
    public static IReadOnlyList<TakeDownStep> Pistol(PistolForm f)
    {
        var slideOff = new Vector3(0.02f, 0.068f, 0f);
        var springOff = new Vector3(0.205f, -0.07f, 0f);

        // A longer barrel lies as far back as it is longer, so its muzzle (and a silencer on it) stays in the view.
        var barrelOff = new Vector3(0.205f - (MathF.Max(0f, f.MuzzleX - PistolForm.Service.MuzzleX) * 0.001f), -0.018f, 0f);
        var pistolRound = new Vector3(0.118f, -0.088f, 0.03f);
        var springHeld = 1f - (f.SlideTravel / (f.SpringFront - PistolInternals.SpringRear));
        TakeDownStep[] gripSafety = f.GripSafety ? [Laid("Grip safety", new TakeDownMove("frame/grip safety", new Vector3(0.15f, -0.075f, 0f), Title: "Grip safety"))] : [];
        return
        [
            new("Magazine", "drag the magazine out", [new("magazine", new Vector3(-0.155f, -0.025f, 0f))])
            {
                Along = PistolModel.MagazineDropDirection, Done = "Magazine out", Undone = "Magazine back in",
            },
            new("Slide locked back", "pull the slide back to lock it open",
            [
                new("slide", new Vector3(-f.SlideTravel, 0f, 0f)),
                new("recoil spring", Vector3.Zero, Length: springHeld),
                new("chambered round", pistolRound, RoundTurn, Thrown: true),
            ])
            {
                Named = false, Along = -Vector3.UnitX,
                Done = "Slide locked back: the chamber is empty",
                DoneLoaded = "Slide locked back: the chambered round is out on the bench",
                Undone = "Slide forward", UndoneLoaded = "Slide forward: the round back in the chamber",
            },
            new("Take-down lever", "turn the take-down lever down", [new("lever", Vector3.Zero, PistolInternals.LeverOpenDegrees, Title: "Take-down lever")])
            {
                LabelOn = "lever", Done = "Take-down lever turned", Undone = "Take-down lever turned back",
            },
            new("Slide", "slide the slide off forward",
            [
                new("slide", slideOff), new("barrel", slideOff), new("recoil spring", slideOff), new("guide rod", slideOff),
            ])
            {
                SeeThrough = ["slide"], SeeThroughSteps = 2, CarriesAttachments = true, Along = Vector3.UnitX,
                Done = "Slide off", Undone = "Slide back on the frame",
            },
            new("Recoil spring and guide rod", "lift out the recoil spring and guide rod", [new("guide rod", springOff), new("recoil spring", springOff)])
            {
                Done = "Recoil spring and guide rod out", Undone = "Recoil spring and guide rod back in",
            },
            new("Barrel", "lift out the barrel", [new("barrel", barrelOff)]) { CarriesAttachments = true, Done = "Barrel out", Undone = "Barrel back in" },

            // The exploded view: what stays in the frame, the slide and the magazine, each out where it can be seen.
            Laid("Frame", new TakeDownMove("frame", Vector3.Zero)),
            Laid("Recoil spring", new TakeDownMove("recoil spring", springOff + new Vector3(0f, 0.03f, 0f))),
            Laid("Firing pin", new TakeDownMove("slide/firing pin", new Vector3(0.29f, 0.033f, 0f))),
            Laid("Hammer", new TakeDownMove("hammer", new Vector3(-0.052f, 0.085f, 0f))),
            Laid("Sear", new TakeDownMove("frame/sear", new Vector3(-0.099f, 0.124f, 0f))),
            Laid("Hammer strut", new TakeDownMove("frame/hammer strut", new Vector3(-0.028f, 0.122f, 0f))),
            Laid("Safety", new TakeDownMove("safety", new Vector3(-0.176f, 0.05f, 0f))),
            Laid("Magazine catch", new TakeDownMove("mag button", new Vector3(-0.158f, 0.057f, 0f), Title: "Magazine catch")),
            Laid("Slide stop", new TakeDownMove("frame/slide stop", new Vector3(0.225f, 0.063f, 0f))),
            Laid("Trigger", new TakeDownMove("trigger", new Vector3(0.369f, -0.075f, 0f))),
            Laid("Rounds", MagazineContents(PistolModel.GripRakeDegrees, new Vector3(0.0692f, -0.0046f, 0f), Rounds)),
            // Up off the bench's edge and clear of the guide rod's head, so it and its name stand on the bench.
            Laid("Follower and spring", MagazineContents(PistolModel.GripRakeDegrees, new Vector3(0.39f, 0.025f, 0f), FollowerAndSpring)),
            // Left of where it fell, so its name keeps clear of the spring and rod's on a shorter or longer slide.
            Laid("Chambered round", new TakeDownMove("chambered round", pistolRound + new Vector3(-0.02f, 0f, 0f), RoundTurn)),
            .. gripSafety,
        ];
    }


    /// <summary>
    /// How much further a move reaches on a rifle longer than the assault rifle, <paramref name="perMm"/> for each
    /// millimetre: fitted to the view, a longer gun is drawn smaller and a part must go further to clear a finger's drag.
    /// </summary>
    private static float Longer(RifleForm f, float perMm) => MathF.Max(0f, (f.DeviceEnd - RifleShapes.HiderEnd) * perMm);

    /// <summary>What only some rifles of a family have: itself where <paramref name="has"/> holds, else nothing.</summary>
    private static T[] Only<T>(bool has, T what) => has ? [what] : [];

    /// <summary>A step only the exploded view takes: parts a field strip leaves in place, laid out to be seen.</summary>
    private static TakeDownStep Laid(string name, params TakeDownMove[] moves) => new(name, "", moves) { Exploded = true };

    /// <summary>
    /// The exploded view moving a part the field strip already took off and named (its name goes with it), to where
    /// the exploded view's layout wants it.
    /// </summary>
    private static TakeDownStep Moved(params TakeDownMove[] moves) => new(moves[0].Part, "", moves) { Exploded = true, Named = false };

    /// <summary>The pieces the model draws a receiver in, left where they stand and all named for it.</summary>
    private static TakeDownMove[] ReceiverPieces(params string[] parts) => [.. parts.Select(p => new TakeDownMove(p, Vector3.Zero, Title: "Receiver"))];

    /// <summary>The magazine's stack of rounds (and the top round the model shows over it), and its follower and spring.</summary>
    private static readonly (string Part, string Title)[] Rounds =
        [("magazine/stack/cases", "Rounds"), ("magazine/stack/bullets", "Rounds"), ("magazine/magazine bullet", "Rounds")];

    private static readonly (string Part, string Title)[] FollowerAndSpring =
        [("magazine/stack/spring", "Magazine spring"), ("magazine/stack/follower", "Follower")];

    /// <summary>
    /// What the magazine holds, moved out of it by <paramref name="world"/> as the view sees it; the parts sit in
    /// the magazine's frame, raked by <paramref name="rakeDegrees"/>.
    /// </summary>
    private static TakeDownMove[] MagazineContents(float rakeDegrees, Vector3 world, (string Part, string Title)[] parts)
    {
        var local = Vector3.Transform(world, Quaternion.CreateFromAxisAngle(Vector3.UnitZ, rakeDegrees * MathF.PI / 180f));
        var moves = new TakeDownMove[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            moves[i] = new TakeDownMove(parts[i].Part, local, Title: parts[i].Title);
        }

        return moves;
    }
}
