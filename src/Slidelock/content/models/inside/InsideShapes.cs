using System.Numerics;
using Slidelock.Content.Materials;
using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;
using static Slidelock.Content.Models.Parts;

namespace Slidelock.Content.Models;

/// <summary>Shapes and layouts the inside of every gun is made of: coil springs and a magazine's stack.</summary>
internal static class InsideShapes
{
    /// <summary>A coil spring along +x from 0 to <paramref name="length"/>, as a chain of short wire pieces.</summary>
    public static void Coil(MeshBuilder b, float length, float radius, float wire, int turns, Vector3 origin = default)
    {
        const int perTurn = 7;
        var steps = turns * perTurn;
        var previous = origin + new Vector3(0f, radius, 0f);
        for (var i = 1; i <= steps; i++)
        {
            var a = i * MathF.Tau / perTurn;
            var p = origin + new Vector3(length * i / steps, radius * MathF.Cos(a), radius * MathF.Sin(a));
            Primitives.Cylinder(b, previous, p, wire, 0f, 4);
            previous = p;
        }
    }

    /// <summary>
    /// The stack for every count: round i of a full magazine at path length <c>top + i·pitch</c>, the follower just
    /// below the lowest round and the spring's loops spread evenly from it down to <paramref name="floor"/>.
    /// </summary>
    public static (Pose[] Rounds, Pose[] Follower, Pose[] Coils) Stack(Func<float, Pose> path, float top, float pitch, float floor,
        int capacity, int coils, float followerGap, float staggerZ)
    {
        var rounds = new Pose[capacity];
        for (var i = 0; i < capacity; i++)
        {
            var p = path(top + (i * pitch));
            rounds[i] = p with { Position = p.Position + new Vector3(0f, 0f, (i % 2 == 0 ? 1f : -1f) * staggerZ) };
        }

        var follower = new Pose[capacity + 1];
        var loops = new Pose[(capacity + 1) * coils];
        for (var n = 0; n <= capacity; n++)
        {
            var s = top + ((n - 1) * pitch) + followerGap;
            if (n == 0)
            {
                s = top - (pitch * 0.5f);
            }

            follower[n] = path(s);
            for (var k = 0; k < coils; k++)
            {
                var t = (k + 1f) / (coils + 0.5f);
                var q = path(s + ((floor - s) * t));
                var tip = (k % 2 == 0 ? 1f : -1f) * 0.09f;
                loops[(n * coils) + k] = q with { Rotation = q.Rotation * Quaternion.CreateFromAxisAngle(Vector3.UnitZ, tip) };
            }
        }

        return (rounds, follower, loops);
    }

    /// <summary>
    /// The stack drawn for every count from empty to full: one mesh each of the cases, the bullets and the spring's
    /// loops, so a full magazine is three draws, not dozens. Rounds are turned with fewer facets than the chambered
    /// one for the same reason; same length, rim and bullet. Metres in the magazine's frame.
    /// </summary>
    public static (Mesh[] Cases, Mesh[] Bullets, Mesh[] Springs) StackMeshes(Calibre calibre, Pose[] rounds, Pose[] coils, int loops, float loopWidth, float wire)
    {
        var n = rounds.Length;
        var cases = new Mesh[n + 1];
        var bullets = new Mesh[n + 1];
        var springs = new Mesh[n + 1];
        var l = CaseMesh.CaseLength(calibre) * 1000f;
        var r = CaseMesh.RimRadius(calibre) * 1000f;
        var all = CaseMesh.RoundLength(calibre) * 1000f;
        var neck = calibre switch
        {
            Calibre.Rifle => r * 0.6f,
            Calibre.FullRifle => r * 0.72f,
            Calibre.RimmedRifle => r * 0.66f,
            Calibre.Pistol or Calibre.Shotgun => r * 0.92f,
            _ => throw new ArgumentOutOfRangeException(nameof(calibre)),
        };
        var caseProfile = Lathe.Profile(0f, 0f, r, 0f, r, l * 0.8f, neck, l * 0.88f, neck, l, 0f, l);
        var bulletProfile = Lathe.Profile(neck * 0.98f, l - 0.5f, neck * 0.98f, l + ((all - l) * 0.35f), neck * 0.45f, all - 0.6f, 0f, all);
        if (calibre == Calibre.RimmedRifle)
        {
            // The rim proud of a slimmer body, and the flat nose: what tells the round in a tube from a pointed one.
            var body = r * 0.83f;
            caseProfile = Lathe.Profile(0f, 0f, r, 0f, r, 1.5f, body, 1.8f, body, l * 0.8f, neck, l * 0.86f, neck, l, 0f, l);
            bulletProfile = Lathe.Profile(neck * 0.98f, l - 0.5f, neck * 0.98f, l + ((all - l) * 0.35f), neck * 0.62f, all - 1.2f, neck * 0.45f, all, 0f, all);
        }

        // Each round is turned once; the stack of every count is those rounds copied in order.
        var roundCases = new MeshBuilder[n];
        var roundBullets = new MeshBuilder[n];
        for (var i = 0; i < n; i++)
        {
            var axis = Vector3.Transform(Vector3.UnitX, rounds[i].Rotation);
            var start = rounds[i].Position - (axis * (l * 0.0005f));
            roundCases[i] = new MeshBuilder();
            roundBullets[i] = new MeshBuilder();
            Lathe.Add(roundCases[i], caseProfile, start, axis, 10, 30f);
            Lathe.Add(roundBullets[i], bulletProfile, start, axis, 10, 50f);
        }

        for (var count = 0; count <= n; count++)
        {
            var c = new MeshBuilder();
            var b = new MeshBuilder();
            for (var i = 0; i < count; i++)
            {
                c.Append(roundCases[i]);
                b.Append(roundBullets[i]);
            }

            var s = new MeshBuilder();
            for (var k = 0; k < loops; k++)
            {
                var p = coils[(count * loops) + k];
                var half = Vector3.Transform(Vector3.UnitX, p.Rotation) * (loopWidth * 0.5f);
                Primitives.Cylinder(s, p.Position - half, p.Position + half, wire, 0f, 6);
            }

            cases[count] = c.Build("stack cases " + count);
            bullets[count] = b.Build("stack bullets " + count);
            springs[count] = s.Build("stack spring " + count);
        }

        return (cases, bullets, springs);
    }

    /// <summary>
    /// The stack's three renderers under the magazine (drawn full to begin with, and only in the x-ray) and its
    /// follower, a box from <paramref name="followerMin"/> to <paramref name="followerMax"/> at its full-load pose.
    /// </summary>
    public static StackParts AssembleStack(SceneObject magazine, GunMaterials m, List<SceneObject> xray, (Mesh[] Cases, Mesh[] Bullets, Mesh[] Springs) meshes, Pose[] followerPoses, Vector3 followerMin, Vector3 followerMax)
    {
        var stack = Parts.Create(magazine, "stack");
        xray.Add(stack);
        var full = meshes.Cases.Length - 1;
        var cases = Parts.AddMesh(stack, "cases", m.Brass, _ => { });
        cases.Mesh = meshes.Cases[full];
        var bullets = Parts.AddMesh(stack, "bullets", m.Copper, _ => { });
        bullets.Mesh = meshes.Bullets[full];
        var spring = Parts.AddMesh(stack, "spring", m.BluedSteel, _ => { });
        spring.Mesh = meshes.Springs[full];
        var follower = Parts.Create(stack, "follower");
        Parts.AddMesh(follower, "follower", m.BlackPolymer, b => Primitives.Box(b, followerMin, followerMax, 0.0008f));
        Place(follower, followerPoses[full]);
        return new StackParts(cases, bullets, spring, meshes.Cases, meshes.Bullets, meshes.Springs, follower, followerPoses);
    }

    public static void Place(SceneObject obj, Pose pose)
    {
        obj.Transform.LocalPosition = pose.Position;
        obj.Transform.LocalRotation = pose.Rotation;
    }

    /// <summary>Every renderer under a part, collected before the inside is added to it.</summary>
    public static void CollectRenderers(List<MeshRenderer> into, params SceneObject[] parts)
    {
        var scratch = new List<MeshRenderer>();
        foreach (var part in parts)
        {
            scratch.Clear();
            part.GetComponentsInChildren(scratch);
            into.AddRange(scratch);
        }
    }

    /// <summary>
    /// A hit box for the take-down, off until the take-down starts; <paramref name="extraMm"/> thickens a thin part's
    /// box to a fingertip.
    /// </summary>
    public static void StripCollider(SceneObject part, float grow = 0.2f, Vector3 extraMm = default)
    {
        var c = FitCollider(part, grow, extraMm);
        c.Enabled = false;
    }
}
