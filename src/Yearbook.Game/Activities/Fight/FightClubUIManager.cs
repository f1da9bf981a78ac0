using System.Collections;
using Yearbook.Game.Ads;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>
/// The fight scene's screens: pause (resume, restart, home), match complete, game over and the loading screen
/// in front of every scene change out of the fight.
/// </summary>
public sealed class FightClubUIManager : Component
{
    /// <summary>Pause screen.</summary>
    public SceneObject? pauseScreen;
    /// <summary>Match-complete screen.</summary>
    public SceneObject? gameCompleteScreen;
    /// <summary>Game-over screen.</summary>
    public SceneObject? gameOverScreen;
    /// <summary>Loading screen of the scene change.</summary>
    public SceneObject? loadingScreen;

    private bool _changingScene;

    /// <summary>Pauses the fight: time stops, the bar stops, the sound pauses.</summary>
    public void PauseBtnClick()
    {
        SoundController.instance?.PlayBtnClickSound();
        Engine.Time.TimeScale = 0;
        KarateManager.Instance?.PauseProgressionCalculation();
        pauseScreen?.SetActive(true);
        Engine.Audio.Paused = true;
    }

    /// <summary>The pause screen's buttons: 0 resume, 1 restart, anything else home.</summary>
    public void PauseScreenBtnClicked(int no)
    {
        Engine.Time.TimeScale = 1;
        if (PlayerPrefsHandler.GetBool(PlayerPrefsHandler.SoundKey)) Engine.Audio.Paused = false;
        SoundController.instance?.PlayBtnClickSound();
        if (no == 0)
        {
            pauseScreen?.SetActive(false);
            KarateManager.Instance?.ResumeProgression();
        }
        else if (no == 1) OpenScene(GameApp.FightScene);
        else
        {
            AdMob_Korvane.HideBanner();
            SoundController.instance?.MuteGamePlayBackgroundMusic();
            OpenScene(GameApp.MenuScene);
        }
    }

    /// <summary>Shows the match-complete screen.</summary>
    public void ShowGameCompleteScreen() => gameCompleteScreen?.SetActive(true);

    /// <summary>Shows the game-over screen.</summary>
    public void ShowGameOverScreen() => gameOverScreen?.SetActive(true);

    /// <summary>The end screens' buttons: 0 another match in the same mode, anything else the menu.</summary>
    public void GameEndScreenBtnClicked(int no)
    {
        Engine.Time.TimeScale = 1;
        SoundController.instance?.PlayBtnClickSound();
        if (no == 0)
        {
            OpenScene(GameApp.FightScene);
            return;
        }
        SoundController.instance?.MuteGamePlayBackgroundMusic();
        OpenScene(GameApp.MenuScene);
    }

    /// <summary>Asks for a rewarded video of a reward kind (3: the doubled match reward).</summary>
    public void ShowRewardedAd(int adType) => Data_Korvane.WatchVideoBtnClicked(adType);

    /// <summary>Changes scene behind the loading screen (once; later requests wait for the first).</summary>
    public void OpenScene(int sceneIndex)
    {
        if (_changingScene) return;
        _changingScene = true;
        StartRoutine(WaitToOpenScene(sceneIndex));
    }

    /// <summary>True once a scene change has started.</summary>
    public bool IsChangingScene => _changingScene;

    private IEnumerator WaitToOpenScene(int sceneIndex)
    {
        loadingScreen?.SetActive(true);
        yield return Wait.Seconds(1f);
        Engine.Scenes.Load(sceneIndex);
    }
}
