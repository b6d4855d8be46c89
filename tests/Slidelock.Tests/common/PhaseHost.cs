using Slidelock.Engine.Core;
using Slidelock.Engine.Hosting;

namespace Slidelock.Tests.Common;

/// <summary>
/// A started one-scene host whose frames last 1/64 s, so that fractions of a timed phase add up exactly, with a
/// "parent" at (100, 0, 0), scaled 2 and turned 30° about z, holding a "part" with a <see cref="Holder"/>.
/// </summary>
internal sealed class PhaseHost : IDisposable
{
    public const float FrameSeconds = 1f / 64f;

    public PhaseHost()
    {
        Host = new HeadlessHost(
            [new SceneDefinition("phases", w =>
            {
                var parent = w.CreateObject("parent");
                parent.Transform.LocalPosition = new System.Numerics.Vector3(100, 0, 0);
                parent.Transform.LocalScale = new System.Numerics.Vector3(2, 2, 2);
                parent.Transform.LocalRotation = EulerAngles.AboutZ(30);
                Holder = parent.CreateChild("part").AddComponent<Holder>();
            })],
            new HeadlessHostOptions { FrameSeconds = FrameSeconds });
        Host.Start();
    }

    public HeadlessHost Host { get; }
    public Holder Holder { get; private set; } = null!;
    public Transform Part => Holder.Transform;
    public long Frame => Host.World.Time.FrameCount;

    public void Dispose() => Host.Dispose();
}
