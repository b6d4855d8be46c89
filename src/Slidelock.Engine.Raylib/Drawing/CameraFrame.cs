using System.Numerics;
using Raylib_cs;
using EngineCamera = Slidelock.Engine.Physics.Camera;

namespace Slidelock.Engine.Raylib.Drawing;

/// <summary>What a pass needs to draw for one camera.</summary>
internal readonly record struct CameraFrame(EngineCamera Camera, Camera3D View, Vector2 ScreenSize, Frustum Frustum)
{
    public Vector3 Position => View.Position;
    public Vector3 Forward => Vector3.Normalize(View.Target - View.Position);

    /// <summary>Whether the camera draws a renderer on that layer (a camera without layers draws all it does not hide).</summary>
    public bool Sees(string layer) => !Camera.HiddenLayers.Contains(layer) && (Camera.Layers.Count == 0 || Camera.Layers.Contains(layer));

    public float DepthOf(Vector3 worldPoint) => Vector3.Dot(worldPoint - Position, Forward);
}
