/*
 * Checks two things: that WeakKeyed hands back a value only after its key is collected or
 * everything is released, and that IsSoftwareRenderer tells CPU rasterisers from GPUs.
 */
using System.Runtime.CompilerServices;
using Slidelock.Engine.Raylib.Drawing;

namespace Slidelock.Engine.Raylib.Tests;

public sealed class RendererLifetimeTests
{
    [Fact]
    public void A_copy_is_released_once_its_key_is_collected_and_a_live_one_is_kept()
    {
        var cache = new WeakKeyed<object, int>();
        var live = new object();
        cache.Add(live, 1);
        AddUnreachable(cache, 2);
        AddUnreachable(cache, 3);
        // Overwrites 1 with 4 under the same key; the sweep below hands back only 2 and 3.
        cache.Set(live, 4);

        GC.Collect();
        GC.WaitForPendingFinalizers();
        var released = new List<int>();
        cache.Sweep(released.Add);

        Assert.Equal([2, 3], released.Order());
        Assert.Equal(1, cache.Count);
        Assert.True(cache.TryGetValue(live, out var value));
        Assert.Equal(4, value);

        // Nothing is handed back twice, and what is left goes at the end.
        released.Clear();
        cache.Sweep(released.Add);
        Assert.Empty(released);
        cache.ReleaseAll(released.Add);
        Assert.Equal([4], released);
        Assert.False(cache.TryGetValue(live, out _));
        // Keeps the key reachable up to here; collected earlier, it would let Sweep hand back 4.
        GC.KeepAlive(live);
    }

    /// <summary>
    /// "LLVM" or "Mesa" alone must not decide, since the AMD and Intel rows contain them.
    /// </summary>
    [Theory]
    [InlineData("llvmpipe (LLVM 15.0.6, 256 bits)", true)]
    [InlineData("softpipe", true)]
    [InlineData("Mesa Software Rasterizer", true)]
    [InlineData("AMD Radeon RX 6600 (radeonsi, navi23, LLVM 15.0.6, DRM 3.49)", false)]
    [InlineData("NVIDIA GeForce RTX 3060/PCIe/SSE2", false)]
    [InlineData("Mesa Intel(R) UHD Graphics 620 (KBL GT2)", false)]
    [InlineData("", false)]
    public void Only_a_cpu_rasteriser_counts_as_software_gl(string renderer, bool software) =>
        Assert.Equal(software, WindowHost.IsSoftwareRenderer(renderer));

    /// <summary>
    /// Inlined, the new key could stay rooted in the test's own stack frame and survive the
    /// collection.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private static void AddUnreachable(WeakKeyed<object, int> cache, int value) => cache.Add(new object(), value);
}
