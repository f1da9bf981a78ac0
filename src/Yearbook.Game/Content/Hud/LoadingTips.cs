namespace Yearbook.Game.Content.Hud;

/// <summary>The tips the loading screen shows.</summary>
public static class LoadingTips
{
    /// <summary>Every tip, in no particular order.</summary>
    public static readonly string[] All =
    [
        "Stuck? Tap the light bulb to see the level's goal again.",
        "Hold the run button to hurry when the clock is ticking.",
        "Keep an eye on your hunger bar: a snack goes a long way.",
        "Coins buy new looks. Open the side panel to visit the shop.",
        "Watch a video on the level-complete screen to double your reward.",
        "Failed a level? You can skip it with a video and keep going.",
        "Finish every level of a school year to unlock the next one.",
        "Trophies show how well you did. Collect them all!",
        "Press Esc to pause at any time.",
    ];
}
