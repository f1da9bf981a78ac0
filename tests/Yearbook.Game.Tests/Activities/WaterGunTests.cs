/*
 * Plays the water-gun activity in a headless test game: the round's timer bar, the shooters'
 * choice between spraying and chasing, their flinch, and the path of the water. The shooter tests
 * start from ShooterWithTheStudent, which builds a level with one shooter at the origin and
 * targets the student, and then use StudentAt to set the distance and let a few frames pass.
 * Distances lie along +Z, so "back" for the shooter is towards -Z. The caller owns the returned
 * game and disposes it.
 */
using System.Numerics;
using Yearbook.Game.Activities.WaterGun;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Activities;

public class WaterGunTests
{
    [Fact]
    public void The_bar_lasts_the_same_number_of_steps_whatever_its_scale()
    {
        // Plays one round of 4 seconds at the given bar scale and returns the number of frames
        // until the timer's end event fires.
        int StepsUntilTheWhistle(float scale)
        {
            using var game = new TestGame();
            WaterGunPlay play = null!;
            game.PlayLevel(TestLevels.Hallway(ctx => play = SplashRound.Build(ctx.Root, 4f)));
            game.UntilPlaying();
            var whistles = 0;
            play.OnTimerEnd.Add(() => whistles++);
            play.StartTimeLevel(scale);
            var frames = 0;
            // The limit of 1000 frames, five times the expected 200, keeps a timer that never ends
            // from hanging the test; the whistle count below then fails it.
            while (whistles == 0 && frames < 1000)
            {
                game.Frame();
                frames++;
            }
            // One more second of play, to show that the whistle does not blow again after the bar
            // has run out.
            game.Frames(50);
            Assert.Equal(1, whistles);
            Assert.False(play.timeStart);
            return frames;
        }

        var small = StepsUntilTheWhistle(30);
        var large = StepsUntilTheWhistle(300);
        // 4 s at 50 steps a second; only the 0.1 end threshold (a larger share of a small scale) differs.
        Assert.InRange(small, 195, 201);
        Assert.InRange(large, 195, 201);
        // The end threshold of 0.1 is 1/300 of a scale of 30 but 1/3000 of a scale of 300, so the
        // small bar may end a little sooner but not later.
        Assert.True(small <= large);
    }

    private static (TestGame Game, ShooterAI Shooter) ShooterWithTheStudent()
    {
        var game = new TestGame();
        ShooterAI shooter = null!;
        game.PlayLevel(TestLevels.Hallway(ctx =>
            shooter = ShooterFactory.Build(ctx.Root, SplashCrew.Sam, new Vector3(0, 0, 0), 0, "Splash!", "Hey!")));
        // The level has to be in play before the target is set, because the student is looked up
        // as the current player.
        game.UntilPlaying();
        shooter.SetPlayerAsTarget();
        return (game, shooter);
    }

    /// <summary>
    /// Places the student relative to where the shooter is now, not to its starting point, so a
    /// second call after a chase sets the distance anew. The three frames let the shooter react; a
    /// chasing one has already moved by the time this returns.
    /// </summary>
    private static void StudentAt(TestGame game, ShooterAI shooter, float distance)
    {
        var student = GamePlayManager.instance!._CurrentPlayer!;
        student.Transform.Position = shooter.Transform.Position + new Vector3(0, 0, distance);
        game.Frames(3);
    }

    [Theory]
    [InlineData(4f, true)]    // exactly the start distance: it sprays
    [InlineData(2f, true)]
    [InlineData(9f, false)]   // beyond the stop distance: it chases
    public void A_shooter_sprays_within_the_start_distance_and_chases_beyond_the_stop_distance(float distance, bool sprays)
    {
        var (game, shooter) = ShooterWithTheStudent();
        using (game)
        {
            StudentAt(game, shooter, distance);
            // Aiming, the visible jet and the stopped agent go together, and the run animation is
            // their opposite, so one flag checks all four.
            Assert.Equal(sprays, shooter.IsAiming);
            Assert.Equal(sprays, shooter.gunParticles!.ActiveSelf);
            Assert.Equal(sprays, shooter.agent!.IsStopped);
            Assert.Equal(!sprays, shooter.animator!.GetBool("Run"));
        }
    }

    [Theory]
    [InlineData(3f, true)]
    [InlineData(9f, false)]
    public void Between_the_two_distances_a_shooter_keeps_doing_what_it_did(float from, bool wasSpraying)
    {
        var (game, shooter) = ShooterWithTheStudent();
        using (game)
        {
            StudentAt(game, shooter, from);
            var start = shooter.Transform.Position;
            // 4.8 lies between the start distance of 4 and the stop distance, where the earlier
            // state decides: coming from 3 it goes on spraying, coming from 9 it goes on chasing.
            StudentAt(game, shooter, 4.8f);
            Assert.Equal(wasSpraying, shooter.IsAiming);
            // IsAiming is false for a shooter that merely stands still too, so the chase is proved
            // by movement.
            if (!wasSpraying) Assert.True(Vector3.Distance(start, shooter.Transform.Position) > 0.05f, "the chase stopped");
        }
    }

    [Fact]
    public void Stopped_during_a_chase_a_shooter_stands_in_the_ready_pose_for_good()
    {
        var (game, shooter) = ShooterWithTheStudent();
        using (game)
        {
            StudentAt(game, shooter, 9f);
            shooter.StopShooting();
            var at = shooter.Transform.Position;
            // At 2 a working shooter would spray, so staying put and dry here shows that the stop
            // outlasts a new chance to shoot.
            StudentAt(game, shooter, 2f);
            game.Seconds(2);
            Assert.Equal(at, shooter.Transform.Position);
            Assert.False(shooter.IsAiming);
            Assert.False(shooter.gunParticles!.ActiveSelf);
        }
    }

    [Fact]
    public void A_sprayed_shooter_flinches_and_steps_back_then_chases_again()
    {
        var (game, shooter) = ShooterWithTheStudent();
        using (game)
        {
            StudentAt(game, shooter, 3f);
            var at = shooter.Transform.Position;
            var student = GamePlayManager.instance!._CurrentPlayer!;
            // The argument is where the water comes from; with the student at +Z, the push goes
            // towards -Z.
            shooter.GetComponent<SprayTarget>()!.Hit(student.Transform.Position);
            // No frame has run since the hit, so the flinch and the cut jet must take effect
            // inside the call itself.
            Assert.True(shooter.IsFlinching);
            Assert.False(shooter.gunParticles!.ActiveSelf);
            // The extra 0.1 s carries the game past the end of the flinch, so the step back is
            // complete when it is measured.
            game.Seconds(shooter.flinchSeconds + 0.1f);
            Assert.True(shooter.Transform.Position.Z < at.Z - 0.3f, "it did not step back");
            Assert.False(shooter.IsFlinching);
            game.Seconds(1);
            Assert.True(shooter.IsAiming);
        }
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_stream_runs_unbroken_from_the_nozzle_to_the_first_thing_it_meets_and_splashes_there(bool wallBetween)
    {
        var (game, shooter) = ShooterWithTheStudent();
        using (game)
        {
            if (wallBetween)
            {
                // The wall stands halfway to the student at Z 3. It is 0.2 thick around Z 1.5, so
                // its near face is at 1.4, the middle of the landing range checked below.
                var wall = new SceneObject("Stall Wall", shooter.Object.Parent, new Vector3(0, 1, 1.5f));
                wall.AddComponent<BoxCollider>().Size = new Vector3(3, 2, 0.2f);
            }
            StudentAt(game, shooter, 3f);
            // Gives the jet time to settle before its pieces and drops are measured.
            game.Frames(20);
            Assert.True(shooter.IsAiming);
            var spray = shooter.gunParticles!.GetComponent<WaterSpray>()!;
            var stream = spray.GetComponent<WaterStream>()!;
            var splash = spray.GetComponent<WaterSplash>()!;
            var student = GamePlayManager.instance!._CurrentPlayer!.GetComponent<SprayTarget>()!;

            Assert.Equal(wallBetween ? SprayLanding.Wall : SprayLanding.Person, spray.Landing);
            // Behind the wall she stays dry; in the open the water lands on her chest.
            Assert.Equal(!wallBetween, student.IsSprayed);
            if (wallBetween) Assert.InRange(spray.LandingPoint.Z, 1.35f, 1.45f);
            else Assert.True(Vector3.Distance(spray.LandingPoint, student.AimPoint) < student.radius + 0.3f, $"landed at {spray.LandingPoint}");

            // Every point of the arc's first stretch lies inside one of the jet's pieces: no gaps near the gun.
            for (var s = 0.05f; s < stream.unbroken * spray.Reach; s += 0.05f)
            {
                var p = spray.PointAt(s);
                Assert.True(stream.segments.Any(seg => Inside(seg, p)), $"a gap in the jet {s:F2} m out");
            }
            // The splash flies off where the water lands.
            Assert.All(splash.drops, d => Assert.True(d.Object.ActiveInHierarchy && Vector3.Distance(d.Position, spray.LandingPoint) < 1.2f,
                $"a splash drop at {d.Position}, the water lands at {spray.LandingPoint}"));
        }
    }

    // Whether a point is inside a jet piece, a capsule along its up axis as wide as its scale.
    private static bool Inside(Transform piece, Vector3 p)
    {
        // The Y scale is the whole length with both round ends, so the core line is shorter by one
        // radius at each end. With X 0.1 and Y 0.5 the radius is 0.05 and the core runs 0.2 each
        // way from the centre.
        var radius = piece.LocalScale.X / 2;
        var half = MathF.Max(0, piece.LocalScale.Y / 2 - radius);
        var up = piece.Up;
        var a = piece.Position - up * half;
        var b = piece.Position + up * half;
        // Finds the nearest place on the core line, as a share from a to b held within the ends.
        // The floor of 1e-6 avoids dividing by zero when the piece is no longer than it is wide; t
        // is then 0 and the test becomes that of a ball.
        var t = Math.Clamp(Vector3.Dot(p - a, b - a) / MathF.Max(1e-6f, (b - a).LengthSquared()), 0, 1);
        return Vector3.Distance(a + (b - a) * t, p) <= radius + 0.002f;
    }
}
