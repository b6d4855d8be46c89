/*
 * Checks matrix conversion, camera projection, view culling and layer filtering in the drawing
 * code. The first two tests take raylib's own functions as the reference, while the culling and
 * layer tests compare with answers written in their data rows. No state is shared: a test that
 * needs a placed camera builds a fresh world with silent, fixed services and positions the camera
 * through its object's transform. Computed points are compared by distance within a tolerance,
 * matrices exactly.
 */
using System.Numerics;
using Raylib_cs;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Physics;
using Slidelock.Engine.Platform;
using Slidelock.Engine.Raylib.Drawing;

namespace Slidelock.Engine.Raylib.Tests;

/// <summary>Engine matrices and cameras against raylib's own math (native, no window needed).</summary>
public sealed class MatrixAndCameraTests
{
    [Fact]
    public void A_converted_world_matrix_moves_points_in_raylib_as_it_does_in_the_engine()
    {
        // Row-vector order: a point is scaled, then rotated, then moved. The uneven scale and
        // three different angles make a transposed or reordered conversion land the point
        // elsewhere, which a uniform scale alone could hide.
        var engine = Matrix4x4.CreateScale(1.5f, 0.5f, 2f) *
            Matrix4x4.CreateFromYawPitchRoll(0.4f, -0.3f, 1.1f) *
            Matrix4x4.CreateTranslation(3f, -2f, 7f);
        var converted = MatrixConvert.ToRaylib(engine);
        var p = new Vector3(0.3f, -1.2f, 2.5f);

        AssertClose(Vector3.Transform(p, engine), Raymath.Vector3Transform(p, converted));
        // Here raylib builds the expected matrix, so the place of each element is checked and not
        // just the effect on one point. This check and the round trip below allow no tolerance.
        Assert.Equal(Raymath.MatrixTranslate(3f, -2f, 7f), MatrixConvert.ToRaylib(Matrix4x4.CreateTranslation(3f, -2f, 7f)));
        Assert.Equal(engine, MatrixConvert.FromRaylib(converted));
    }

    [Theory]
    [InlineData(true, 0f, 1280, 720)]
    [InlineData(true, 30f, 1280, 720)]
    [InlineData(true, 0f, 1024, 768)]
    [InlineData(true, 30f, 1024, 768)]
    [InlineData(false, 0f, 1280, 720)]
    [InlineData(false, -20f, 1024, 768)]
    public void Raylib_projects_world_points_where_the_engine_camera_says(bool orthographic, float rollDegrees, int width, int height)
    {
        var world = new World([], new PlatformServices(
            new DebugLog(), new PreferenceStore(), new FixedClock(default), new DesktopUrlOpener(new DebugLog()), new SilentAudioDevice(), Path.GetTempPath()));
        var obj = world.CreateObject("cam");
        obj.Transform.LocalPosition = new Vector3(0.5f, 1f, 10f);
        obj.Transform.LocalEulerAngles = new Vector3(5f, 10f, rollDegrees);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 2.4f;
        camera.FieldOfViewDegrees = 40f;

        // A squarer screen than this makes the orthographic view taller, in the engine and in raylib alike.
        camera.MinimumAspect = 16f / 9f;
        // 1280 by 720 is exactly the 16:9 minimum, while 1024 by 768 is 4:3 and falls below it, so
        // the data rows cover a view that is adjusted and one that is not.
        var screen = new Vector2(width, height);

        // The points differ in depth as well as position, so the perspective rows also test the
        // division by distance.
        foreach (var point in new[] { new Vector3(0, 0, 0), new Vector3(2f, -1f, 0.5f), new Vector3(-1.5f, 1.2f, -2f) })
        {
            var expected = camera.WorldToScreenPoint(point, screen);
            var raylib = Raylib_cs.Raylib.GetWorldToScreenEx(point, CameraSetup.From(camera, screen.X / screen.Y), width, height);

            // raylib counts screen rows from the top, the engine from the bottom.
            AssertClose(new Vector3(expected, 0), new Vector3(raylib.X, height - raylib.Y, 0), 0.05f);
        }
    }

    /// <summary>
    /// The cube reaches 0.5 from its centre, so the nearer edge decides. Orthographic: at x 4.6
    /// that edge is 4.1, inside 4.27, but at 5.3 it is 4.8, outside. Perspective: at x 6 it is 5.5,
    /// inside, but at 7.6 it is 7.1, beyond even the 6.8 reached at the cube's far face. The camera
    /// stands at z 10 facing the origin, so z 11 and z 20 lie behind it.
    /// </summary>
    [Theory]
    [InlineData(true, 0f, 0f, 0f, true)]
    [InlineData(true, 4.6f, 2.5f, 0f, true)]
    [InlineData(true, 5.3f, 0f, 0f, false)]
    [InlineData(true, 0f, -1000f, 0f, false)]
    [InlineData(true, 0f, 0f, 20f, false)]
    [InlineData(false, 0f, 0f, 0f, true)]
    [InlineData(false, 6f, 0f, 0f, true)]
    [InlineData(false, 7.6f, 0f, 0f, false)]
    [InlineData(false, 0f, 0f, 11f, false)]
    public void Meshes_outside_the_view_are_skipped_and_those_touching_it_are_kept(bool orthographic, float x, float y, float z, bool seen)
    {
        var world = new World([], new PlatformServices(
            new DebugLog(), new PreferenceStore(), new FixedClock(default), new DesktopUrlOpener(new DebugLog()), new SilentAudioDevice(), Path.GetTempPath()));
        var obj = world.CreateObject("cam");
        obj.Transform.LocalPosition = new Vector3(0, 0, 10f);
        var camera = obj.AddComponent<Camera>();
        camera.Orthographic = orthographic;
        camera.OrthographicSize = 2.4f;
        camera.FieldOfViewDegrees = 40f;

        // A unit cube: the orthographic view reaches 4.27 to each side, the perspective one about 6.5 at the origin.
        Vector3[] corners = [new(-0.5f, -0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(0.5f, -0.5f, 0.5f)];
        // One triangle is enough: its three vertices span -0.5 to 0.5 on each axis, so their
        // bounding box is the whole unit cube.
        var cube = new Slidelock.Engine.Rendering.Mesh(corners, new Vector3[3], new Vector2[3], [0, 1, 2]);
        var frustum = Frustum.Of(camera, new Vector2(1280, 720));

        Assert.Equal(seen, frustum.MaySee(cube, Matrix4x4.CreateTranslation(x, y, z)));
    }

    /// <summary>A camera draws its own layers (all, if it names none) but never one it leaves to another camera.</summary>
    [Theory]
    [InlineData("", "", "world", true)]
    [InlineData("options", "", "world", false)]
    [InlineData("options", "", "options", true)]
    [InlineData("", "options", "options", false)]
    [InlineData("", "options", "world", true)]
    [InlineData("options", "options", "options", false)]
    public void A_camera_sees_its_layers_and_none_it_hides(string layers, string hidden, string layer, bool seen)
    {
        var camera = new Camera();
        // An empty string in a data row means the list stays empty; adding it would name a layer
        // and lose the "draws all layers" case.
        if (layers.Length > 0)
        {
            camera.Layers.Add(layers);
        }

        if (hidden.Length > 0)
        {
            camera.HiddenLayers.Add(hidden);
        }

        Assert.Equal(seen, new CameraFrame(camera, default, new Vector2(1280, 720), default).Sees(layer));
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
