/*
 * Checks how transforms combine local poses into world poses, and how Euler angles convert to
 * rotations and back. Objects are made in a started host and then changed directly, with no frame
 * stepped in between, so world values have to be right on the next read. Near compares vectors by
 * distance and AngleNear compares degrees around the circle, while rotations are compared by the
 * absolute dot product of their quaternions, since q and -q are the same rotation.
 */
using System.Numerics;
using Slidelock.Engine.Core;

namespace Slidelock.Engine.Tests;

public sealed class TransformTests
{
    private const float Tolerance = 1e-2f;

    [Fact]
    public void A_childs_world_pose_is_never_stale_after_anything_above_it_changes()
    {
        SceneObject? grand = null, parent = null, child = null;
        using var host = TestHost.Started(w =>
        {
            grand = w.CreateObject("grand");
            parent = w.CreateObject("parent");
            child = parent.CreateChild("child");
        });
        var p = parent!.Transform;
        var c = child!.Transform;
        p.LocalPosition = new Vector3(1, 0, 0);
        p.LocalRotation = EulerAngles.AboutZ(90);
        c.LocalPosition = new Vector3(1, 0, 0);

        // Each read caches; each change above must still show on the next read.
        Near(new Vector3(1, 1, 0), c.Position);
        // The parent's 90° turn carries the child's local (1, 0, 0) to (0, 1, 0), so moving the
        // parent to (0, 0, 5) puts the child at (0, 1, 5).
        p.LocalPosition = new Vector3(0, 0, 5);
        Near(new Vector3(0, 1, 5), c.Position);
        p.LocalScale = new Vector3(2, 2, 2);
        Near(new Vector3(0, 2, 5), c.Position);
        grand!.Transform.LocalPosition = new Vector3(10, 0, 0);
        // SetParent keeps the local pose, not the world one: the parent's (0, 0, 5) now counts
        // from grand at x = 10, which shifts the child to (10, 2, 5).
        p.SetParent(grand.Transform);
        Near(new Vector3(10, 2, 5), c.Position);
        grand.Transform.LocalRotation = EulerAngles.AboutZ(90);
        // Grand's turn swings the child's offset from (0, 2) to (-2, 0) around x = 10, and the two
        // 90° turns add up to 180°.
        Near(new Vector3(8, 0, 5), c.Position);
        Near(new Vector3(0, 0, 180), c.EulerAnglesWorld);
        // Detaching also keeps the local values, so the child drops to its own (1, 0, 0) without
        // any turn.
        c.SetParent(null);
        Near(new Vector3(1, 0, 0), c.Position);
        Near(Vector3.Zero, c.EulerAnglesWorld);
    }

    [Fact]
    public void World_position_and_rotation_set_under_a_turned_scaled_parent_read_back_the_same()
    {
        SceneObject? child = null;
        using var host = TestHost.Started(w =>
        {
            var parent = w.CreateObject("parent");
            parent.Transform.LocalPosition = new Vector3(-2, 3, 1);
            parent.Transform.LocalEulerAngles = new Vector3(20, 40, 60);
            parent.Transform.LocalScale = new Vector3(2, 0.5f, 3);
            child = parent.CreateChild("child");
        });
        var c = child!.Transform;
        var wanted = EulerAngles.ToQuaternion(new Vector3(10, 200, 30));

        // The setter has to undo the parent's move, turn and uneven scale to find the local
        // position. Setting the rotation afterwards must not shift it.
        c.Position = new Vector3(4, -5, 6);
        c.Rotation = wanted;

        Near(new Vector3(4, -5, 6), c.Position);
        Assert.True(MathF.Abs(Quaternion.Dot(wanted, c.Rotation)) > 1 - 1e-5f);
    }

    /// <summary>
    /// A pitch past 90° reads back folded: 170° about x equals 10° with y and z both at 180°. At
    /// 90° and 270° y and z turn about the same line, so many pairs fit, and the expected one has z
    /// at 0.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 0, 0, 0, 0)]
    [InlineData(30, 45, 60, 30, 45, 60)]
    [InlineData(-10, 0, 0, 350, 0, 0)]
    [InlineData(10, -10, -10, 10, 350, 350)]
    [InlineData(0, 270, 0, 0, 270, 0)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    [InlineData(0, 0, 720.5, 0, 0, 0.5)]
    [InlineData(0, 0, -0.00001, 0, 0, 0)]
    [InlineData(89, 120, 15, 89, 120, 15)]
    [InlineData(90, 30, 0, 90, 30, 0)]
    [InlineData(270, 30, 0, 270, 30, 0)]
    [InlineData(170, 0, 0, 10, 180, 180)]
    [InlineData(180, 0, 0, 0, 180, 180)]
    public void Euler_angles_read_back_in_0_to_360_for_the_same_rotation(float x, float y, float z, float ex, float ey, float ez)
    {
        SceneObject? obj = null;
        using var host = TestHost.Started(w => obj = w.CreateObject("o"));
        var t = obj!.Transform;

        t.LocalEulerAngles = new Vector3(x, y, z);
        var back = t.LocalEulerAngles;

        // An angle of -0.00001 plus 360 rounds to exactly 360 in a float, which must read as 0
        // instead.
        Assert.All([back.X, back.Y, back.Z], a => Assert.InRange(a, 0f, 359.9999f));
        AngleNear(ex, back.X);
        AngleNear(ey, back.Y);
        AngleNear(ez, back.Z);
        Assert.True(MathF.Abs(Quaternion.Dot(EulerAngles.ToQuaternion(new Vector3(x, y, z)), EulerAngles.ToQuaternion(back))) > 1 - 1e-5f);
    }

    [Fact]
    public void Euler_angles_turn_about_z_first_then_x_then_y()
    {
        // The order shows here: with y before x, up would stay up through the first turn and end
        // at +z.
        var q = EulerAngles.ToQuaternion(new Vector3(90, 90, 0));

        // x by 90 takes up to +z; y by 90 then takes +z to +x.
        Near(Vector3.UnitX, Vector3.Transform(Vector3.UnitY, q));
        Near(-Vector3.UnitY, Vector3.Transform(Vector3.UnitX, EulerAngles.ToQuaternion(new Vector3(0, 0, -90))));
    }

    private static void Near(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");

    private static void AngleNear(float expected, float actual)
    {
        // Takes the shorter way round, so 359.995 against 0 differs by 0.005 and passes.
        var d = MathF.Abs(expected - actual) % 360f;
        Assert.True(MathF.Min(d, 360f - d) < Tolerance, $"expected {expected}°, got {actual}°");
    }
}
