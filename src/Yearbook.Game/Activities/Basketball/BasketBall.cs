using System.Numerics;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Basketball;

/// <summary>
/// A launched ball: while its push is on, every physics step gives it a steady force along its direction; after
/// that gravity and the court have it. Retired after its shot, it stays where it came to rest.
/// </summary>
public sealed class BasketBall : Component
{
    /// <summary>Tag of a ball whose shot is over.</summary>
    public const string RetiredTag = "Fire";

    /// <summary>True while the push is on.</summary>
    public bool shootFlag;

    /// <summary>The ball's rigid body.</summary>
    public Rigidbody? rb;

    /// <summary>Which way the push goes (the aim frozen when the shot started).</summary>
    public Vector3 direction;

    /// <summary>Force of the push, in newtons.</summary>
    public float throwingForce = 5f;

    /// <summary>
    /// Physics steps a push lasts at most (0: until stopped). Counting steps keeps a throw the same however the
    /// frames fall between the physics steps, so only the aim and the timing decide where it goes.
    /// </summary>
    public int pushSteps;

    private int _pushed;

    /// <summary>The trail shown while the ball is pushed.</summary>
    public SceneObject? particles;

    /// <summary>True once the hoop has counted this ball, so a ball that rattles in the net counts once.</summary>
    public bool Counted { get; internal set; }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (!shootFlag) return;
        rb?.AddForce(direction * throwingForce);
        _pushed++;
        if (pushSteps > 0 && _pushed >= pushSteps) StopForce();
    }

    /// <summary>Starts the push and the trail.</summary>
    public void Shoot()
    {
        shootFlag = true;
        _pushed = 0;
        particles?.SetActive(true);
    }

    /// <summary>Ends the push; the ball flies on by itself.</summary>
    public void StopForce()
    {
        shootFlag = false;
        particles?.SetActive(false);
    }

    /// <summary>Sets the push's direction.</summary>
    public void SetDirection(Vector3 direct) => direction = direct;

    /// <summary>Retires the ball: no push, tagged as spent, this component off, no trail.</summary>
    public void SetDefaults()
    {
        shootFlag = false;
        Object.Tag = RetiredTag;
        Enabled = false;
        particles?.SetActive(false);
    }
}
