using System.Collections;

namespace Yearbook.Platform;

/// <summary>
/// A behaviour attached to a scene object. The host calls, in this order of a component's life:
/// <see cref="OnCreate"/> once, when it is added to an object that is active (or when the object first becomes
/// active; objects built by a scene or a template are created together once the build is done);
/// <see cref="OnActivate"/> / <see cref="OnDeactivate"/> each time it becomes active and enabled or stops being so;
/// <see cref="OnStart"/> once, at the start of the first frame it is active, before its first update;
/// then every frame <see cref="OnPhysicsStep"/> (per fixed step), <see cref="OnUpdate"/>, routines,
/// <see cref="OnIKPass"/>, <see cref="OnLateUpdate"/>; trigger callbacks during physics steps;
/// <see cref="OnDestroy"/> when it or its object is destroyed or its scene unloads.
/// </summary>
public abstract class Component
{
    private bool _enabled = true;
    internal bool Created;
    internal bool Started;
    internal bool ActiveState;
    internal bool Destroyed;
    internal bool Registered;
    internal ComponentTypeInfo? Info;

    /// <summary>The object this component is attached to.</summary>
    public SceneObject Object { get; internal set; } = null!;

    /// <summary>The object's transform.</summary>
    public Transform Transform => Object.Transform;

    /// <summary>The object's name.</summary>
    public string Name => Object.Name;

    /// <summary>Whether the component takes part in updates. Toggling it runs activate/deactivate.</summary>
    public bool Enabled
    {
        get => _enabled;
        set
        {
            if (_enabled == value) return;
            _enabled = value;
            Object?.Host.RefreshActiveState(this);
        }
    }

    /// <summary>True when enabled and its object is active in the hierarchy.</summary>
    public bool IsActiveAndEnabled => _enabled && !Destroyed && Object.ActiveInHierarchy;

    /// <summary>True once destroyed; a destroyed component is never called again.</summary>
    public bool IsDestroyed => Destroyed;

    /// <summary>Called once when the component comes to life (see the class summary).</summary>
    protected internal virtual void OnCreate() { }

    /// <summary>Called each time the component becomes active and enabled.</summary>
    protected internal virtual void OnActivate() { }

    /// <summary>Called each time the component stops being active and enabled.</summary>
    protected internal virtual void OnDeactivate() { }

    /// <summary>Called once, on the first frame the component is active, before its first update.</summary>
    protected internal virtual void OnStart() { }

    /// <summary>Called every frame while active.</summary>
    protected internal virtual void OnUpdate() { }

    /// <summary>Called every fixed physics step (0.02 s of game time) while active.</summary>
    protected internal virtual void OnPhysicsStep() { }

    /// <summary>Called every frame after animation, to set inverse-kinematics goals.</summary>
    protected internal virtual void OnIKPass() { }

    /// <summary>Called every frame after everything else moved (cameras).</summary>
    protected internal virtual void OnLateUpdate() { }

    /// <summary>Called when another collider enters a trigger on this object (or this object's trigger).</summary>
    protected internal virtual void OnTriggerEnter(Collider other) { }

    /// <summary>Called when another collider leaves a trigger on this object.</summary>
    protected internal virtual void OnTriggerExit(Collider other) { }

    /// <summary>Called once when the component or its object is destroyed or its scene unloads.</summary>
    protected internal virtual void OnDestroy() { }

    /// <summary>Starts a delayed routine owned by this component; it runs at once up to its first wait.</summary>
    public RoutineHandle StartRoutine(IEnumerator routine) => Object.Host.Routines.Start(this, routine);

    /// <summary>Stops one routine; a finished or stale handle stops nothing.</summary>
    public void StopRoutine(RoutineHandle? handle) => Object.Host.Routines.Stop(handle);

    /// <summary>Stops every routine of this component.</summary>
    public void StopAllRoutines() => Object.Host.Routines.StopAllOf(this);

    /// <summary>A component of the given type on the same object.</summary>
    public T? GetComponent<T>() where T : class => Object.GetComponent<T>();

    /// <summary>A component of the given type on this object or below.</summary>
    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        Object.GetComponentInChildren<T>(includeInactive);

    /// <inheritdoc />
    public override string ToString() => $"{GetType().Name} on '{Object?.Name}'";
}
