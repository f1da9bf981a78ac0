using System.Numerics;
using Yearbook.Game.Activities.Basketball;
using Yearbook.Game.Content.Hud;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Content.ShootOut;

/// <summary>
/// Puts a shoot-out into a gym level: the match on the level root with its screen, the ball template, the
/// hoop's goal volume, the sweeping aim with its floor arrow and meter, and the shooter on the student.
/// </summary>
public static class ShootOutBuilder
{
    /// <summary>Ball radius in metres.</summary>
    public const float BallRadius = 0.12f;

    /// <summary>Ball mass, tuned with the push so an aim straight at the hoop drops in.</summary>
    public const float BallMass = 0.1657f;

    /// <summary>How far above level the throw goes, in degrees: a high arc drops into the hoop.</summary>
    public const float ThrowPitch = 64f;

    /// <summary>How far the aim swings each side of the hoop, in degrees.</summary>
    public const float SweepDegrees = 10f;

    /// <summary>Swings per second of the default aim.</summary>
    public const float DefaultSweepSpeed = 0.4f;

    /// <summary>Half the travel of the aim meter's needle, in layout pixels.</summary>
    public const float NeedleTravel = 220f;

    private static readonly Rgba Orange = new(232, 112, 36);

    /// <summary>What a level needs of its shoot-out.</summary>
    public sealed record Parts(BasketBallMatch Match, BasketBallPlayer Shooter, BasketBallAim Aim, Transform Stand, BasketHoop Hoop);

    /// <summary>Builds the shoot-out at the gym's north hoop, with the student as shooter.</summary>
    public static Parts Build(SceneObject levelRoot, GymSet.Marks gym, PlayerController player, int attempts,
        float sweepSpeed, bool showsRecord)
    {
        var match = levelRoot.AddComponent<BasketBallMatch>();
        match.noOfAttemps = attempts;
        Screen(levelRoot, match, showsRecord, out var needle, out var shootButton);

        var goal = new SceneObject("Goal Volume", levelRoot);
        goal.Transform.Position = gym.NorthRim - new Vector3(0, 0.18f, 0);
        var box = goal.AddComponent<BoxCollider>();
        box.Size = new Vector3(0.26f, 0.12f, 0.26f);
        box.IsTrigger = true;
        var hoop = goal.AddComponent<BasketHoop>();
        hoop.onGoal.Add(match.Goal);

        var spot = gym.FreeThrowSpot;
        var stand = new SceneObject("Shooting Stand", levelRoot).Transform;
        stand.Position = spot;
        var release = new SceneObject("Ball Release", levelRoot).Transform;
        release.Position = spot + new Vector3(0, 2.05f, 0.35f);
        var heading = Heading(release.Position, gym.NorthRim);
        stand.Rotation = MathUtil.FromEuler(0, heading, 0);

        var arrow = Arrow(levelRoot, spot + new Vector3(0, 0.02f, 0));
        var aimObject = new SceneObject("Aim", levelRoot);
        aimObject.Transform.Position = release.Position;
        var aim = aimObject.AddComponent<BasketBallAim>();
        aim.centreYaw = heading;
        aim.sweepDegrees = SweepDegrees;
        aim.pitchDegrees = ThrowPitch;
        aim.sweepSpeed = sweepSpeed;
        aim.arrow = arrow.Transform;
        aim.needle = needle;
        aim.needleTravel = NeedleTravel;
        aimObject.SetActive(false);
        arrow.Transform.SetParent(aimObject.Transform, true);

        var animator = player.animator ?? player.GetComponent<Animator>();
        if (animator != null) ShotAnimation.AddTo(animator);
        var shooter = player.Object.AddComponent<BasketBallPlayer>();
        shooter.animator = animator;
        shooter.ballTemplate = BallTemplate();
        shooter.directionObject = aimObject.Transform;
        shooter.defaultPosition = release;
        shooter.ballsParent = levelRoot;
        shooter.shootButton = shootButton;
        return new Parts(match, shooter, aim, stand, hoop);
    }

    // Degrees about the vertical from one point towards another (0 looks along +Z).
    private static float Heading(Vector3 from, Vector3 to) => MathF.Atan2(to.X - from.X, to.Z - from.Z) * MathUtil.Rad2Deg;

    /// <summary>The ball every shot copies: an orange sphere that bounces, with a glow while it is pushed.</summary>
    public static Prefab BallTemplate() => new("Basketball", o =>
    {
        o.Tag = "Ball";
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitive.Sphere;
        r.Color = Orange;
        r.CastsShadow = true;
        o.Transform.LocalScale = new Vector3(BallRadius * 2);
        o.AddComponent<SphereCollider>().Radius = 0.5f;
        var body = o.AddComponent<Rigidbody>();
        body.Mass = BallMass;
        var glow = new SceneObject("Ball Trail", o);
        glow.Transform.LocalScale = new Vector3(1.5f);
        var g = glow.AddComponent<MeshRenderer>();
        g.Mesh = Primitive.Sphere;
        g.Color = new Rgba(255, 210, 120, 90);
        g.Emission = 1f;
        glow.SetActive(false);
        var ball = o.AddComponent<BasketBall>();
        ball.rb = body;
        ball.particles = glow;
        ball.pushSteps = ShotAnimation.PushSteps;
        var bounce = o.AddComponent<BallBounce>();
        bounce.rb = body;
        bounce.ball = ball;
    });

    // A flat arrow on the floor, pointing where the aim points.
    private static SceneObject Arrow(SceneObject parent, Vector3 at)
    {
        var arrow = new SceneObject("Aim Arrow", parent);
        arrow.Transform.Position = at;
        var colour = new Rgba(255, 120, 60);
        Flat(arrow, "Shaft", new Vector3(0, 0, 1.9f), new Vector3(0.16f, 0.01f, 2.2f), colour, 0);
        Flat(arrow, "Head Left", new Vector3(-0.17f, 0, 2.82f), new Vector3(0.14f, 0.01f, 0.6f), colour, 35);
        Flat(arrow, "Head Right", new Vector3(0.17f, 0, 2.82f), new Vector3(0.14f, 0.01f, 0.6f), colour, -35);
        return arrow;
    }

    private static void Flat(SceneObject parent, string name, Vector3 at, Vector3 size, Rgba colour, float yaw)
    {
        var o = new SceneObject(name, parent);
        o.Transform.LocalPosition = at;
        o.Transform.LocalRotation = MathUtil.FromEuler(0, yaw, 0);
        o.Transform.LocalScale = size;
        var r = o.AddComponent<MeshRenderer>();
        r.Mesh = Primitive.Cube;
        r.Color = colour;
        r.Emission = 0.9f;
    }

    // The match's own screen: counters, the aim meter, the shoot button and the end pop-up.
    private static void Screen(SceneObject levelRoot, BasketBallMatch match, bool showsRecord, out Image needle, out Button shoot)
    {
        var canvas = UiKit.Canvas("Match Canvas", sortOrder: 4, parent: levelRoot);
        var board = UiKit.Panel(canvas, "Match Board", Anchor.Left, new Vector2(24, 20), new Vector2(330, showsRecord ? 176 : 130),
            UiKit.Navy.WithAlpha(0.85f), 0.15f);
        match.attempsRemainingText = UiKit.Text(board, "Attempts Text", string.Empty, 26, UiKit.Cream, Anchor.Top,
            new Vector2(0, 18), new Vector2(300, 40), bold: true);
        match.goalsCounterText = UiKit.Text(board, "Goals Text", string.Empty, 30, UiKit.Gold, Anchor.Top,
            new Vector2(0, 66), new Vector2(300, 44), bold: true);
        if (showsRecord)
            match.bestText = UiKit.Text(board, "Best Text", string.Empty, 26, UiKit.Sky, Anchor.Top, new Vector2(0, 118),
                new Vector2(300, 40), bold: true);

        var meter = UiKit.Panel(canvas, "Aim Meter", Anchor.Bottom, new Vector2(0, -180), new Vector2(NeedleTravel * 2 + 40, 46),
            UiKit.Navy.WithAlpha(0.85f), 0.5f);
        UiKit.Panel(meter, "Aim Sweet Spot", Anchor.Center, Vector2.Zero, new Vector2(44, 30), UiKit.Green, 0.3f);
        needle = UiKit.Panel(meter, "Aim Needle", Anchor.Center, Vector2.Zero, new Vector2(12, 58), UiKit.Cream, 0.5f)
            .GetComponent<Image>()!;
        needle.RaycastTarget = false;
        UiKit.Text(meter, "Aim Caption", "Shoot when the arrow points at the hoop!", 22, UiKit.Cream, Anchor.Top,
            new Vector2(0, -34), new Vector2(560, 30), bold: true);

        shoot = UiKit.IconButton(canvas, "Match Shoot Button", HudIcons.Shoot(), Anchor.BottomRight, new Vector2(-50, -60), 150,
            new Rgba(232, 112, 36));
        shoot.Object.AddComponent<ScreenActionButton>().action = InputAction.Shoot;
        UiKit.Text(shoot.Object, "Shoot Caption", "SHOOT", 22, UiKit.Cream, Anchor.Bottom, new Vector2(0, 30), new Vector2(150, 28),
            bold: true);

        var pop = UiKit.Panel(canvas, "Match Pop-up", Anchor.Center, new Vector2(0, -20), new Vector2(560, 300), UiKit.Green, 0.15f);
        UiKit.Text(pop, "Match Pop-up Title", "Shoot-out over!", 40, UiKit.Cream, Anchor.Top, new Vector2(0, 30),
            new Vector2(520, 56), bold: true);
        UiKit.Picture(pop, "Match Pop-up Trophy", HudIcons.Trophy(), Anchor.Top, new Vector2(-60, 110), new Vector2(80, 80));
        match.rewardText = UiKit.Text(pop, "Match Reward", string.Empty, 54, UiKit.Gold, Anchor.Top, new Vector2(50, 116),
            new Vector2(200, 70), bold: true);
        var badge = UiKit.Panel(pop, "New Record Badge", Anchor.Bottom, new Vector2(0, -26), new Vector2(300, 56), UiKit.Gold, 0.5f);
        UiKit.Text(badge, "New Record Text", "New record!", 32, UiKit.Ink, Anchor.Stretch, Vector2.Zero, Vector2.Zero, bold: true);
        badge.SetActive(false);
        match.newRecordBadge = badge;
        pop.SetActive(false);
        match.completePopUp = pop;
        match.matchCanvas = canvas;
        canvas.SetActive(false);
    }
}
