using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Basketball;

/// <summary>
/// The shooter, on the character with the animator. A shoot press freezes the aim and starts the shot; the shot
/// animation's events release the ball, count the attempt, end the push and, at its end, reset for the next
/// shot (or ask the match to end after the last one). A press while a shot is under way is ignored: it neither
/// re-aims that shot nor starts another.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input)]
public sealed class BasketBallPlayer : Component
{
    /// <summary>Name of the shooter's stance between shots.</summary>
    public const string IdleState = "goalKeeperIdle";

    /// <summary>Animation bool that runs the shot.</summary>
    public const string ShootBool = "shoot";

    /// <summary>The shooter's animation controller.</summary>
    public Animator? animator;

    /// <summary>The ball in flight, or none.</summary>
    public BasketBall? ball;

    /// <summary>The ball template; each shot launches a copy.</summary>
    public Prefab? ballTemplate;

    /// <summary>Its forward axis is the aim.</summary>
    public Transform? directionObject;

    /// <summary>Where a new ball appears, with its orientation.</summary>
    public Transform? defaultPosition;

    /// <summary>The aim captured when the shot started.</summary>
    public Vector3 tempDirection;

    /// <summary>The level's match, found at start-up.</summary>
    public BasketBallMatch? match;

    /// <summary>Where launched balls are kept (the level root, so they go with the level).</summary>
    public SceneObject? ballsParent;

    /// <summary>The on-screen shoot button; greyed while a shot is under way.</summary>
    public Button? shootButton;

    /// <summary>True from the shoot press until the shot's reset.</summary>
    public bool ShotUnderWay { get; private set; }

    /// <inheritdoc />
    protected override void OnStart()
    {
        match = GamePlayManager.instance?._CurrentLevel?.GetComponent<BasketBallMatch>();
        SetDefault();
    }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var open = match is { MatchStarted: true, IsOver: false, matchEndFlag: false, isAttempsCompleted: false };
        if (shootButton != null) shootButton.Interactable = open && !ShotUnderWay;
        if (!open) return;
        // Space or the screen button shoot; so does interact, which is where a gamepad's A lands.
        var actions = Engine.Input.Actions;
        if (actions.WasPressed(InputAction.Shoot) || actions.WasPressed(InputAction.Interact)) PlayShootAnimation();
    }

    /// <summary>Faces the hoop in the stance between shots.</summary>
    public void TakePosition() => animator?.CrossFade(IdleState, 0.3f);

    /// <summary>The shoot press: freezes the aim and starts the shot animation.</summary>
    public void PlayShootAnimation()
    {
        if (ShotUnderWay || match is { isAttempsCompleted: true } or { matchEndFlag: true }) return;
        ShotUnderWay = true;
        if (directionObject != null) tempDirection = directionObject.Forward;
        animator?.SetBool(ShootBool, true);
    }

    /// <summary>Release frame of the shot: a new ball appears and its push begins.</summary>
    public void Shoot()
    {
        if (ballTemplate == null || defaultPosition == null) return;
        var o = ballTemplate.Instantiate(defaultPosition.Position, defaultPosition.Rotation, ballsParent);
        ball = o.GetComponent<BasketBall>();
        if (ball == null) return;
        ball.direction = tempDirection;
        ball.Shoot();
    }

    /// <summary>Counts the attempt on the match.</summary>
    public void CountAttemp() => match?.AttempCounter();

    /// <summary>Ends the push of the ball in flight.</summary>
    public void StopBallForce()
    {
        if (ball != null) ball.shootFlag = false;
    }

    /// <summary>End of a shot (and start-up): ends the contest after the last attempt, else readies the next shot.</summary>
    public void SetDefault()
    {
        if (match == null || match.matchEndFlag) return;
        if (match.isAttempsCompleted)
        {
            match.matchEndFlag = true;
            match.EndMatch();
            return;
        }
        ShotUnderWay = false;
        if (ball == null) return;
        animator?.SetBool(ShootBool, false);
        animator?.Play(IdleState);
        ball.SetDefaults();
        ball = null;
    }
}
