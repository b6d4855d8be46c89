using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>A magazine's stack as built: its three renderers, their meshes for every count, and the follower.</summary>
internal sealed record StackParts(
    MeshRenderer Cases,
    MeshRenderer Bullets,
    MeshRenderer Spring,
    Mesh[] CaseMeshes,
    Mesh[] BulletMeshes,
    Mesh[] SpringMeshes,
    SceneObject Follower,
    Pose[] FollowerPoses);
