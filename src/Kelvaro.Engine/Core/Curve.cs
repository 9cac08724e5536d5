/*
 * Sorts the keys once; Evaluate then finds the first key at or after the time and blends from the
 * one before.
 */
namespace Kelvaro.Engine.Core;

/// <summary>A value over time through keys, interpolated smoothly between them and held beyond the ends.</summary>
public sealed class Curve
{
    private readonly (float Time, float Value)[] keys;

    public Curve(params (float Time, float Value)[] keys)
    {
        if (keys.Length == 0)
            throw new ArgumentException("A curve needs at least one key.", nameof(keys));
        // The sort is stable, so two keys at one time make a step, in the order given.
        this.keys = keys.OrderBy(k => k.Time).ToArray();
    }

    public float Evaluate(float time)
    {
        if (time <= keys[0].Time)
            return keys[0].Value;
        for (int i = 1; i < keys.Length; i++)
        {
            if (time <= keys[i].Time)
            {
                var (t0, v0) = keys[i - 1];
                var (t1, v1) = keys[i];
                // Here t0 < time <= t1, so keys sharing a time never cause a division by zero.
                float u = (time - t0) / (t1 - t0);
                // Flat at both keys: u = 0.25 gives 0.15625.
                float smooth = u * u * (3 - 2 * u);
                return v0 + (v1 - v0) * smooth;
            }
        }
        return keys[^1].Value;
    }
}
