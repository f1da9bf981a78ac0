/*
 * Assembles the karate match scene in code and wires everything in it to one KarateManager. Build
 * takes the mode from the stored level and creates the manager early, because the fighters,
 * heads-up layer and input are all handed a reference to it. Fighters then fills the manager's two
 * sides and its rival pictures and names, while Camera returns a finished shot list for Build to
 * assign. The class keeps no state of its own: the results live in the scene's objects and the
 * manager's fields.
 */
using System.Numerics;
using Yearbook.Game.Activities.Fight;
using Yearbook.Game.Ads;
using Yearbook.Game.Content.Fight;
using Yearbook.Game.Content.Sets;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Scenes;

/// <summary>
/// Builds the fight-club scene: the gym with its ring and crowd, Mia and her rivals on the mat, the fight
/// camera with its shots, the fight's controller with its five rounds, its screens and its heads-up layer.
/// </summary>
public static class FightSceneBuilder
{
    /// <summary>Where the fighters stand apart from the ring's centre, metres along X.</summary>
    public const float Stance = 0.55f;

    /// <summary>Makes the scene's objects.</summary>
    public static void Build(Scene scene)
    {
        // Stored level 1 gives survival and any other value gives rounds. Here the mode only picks
        // the caption and goes to the screens; the round table below is filled either way.
        var mode = PlayerPrefsHandler.CurrentLevel == 1 ? KarateFightMode.SurvivalMode : KarateFightMode.RoundsMode;
        scene.Render.SkyTop = new Rgba(40, 44, 60);
        scene.Render.SkyHorizon = new Rgba(70, 74, 92);
        scene.Render.Ambient = new Rgba(150, 146, 150);
        scene.Render.FogColor = new Rgba(60, 60, 74);
        scene.Render.FogStart = 30f;
        scene.Render.FogEnd = 90f;
        scene.Render.SunDirection = Vector3.Normalize(new Vector3(-0.25f, -1f, 0.35f));
        scene.Render.SunColor = new Rgba(255, 240, 220);

        KarateGymSet.Build(new SceneObject("Set"));

        var managerObject = new SceneObject("KarateManager");
        var m = managerObject.AddComponent<KarateManager>();
        m.audioSource = managerObject.AddComponent<AudioSource>();
        var audio = FightAudio.Clips;
        m.fightSound = audio.Fight;
        m.koSound = audio.KnockOut;
        m.defaultIncValue = FightTuning.PressStep;
        m.exponentValue = FightTuning.ExponentValue;
        m.defaultDecValue = FightTuning.SurvivalBaseDrain;
        // The number of rounds follows RoundDrains, so audio.Rounds needs at least as many
        // entries. Pictures count from 1 while the arrays count from 0: i = 0 takes Round(1),
        // RoundDrains[0] and Rounds[0].
        m.fightingRounds = new KarateManager.FightRound[FightTuning.RoundDrains.Length];
        for (var i = 0; i < m.fightingRounds.Length; i++)
            m.fightingRounds[i] = new KarateManager.FightRound
            {
                roundNoSprite = FightPictures.Round(i + 1), difficultyValue = FightTuning.RoundDrains[i], roundNoSound = audio.Rounds[i],
            };

        Fighters(m, audio);
        m.cameraAnimator = Camera();

        var ads = new SceneObject("Fight Ads Caller");
        ads.AddComponent<Adscaller_Korvane>();
        ads.SetActive(false);
        m.adsCaller = ads;

        var canvas = UiKit.Canvas("Fight Canvas");
        var ui = canvas.AddComponent<FightClubUIManager>();
        m.uiManager = ui;
        // Built before the screens, which take the result. The 5 in the caption is fixed text and
        // does not follow the length of RoundDrains.
        var hud = FightHudBuilder.Build(canvas, m, mode == KarateFightMode.SurvivalMode ? "SURVIVAL" : "ROUNDS · BEST OF 5");
        FightScreensBuilder.Build(canvas, ui, mode, hud);
        managerObject.AddComponent<FightInput>().manager = m;
        if (GameApp.Autoplay) managerObject.AddComponent<Demo.FightDemo>();
    }

    private static void Fighters(KarateManager m, FightAudio audio)
    {
        // Lifts both fighters to the mat, so local height 0 below this object is the mat's
        // surface. With Stance at 0.55 they stand 1.1 m apart.
        var ring = new SceneObject("Fighters", null, new Vector3(0, KarateGymSet.MatHeight, 0));
        ring.AddComponent<ShoveSway>().manager = m;
        var playerGroup = new SceneObject("Player Fighter", ring, new Vector3(-Stance, 0, 0));
        playerGroup.Transform.LocalRotation = MathUtil.FromEuler(0, 90, 0);
        playerGroup.AddComponent<KarateKid>().isPlayer = true;
        var mia = KarateFighters.Build(playerGroup, KarateFighters.Mia, KarateFighters.MiaBelt, isPlayer: true, audio);
        playerGroup.SetActive(false);

        var opponentGroup = new SceneObject("Opponent Fighter", ring, new Vector3(Stance, 0, 0));
        // The opposite quarter turn to the player's group, so the two face each other along X.
        opponentGroup.Transform.LocalRotation = MathUtil.FromEuler(0, -90, 0);
        opponentGroup.AddComponent<KarateKid>();
        var rivals = KarateFighters.Rivals;
        var renders = new Sprite[rivals.Length];
        var names = new string[rivals.Length];
        // Every rival looks at this bone, so Mia has to be built before the loop.
        var miaHead = mia.characterAnimator!.GetBoneTransform(HumanBone.Head);
        Animator? first = null;
        for (var i = 0; i < rivals.Length; i++)
        {
            var rival = KarateFighters.Build(opponentGroup, rivals[i].Look, rivals[i].Belt, isPlayer: false, audio);
            rival.GetComponent<Animation.IKAnimation>()!.SetLookAtObject(miaHead);
            // Only rival 0 is left switched on, and its animator is the one kept in first, so the
            // manager starts with the animator of the rival that shows. Portrait and name i belong
            // to rival i.
            rival.Object.SetActive(i == 0);
            first ??= rival.characterAnimator;
            renders[i] = Portraits.Of(rivals[i].Look);
            names[i] = rivals[i].Look.Name;
        }
        opponentGroup.SetActive(false);

        // Mia looks at where the rival's head is; survival turns her to each new rival's own head.
        var rivalHead = new SceneObject("Rival Head Spot", ring, new Vector3(Stance, 1.5f, 0));
        mia.GetComponent<Animation.IKAnimation>()!.SetLookAtObject(rivalHead.Transform);

        // Both groups are inactive by now; the manager receives them as the parents to work with.
        m.player.playerParent = playerGroup;
        m.player.playerAnimator = mia.characterAnimator;
        m.opponent.playerParent = opponentGroup;
        m.opponent.playerAnimator = first;
        m.opponentRenders = renders;
        m.opponentNames = names;
    }

    private static FightCamera Camera()
    {
        var o = new SceneObject("Fight Camera");
        o.AddComponent<Camera>().FarClip = 80f;
        o.AddComponent<GraphicsSettings>();
        var cam = o.AddComponent<FightCamera>();
        // The camera is not a child of the ring, so the mat's height is added to its positions and
        // targets here.
        var y = KarateGymSet.MatHeight;
        var centre = new Vector3(0, y + 0.95f, 0);
        var home = new Vector3(0, y + 1.75f, -2.9f);
        cam.AddShot(new FightCamera.Shot("Default", home, centre, 0.9f, FieldOfView: 56));
        cam.AddShot(new FightCamera.Shot("CameraShakeLoop", new Vector3(0, y + 1.45f, -2.3f), centre + new Vector3(0, 0.1f, 0), 0.7f,
            Wobble: 0.02f, FieldOfView: 52));
        // This shot and the next mirror each other across X: from x = 1.9 towards Mia at -0.55,
        // then from -1.9 towards the rival at 0.55.
        cam.AddShot(new FightCamera.Shot("karateCamAnim1", new Vector3(1.9f, y + 1.0f, -2.2f), new Vector3(-Stance, y + 1.1f, 0), 1.6f, FieldOfView: 44));
        cam.AddShot(new FightCamera.Shot("KarateCamAnim2", new Vector3(-1.9f, y + 1.0f, -2.2f), new Vector3(Stance, y + 1.1f, 0), 1.6f, FieldOfView: 44));
        // Both return shots reuse the default's position, target and field of view, so they end on
        // the same framing; change home or centre and all three move together.
        cam.AddShot(new FightCamera.Shot("BackToDefault1", home, centre, 1.3f, FieldOfView: 56));
        cam.AddShot(new FightCamera.Shot("BackToDefault2", home, centre, 1.3f, FieldOfView: 56));
        o.AddComponent<CameraShake>();
        return cam;
    }
}
