using System.Collections;
using System.Numerics;
using Yearbook.Game.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>
/// One item the player drags on the screen-space layer (world units are reference pixels, see
/// <see cref="ScreenLayout"/>) to its drop place. Held, it grows to <see cref="pickedItemSize"/> and follows the
/// pointer exactly while the drop place shows. Brought within <see cref="detectDistance"/> of the drop place it is
/// taken over, even while still held: it stops listening to the pointer and glides into place, and arriving there
/// fires <see cref="onCompleteEvent"/>. Let go short of it, it glides home or stays where it was dropped.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input)]
public sealed class DragNDrop : Component
{
    private const float ArrivalDistance = 0.05f;
    private const float GlideTolerance = 0.01f;

    /// <summary>The item reached its drop place and was taken over.</summary>
    public bool targetTriggered { get; private set; }

    /// <summary>The item arrived at its drop place.</summary>
    public bool completed { get; private set; }

    /// <summary>The pointer is down on the item.</summary>
    public bool pressed { get; private set; }

    /// <summary>The item's world position when armed.</summary>
    public Vector3 initPosition;

    /// <summary>The item's local scale when armed.</summary>
    public Vector3 initScale;

    /// <summary>The item's world rotation when armed.</summary>
    public Quaternion initRotation;

    /// <summary>The item's own animation; it runs only while the item rests.</summary>
    public Animator? itemAnimator;

    private Action<PointerEventData>? eventEntryDrag;
    private Action<PointerEventData>? eventEntryMouseUp;
    private Action<PointerEventData>? eventEntryMouseDown;
    private PointerEvents? _pointerEvents;
    private bool _started;

    /// <summary>The running glide (into the drop place or back home), or null.</summary>
    public RoutineHandle? moveRoutine;

    /// <summary>Called once when the item reaches its drop place.</summary>
    public SceneEvent onTargetTriggerEvent { get; } = new();

    /// <summary>Called on each press with the pointer's point on the layer.</summary>
    public EventVector3 onMouseDownEvent { get; } = new();

    /// <summary>Called once at arrival, with the drop place's position minus (0, 0, 1).</summary>
    public EventVector3 onCompleteEvent { get; } = new();

    /// <summary>Hide the drop place at start-up.</summary>
    public bool disableTargetOnStart;

    /// <summary>Glide the item home when it is let go short of its drop place.</summary>
    public bool resetAfterTriggered = true;

    /// <summary>The dragged item (this object when unset).</summary>
    public SceneObject? activityPerformer;

    /// <summary>The drop place, shown while the item is held.</summary>
    public SceneObject? target;

    /// <summary>Scale change per second during glides.</summary>
    public float scaleSpeed = 1f;

    /// <summary>Speed of the glide home, layer units per second.</summary>
    public float moveSpeed = 1f;

    /// <summary>Turn speed of the glide home, degrees per second.</summary>
    public float rotationSpeed = 1f;

    /// <summary>Uniform local scale of the item while held.</summary>
    public float pickedItemSize = 1.3f;

    /// <summary>Distance to the drop place at which the item is taken over.</summary>
    public float detectDistance = 10f;

    /// <summary>Speed of the glide into the drop place, layer units per second.</summary>
    public float towardTargetMoveSpeed = 1f;

    /// <summary>Turn speed of the glide into the drop place, degrees per second.</summary>
    public float towardTargetRotationSpeed = 1f;

    /// <summary>Last position given to the item while dragging.</summary>
    public Vector3 dragObjectPosition;

    /// <summary>Parent the item moves under while held, or null.</summary>
    public Transform? duringDragParent;

    /// <summary>The item's parent when armed.</summary>
    public Transform? initParent;

    private SceneObject Item => activityPerformer ?? Object;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _started = true;
        itemAnimator = Item.GetComponent<Animator>();
        if (itemAnimator != null) itemAnimator.Enabled = false;
        if (disableTargetOnStart) target?.SetActive(false);
        initialize();
    }

    /// <summary>Arms the item where it is now: this placement becomes its home.</summary>
    public void initialize()
    {
        var t = Item.Transform;
        initPosition = t.Position;
        initScale = t.LocalScale;
        initRotation = t.Rotation;
        initParent = t.Parent;
        targetTriggered = false;
        completed = false;
        pressed = false;
        if (itemAnimator != null) itemAnimator.Enabled = true;
        _pointerEvents = Item.GetComponent<PointerEvents>() ?? Item.AddComponent<PointerEvents>();
        RemoveHandlers();
        eventEntryDrag ??= _ => onMouseDrag();
        eventEntryMouseDown ??= _ => onMouseDown();
        eventEntryMouseUp ??= _ => onMouseUp();
        _pointerEvents.Drag.Add(eventEntryDrag);
        _pointerEvents.Down.Add(eventEntryMouseDown);
        _pointerEvents.Up.Add(eventEntryMouseUp);
    }

    /// <summary>Replaces the drop place.</summary>
    public void setTriggeringTarget(SceneObject triggeringTarget) => target = triggeringTarget;

    /// <summary>Replaces the parent used while the item is held.</summary>
    public void setDuringDragParent(Transform? parent) => duringDragParent = parent;

    /// <summary>The pointer went down on the item.</summary>
    public void onMouseDown()
    {
        if (!_started) return;
        if (itemAnimator != null) itemAnimator.Enabled = false;
        StopRoutine(moveRoutine);
        moveRoutine = null;
        pressed = true;
        onMouseDownEvent.Invoke(ScreenLayout.ToLayer(Engine.Input.PointerPosition, 0));
        var t = Item.Transform;
        t.LocalScale = new Vector3(pickedItemSize);
        if (duringDragParent != null) t.SetParent(duringDragParent, keepWorld: true);
        target?.SetActive(true);
    }

    /// <summary>The held pointer moved: the item's centre goes exactly where the pointer is.</summary>
    public void onMouseDrag()
    {
        if (targetTriggered) return;
        var p = Engine.Input.PointerPosition;
        dragObjectPosition = new Vector3(p.X, p.Y, initPosition.Z);
        Item.Transform.Position = dragObjectPosition;
    }

    /// <summary>The pointer let go of the item short of its drop place.</summary>
    public void onMouseUp()
    {
        if (itemAnimator != null) itemAnimator.Enabled = true;
        pressed = false;
        target?.SetActive(false);
        if (duringDragParent != null) Item.Transform.SetParent(initParent, keepWorld: true);
        if (targetTriggered || !resetAfterTriggered) return;
        StopRoutine(moveRoutine);
        moveRoutine = StartRoutine(animateTowardsTarget(initPosition, initRotation, initScale, moveSpeed, rotationSpeed,
            scaleSpeed, true));
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (target != null && pressed && !targetTriggered
            && ApproximatelyEqualVector3(Item.Transform.Position, target.Transform.Position, detectDistance))
        {
            onTargetTriggerEvent.Invoke();
            onTargetTrigger();
        }
        if (!completed && moveRoutine != null && target != null
            && ApproximatelyEqualVector3(Item.Transform.Position, target.Transform.Position, ArrivalDistance))
            onComplete();
    }

    /// <summary>Takes the item over: no more pointer events, and it glides into its drop place.</summary>
    public void onTargetTrigger()
    {
        if (itemAnimator != null) itemAnimator.Enabled = false;
        targetTriggered = true;
        RemoveHandlers();
        StopRoutine(moveRoutine);
        if (target == null) return;
        var t = target.Transform;
        moveRoutine = StartRoutine(animateTowardsTarget(t.Position, t.Rotation, t.LocalScale, towardTargetMoveSpeed,
            towardTargetRotationSpeed, scaleSpeed, true));
    }

    /// <summary>The item arrived at its drop place.</summary>
    public void onComplete()
    {
        completed = true;
        if (target != null) onCompleteEvent.Invoke(target.Transform.Position - new Vector3(0, 0, 1));
        if (itemAnimator != null) itemAnimator.Enabled = false;
    }

    /// <summary>
    /// Glides the item towards a placement, one step a frame: position and scale straight at their speeds, and
    /// each Euler angle on its own without wrapping round 360 (so 350 to 10 turns the long way).
    /// </summary>
    public IEnumerator animateTowardsTarget(Vector3 position, Quaternion rotation, Vector3 scale, float mSpeed, float rSpeed,
        float sSpeed, bool nullRoutineAfterComplete)
    {
        var t = Item.Transform;
        var goalAngles = MathUtil.ToEuler(rotation);
        while (true)
        {
            if (ApproximatelyEqualVector3(t.Position, position, GlideTolerance)
                && ApproximatelyEqualVector3(MathUtil.ToEuler(t.Rotation), goalAngles, GlideTolerance)
                && ApproximatelyEqualVector3(t.LocalScale, scale, GlideTolerance))
            {
                if (nullRoutineAfterComplete) moveRoutine = null;
                yield break;
            }
            var dt = Engine.Time.DeltaTime;
            t.Position = MoveTowards(t.Position, position, mSpeed * dt);
            t.LocalScale = MoveTowards(t.LocalScale, scale, sSpeed * dt);
            t.Rotation = MathUtil.FromEuler(MoveTowards(MathUtil.ToEuler(t.Rotation), goalAngles, rSpeed * dt));
            yield return Wait.NextFrame;
        }
    }

    /// <summary>True when two vectors are at most <paramref name="epsilon"/> apart.</summary>
    public static bool ApproximatelyEqualVector3(Vector3 a, Vector3 b, float epsilon) => Vector3.Distance(a, b) <= epsilon;

    private static Vector3 MoveTowards(Vector3 from, Vector3 to, float maxStep)
    {
        var d = to - from;
        var length = d.Length();
        return length <= maxStep || length == 0 ? to : from + d / length * maxStep;
    }

    private void RemoveHandlers()
    {
        if (_pointerEvents == null) return;
        if (eventEntryDrag != null) _pointerEvents.Drag.Remove(eventEntryDrag);
        if (eventEntryMouseDown != null) _pointerEvents.Down.Remove(eventEntryMouseDown);
        if (eventEntryMouseUp != null) _pointerEvents.Up.Remove(eventEntryMouseUp);
    }
}
