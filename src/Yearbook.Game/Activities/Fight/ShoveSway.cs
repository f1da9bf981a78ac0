using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>
/// Slides the locked fighters towards whoever is losing the shove, so the bar's fight shows in the ring too;
/// between shoves they ease back to the middle.
/// </summary>
public sealed class ShoveSway : Component
{
    /// <summary>The fight.</summary>
    public KarateManager? manager;

    /// <summary>How far the pair moves at either end of the bar, metres (towards the opponent is +X).</summary>
    public float reach = 0.35f;

    private Vector3 _home;

    /// <inheritdoc />
    protected override void OnStart() => _home = Transform.LocalPosition;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (manager == null) return;
        var goal = manager._isProgressionStarted ? (manager.currentProgress - 50f) / 50f * reach : 0f;
        var p = Transform.LocalPosition;
        var x = p.X - _home.X;
        x += (goal - x) * MathF.Min(1f, Engine.Time.DeltaTime * 6f);
        Transform.LocalPosition = _home + new Vector3(x, 0, 0);
    }
}
