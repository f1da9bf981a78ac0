using System.Numerics;

namespace Yearbook.Game.Looks;

/// <summary>A scene-configured event whose calls receive one vector; an unset event does nothing.</summary>
public sealed class EventVector3
{
    private readonly List<Action<Vector3>> _calls = new();

    /// <summary>Number of prepared calls.</summary>
    public int Count => _calls.Count;

    /// <summary>Appends a call.</summary>
    public EventVector3 Add(Action<Vector3> call)
    {
        _calls.Add(call);
        return this;
    }

    /// <summary>Removes every call.</summary>
    public void Clear() => _calls.Clear();

    /// <summary>Runs the calls in order with the vector.</summary>
    public void Invoke(Vector3 value)
    {
        for (var i = 0; i < _calls.Count; i++) _calls[i](value);
    }
}
