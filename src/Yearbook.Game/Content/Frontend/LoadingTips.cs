namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// The one list of tips both loading screens (menu and gameplay) show. The draw never reaches the last entry,
/// kept as the spare line.
/// </summary>
public static class LoadingTips
{
    /// <summary>Tip texts, without the "TIP: " prefix.</summary>
    public static string[] All() =>
    [
        "Finish every level of a school year to unlock the next year.",
        "Claim your daily reward every day: day 7 pays 100 trophies!",
        "Spend your coins on glasses, hats and hair styles for Mia.",
        "Finished levels earn achievements: claim their coins in Achievements.",
        "In timed levels keep an eye on the clock and the hunger bar.",
        "If the game feels slow, pick Low graphics in Settings.",
        "Watch a video on a locked school year to open it early.",
        "Stuck? Tap the light bulb to see the level's goal again.",
        "Hold the run button to hurry when the clock is ticking.",
        "Coins buy new looks. Open the side panel to visit the shop.",
        "Watch a video on the level-complete screen to double your reward.",
        "Failed a level? You can skip it with a video and keep going.",
        // Named as bound now: the screens are built after the player's keys are loaded.
        $"Press {Interaction.ActionKeys.For(Platform.InputAction.Pause)} to pause at any time.",
        "Trophies show how well you did. Collect them all!",
    ];
}
