using System.Collections;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// The start-up scene's driver: starts the menu music, picks the graphics quality from the machine's memory,
/// writes the first-launch values once, and after a second either opens the menu or asks for consent to the
/// privacy policy (until the player accepts it).
/// </summary>
public sealed class SplashScript : Component
{
    /// <summary>The consent panel with accept, decline and read-the-policy buttons; inactive until needed.</summary>
    public SceneObject? privacyPolicyPanel;

    /// <summary>Address of the privacy-policy page.</summary>
    public string privacyPolicyLink = string.Empty;

    /// <summary>Shows the policy's address when no browser could open it.</summary>
    public LinkPanel? linkPanel;

    /// <summary>The quality a machine with that much memory (MB) starts at.</summary>
    public static GameQuality QualityForMemory(int totalMemoryMb) => totalMemoryMb switch
    {
        >= 5000 => GameQuality.High,
        > 4000 => GameQuality.Medium,
        _ => GameQuality.Low,
    };

    /// <inheritdoc />
    protected override void OnStart()
    {
        SoundController.instance?.PlayMainMenuBackgroundMusic();
        SetGameGraphicsLevel();
        StartRoutine(WaitForTheSplash());
    }

    /// <summary>
    /// Sets the process-wide quality (the graphics applier applies it): the player's own choice once made, else
    /// from the machine's total memory. The stored volume is put back too.
    /// </summary>
    public void SetGameGraphicsLevel()
    {
        PlayerPrefsHandler.QualityState = PlayerPrefsHandler.ChosenQuality ?? QualityForMemory(Engine.Services.Device.TotalMemoryMb);
        Engine.Audio.Volume = PlayerPrefsHandler.Volume;
    }

    /// <summary>Consent given: remembered, then the menu opens.</summary>
    public void AcceptBtnClicked()
    {
        PrivacyConsent.Answer(accept: true);
        StartRoutine(DelayToOpenScene());
    }

    /// <summary>Consent refused: the menu opens anyway and the question comes back at the next launch.</summary>
    public void DeclineBtnClicked()
    {
        PrivacyConsent.Answer(accept: false);
        StartRoutine(DelayToOpenScene());
    }

    /// <summary>Opens the privacy-policy page; the panel stays.</summary>
    public void OpenPrivacyPolicyLink() => LinkPanel.Open(linkPanel, privacyPolicyLink);

    private IEnumerator WaitForTheSplash()
    {
        FirstLaunchState.WriteIfFirstPlay();
        yield return Wait.Seconds(1f);
        if (PrivacyConsent.Accepted) Engine.Scenes.Load(GameApp.MenuScene);
        else privacyPolicyPanel?.SetActive(true);
    }

    private IEnumerator DelayToOpenScene()
    {
        privacyPolicyPanel?.SetActive(false);
        yield return Wait.Seconds(1f);
        Engine.Scenes.Load(GameApp.MenuScene);
    }
}
