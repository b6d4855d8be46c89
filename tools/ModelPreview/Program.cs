/*
 * Renders one gun model to a PNG and prints its size and triangle count. The second argument picks
 * both the gun, by its start, and the view, by its ending. A one-scene world builds the model and
 * hands its bounds and a pose action out through captured variables, so the scene must be loaded
 * before either is used. After one world frame the pose is applied if asked for, the camera is
 * framed from the bounds, and the picture is drawn, read back and saved.
 */
using System.Numerics;
using Raylib_cs;
using Slidelock.Content.Models;
using Slidelock.Engine.Audio;
using Slidelock.Engine.Core;
using Slidelock.Engine.Platform;
using ModelPreview;

// Usage: ModelPreview OUT.png [pistol|rifle|launcher][|-close|-front|-3q|-pose]
var output = args.Length > 0 ? args[0] : "preview.png";
// For example "rifle-3q" is the rifle seen at an angle; a word that starts with neither rifle nor
// launcher gives the pistol.
var view = args.Length > 1 ? args[1] : "pistol";
var isRifle = view.StartsWith("rifle", StringComparison.Ordinal);
var isLauncher = view.StartsWith("launcher", StringComparison.Ordinal);

var platform = new PlatformServices(new DebugLog(), new PreferenceStore(), new FixedClock(new DateTime(2024, 1, 1)), new RecordingUrlOpener(), new SilentAudioDevice(), Path.GetTempPath());
Slidelock.Engine.Rendering.BoundingBox bounds = default;
// Assigned while the scene is built but run later, and only for views ending in -pose.
Action<World>? pose = null;
var world = new World([new SceneDefinition("preview", w =>
{
    var parts = w.CreateObject("parts");

    if (isLauncher)
    {
        var launcher = GunModels.BuildLauncher(w, parts);
        bounds = launcher.Bounds;
        pose = _ =>
        {
            launcher.Trigger.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, LauncherModel.TriggerPullDegrees * MathF.PI / 180f);
            // Positions are shifted from where the part was built, while the rotations replace the
            // old value; running the pose twice would move this part twice.
            launcher.SeatedRound.Transform.LocalPosition += new Vector3(LauncherModel.StemLength + LauncherModel.LoadStandOff, 0, 0);
        };
    }
    else if (isRifle)
    {
        var rifle = GunModels.BuildRifle(w, parts);
        bounds = rifle.Bounds;
        pose = _ =>
        {
            rifle.ChargingHandle.Transform.LocalPosition -= new Vector3(RifleModel.BoltTravel, 0, 0);
            rifle.Trigger.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RifleModel.TriggerPullDegrees * MathF.PI / 180f);
            rifle.Selector.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, RifleModel.SelectorSemiDegrees * MathF.PI / 180f);
            rifle.Magazine.Transform.LocalPosition += RifleModel.MagazineDropDirection * 0.08f;
        };
    }
    else

    {
        var pistol = GunModels.BuildPistol(w, parts);
        bounds = pistol.Bounds;
        pose = _ =>
        {
            pistol.Slide.Transform.LocalPosition = new Vector3(-PistolModel.SlideTravel, 0, 0);
            pistol.Hammer.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, PistolModel.HammerCockedDegrees * MathF.PI / 180f);
            pistol.Trigger.Transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, PistolModel.TriggerPullDegrees * MathF.PI / 180f);
            pistol.Magazine.Transform.LocalPosition += PistolModel.MagazineDropDirection * 0.06f;
        };
    }
})], platform);
world.LoadScene(0);
// One frame runs before the pose, and none after it, so no later world update can disturb the
// posed parts.
world.RunFrame(1f / 60f);
if (view.EndsWith("-pose", StringComparison.Ordinal))
{
    pose?.Invoke(world);
}

const int width = 1280;
const int height = 720;
// The antialiasing hint is only honoured when set before the window is created.
Raylib.SetConfigFlags(ConfigFlags.Msaa4xHint);
Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
Raylib.InitWindow(width, height, "model preview");
// The block ends before CloseWindow, so the GPU objects are released while the graphics context
// still exists.
using (var scene = new GpuScene(world))
{
    var center = bounds.Center;
    // In an orthographic camera FovY is the visible height in world units. A gun 0.2 long gives
    // 0.2 / (2/3) * 720 / 1280 = 0.16875, which makes the visible width 0.3, so the gun fills two
    // thirds of it.
    var size = bounds.Size;

    // The gun takes about two thirds of the width, as in the game.
    var camera = new Camera3D
    {
        Position = center + new Vector3(0, 0, 2f),
        Target = center,
        Up = Vector3.UnitY,
        FovY = size.X / (2f / 3f) * height / width,
        Projection = CameraProjection.Orthographic,
    };
    if (view.EndsWith("-close", StringComparison.Ordinal) || view.EndsWith("-front", StringComparison.Ordinal))
    {
        var front = view.EndsWith("-front", StringComparison.Ordinal);
        var focus = isLauncher ? (front ? new Vector3(0.2f, 0f, 0f) : LauncherModel.ZoomFocus) : isRifle ? (front ? new Vector3(0.33f, 0.01f, 0f) : new Vector3(-0.04f, 0.0f, 0f)) : (front ? new Vector3(0.06f, -0.02f, 0f) : new Vector3(-0.05f, -0.01f, 0f));
        camera.Position = focus + new Vector3(0, 0, 2f);
        camera.Target = focus;
        // Shows a height of just over half the gun's own, centred on the chosen focus point.
        camera.FovY = size.Y * 0.55f;
    }
    else if (view.EndsWith("-3q", StringComparison.Ordinal))
    {
        // With perspective FovY turns into an angle in degrees, so the orthographic value has to
        // be replaced, and the distance now sets how large the gun appears.
        camera.Projection = CameraProjection.Perspective;
        camera.FovY = 30f;
        var distance = size.X * 2.1f;
        camera.Position = center + (Vector3.Normalize(new Vector3(0.55f, 0.35f, 1f)) * distance);
    }

    for (var frame = 0; frame < 3; frame++)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(new Color(18, 20, 24, 255));
        Raylib.DrawRectangleGradientV(0, 0, width, height, new Color(86, 90, 98, 255), new Color(24, 25, 29, 255));
        Raylib.DrawCircleGradient(width / 2, height / 2, width * 0.7f, new Color(0, 0, 0, 0), new Color(0, 0, 0, 110));
        // An orthographic camera has no real eye point, so the highlights use one placed two and a
        // half gun lengths in front of the target; the perspective view uses the camera itself.
        scene.SetEye(camera.Projection == CameraProjection.Orthographic ? camera.Target + new Vector3(0, 0.05f, size.X * 2.5f) : camera.Position);
        Raylib.BeginMode3D(camera);
        scene.Draw();
        Raylib.EndMode3D();
        // Has to follow Draw, which sets the triangle count. Sizes are multiplied by 1000 to turn
        // model units of a metre into millimetres.
        Raylib.DrawText($"{view}  {size.X * 1000:0} x {size.Y * 1000:0} mm  {scene.TriangleCount} triangles", 16, 16, 20, new Color(200, 200, 200, 255));
        Raylib.EndDrawing();
    }

    // Reads the finished picture back while the window is still open.
    var image = Raylib.LoadImageFromScreen();
    Raylib.ExportImage(image, output);
    Raylib.UnloadImage(image);
    Console.WriteLine($"{output}: {view} {size.X * 1000:0.0} x {size.Y * 1000:0.0} x {size.Z * 1000:0.0} mm, {scene.TriangleCount} triangles");
}

Raylib.CloseWindow();
