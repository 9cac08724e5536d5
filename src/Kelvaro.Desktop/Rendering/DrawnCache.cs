namespace Kelvaro.Desktop.Rendering;

/// <summary>
/// What was worked out for the texts drawn in this frame and the last. A text not drawn for a whole frame is
/// forgotten, so the results for a counter's old values die young instead of piling up until a collection of
/// the oldest generation clears them.
/// </summary>
internal sealed class DrawnCache<TKey, TValue>
    where TKey : notnull
{
    private Dictionary<TKey, TValue> current = [];
    private Dictionary<TKey, TValue> previous = [];

    public bool TryGet(TKey key, out TValue value)
    {
        if (current.TryGetValue(key, out value!))
            return true;
        if (!previous.Remove(key, out value!))
            return false;
        current[key] = value;
        return true;
    }

    public void Add(TKey key, TValue value) => current[key] = value;

    /// <summary>After each frame's drawing: what this frame did not draw is forgotten at the end of the next.</summary>
    public void EndFrame()
    {
        (previous, current) = (current, previous);
        current.Clear();
    }
}
