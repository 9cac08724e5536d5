namespace Kelvaro.Game.Economy;

/// <summary>
/// The last value worked out from some inputs, handed back while the inputs stay the same. Screen texts are
/// rewritten every frame from values that mostly did not change; this keeps them from being built again.
/// </summary>
public sealed class Memo<TKey, TValue>
    where TKey : IEquatable<TKey>
{
    private TKey key = default!;
    private TValue value = default!;
    private bool known;

    public bool TryGet(TKey inputs, out TValue result)
    {
        result = value;
        return known && key.Equals(inputs);
    }

    public TValue Remember(TKey inputs, TValue result)
    {
        key = inputs;
        value = result;
        known = true;
        return result;
    }
}
