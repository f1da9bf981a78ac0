using Yearbook.Platform;

namespace Yearbook.Bench.Desktop;

/// <summary>A spectator: cheers, waves or talks in turn every few seconds, so the whole crowd keeps moving.</summary>
public sealed class Cheer : Component
{
    private static readonly string[] Moves = ["Happy", "Wave", "Talk", "Idle"];
    private Animator? _animator;
    private float _wait;
    private int _move;

    /// <summary>Seconds between moves.</summary>
    public float Every { get; set; } = 2.5f;

    /// <summary>Which move comes first (spectators start out of step).</summary>
    public int First { get; set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        _animator = GetComponent<Animator>();
        _move = First;
        _wait = First * 0.37f % Every;
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        _wait -= Engine.Time.DeltaTime;
        if (_wait > 0 || _animator == null) return;
        _wait = Every;
        _animator.CrossFade(Moves[_move++ % Moves.Length], 0.3f, 0);
    }
}
