using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Animation;

/// <summary>
/// Blends a character's second animation layer (the one that overrides part of the body, layer 1) in or out.
/// Each frame the blend's progress grows by frame time × <see cref="_speed"/> and the layer weight moves that
/// fraction of the way to its goal; it lands on the goal in the frame the progress passes 1 (about 1.33 s at
/// the default speed). Blends started while one runs share the progress, so they speed each other up.
/// </summary>
public sealed class AnimatorMasking : Component
{
    /// <summary>The character's animation controller; the one on the same object unless a builder sets another.</summary>
    public Animator? characterAnimator;

    /// <summary>Progress per second of a blend.</summary>
    public float _speed = 0.75f;

    /// <summary>Progress of the running blend, 0 to 1; back to 0 when it ends.</summary>
    public float _fraction;

    /// <summary>The layer this component blends.</summary>
    public const int MaskedLayer = 1;

    /// <summary>Blends the layer towards 1 (apply it) or 0 (release it).</summary>
    public void SetAnimatorMasking(int weightValue) => StartRoutine(DelayForMaskingWeight(weightValue));

    private IEnumerator DelayForMaskingWeight(int weightValue)
    {
        while (true)
        {
            if (_fraction >= 1f)
            {
                _fraction = 0f;
                yield break;
            }
            _fraction += Engine.Time.DeltaTime * _speed;
            if (characterAnimator is { } a)
            {
                var from = a.GetLayerWeight(MaskedLayer);
                a.SetLayerWeight(MaskedLayer, from + (weightValue - from) * Math.Clamp(_fraction, 0f, 1f));
            }
            yield return Wait.NextFrame;
        }
    }

    /// <inheritdoc />
    protected override void OnCreate() => characterAnimator ??= GetComponent<Animator>();
}
