/*
 * Checks the parking task: a bar fills frame by frame while the car stands lined up in a spot, and
 * a full bar parks the car. AtTheWheel starts the hallway level at the vehicle controls with an
 * inactive spot where the car starts. A test activates the spot to begin the task, moves the car
 * if it needs to, and runs frames. Bar reads the progress from the running level's UI manager, so
 * it works only once the level is up.
 */
using System.Numerics;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Levels.JuniorYear;
using Yearbook.Game.Content.Vehicles;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Game.Tests.Support;
using Yearbook.Game.Vehicles;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Vehicles;

public class ParkingTests
{
    // A hallway level that starts at the wheel, with a spot round the car that opens when the test says.
    private static (TestGame Game, MyCarController Car, ParkingPoint Spot) AtTheWheel()
    {
        var game = new TestGame();
        MyCarController? car = null;
        ParkingPoint? spot = null;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            var (c, camera) = CarFactory.Build(ctx.Root, new Rgba(200, 60, 60), CharacterLibrary.Mia);
            c.Object.SetActive(false);
            ctx.Vehicle(c, camera);
            ctx.Record.levelHaveVehicle = true;
            ctx.Record.vehiclePos = new SceneObject("Car Start", ctx.Root, new Vector3(0, 0, 3)).Transform;
            ctx.Record.levelStartControlsType = ControlsType.VehicleControls;
            spot = DrivingLessonsLevel.ParkingSpot(ctx.Root, "Spot", new Vector3(0, 0, 3), 0);
            // The spot and the car's start are both at z = 3, so an active spot could begin
            // filling during start-up. Kept inactive, it lets the test choose the frame from which
            // progress counts.
            spot.Object.SetActive(false);
            car = c;
        }));
        game.UntilPlaying();
        game.Frame();
        return (game, car!, spot!);
    }

    private static float Bar(TestGame game) => GamePlayManager.instance!._UIManager.GetParkingProgress();

    [Fact]
    public void A_hundred_frames_in_the_spot_park_the_car_once_with_the_sound_the_controls_hidden_and_the_spot_gone()
    {
        var (game, car, spot) = AtTheWheel();
        using var _ = game;
        var parked = 0;
        spot.OnParking.Add(() => parked++);
        game.Prefs.SetInt("Sound", 1);
        var sound = new SceneObject("Sound").AddComponent<SoundController>();
        sound._soundAudioSource = sound.Object.AddComponent<AudioSource>();
        // 2205 samples at 22050 a second make 0.1 s of sound, so IsPlaying is checked in the very
        // frame the car parks.
        sound.pickUpSound = new AudioClip("pick-up", new float[2205], 22050);
        Assert.True(game.IsVisible("Vehicle Controls"));
        spot.Object.SetActive(true);
        game.Until(() => Bar(game) > 0, "the bar to start", 1);
        Assert.Equal(0.01f, Bar(game), 3);
        Assert.True(car.parkingFlag);
        // The wait above ended on the first counted frame, at 0.01. These 98 make it 99 frames and
        // 0.99, still not parked, and the single frame after them is the hundredth.
        game.Frames(98);
        Assert.Equal(0.99f, Bar(game), 3);
        Assert.Equal(0, parked);
        game.Frame();
        Assert.Equal(1, parked);
        Assert.True(car.parkedFlag);
        Assert.Same(sound.pickUpSound, sound._soundAudioSource.Clip);
        Assert.True(sound._soundAudioSource.IsPlaying);
        Assert.False(game.IsVisible("Vehicle Controls"));
        Assert.False(spot.Object.ActiveSelf);
        Assert.False(spot.GetComponent<BoxCollider>()!.Enabled);
        Assert.True(car.rb!.IsKinematic);
        Assert.False(car.carUserControl!.AllowDrive);
        Assert.False(car.carAudio!.EngineOn);
        // As many frames again as a whole parking takes, so a task still running would raise
        // OnParking a second time.
        game.Frames(100);
        Assert.Equal(1, parked);

        // Back to driving from a scene call: the task starts over.
        car.EnableCarDriving();
        Assert.Equal(0f, Bar(game));
        Assert.True(game.IsVisible("Vehicle Controls"));
        Assert.True(car.carUserControl.AllowDrive);
    }

    [Fact]
    public void Leaving_the_spot_at_sixty_percent_empties_the_bar_and_coming_back_starts_from_nothing()
    {
        var (game, car, spot) = AtTheWheel();
        using var _ = game;
        spot.Object.SetActive(true);
        game.Until(() => Bar(game) >= 0.6f, "the bar to reach 60 %", 3);
        // Four metres along takes the car out of the spot. Progress is dropped, not kept: on
        // return the first reading is 0.01, not 0.61.
        car.Transform.Position += new Vector3(0, 0, 4);
        game.Frames(2);
        Assert.False(car.parkingFlag);
        Assert.Equal(0f, Bar(game));
        car.Transform.Position -= new Vector3(0, 0, 4);
        game.Until(() => Bar(game) > 0, "the bar to start again", 1);
        Assert.Equal(0.01f, Bar(game), 3);

        // Here the car has not left the spot, so the empty bar and cleared flag come from the call
        // itself.
        car.ResetParking();
        Assert.Contains("ResetParking", Log.Lines);
        Assert.Equal(0f, Bar(game));
        Assert.False(car.parkingFlag);
    }

    // Where the car stands in the yellow bay (its middle off the bay's, its heading off the lines') and whether the bar fills.
    [Theory]
    [InlineData(0f, 0f, 0f, true)]
    [InlineData(0f, 0f, 8f, true)]
    [InlineData(0f, 0f, -8f, true)]
    [InlineData(0f, 0f, 180f, true)]
    [InlineData(0.3f, 0.3f, 0f, true)]
    [InlineData(0f, 0f, 90f, false)]
    [InlineData(0f, 0f, 30f, false)]
    [InlineData(0f, 0f, 14f, false)]
    [InlineData(0.75f, 0f, 0f, false)]
    [InlineData(0f, 0.9f, 0f, false)]
    public void The_bar_fills_only_with_the_car_inside_the_lines_and_lined_up(float sideways, float along, float yaw, bool fills)
    {
        var (game, car, spot) = AtTheWheel();
        using var _ = game;
        // The car is posed, and a frame run, before the spot opens, so no progress can come from
        // its starting pose.
        car.Transform.Position = spot.Transform.Position + new Vector3(sideways, 0, along);
        car.Transform.Rotation = MathUtil.FromEuler(0, yaw, 0);
        game.Frame();
        spot.Object.SetActive(true);
        // At 0.01 a frame, 20 frames would bring a filling bar to about 0.2, so a bar still at
        // zero was held back and is not merely late.
        game.Frames(20);
        // The flag is set in every case, also the crooked ones: it tells that the car is at the
        // spot, not that it is lined up. Only the bar and NotLinedUp tell those apart.
        Assert.True(car.parkingFlag);
        Assert.Equal(fills, Bar(game) > 0);
        if (!fills)
        {
            Assert.True(car.NotLinedUp);
            Assert.Equal(MyCarController.LineUpMessage, game.Text("Notification Text"));
        }
    }
}
