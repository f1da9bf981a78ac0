/*
 * Follows the menu path to Fight Club, both with the mode already open and through the video that
 * unlocks it.
 */
using Yearbook.Game.Activities.Fight;
using Yearbook.Game.Tests.Frontend;

namespace Yearbook.Game.Tests.Fight;

public sealed class FightClubEntryTests
{
    [Theory]
    [InlineData("RoundsButton", 0)]
    [InlineData("SurvivalButton", 1)]
    public void An_open_fight_club_card_leads_to_the_fight_scene_in_the_chosen_mode(string button, int variant)
    {
        // The saved flag opens the card before the menu starts. The other saved mode must not keep
        // the fight from being chosen.
        using var m = new MenuGame(p =>
        {
            p.SetInt("mode4", 1);
            p.SetInt("currentMode", 2);
        });
        m.Press("PlayButton");
        Assert.False(m.Game.IsVisible("Mode4Lock"));
        m.Press("Mode4Button");
        m.Press(button);
        Assert.Equal(variant, m.Game.Pref("currentLevel"));
        // The press stores the choice but does not change the scene at once, hence the wait that
        // follows.
        Assert.Equal(GameApp.MenuScene, m.Game.SceneIndex);
        m.Game.Until(() => m.Game.SceneIndex == GameApp.FightScene, "the fight scene");
        m.Game.Frame();
        Assert.Equal(variant == 1 ? KarateFightMode.SurvivalMode : KarateFightMode.RoundsMode, KarateManager.Instance!.karateFightMode);
    }

    [Fact]
    public void A_locked_fight_club_asks_first_and_a_watched_video_opens_it()
    {
        using var m = new MenuGame();
        m.Press("PlayButton");
        m.Press("Mode4Lock");
        Assert.Equal("Watch a video to unlock Fight Club?", m.Game.Text("UnlockConfirmMessage"));
        m.Press("UnlockConfirmNo");
        Assert.False(m.Game.IsVisible("UnlockConfirm"));
        // Declining must leave the mode locked, so the same question can be asked again and
        // accepted.
        Assert.Equal(0, m.Game.Pref("mode4"));

        m.Press("Mode4Lock");
        m.Press("UnlockConfirmYes");
        m.WatchVideo();
        Assert.Equal(1, m.Game.Pref("mode4"));
        Assert.False(m.Game.IsVisible("Mode4Lock"));
        Assert.True(m.Game.IsVisible("Mode4Button"));
    }
}
