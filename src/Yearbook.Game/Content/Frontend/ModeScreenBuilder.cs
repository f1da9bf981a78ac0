using System.Globalization;
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// Builds the mode-selection screen: five cards (four school years and the fight club), each with its lock on top.
/// A locked card's lock asks whether to watch a video that unlocks it; the fight club's lock also says it opens
/// with Junior Year.
/// </summary>
public static class ModeScreenBuilder
{
    /// <summary>The text on the fight club's lock.</summary>
    public const string FightClubLockText = "Opens with Junior Year";

    /// <summary>Makes "ModeSelectionScreen" (inactive) with its script; returns the story modes' locks and the fight club's.</summary>
    public static (SceneObject Screen, SceneObject[] Locks, SceneObject FightLock) Build(MenuContext ctx)
    {
        var screen = UiKit.Screen(ctx.Canvas, "ModeSelectionScreen", Rgba.White, active: true);
        var bg = screen.GetComponent<Image>()!;
        bg.Picture = Backdrops.Morning;
        UiKit.Panel(screen, "Shade", Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiKit.Navy.WithAlpha(0.55f), 0);
        var script = screen.AddComponent<ModeSelectionScript>();
        ctx.Header(screen, "Choose your school year", script.BackBtnClicked, 10);

        UnlockConfirm? confirm = null;
        var locks = new SceneObject[GameModes.StoryModeCount];
        SceneObject? fightLock = null;
        for (var mode = 0; mode <= GameModes.FightClub; mode++)
        {
            var m = mode;
            var x = -520 + mode * 260;
            var card = UiKit.Button(screen, "Mode" + m + "Button", string.Empty, Anchor.Center, new Vector2(x, 40), new Vector2(236, 420),
                UiKit.Cream, () => script.ModeBtnClicked(m));
            card.Roundness = 0.12f;
            var top = UiKit.Panel(card.Object, "Banner", Anchor.Top, Vector2.Zero, new Vector2(236, 170), ModeNames.Colors[m], 0.2f);
            top.GetComponent<Image>()!.RaycastTarget = false;
            UiKit.Picture(top, "Badge", ModeBadges.For(m), Anchor.Center, new Vector2(0, 0), new Vector2(130, 130));
            UiKit.Text(card.Object, "Name", ModeNames.Display[m], 30, UiKit.Ink, Anchor.Top, new Vector2(0, 184), new Vector2(220, 40), bold: true);
            UiKit.Text(card.Object, "Blurb", ModeNames.Blurb[m], 20, UiKit.Ink.WithAlpha(0.8f), Anchor.Top, new Vector2(0, 230), new Vector2(210, 90));
            UiKit.Text(card.Object, "Progress", ProgressText(m), 20, ModeNames.Colors[m].Shade(0.75f), Anchor.Bottom, new Vector2(0, -20),
                new Vector2(220, 32), bold: true);

            var lockButton = UiKit.Button(card.Object, "Mode" + m + "Lock", string.Empty, Anchor.Stretch, Vector2.Zero, Vector2.Zero,
                new Rgba(24, 30, 56));
            lockButton.Roundness = 0.12f;
            UiKit.Picture(lockButton.Object, "LockIcon", MenuIcons.Lock, Anchor.Center, new Vector2(0, -96), new Vector2(110, 110));
            UiKit.Text(lockButton.Object, "LockName", ModeNames.Display[m], 30, UiKit.Cream, Anchor.Center, new Vector2(0, -6), new Vector2(220, 40), bold: true);
            var byPlay = ByPlay(ctx.Levels, m);
            var playable = m == GameModes.FightClub || AnyBuilt(ctx.Levels, m);
            // A year with no level built yet is not worth a video.
            lockButton.Click.Add(MenuContext.WithClick(playable
                ? () => confirm?.Ask(m, ModeNames.Display[m], byPlay)
                : () => Engine.Ui.ShowToast(ModeNames.Display[m] + " is coming soon!")));
            var pill = UiKit.Panel(lockButton.Object, "UnlockPill", Anchor.Center, new Vector2(0, 100), new Vector2(196, 56), UiKit.Pink, 1f);
            pill.GetComponent<Image>()!.RaycastTarget = false;
            UiKit.Picture(pill, "VideoIcon", MenuIcons.Video, Anchor.Left, new Vector2(12, 0), new Vector2(38, 38));
            UiKit.Text(pill, "LockText", playable ? "Unlock" : "Coming soon", 24, UiKit.Cream, Anchor.Right, new Vector2(-18, 0), new Vector2(120, 40), bold: true);
            if (m < GameModes.FightClub) locks[m] = lockButton.Object;
            else
            {
                UiKit.Text(lockButton.Object, "LockHint", FightClubLockText, 20, UiKit.Gold, Anchor.Center, new Vector2(0, 44),
                    new Vector2(200, 40), bold: true);
                fightLock = lockButton.Object;
            }
        }
        // Built last so the question covers the cards.
        confirm = UnlockConfirmBuilder.Build(ctx, screen);
        script.lockImages = locks;
        screen.SetActive(false);
        return (screen, locks, fightLock!);
    }

    // How a locked year opens by play: every level of the year before finished (the fight club opens with Junior
    // Year). Nothing when one of those levels is not built, since play cannot open it then.
    private static string ByPlay(BuiltLevels levels, int mode)
    {
        var before = (mode == GameModes.FightClub ? GameModes.JuniorYear : mode) - 1;
        if (before < 0) return string.Empty;
        for (var level = 0; level < GameModes.LevelsPerMode; level++)
            if (!levels.IsBuilt(before, level)) return string.Empty;
        return "Or finish every " + ModeNames.Display[before] + " level.";
    }

    private static bool AnyBuilt(BuiltLevels levels, int mode)
    {
        for (var level = 0; level < GameModes.LevelsPerMode; level++)
            if (levels.IsBuilt(mode, level)) return true;
        return false;
    }

    private static string ProgressText(int mode)
    {
        if (mode == GameModes.FightClub) return "Rounds · Survival";
        var unlocked = mode switch
        {
            0 => PlayerPrefsHandler.Mode0_UnlockLevel,
            1 => PlayerPrefsHandler.Mode1_UnlockLevel,
            2 => PlayerPrefsHandler.Mode2_UnlockLevel,
            _ => PlayerPrefsHandler.Mode3_UnlockLevel,
        };
        var open = Math.Clamp(unlocked, 1, GameModes.LevelsPerMode);
        return open.ToString(CultureInfo.InvariantCulture) + " of 5 levels open";
    }
}
