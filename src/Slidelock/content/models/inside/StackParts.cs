using Slidelock.Engine.Core;
using Slidelock.Engine.Rendering;

namespace Slidelock.Content.Models;

/// <summary>
/// A magazine's stack as built: the cases, the bullets and the spring's loops, each on its renderer under the
/// magazine, with their meshes for every count from empty to full ([n] holds n rounds); the follower under the lowest
/// round and where it sits for each count.
/// </summary>
public sealed record StackParts(
    MeshRenderer Cases,
    MeshRenderer Bullets,
    MeshRenderer Spring,
    Mesh[] CaseMeshes,
    Mesh[] BulletMeshes,
    Mesh[] SpringMeshes,
    SceneObject Follower,
    Pose[] FollowerPoses);
