using Slidelock.Engine.Core;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>One kind of world drawing, run per camera after the meshes.</summary>
internal interface IWorldPass
{
    /// <summary>Called once per frame before the cameras, to gather what will be drawn.</summary>
    void Collect(World world);

    /// <summary>Inside the camera's 3D mode.</summary>
    void DrawInWorld(in CameraFrame view, RenderStats stats);

    /// <summary>After the camera's 3D mode, in screen pixels (text projected from the world).</summary>
    void DrawOverWorld(in CameraFrame view, RenderStats stats);
}
