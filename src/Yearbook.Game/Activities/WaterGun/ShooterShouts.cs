using Yearbook.Platform;

namespace Yearbook.Game.Activities.WaterGun;

/// <summary>A shooter's name tag, which shouts a line for a moment when the shooter starts spraying or gets sprayed.</summary>
public sealed class ShooterShouts : Component
{
    /// <summary>How long a shout stays up, in seconds.</summary>
    public const float ShoutSeconds = 2f;

    /// <summary>The shooter it speaks for.</summary>
    public ShooterAI? shooter;

    /// <summary>The tag over the head.</summary>
    public WorldText? tag;

    /// <summary>The name shown between shouts.</summary>
    public string nameLine = string.Empty;

    /// <summary>Shouted on opening fire.</summary>
    public string attackLine = string.Empty;

    /// <summary>Shouted when hit.</summary>
    public string hitLine = string.Empty;

    private bool _wasAiming;
    private bool _wasFlinching;
    private float _shoutLeft;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (shooter == null || tag == null) return;
        var aiming = shooter.IsAiming;
        var flinching = shooter.IsFlinching;
        if (flinching && !_wasFlinching) Shout(hitLine);
        else if (aiming && !_wasAiming && _shoutLeft <= 0) Shout(attackLine);
        _wasAiming = aiming;
        _wasFlinching = flinching;
        if (_shoutLeft <= 0) return;
        _shoutLeft -= Engine.Time.DeltaTime;
        if (_shoutLeft <= 0) tag.Text = nameLine;
    }

    private void Shout(string line)
    {
        if (tag == null || line.Length == 0) return;
        tag.Text = line;
        _shoutLeft = ShoutSeconds;
    }
}
