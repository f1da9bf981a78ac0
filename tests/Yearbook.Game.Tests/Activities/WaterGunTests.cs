/*
 * Tests the water-gun round's timer and the shooters' choice between spraying and chasing. The
 * timer test counts frames until OnTimerEnd for two bar scales. The shooter tests build one
 * shooter at the origin, aim it at the student through ShooterWithTheStudent and place the student
 * with StudentAt, so the distance alone decides what it does. Between the start and stop distances
 * it keeps its last behaviour; being sprayed or stopped overrides that.
 */
using System.Numerics;
using Yearbook.Game.Activities.WaterGun;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Activities;

public class WaterGunTests
{
    [Fact]
    public void The_bar_lasts_the_same_number_of_steps_whatever_its_scale()
    {
        // Counts the frames from StartTimeLevel to the first OnTimerEnd. The limit of 1000 ends
        // the loop if the event does not come, and the check on whistles then fails.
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
            while (whistles == 0 && frames < 1000)
            {
                game.Frame();
                frames++;
            }
            // Runs on for another second, so that a repeated whistle would be counted.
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
        // Over 200 steps the bar loses 0.15 a step at scale 30 and 1.5 at scale 300. The 0.1
        // threshold is less than one step in both cases, but a larger part of the small one, so
        // the small bar may end earlier and not later.
        Assert.True(small <= large);
    }

    /// <summary>
    /// The target is set after play has begun, when the current player is there to be aimed at. The
    /// caller disposes the game.
    /// </summary>
    private static (TestGame Game, ShooterAI Shooter) ShooterWithTheStudent()
    {
        var game = new TestGame();
        ShooterAI shooter = null!;
        game.PlayLevel(TestLevels.Hallway(ctx =>
            shooter = ShooterFactory.Build(ctx.Root, SplashCrew.Sam, new Vector3(0, 0, 0), 0, "Splash!", "Hey!")));
        game.UntilPlaying();
        shooter.SetPlayerAsTarget();
        return (game, shooter);
    }

    /// <summary>
    /// Measures from where the shooter stands now, so the distance is right even after it has
    /// moved. The three frames let it react, and a chase already closes some of the gap in them.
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
            Assert.Equal(sprays, shooter.IsAiming);
            Assert.Equal(sprays, shooter.gunParticles!.ActiveSelf);
            Assert.Equal(sprays, shooter.agent!.IsStopped);
            Assert.Equal(!sprays, shooter.animator!.GetBool("Run"));
        }
    }

    /// <summary>
    /// At 4.8 the student is past the start distance but not past the stop distance. A shooter
    /// coming from 3 goes on spraying and one coming from 9 goes on chasing, so it does not flip
    /// between the two near one limit.
    /// </summary>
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
            StudentAt(game, shooter, 4.8f);
            Assert.Equal(wasSpraying, shooter.IsAiming);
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
            // At 2 units a working shooter would spray, so standing still here shows that the stop
            // holds and not that the student is out of reach.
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
            // The spray comes from the student, who stands on the +Z side, so stepping back means
            // moving towards -Z.
            shooter.GetComponent<SprayTarget>()!.Hit(student.Transform.Position);
            Assert.True(shooter.IsFlinching);
            Assert.False(shooter.gunParticles!.ActiveSelf);
            // The margin of 0.1 seconds puts the check just after the flinch is over.
            game.Seconds(shooter.flinchSeconds + 0.1f);
            Assert.True(shooter.Transform.Position.Z < at.Z - 0.3f, "it did not step back");
            Assert.False(shooter.IsFlinching);
            game.Seconds(1);
            Assert.True(shooter.IsAiming);
        }
    }
}
