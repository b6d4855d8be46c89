/*
 * Picks the numerator in Biquad.Tune; the feedback terms don't depend on it.
 */
namespace Slidelock.Content.Sounds;

public enum BiquadKind
{
    LowPass,
    HighPass,
    BandPass,
}
