using System.Diagnostics;
using System.Numerics;
using Raylib_cs;
using Slidelock.Peer;
using static Raylib_cs.Raylib;

// A plain Raylib-cs program that draws a given number of triangles with the window settings of the game's host, as
// the yardstick for the host's own frame times. Prints (or writes) the same JSON figures as the host's report.
var options = PeerOptions.Parse(args);
if (options.SceneDump is not null)
{
    return ScenePeer.Run(options);
}

SetTraceLogLevel(TraceLogLevel.Warning);
var flags = ConfigFlags.ResizableWindow | (options.Msaa ? ConfigFlags.Msaa4xHint : 0);
if (options.Fps > 0)
{
    flags |= ConfigFlags.VSyncHint;
}

SetConfigFlags(flags);
InitWindow(options.Width, options.Height, "Slidelock peer");
SetExitKey(KeyboardKey.Null);
SetTargetFPS(options.Fps);

var perObject = Math.Max(2, options.Triangles / options.Objects);
var k = Math.Max(3, (int)MathF.Round(MathF.Sqrt(perObject / 2f)));
var sphere = SphereMesh.Build(0.12f, k, k);
var trianglesPerFrame = (long)options.Objects * k * k * 2;
var camera = new Camera3D(new Vector3(0.6f, 0.1f, 10f), new Vector3(0.6f, 0.1f, 9f), Vector3.UnitY, 4.8f, CameraProjection.Orthographic);
var frameMs = new double[options.Frames];
var workMs = new double[options.Frames];
var clock = Stopwatch.StartNew();
var previous = clock.Elapsed.TotalMilliseconds;
for (var frame = 0; frame < options.Frames && !WindowShouldClose(); frame++)
{
    var start = clock.Elapsed.TotalMilliseconds;
    frameMs[frame] = start - previous;
    previous = start;
    BeginDrawing();
    ClearBackground(new Color(26, 29, 34, 255));
    BeginMode3D(camera);
    for (var i = 0; i < options.Objects; i++)
    {
        var position = new Vector3(-3.6f + (i % 16 * 0.48f), -1.25f + (i / 16 * 0.3f), 1f);
        DrawModel(sphere, position, 1f, i % 2 == 0 ? Color.LightGray : Color.Gold);
    }

    EndMode3D();
    DrawText("peer", 10, 10, 20, Color.RayWhite);
    workMs[frame] = clock.Elapsed.TotalMilliseconds - start;
    EndDrawing();
}

UnloadModel(sphere);
CloseWindow();

PeerReport.Write(options, frameMs, workMs, options.Frames, trianglesPerFrame, options.Objects);
return 0;
