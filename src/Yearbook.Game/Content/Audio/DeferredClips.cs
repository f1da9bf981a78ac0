using System.Collections;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Audio;

/// <summary>
/// Hands the sound controller the clips that are not needed on the first screen (the gameplay theme and the
/// level-end effects) a few frames after start-up, so rendering them does not delay the first frame.
/// </summary>
public sealed class DeferredClips : Component
{
    /// <summary>The controller to fill.</summary>
    public SoundController? sound;

    /// <inheritdoc />
    protected override void OnStart() => StartRoutine(Fill());

    private IEnumerator Fill()
    {
        yield return Wait.NextFrame;
        yield return Wait.NextFrame;
        if (sound == null) yield break;
        sound.gameCompleteSound ??= GameAudio.GameComplete;
        sound.gameOverSound ??= GameAudio.GameOver;
        yield return Wait.NextFrame;
        sound.gamePlayBackgroundMusic ??= GameAudio.GameplayTheme;
    }
}
