using System.Numerics;
using Yearbook.Game.Content.Audio;
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Looks;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Story;
using Yearbook.Platform;
using static Yearbook.Game.Content.Levels.LevelSteps;

namespace Yearbook.Game.Content.Levels.Freshman;

/// <summary>The two cut-scenes of the first day: the alarm clock that opens the game, and the bus pulling in.</summary>
public static class FirstDayScenes
{
    /// <summary>
    /// The opening of the whole game, played once: the alarm rings at seven, Mia sits up, stretches and
    /// gets going. It has its own copy of the bedroom, as the level is not set up yet while it plays.
    /// </summary>
    public static SceneObject AlarmClock()
    {
        var root = new SceneObject("Opening Cut-Scene");
        var home = HomeSet.Build(root, frontGarden: false);
        var mia = LooksRigging.Student(root, CharacterLibrary.MiaPyjamas);
        var animator = mia.GetComponent<Animator>();
        // Asleep: lying on the bed, head on the pillow.
        mia.Transform.Position = new Vector3(-3.7f, 0.78f, 3.45f);
        mia.Transform.Rotation = MathUtil.FromEuler(90, 180, 0);

        var alarm = home.AlarmObject.AddComponent<AudioSource>();
        alarm.Clip = SoundEffects.AlarmBeep();
        alarm.Loop = true;
        alarm.Volume = 0.6f;
        // Just over the clock, small enough to sit inside the close first shot.
        var caption = SetPieces.Sign(root, "Caption", "7:00 AM - first day of high school!", home.AlarmClock + new Vector3(0.08f, 0.25f, -0.08f),
            0.05f, new Rgba(255, 240, 120), billboard: true);
        caption.Object.SetActive(false);

        var bed = home.BedSide;
        var cam = CutSceneCamera.Create(root, "Opening Camera",
            new CameraShot(2.8f, home.AlarmClock, home.AlarmClock + new Vector3(0, 0.05f, 0),
                home.AlarmClock + new Vector3(0.9f, 0.35f, -0.7f), home.AlarmClock + new Vector3(0.55f, 0.25f, -0.45f)),
            new CameraShot(3.6f, new Vector3(-3.7f, 0.8f, 3f), new Vector3(-3.3f, 1.2f, 2.4f),
                new Vector3(-1.2f, 1.9f, 0.2f), new Vector3(-1.6f, 1.6f, 0.6f)));
        cam.Object.SetActive(true);

        var standUp = Step(root, "Stand Up", () =>
        {
            animator?.SetTrigger("StandUp");
            mia.Transform.Position = bed + new Vector3(-0.4f, 0, 0.1f);
            animator?.Play("Happy");
        });
        var sitUp = Step(root, "Sit Up", () =>
        {
            alarm.Stop();
            caption.Object.SetActive(false);
            mia.Transform.Position = new Vector3(-2.95f, 0.05f, 2.6f);
            mia.Transform.Rotation = MathUtil.FromEuler(0, 90, 0);
            animator?.SetTrigger("Sit");
            Run(standUp, 2.2f);
        });
        var cutScene = root.AddComponent<CutSceneManager>();
        cutScene.cutSceneType = CutSceneType.GameStart;
        cutScene.userCanSkip = true;
        cutScene.cutSceneStartWaitTime = 6.2f;
        cutScene.OnCutSceneStart.Add(() =>
        {
            alarm.Play();
            caption.Object.SetActive(true);
            Run(sitUp, 2.6f);
        });
        cutScene.OnEnds.Add(() => alarm.Stop());
        root.SetActive(false);
        return root;
    }

    /// <summary>The level's end: the school bus pulls in, Mia waves at Jake and climbs aboard.</summary>
    public static SceneObject BusArrives(SceneObject levelRoot, StreetSet.Marks street)
    {
        var root = new SceneObject("Bus Cut-Scene", levelRoot);
        SchoolBus.Build(root, street.BusStart, street.BusStopKerb + new Vector3(0, 0, -0.6f));
        var mia = LooksRigging.Student(root, CharacterLibrary.Mia);
        mia.Transform.Position = street.BusStop + new Vector3(0.6f, 0, -0.4f);
        mia.Transform.Rotation = MathUtil.FromEuler(0, 180, 0);
        var animator = mia.GetComponent<Animator>();
        var stop = street.BusStop;
        // Both shots stand at the kerb, clear of where the bus comes to rest: first watching it come down the road,
        // then close on Mia and Jake at the shelter with the bus's side beside them.
        CutSceneCamera.Create(root, "Bus Camera",
            new CameraShot(3.4f, street.BusStopKerb + new Vector3(-14, 1.5f, 0), street.BusStopKerb + new Vector3(-3, 1.4f, 0),
                stop + new Vector3(5.5f, 1.7f, -0.9f), stop + new Vector3(4.8f, 1.6f, -0.6f)),
            new CameraShot(3.0f, stop + new Vector3(-0.1f, 1.3f, -0.5f), stop + new Vector3(0.1f, 1.35f, -0.5f),
                stop + new Vector3(1.9f, 1.65f, -1.6f), stop + new Vector3(1.6f, 1.55f, -1.5f)));
        var wave = Step(root, "Wave", () =>
        {
            animator?.SetTrigger("Wave");
            animator?.Play("Happy");
        });
        var cutScene = root.AddComponent<CutSceneManager>();
        cutScene.cutSceneType = CutSceneType.LevelComplete;
        cutScene.userCanSkip = true;
        cutScene.cutSceneStartWaitTime = 6f;
        cutScene.OnCutSceneStart.Add(() => Run(wave, 3.4f));
        root.SetActive(false);
        return root;
    }
}
