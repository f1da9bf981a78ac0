using Yearbook.Platform;

namespace Yearbook.Game.Content.Characters;

/// <summary>Tells a walking character's animator how fast its motor moves it and when it leaves the ground.</summary>
public sealed class CharacterMotorAnimation : Component
{
    private CharacterMotor? _motor;
    private Animator? _animator;
    private bool _wasGrounded = true;

    /// <inheritdoc />
    protected override void OnStart()
    {
        _motor = GetComponent<CharacterMotor>();
        _animator = GetComponent<Animator>();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (_motor == null || _animator == null) return;
        _animator.SetFloat("Speed", _motor.Speed);
        if (_wasGrounded && !_motor.IsGrounded && _motor.Velocity.Y > 0.5f) _animator.SetTrigger("Jump");
        _wasGrounded = _motor.IsGrounded;
    }
}
