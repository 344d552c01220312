/*
 * Filters a stream of samples one by one, carrying two state values from each Pass to the next.
 * Each voice therefore needs its own instance, and Tune must come first, for a slope of 0 yields
 * only silence.
 */
namespace Sixfold.Forge;

/// <summary>A two-pole filter that stays stable while its frequency moves.</summary>
sealed class SoundFilter(bool isBandPass)
{
    readonly float damping = isBandPass ? 0.6f : 1.3f;
    float slope;
    float bandState;
    float lowState;

    /// <summary>
    /// The cap at 0.45 of the sample rate keeps the tangent short of its pole at 0.5.
    /// </summary>
    public void Tune(float hertz) => slope = MathF.Tan(MathF.PI * Math.Min(hertz / Tape.Rate, 0.45f));

    public float Pass(float sample)
    {
        var band = (bandState + slope * (sample - lowState)) / (1 + slope * (slope + damping));
        var low = lowState + slope * band;
        (bandState, lowState) = (2 * band - bandState, 2 * low - lowState);
        return isBandPass ? band : low;
    }
}
