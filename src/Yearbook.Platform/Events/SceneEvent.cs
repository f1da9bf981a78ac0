namespace Yearbook.Platform;

/// <summary>
/// A scene-configured event: the ordered list of calls a scene builder prepared. An unset event is empty,
/// and invoking it does nothing.
/// </summary>
public sealed class SceneEvent
{
    private readonly List<Action> _calls = new();

    /// <summary>Number of prepared calls.</summary>
    public int Count => _calls.Count;

    /// <summary>Appends a call.</summary>
    public SceneEvent Add(Action call)
    {
        _calls.Add(call);
        return this;
    }

    /// <summary>Removes every call.</summary>
    public void Clear() => _calls.Clear();

    /// <summary>Runs the calls in order.</summary>
    public void Invoke()
    {
        for (var i = 0; i < _calls.Count; i++) _calls[i]();
    }
}

/// <summary>A scene-configured event carrying one value.</summary>
public sealed class SceneEvent<T>
{
    private readonly List<Action<T>> _calls = new();

    /// <summary>Number of prepared calls.</summary>
    public int Count => _calls.Count;

    /// <summary>Appends a call.</summary>
    public SceneEvent<T> Add(Action<T> call)
    {
        _calls.Add(call);
        return this;
    }

    /// <summary>Removes one call added before (the same delegate).</summary>
    public bool Remove(Action<T> call) => _calls.Remove(call);

    /// <summary>Removes every call.</summary>
    public void Clear() => _calls.Clear();

    /// <summary>Runs the calls in order with the value.</summary>
    public void Invoke(T value)
    {
        for (var i = 0; i < _calls.Count; i++) _calls[i](value);
    }
}
