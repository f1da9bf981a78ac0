/*
 * Plays the fifth Sophomore level, where Mia takes a water gun from a stall and holds out against
 * the shooters until the whistle. StartLevel writes the progress prefs and loads the scene, and
 * TakeTheGun must follow it, since the round only starts once the gun is in hand. The first test
 * sprays through the whole round, steering with AimAtNearest, and then checks the saved progress
 * and analytics. The second pauses in mid-round and compares the fill of the time bar before and
 * after.
 */
using System.Text.Json;
using Yearbook.Game.Activities.WaterGun;
using Yearbook.Game.Content.Levels;
using Yearbook.Game.Content.Levels.Sophomore;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

public sealed class WaterFightLevelTests : DataFolderFixture
{
    public WaterFightLevelTests() => Directory.CreateDirectory(DataFolder);

    private static void StartLevel(TestGame game)
    {
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Prefs.SetInt("currentMode", 1);
        // Counted from zero: 4 is the level that analytics reports as "Mode Sophomore Level 5".
        game.Prefs.SetInt("currentLevel", 4);
        game.Prefs.SetInt("mode1_UnlockLevel", 5);
        game.Load(GameApp.GameplayScene);
        game.UntilPlaying();
        game.Frame();
    }

    private static void TakeTheGun(TestGame game)
    {
        var stall = GamePlayManager.instance!._CurrentLevel!.Object.Transform.FindDeep("Splash Stall Point")!;
        game.WalkTo(stall.Position, within: 0.4f);
        game.Interact();
        // Two waits in order: the controls switch to shooting first, and then the time bar shows
        // that the round is running.
        game.Until(() => GamePlayManager.instance!.Controls.Current == ControlMode.Shooting, "the water gun in hand");
        game.Until(() => game.IsVisible(SplashRound.BarName), "the round to start");
    }

    [Fact]
    public void Mia_takes_the_gun_survives_the_chase_and_the_whistle_ends_the_level()
    {
        using (var game = TestGame.WithDataFolder(DataFolder))
        {
            StartLevel(game);
            Assert.Contains("SPLASH!", game.Text("Current Task Text") ?? string.Empty);
            TakeTheGun(game);
            var root = GamePlayManager.instance!._CurrentLevel!.Object;
            var shooters = new List<ShooterAI>();
            root.GetComponentsInChildren(false, shooters);
            Assert.True(shooters.Count >= 4);
            var mia = GamePlayManager.instance._CurrentPlayer!;

            // Spraying back with the shoot key: the gun aims and the stream flows.
            game.Host.Input.SetKey(Key.F, true);
            game.Seconds(1);
            Assert.True(mia.gunParticles!.ActiveInHierarchy);
            // Aiming, the camera stands over her right shoulder so her own stream is seen; let go, it comes back.
            var view = GamePlayManager.instance!._PlayerCamera!;
            Assert.Equal(PlayerSprayInput.AimingView, view.CurrentState.Name);
            // She holds it up with both hands (once her arms have come round to it).
            game.Seconds(2);
            var animator = mia.GetComponent<Animator>()!;
            foreach (var (hand, grip) in new[] { (HumanBone.RightHand, ShootingPose.RightGrip), (HumanBone.LeftHand, ShootingPose.LeftGrip) })
            {
                var at = animator.GetBoneTransform(hand)!.Position;
                var target = mia.gun!.FindDeep(grip)!.Transform.Position;
                // Each hand bone must be within 0.06 of its grip on the gun, so a gun that merely
                // floats near her fails.
                Assert.True(System.Numerics.Vector3.Distance(at, target) < 0.06f, $"{hand} at {at}, its grip at {target}");
            }
            Assert.True(mia.gun!.Transform.Position.Y > mia.Transform.Position.Y + 1f, "the gun is not raised to aim");
            // Flinching, hit markers and aiming come and go, so each flag is gathered with |= over
            // the round: one shooter in one frame is enough to set it for good.
            var soakedShooter = false;
            var markedHit = false;
            var sprayedAt = false;
            // The condition does work as well as testing: each time it runs it turns the view,
            // samples the shooters, and then reports whether the bar has gone. The limit is the
            // round's length plus 10, so a round that never ends fails here.
            game.Until(() =>
            {
                // Aim as a player does with the mouse: turn the camera towards the nearest shooter.
                AimAtNearest(game, mia, shooters);
                soakedShooter |= shooters.Exists(s => s.IsFlinching);
                markedHit |= shooters.Exists(s => s.GetComponent<SprayTarget>()!.IsSprayed && s.GetComponent<SprayHitMarker>()!.Showing);
                sprayedAt |= shooters.Exists(s => s.IsAiming);
                return !game.IsVisible(SplashRound.BarName);
            }, "the whistle", WaterFightLevel.RoundSeconds + 10);
            game.Host.Input.SetKey(Key.F, false);
            game.Frame();
            Assert.Equal(view.DefaultState.Name, view.CurrentState.Name);
            Assert.True(sprayedAt, "no shooter ever sprayed Mia");
            Assert.True(soakedShooter, "Mia's water never made a shooter flinch");
            Assert.True(markedHit, "a hit never showed its marker over the shooter");
            // A marker may show only over a shooter who is being sprayed or is still wet. Showing
            // with no spray and a Soak of 0 fails.
            Assert.All(shooters, s => Assert.False(s.GetComponent<SprayHitMarker>()!.Showing && !s.GetComponent<SprayTarget>()!.IsSprayed
                && s.GetComponent<SprayTarget>()!.Soak == 0));
            Assert.True(mia.GetComponent<SprayTarget>()!.Soak > 0, "Mia's shirt stayed dry");
            Assert.All(shooters, s => Assert.True(s.endFlag));

            game.Until(() => game.IsVisible("Next Button"), "the level-complete screen");
            // The last Sophomore level: the selection wraps to its first level and JuniorYear unlocks.
            Assert.Equal(0, game.Pref("currentLevel"));
        }

        // The game has been disposed of by now, so the file holds the progress a player would find
        // on the next start.
        var prefs = JsonDocument.Parse(File.ReadAllText(Path.Combine(DataFolder, "prefs.json"))).RootElement;
        Assert.Equal(1, prefs.GetProperty("mode2").GetInt32());
        var events = File.ReadAllLines(Path.Combine(DataFolder, "analytics.jsonl")).Select(l => JsonDocument.Parse(l).RootElement).ToList();
        Assert.Contains(events, e => e.GetProperty("type").GetString() == "progression" &&
                                     e.GetProperty("name").GetString() == "Mode Sophomore Level 5" &&
                                     e.GetProperty("status").GetString() == "Complete");
    }

    /// <summary>
    /// Feeds one frame of look input that turns Mia towards the closest shooter. It measures from
    /// her body's yaw, and it needs a list that isn't empty, because First throws otherwise; the
    /// test checks for at least four shooters beforehand.
    /// </summary>
    private static void AimAtNearest(TestGame game, PlayerController mia, List<ShooterAI> shooters)
    {
        var at = mia.Transform.Position;
        var nearest = shooters.OrderBy(s => System.Numerics.Vector3.Distance(s.Transform.Position, at)).First();
        var d = nearest.Transform.Position - at;
        // Taking X before Z makes this a yaw from the +Z axis: a shooter straight along +X gives
        // 90 degrees.
        var want = MathF.Atan2(d.X, d.Z) * MathUtil.Rad2Deg;
        var have = mia.Transform.EulerAngles.Y;
        // Wraps the difference to the range from -180 up to 180, so she turns the short way. With
        // want 170 and have -170, 340 + 540 = 880, which leaves 160, and minus 180 gives -20.
        var turn = ((want - have) % 360 + 540) % 360 - 180;
        // A turn of 20 degrees or more is cut to 20, so one frame's look input stays between -100
        // and 100.
        game.Host.Input.Next.Look = new System.Numerics.Vector2(Math.Clamp(turn, -20, 20) * 5f, 0);
    }

    [Fact]
    public void Pause_hides_the_time_bar_and_freezes_it_and_resume_carries_on_from_the_same_fill()
    {
        using var game = new TestGame();
        StartLevel(game);
        TakeTheGun(game);
        var play = GamePlayManager.instance!._CurrentLevel!.Object.GetComponent<WaterGunPlay>()!;
        game.Seconds(5);
        game.Press("Pause Button");
        var fill = play.Fill;
        game.Frames(200);
        Assert.False(game.IsVisible(SplashRound.BarName));
        // Compared without tolerance: any time counted during the 200 paused frames would show.
        Assert.Equal(fill, play.Fill);
        game.Press("Resume Button");
        game.Frame();
        Assert.True(game.IsVisible(SplashRound.BarName));
        // One frame has run since the resume, so the fill may have dropped by up to 0.01, but it
        // must not have risen or started afresh.
        Assert.InRange(play.Fill, fill - 0.01f, fill);
        game.Seconds(2);
        Assert.True(play.Fill < fill);
    }
}
