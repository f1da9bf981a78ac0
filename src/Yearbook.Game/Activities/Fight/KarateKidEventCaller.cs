using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>
/// Hears a fighter model's animation events and passes them on to the fight: the match and round calls, the
/// camera, slow motion, the dust where she lands and the hit sounds. (The masking event is heard by the model's
/// <see cref="Animation.AnimatorMasking"/>, and "SetLookWeight" by its <see cref="Animation.IKAnimation"/>.)
/// </summary>
public sealed class KarateKidEventCaller : Component
{
    /// <summary>The model's animation controller.</summary>
    public Animator? characterAnimator;
    /// <summary>Dust shown where the fighter hits the floor.</summary>
    public SceneObject? fallenParticles;
    /// <summary>Body on the mat; slap of the shove.</summary>
    public AudioClip? groundHitSound, girlHitSound;
    /// <summary>Plays the two hit sounds.</summary>
    public AudioSource? _audioSource;

    /// <inheritdoc />
    protected override void OnCreate() => characterAnimator ??= GetComponent<Animator>();

    /// <summary>Starts the match.</summary>
    public void StartMatch() => KarateManager.Instance?.StartMatch();

    /// <summary>Starts the next round.</summary>
    public void StartNextRound() => KarateManager.Instance?.StartRound();

    /// <summary>Ends the round.</summary>
    public void RoundEnded() => KarateManager.Instance?.RoundEnd();

    /// <summary>Shows the grab button.</summary>
    public void EnableGrabBtn() => KarateManager.Instance?.EnableGrabBtn();

    /// <summary>Shows the power button once the fighters have locked in.</summary>
    public void EnablePowerBtn()
    {
        if (KarateManager.Instance is { _startProgress: true } m) m.powerUpBtn?.SetActive(true);
    }

    /// <summary>Sets a trigger on this model.</summary>
    public void PlayGirlAnimation(string animationName) => characterAnimator?.SetTrigger(animationName);

    /// <summary>The winner's camera move.</summary>
    public void PlayCameraAnimation() => KarateManager.Instance?.PlayCameraAnimation();

    /// <summary>Shakes the camera.</summary>
    public void ShakeCamera() => KarateManager.Instance?.CameraShake();

    /// <summary>Slow motion on (non-zero) or off.</summary>
    public void ShowBlurEffect(int no) => KarateManager.Instance?.BlurEffect(no != 0);

    /// <summary>Dust where she landed.</summary>
    public void ShowFallenParticles() => fallenParticles?.SetActive(true);

    /// <summary>The dust goes.</summary>
    public void HideFallenParticles() => fallenParticles?.SetActive(false);

    /// <summary>Body on the mat.</summary>
    public void PlayGroundHitSound() => Play(groundHitSound);

    /// <summary>The slap of the shove.</summary>
    public void PlayGirlHitSound() => Play(girlHitSound);

    private void Play(AudioClip? clip)
    {
        if (_audioSource == null || clip == null) return;
        _audioSource.Clip = clip;
        _audioSource.Play();
    }
}
