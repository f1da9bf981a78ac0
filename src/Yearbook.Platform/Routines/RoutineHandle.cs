namespace Yearbook.Platform;

/// <summary>A handle to one delayed routine: it tells whether the routine finished or was stopped.</summary>
public sealed class RoutineHandle
{
    internal RoutineHandle(Component owner) => Owner = owner;

    /// <summary>The component that owns the routine.</summary>
    public Component Owner { get; }

    /// <summary>True while the routine has steps left.</summary>
    public bool IsRunning => !IsFinished && !WasStopped;

    /// <summary>True when the routine ran to its end.</summary>
    public bool IsFinished { get; internal set; }

    /// <summary>True when the routine was stopped (by a call, or by its owner's deactivation or unload).</summary>
    public bool WasStopped { get; internal set; }
}
