/*
 * Pins the numbers Animator.StringToHash gives for fixed names, then checks that a state built
 * through AnimatorController carries those same hashes. Both tests work on names and controllers
 * alone and need no world or frames.
 */
using Slidelock.Engine.Animation;

namespace Slidelock.Engine.Tests;

public sealed class AnimationHashTests
{
    // FNV-1a, 32 bits over UTF-8, worked out once; states stored by hash in saved data and statics depend on these.
    [Theory]
    [InlineData("", -2128831035)]
    [InlineData("a", -468965076)]
    [InlineData("foobar", -1080231576)]
    [InlineData("Show", 695479900)]
    [InlineData("Hide", -519275571)]
    [InlineData("lrcbure1", 1586787455)]
    [InlineData("Base.Show", 1169786711)]
    [InlineData("Žica", 1814004670)]
    [InlineData("\U0001F600", 866293256)]
    public void Name_hashes_are_fixed(string name, int hash) => Assert.Equal(hash, Animator.StringToHash(name));

    [Fact]
    public void States_carry_the_hashes_of_their_name_and_full_path()
    {
        var state = new AnimatorController().AddLayer("lights").AddState("blink");

        // The short name alone goes into NameHash, while FullPathHash covers layer name, dot and
        // state name, here "lights.blink"; the layer's FindState takes the full one.
        Assert.Equal(Animator.StringToHash("blink"), state.NameHash);
        Assert.Equal(Animator.StringToHash("lights.blink"), state.FullPathHash);
        Assert.Same(state, state.Layer.FindState(state.FullPathHash));
    }
}
