using System.Numerics;
using Yearbook.Game.Frontend;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// A place where the player does the next thing: a trigger volume on its object, a marker floating over it,
/// and the interact action (E as bound, the gamepad's A or the HUD's hand button) that runs its calls while the player stands inside.
/// Used once by default: it switches itself off after firing.
/// </summary>
public sealed class InteractionPoint : Component
{
    private int _playerColliders;

    static InteractionPoint() => StaticReset.Register(() => LastUsed = null);

    /// <summary>The point used last, and when (real seconds), for the prompt's tick.</summary>
    public static InteractionPoint? LastUsed { get; private set; }

    /// <summary>Real time of the last use.</summary>
    public static double LastUsedAt { get; private set; }

    /// <summary>What the action does here, as the prompt says it ("Wash up").</summary>
    public string prompt = "Interact";

    /// <summary>The prompt's line while the player stands here: the key as bound, then what it does.</summary>
    public string PromptLine
    {
        get
        {
            if (_promptLine == null || _promptRevision != ActionKeys.Revision)
            {
                _promptRevision = ActionKeys.Revision;
                _promptLine = ActionKeys.For(InputAction.Interact) + "  " + prompt;
            }
            return _promptLine;
        }
    }

    private int _promptRevision;

    /// <summary>The prompt's line just after the action was taken.</summary>
    public string DoneLine => _doneLine ??= "\u2713  " + prompt;

    private string? _promptLine;
    private string? _doneLine;

    /// <summary>The calls run when the player interacts.</summary>
    public SceneEvent onInteract = new();

    /// <summary>Whether the point switches itself off after firing.</summary>
    public bool singleUse = true;

    /// <summary>True while the player is inside the volume.</summary>
    public bool PlayerInside => _playerColliders > 0;

    /// <summary>Runs the calls as if the player had interacted (from scene events).</summary>
    public void Interact()
    {
        LastUsed = this;
        LastUsedAt = Engine.Time.RealTimeSinceStartup;
        // Heard at once, before whatever the level does next (a glide, a fade).
        SoundController.instance?.PlayBtnClickSound();
        onInteract.Invoke();
        if (singleUse) Object.SetActive(false);
    }

    /// <inheritdoc />
    protected override void OnDeactivate() => _playerColliders = 0;

    /// <inheritdoc />
    protected override void OnTriggerEnter(Collider other)
    {
        if (IsPlayer(other)) _playerColliders++;
    }

    /// <inheritdoc />
    protected override void OnTriggerExit(Collider other)
    {
        if (IsPlayer(other) && _playerColliders > 0) _playerColliders--;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (PlayerInside && Engine.Input.Actions.WasPressed(InputAction.Interact)) Interact();
    }

    /// <summary>True when a collider belongs to the player character (directly or through its rigid body).</summary>
    public static bool IsPlayer(Collider other)
    {
        var body = other.AttachedRigidbody;
        var owner = body != null ? body.Object : other.Object;
        return owner.GetComponentInParent<PlayerController>() != null;
    }

    /// <summary>Builds a point: a box volume of the given size on the ground and a marker above it.</summary>
    public static InteractionPoint Create(SceneObject? parent, string name, Vector3 position, Vector3 size,
        string prompt = "Interact")
    {
        var o = TriggerBox.Make(parent, name, position, size);
        var point = o.AddComponent<InteractionPoint>();
        point.prompt = prompt;
        InteractionMarker.Create(o, size.Y + 0.5f, MathF.Max(0.45f, MathF.Min(size.X, size.Z) * 0.45f));
        return point;
    }
}
