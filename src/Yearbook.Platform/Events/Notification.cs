using System.Buffers;

namespace Yearbook.Platform;

/// <summary>
/// A static notification: a list of handlers. Subscribing adds one, unsubscribing removes an equal one,
/// raising calls them in subscription order. Every new host starts with no handlers.
/// </summary>
public sealed class Notification
{
    private readonly List<Action> _handlers = new();

    /// <summary>Creates an empty notification that each new host clears.</summary>
    public Notification() => StaticReset.Register(_handlers.Clear);

    /// <summary>Number of handlers.</summary>
    public int Count => _handlers.Count;

    /// <summary>Adds a handler.</summary>
    public void Subscribe(Action handler) => _handlers.Add(handler);

    /// <summary>Removes one handler equal to the given one.</summary>
    public void Unsubscribe(Action handler) => _handlers.Remove(handler);

    /// <summary>Calls the handlers in subscription order (a handler may unsubscribe while it runs).</summary>
    public void Raise()
    {
        var n = _handlers.Count;
        if (n == 0) return;
        // A pooled copy, so handlers may unsubscribe while raised without a new array each time.
        var snapshot = ArrayPool<Action>.Shared.Rent(n);
        _handlers.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < n; i++) snapshot[i]();
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action>.Shared.Return(snapshot);
        }
    }
}

/// <summary>A static notification carrying one value.</summary>
public sealed class Notification<T>
{
    private readonly List<Action<T>> _handlers = new();

    /// <summary>Creates an empty notification that each new host clears.</summary>
    public Notification() => StaticReset.Register(_handlers.Clear);

    /// <summary>Number of handlers.</summary>
    public int Count => _handlers.Count;

    /// <summary>Adds a handler.</summary>
    public void Subscribe(Action<T> handler) => _handlers.Add(handler);

    /// <summary>Removes one handler equal to the given one.</summary>
    public void Unsubscribe(Action<T> handler) => _handlers.Remove(handler);

    /// <summary>Calls the handlers in subscription order with the value.</summary>
    public void Raise(T value)
    {
        var n = _handlers.Count;
        if (n == 0) return;
        var snapshot = ArrayPool<Action<T>>.Shared.Rent(n);
        _handlers.CopyTo(snapshot);
        try
        {
            for (var i = 0; i < n; i++) snapshot[i](value);
        }
        finally
        {
            Array.Clear(snapshot, 0, n);
            ArrayPool<Action<T>>.Shared.Return(snapshot);
        }
    }
}
