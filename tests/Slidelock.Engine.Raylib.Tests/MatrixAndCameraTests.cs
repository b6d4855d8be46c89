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
        var engine = Matrix4x4.CreateScale(1.5f, 0.5f, 2f) *
            Matrix4x4.CreateFromYawPitchRoll(0.4f, -0.3f, 1.1f) *
            Matrix4x4.CreateTranslation(3f, -2f, 7f);
        var converted = MatrixConvert.ToRaylib(engine);
        var p = new Vector3(0.3f, -1.2f, 2.5f);

        AssertClose(Vector3.Transform(p, engine), Raymath.Vector3Transform(p, converted));
        Assert.Equal(Raymath.MatrixTranslate(3f, -2f, 7f), MatrixConvert.ToRaylib(Matrix4x4.CreateTranslation(3f, -2f, 7f)));
        Assert.Equal(engine, MatrixConvert.FromRaylib(converted));
    }

    [Theory]
    [InlineData(true, 0f)]
    [InlineData(true, 30f)]
    [InlineData(false, 0f)]
    [InlineData(false, -20f)]
    public void Raylib_projects_world_points_where_the_engine_camera_says(bool orthographic, float rollDegrees)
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
        var screen = new Vector2(1280, 720);

        foreach (var point in new[] { new Vector3(0, 0, 0), new Vector3(2f, -1f, 0.5f), new Vector3(-1.5f, 1.2f, -2f) })
        {
            var expected = camera.WorldToScreenPoint(point, screen);
            var raylib = Raylib_cs.Raylib.GetWorldToScreenEx(point, CameraSetup.From(camera), 1280, 720);

            // raylib counts screen rows from the top, the engine from the bottom.
            AssertClose(new Vector3(expected, 0), new Vector3(raylib.X, 720 - raylib.Y, 0), 0.05f);
        }
    }

    private static void AssertClose(Vector3 expected, Vector3 actual, float tolerance = 1e-4f) =>
        Assert.True(Vector3.Distance(expected, actual) <= tolerance, $"expected {expected}, got {actual}");
}
