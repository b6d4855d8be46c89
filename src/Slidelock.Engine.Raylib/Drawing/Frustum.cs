using System.Numerics;
using Slidelock.Engine.Rendering;
using EngineCamera = Slidelock.Engine.Physics.Camera;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>
/// A camera's view volume as six planes, to skip meshes it cannot see (models posed far away for pictures, list
/// entries scrolled off). Tested with each mesh's bounding sphere, so it errs on the side of drawing.
/// </summary>
internal readonly struct Frustum
{
    private readonly Vector4 left;
    private readonly Vector4 right;
    private readonly Vector4 bottom;
    private readonly Vector4 top;
    private readonly Vector4 near;
    private readonly Vector4 far;

    private Frustum(in Matrix4x4 m)
    {
        // Planes of a row-vector view-projection whose depth runs 0 to 1 (System.Numerics' own projections).
        left = Normalize(new Vector4(m.M14 + m.M11, m.M24 + m.M21, m.M34 + m.M31, m.M44 + m.M41));
        right = Normalize(new Vector4(m.M14 - m.M11, m.M24 - m.M21, m.M34 - m.M31, m.M44 - m.M41));
        bottom = Normalize(new Vector4(m.M14 + m.M12, m.M24 + m.M22, m.M34 + m.M32, m.M44 + m.M42));
        top = Normalize(new Vector4(m.M14 - m.M12, m.M24 - m.M22, m.M34 - m.M32, m.M44 - m.M42));
        near = Normalize(new Vector4(m.M13, m.M23, m.M33, m.M43));
        far = Normalize(new Vector4(m.M14 - m.M13, m.M24 - m.M23, m.M34 - m.M33, m.M44 - m.M43));
    }

    public static Frustum Of(EngineCamera camera, Vector2 target)
    {
        var t = camera.Transform;
        var position = t.Position;
        var view = Matrix4x4.CreateLookAt(position, position + t.Forward, t.Up);
        var aspect = target.Y > 0 ? target.X / target.Y : 1f;
        var nearPlane = MathF.Max(1e-4f, camera.Near);
        var farPlane = MathF.Max(nearPlane + 1e-3f, camera.Far);
        var projection = camera.Orthographic
            ? Matrix4x4.CreateOrthographic(2f * camera.HalfHeightFor(aspect) * aspect, 2f * camera.HalfHeightFor(aspect), nearPlane, farPlane)
            : Matrix4x4.CreatePerspectiveFieldOfView(Math.Clamp(camera.FieldOfViewDegrees, 1f, 179f) * MathF.PI / 180f, aspect, nearPlane, farPlane);
        return new Frustum(view * projection);
    }

    /// <summary>Whether any of the mesh, placed by the world matrix, may be in view.</summary>
    public bool MaySee(Mesh mesh, in Matrix4x4 world)
    {
        var bounds = mesh.Bounds;
        var centre = Vector3.Transform(bounds.Center, world);
        var scale = MathF.Sqrt(MathF.Max(
            MathF.Max(LengthSquared(world.M11, world.M12, world.M13), LengthSquared(world.M21, world.M22, world.M23)),
            LengthSquared(world.M31, world.M32, world.M33)));
        var radius = bounds.Size.Length() * 0.5f * scale;
        return Inside(left, centre, radius) && Inside(right, centre, radius) && Inside(bottom, centre, radius) &&
            Inside(top, centre, radius) && Inside(near, centre, radius) && Inside(far, centre, radius);
    }

    private static bool Inside(Vector4 plane, Vector3 centre, float radius) =>
        (plane.X * centre.X) + (plane.Y * centre.Y) + (plane.Z * centre.Z) + plane.W >= -radius;

    private static float LengthSquared(float x, float y, float z) => (x * x) + (y * y) + (z * z);

    private static Vector4 Normalize(Vector4 plane)
    {
        var length = MathF.Sqrt((plane.X * plane.X) + (plane.Y * plane.Y) + (plane.Z * plane.Z));
        return length > 0 ? plane / length : plane;
    }
}
