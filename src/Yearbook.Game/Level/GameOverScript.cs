using Yearbook.Game.Ads;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>The level-failed screen: offers to skip the failed level for a rewarded video.</summary>
public sealed class GameOverScript : Component
{
    /// <inheritdoc />
    protected override void OnActivate()
    {
        Data_Korvane.OnSkipLevel.Subscribe(SkipLevel);
        // Says why, in the level's words ("The bell rang before you sat down.").
        var message = Object.FindDeep(MessageName)?.GetComponent<Label>();
        if (message != null) message.Text = FailReasons.Message(GamePlayManager.instance?.FailReason ?? string.Empty);
    }

    /// <summary>Name of the label under the screen that says why the level failed.</summary>
    public const string MessageName = "Failed Message";

    /// <inheritdoc />
    protected override void OnDeactivate() => Data_Korvane.OnSkipLevel.Unsubscribe(SkipLevel);

    /// <inheritdoc />
    protected override void OnStart()
    {
        AdMob_Korvane.DestroyBanner();
        SoundController.instance?.PlayGameOverSound();
    }

    /// <summary>Counts the failed level as completed for unlocking and loads the next one; pays nothing.</summary>
    public void SkipLevel()
    {
        var manager = GamePlayManager.instance;
        if (manager == null) return;
        manager.UnlockNextLevel();
        if (manager.StoredLevelBuilt)
        {
            manager._UIManager.OpenScene(GameApp.GameplayScene);
            return;
        }
        // The next level is not built yet: back to the level screen, which says so.
        MenuNotice.Post(manager.MoreComingNotice);
        manager._UIManager.OpenScene(GameApp.MenuScene);
    }
}
