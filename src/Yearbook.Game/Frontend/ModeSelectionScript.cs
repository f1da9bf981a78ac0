using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>The mode-selection screen: the four school years with their locks; choosing one stores it and opens its levels.</summary>
public sealed class ModeSelectionScript : Component
{
    /// <summary>The lock marker of mode i at index i.</summary>
    public SceneObject[] lockImages = Array.Empty<SceneObject>();

    /// <inheritdoc />
    protected override void OnActivate()
    {
        for (var i = 0; i < lockImages.Length; i++) lockImages[i].SetActive(!PlayerPrefsHandler.IsModeUnlocked(i));
    }

    /// <summary>Stores the mode and shows its level screen.</summary>
    public void ModeBtnClicked(int modeNo)
    {
        SoundController.instance?.PlayBtnClickSound();
        PlayerPrefsHandler.CurrentMode = modeNo;
        MenusManager.instance?._LevelSelectionScreen?.SetActive(true);
        Object.SetActive(false);
    }

    /// <summary>Back to the main screen.</summary>
    public void BackBtnClicked()
    {
        SoundController.instance?.PlayBtnClickSound();
        var menu = MenusManager.instance;
        menu?._MainMenuScreen?.SetActive(true);
        menu?._MainMenuLiveScene?.SetActive(true);
        Object.SetActive(false);
    }
}
