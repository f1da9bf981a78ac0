using System.Collections;
using System.Globalization;
using Yearbook.Game.Ads;
using Yearbook.Game.Animation;
using Yearbook.Game.Frontend;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>
/// The fight scene's controller. Runs a match of rounds: announces each round, waits for the grab, runs the shove
/// bar (drained every physics step, pushed by the power action), knocks out the loser, counts the round wins and
/// ends the match by the winner rule. The fighters' animation events start the match, end each round and ask for
/// the next, so the flow follows what the player sees.
/// </summary>
public sealed class KarateManager : Component
{
    /// <summary>The controller of the loaded fight scene.</summary>
    public static KarateManager? Instance;

    /// <summary>Trigger names of the fighters' controllers.</summary>
    public static readonly string Idle = "Idle", Grab = "Grab", PushDown = "PushDown", GetDown = "GetDown", KarateGreet = "KarateGreet";

    /// <summary>Winner names.</summary>
    public const string PlayerName = "player", OpponentName = "opponent";

    static KarateManager() => StaticReset.Register(() => Instance = null);

    /// <summary>One fighter: her group, the animation controller of the model in use, her round-win label and winner badge.</summary>
    public sealed class KaratePlayer
    {
        /// <summary>The fighter's group (holding her model or models).</summary>
        public SceneObject? playerParent;
        /// <summary>The animation controller of the model in use.</summary>
        public Animator? playerAnimator;
        /// <summary>"ROUND WINS: n".</summary>
        public Label? winsCounter;
        /// <summary>Shown over the match winner.</summary>
        public SceneObject? winnerImage;
    }

    /// <summary>One round index of rounds mode: its picture, its drain per physics step and its announcement.</summary>
    public sealed class FightRound
    {
        /// <summary>The round-number picture.</summary>
        public Sprite? roundNoSprite;
        /// <summary>Bar fraction added per physics step (negative: the drain).</summary>
        public float difficultyValue;
        /// <summary>The announcement.</summary>
        public AudioClip? roundNoSound;
    }

    /// <summary>Rounds or survival, from the stored fight variant.</summary>
    public KarateFightMode karateFightMode;
    /// <summary>The fight's screens.</summary>
    public FightClubUIManager? uiManager;
    /// <summary>Activating it shows an interstitial.</summary>
    public SceneObject? adsCaller;
    /// <summary>The player's fighter.</summary>
    public KaratePlayer player = new();
    /// <summary>The opponent; her animation controller is the model <see cref="KarateKid"/> picks.</summary>
    public KaratePlayer opponent = new();
    /// <summary>Portrait per opponent model, in the order of the opponent group's children.</summary>
    public Sprite[] opponentRenders = Array.Empty<Sprite>();
    /// <summary>Shows the current opponent's portrait.</summary>
    public Image? opponentImage;
    /// <summary>Name and title per opponent model, shown under her portrait.</summary>
    public string[] opponentNames = Array.Empty<string>();
    /// <summary>Shows the current opponent's name.</summary>
    public Label? opponentNameText;
    /// <summary>Set by the first start request.</summary>
    public bool isMatchStarted;
    /// <summary>Set once a winner is known.</summary>
    public bool isMatchEnded;
    /// <summary>Set by the first round-end request of a round.</summary>
    public bool isRoundEnded;
    /// <summary>Index of the current round into <see cref="fightingRounds"/>.</summary>
    public int roundNo;
    /// <summary>Rounds won by the player.</summary>
    public int girl1Wins;
    /// <summary>Rounds won by the opponent.</summary>
    public int girl2Wins;
    /// <summary>The fight camera's shots.</summary>
    public FightCamera? cameraAnimator;
    /// <summary>Winner of the last round.</summary>
    public string winnerName = PlayerName;
    /// <summary>The grab button.</summary>
    public SceneObject? grabBtn;
    /// <summary>The power button (hidden at every round end).</summary>
    public SceneObject? powerUpBtn;
    /// <summary>Shown while the fighters shove.</summary>
    public SceneObject? pushingEffect;
    /// <summary>Full-screen blur of slow motion.</summary>
    public SceneObject? blurEffect;
    /// <summary>Cue pictures; each animates when activated.</summary>
    public Image? roundNoTextImage, fightTextImage, koTextImage, resultTextImage;
    /// <summary>Result pictures of a lost and a won match.</summary>
    public Sprite? loserTextSprite, winnerTextSprite;
    /// <summary>The round indices of rounds mode.</summary>
    public FightRound[] fightingRounds = Array.Empty<FightRound>();
    /// <summary>Plays the cue sounds.</summary>
    public AudioSource? audioSource;
    /// <summary>Fight cue and knock-out cue.</summary>
    public AudioClip? fightSound, koSound;
    /// <summary>The shove bar, 0 to 1.</summary>
    public Slider? progressBar;
    /// <summary>The bar drains and takes presses.</summary>
    public bool _startProgress;
    /// <summary>A shove is under way (kept through a pause).</summary>
    public bool _isProgressionStarted;
    /// <summary>Shove position, 0 (player loses) to <see cref="maxProgress"/> (player wins).</summary>
    public float currentProgress = 100;
    /// <summary>Top of the shove scale.</summary>
    public float maxProgress = 100;
    /// <summary>Bar fraction added per power press.</summary>
    public float defaultIncValue = 0.0008f;
    /// <summary>Bar fraction added per physics step (negative: the drain).</summary>
    public float defaultDecValue = -0.0002f;
    /// <summary>Extra bar fraction added with every drain step.</summary>
    public float exponentValue;

    /// <summary>The input set of the fight (grab, power, pause).</summary>
    public ControlModes Controls { get; } = new();

    /// <summary>True while the pause screen holds the fight.</summary>
    public bool IsPaused => uiManager?.pauseScreen is { ActiveSelf: true };


    /// <inheritdoc />
    protected override void OnCreate()
    {
        if (Instance == null || Instance.IsDestroyed) Instance = this;
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        AdMob_Korvane.RequestBanner();
        karateFightMode = PlayerPrefsHandler.CurrentLevel == 1 ? KarateFightMode.SurvivalMode : KarateFightMode.RoundsMode;
        Controls.Enter(ControlMode.Fighting);
        player.playerParent?.SetActive(true);
        opponent.playerParent?.SetActive(true);
        Engine.Audio.Paused = !PlayerPrefsHandler.GetBool(PlayerPrefsHandler.SoundKey);
        var sound = SoundController.instance;
        if (sound == null) return;
        sound.MuteMainMenuBackgroundMusic();
        sound.PlayGamePlayBackgroundMusic();
        if (sound._gamePlayBgAudioSource != null) sound._gamePlayBgAudioSource.Volume = 0.2f;
        GAProgressEvent(ProgressionStatus.Start);
    }

    /// <inheritdoc />
    protected override void OnDestroy()
    {
        if (ReferenceEquals(Instance, this)) Instance = null;
        ControlModes.ReleaseInput();
    }

    /// <inheritdoc />
    protected override void OnPhysicsStep()
    {
        if (!_startProgress) return;
        UpdateProgression(defaultDecValue);
        if (currentProgress >= 0.1f) return;
        currentProgress = 0;
        _startProgress = false;
        CloseProgression();
    }

    /// <summary>Starts the match (the first request only).</summary>
    public void StartMatch()
    {
        if (isMatchStarted) return;
        isMatchStarted = true;
        StartRound();
    }

    /// <summary>Starts the next round's set-up, unless the match is over.</summary>
    public void StartRound()
    {
        if (isMatchEnded) return;
        StartRoutine(DelayForTheRoundStart());
    }

    /// <summary>Ends the round (the first request of a round only).</summary>
    public void RoundEnd()
    {
        if (isRoundEnded) return;
        isRoundEnded = true;
        StartRoutine(DelayForTheRoundEnd());
    }

    /// <summary>Shows the result and then the complete or game-over screen.</summary>
    public void MatchEnded() => StartRoutine(DelayForTheMatchEnd());

    /// <summary>"player", "opponent" or empty while the match goes on.</summary>
    public string IsThereAWinner()
    {
        if (karateFightMode == KarateFightMode.SurvivalMode) return girl2Wins >= 1 ? OpponentName : string.Empty;
        if (girl1Wins >= 3) return PlayerName;
        return girl2Wins >= 3 ? OpponentName : string.Empty;
    }

    /// <summary>Shows an opponent model's portrait.</summary>
    public void SetOpponentRender(int index)
    {
        if (opponentImage != null && index >= 0 && index < opponentRenders.Length) opponentImage.Picture = opponentRenders[index];
        if (opponentNameText != null && index >= 0 && index < opponentNames.Length) opponentNameText.Text = opponentNames[index];
    }

    /// <summary>Plays a cue on the fight's source, replacing what plays.</summary>
    public void PlaySoundEffect(AudioClip? clip)
    {
        if (audioSource == null || clip == null) return;
        audioSource.Stop();
        audioSource.Clip = clip;
        audioSource.Play();
    }

    /// <summary>Shows the grab button.</summary>
    public void EnableGrabBtn() => grabBtn?.SetActive(true);

    /// <summary>The winner's camera move.</summary>
    public void PlayCameraAnimation() => PlayCameraAnimation(winnerName == PlayerName ? "karateCamAnim1" : "KarateCamAnim2");

    /// <summary>Moves the camera to a named shot.</summary>
    public void PlayCameraAnimation(string animationName) => cameraAnimator?.Play(animationName);

    /// <summary>Shakes the camera once.</summary>
    public void CameraShake() => StartRoutine(DelayForTheCameraShake());

    /// <summary>Shows or hides the shove effect.</summary>
    public void PushingEffect(bool flag) => pushingEffect?.SetActive(flag);

    /// <summary>Slow motion with the blur on, or normal time with it off.</summary>
    public void BlurEffect(bool flag)
    {
        // A pause holds time at 0 until it is closed; the fall's events must not start the clock under it.
        if (!IsPaused) Engine.Time.TimeScale = flag ? 0.5f : 1f;
        blurEffect?.SetActive(flag);
    }

    /// <summary>The grab: both fighters lock in and the shove begins.</summary>
    public void GrabBtnClicked()
    {
        grabBtn?.SetActive(false);
        player.playerAnimator?.SetTrigger(Grab);
        opponent.playerAnimator?.SetTrigger(Grab);
        StartProgression(100);
    }

    /// <summary>Round decided for the player.</summary>
    public void KnockOutTheOpponent()
    {
        winnerName = PlayerName;
        girl1Wins++;
        if (player.winsCounter != null) player.winsCounter.Text = "ROUND WINS: " + girl1Wins.ToString(CultureInfo.InvariantCulture);
        player.playerAnimator?.SetTrigger(PushDown);
        opponent.playerAnimator?.SetTrigger(GetDown);
    }

    /// <summary>Round decided for the opponent.</summary>
    public void KnockOutThePlayer()
    {
        winnerName = OpponentName;
        girl2Wins++;
        if (opponent.winsCounter != null) opponent.winsCounter.Text = "ROUND WINS: " + girl2Wins.ToString(CultureInfo.InvariantCulture);
        player.playerAnimator?.SetTrigger(GetDown);
        opponent.playerAnimator?.SetTrigger(PushDown);
    }

    /// <summary>Starts a shove at the middle of a scale up to <paramref name="value"/>.</summary>
    public void StartProgression(float value)
    {
        currentProgress = 50;
        maxProgress = value;
        _startProgress = true;
        _isProgressionStarted = true;
        progressBar?.Object.SetActive(true);
        PushingEffect(true);
        PlayCameraAnimation("CameraShakeLoop");
    }

    /// <summary>Moves the shove: a negative value drains it, a positive one pushes it (and may win the round).</summary>
    public void UpdateProgression(float value)
    {
        var step = maxProgress * value;
        if (value < 0)
        {
            currentProgress += maxProgress * exponentValue + step;
            if (progressBar != null) progressBar.Value += value + exponentValue;
            return;
        }
        if (currentProgress < maxProgress - step)
        {
            currentProgress += step;
            if (progressBar != null) progressBar.Value += value;
        }
        else if (currentProgress < maxProgress)
        {
            currentProgress = maxProgress;
            if (progressBar != null) progressBar.Value = 1;
        }
        if (currentProgress >= 100)
        {
            PauseProgression();
            KnockOutTheOpponent();
        }
    }

    /// <summary>The bar is won at the top: it goes away and the camera settles.</summary>
    public void PauseProgression()
    {
        progressBar?.Object.SetActive(false);
        _startProgress = false;
        _isProgressionStarted = false;
        PushingEffect(false);
        PlayCameraAnimation("Default");
    }

    /// <summary>The bar ran out at the bottom: the opponent wins the round.</summary>
    public void CloseProgression()
    {
        _startProgress = false;
        _isProgressionStarted = false;
        progressBar?.Object.SetActive(false);
        KnockOutThePlayer();
        PushingEffect(false);
        PlayCameraAnimation("Default");
    }

    /// <summary>The pause: the bar hides and stops; the shove stays under way for the resume.</summary>
    public void PauseProgressionCalculation()
    {
        if (!_startProgress) return;
        progressBar?.Object.SetActive(false);
        _startProgress = false;
    }

    /// <summary>Back from the pause: a shove under way shows its bar and goes on.</summary>
    public void ResumeProgression()
    {
        if (!_isProgressionStarted) return;
        progressBar?.Object.SetActive(true);
        _startProgress = true;
    }

    /// <summary>The power action: pushes a live shove.</summary>
    public void AddPower()
    {
        if (_startProgress && currentProgress > 0) UpdateProgression(defaultIncValue);
    }

    /// <summary>Sets the press step.</summary>
    public void SetIncValue(float value) => defaultIncValue = value;

    /// <summary>Sets the drain per physics step.</summary>
    public void SetDecVal(float value) => defaultDecValue = value;

    /// <summary>Bar back to the middle, power button away.</summary>
    public void ResetSettings()
    {
        if (progressBar != null) progressBar.Value = 0.5f;
        currentProgress = 50;
        powerUpBtn?.SetActive(false);
    }

    /// <summary>Reports a fight progression event: "Mode FightClub Level 1" (rounds) or "Level 2" (survival).</summary>
    public static void GAProgressEvent(ProgressionStatus status) =>
        Engine.Services.Analytics.Progression(status,
            "Mode FightClub Level " + (PlayerPrefsHandler.CurrentLevel + 1).ToString(CultureInfo.InvariantCulture));

    private IEnumerator DelayForTheRoundStart()
    {
        if (roundNo > 0)
        {
            var playerWon = winnerName == PlayerName;
            var winner = playerWon ? player : opponent;
            var loser = playerWon ? opponent : player;
            PlayCameraAnimation(playerWon ? "BackToDefault1" : "BackToDefault2");
            EventCaller(loser)?.HideFallenParticles();
            var group = loser.playerAnimator?.Transform.Parent?.Object;
            group?.SetActive(false);
            yield return Wait.Seconds(0.5f);
            group?.SetActive(true);
            SetLookWeight(loser, 1);
            winner.playerAnimator?.SetTrigger(Idle);
            SetLookWeight(winner, 1);
            yield return Wait.Seconds(2.5f);
            winner.playerAnimator?.SetTrigger(KarateGreet);
        }

        isRoundEnded = false;
        if (karateFightMode == KarateFightMode.RoundsMode && roundNo < fightingRounds.Length)
        {
            var round = fightingRounds[roundNo];
            defaultDecValue = round.difficultyValue;
            if (roundNoTextImage != null)
            {
                roundNoTextImage.Picture = round.roundNoSprite;
                roundNoTextImage.Object.SetActive(false);
                roundNoTextImage.Object.SetActive(true);
            }
            PlaySoundEffect(round.roundNoSound);
            yield return Wait.Seconds(2f);
        }
        else if (karateFightMode == KarateFightMode.SurvivalMode)
        {
            defaultDecValue -= 0.0005f;
        }

        roundNoTextImage?.Object.SetActive(false);
        if (fightTextImage != null)
        {
            fightTextImage.Object.SetActive(false);
            fightTextImage.Object.SetActive(true);
        }
        PlaySoundEffect(fightSound);
        yield return Wait.Seconds(2f);
        fightTextImage?.Object.SetActive(false);
        EnableGrabBtn();
    }

    private IEnumerator DelayForTheRoundEnd()
    {
        ResetSettings();
        if (koTextImage != null)
        {
            koTextImage.Object.SetActive(false);
            koTextImage.Object.SetActive(true);
        }
        PlaySoundEffect(koSound);
        var interstitial = roundNo % 2 == 0 && roundNo > 0;
        if (interstitial) adsCaller?.SetActive(true);
        yield return Wait.Seconds(2f);
        koTextImage?.Object.SetActive(false);
        if (interstitial) adsCaller?.SetActive(false);
        if (roundNo < fightingRounds.Length - 1) roundNo++;
        if (IsThereAWinner().Length == 0) yield break;
        isMatchEnded = true;
        MatchEnded();
    }

    private IEnumerator DelayForTheMatchEnd()
    {
        var won = winnerName == PlayerName;
        if (resultTextImage != null) resultTextImage.Picture = won ? winnerTextSprite : loserTextSprite;
        var winner = won ? player : opponent;
        winner.playerAnimator?.Play("Happy");
        winner.winnerImage?.SetActive(true);
        yield return Wait.Seconds(0.5f);
        resultTextImage?.Object.SetActive(true);
        yield return Wait.Seconds(1f);
        if (karateFightMode == KarateFightMode.SurvivalMode || won)
        {
            uiManager?.ShowGameCompleteScreen();
            GAProgressEvent(ProgressionStatus.Complete);
        }
        else
        {
            uiManager?.ShowGameOverScreen();
            GAProgressEvent(ProgressionStatus.Fail);
        }
    }

    private IEnumerator DelayForTheCameraShake()
    {
        if (cameraAnimator == null) yield break;
        cameraAnimator.Enabled = false;
        cameraAnimator.GetComponent<CameraShake>()?.Shake();
        yield return Wait.Seconds(0.5f);
        cameraAnimator.Enabled = true;
    }

    private static KarateKidEventCaller? EventCaller(KaratePlayer fighter) => fighter.playerAnimator?.GetComponent<KarateKidEventCaller>();

    private static void SetLookWeight(KaratePlayer fighter, float weight)
    {
        if (fighter.playerAnimator?.GetComponent<IKAnimation>() is { } ik) ik.lookAtWeight = weight;
    }
}
