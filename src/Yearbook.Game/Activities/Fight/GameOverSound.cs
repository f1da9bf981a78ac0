using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>Plays the game-over sound when the fight's game-over screen opens.</summary>
public sealed class GameOverSound : Component
{
    /// <inheritdoc />
    protected override void OnActivate() => SoundController.instance?.PlayGameOverSound();
}
