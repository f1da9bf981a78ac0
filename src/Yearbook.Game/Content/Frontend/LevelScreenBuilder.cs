/*
 * Builds the level-selection screen and hands its parts to LevelSelectionScript, which receives
 * the panels and buttons as arrays indexed by mode number. Build adds the script first because the
 * click handlers refer to it, then loops over the story modes, calling LevelButton for each level,
 * and lets FightPanel fill the fight club's slot. The panels, the buttons and the screen itself
 * are left switched off or locked, so what the player sees depends on the script. Level numbers
 * are zero-based in code and handlers, and one-based on screen.
 */
using System.Globalization;
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>
/// Builds the level-selection screen: one panel per story mode with five level buttons (locked until opened: each
/// button's second child is its lock), and the fight club's panel with its rounds and survival buttons.
/// </summary>
public static class LevelScreenBuilder
{
    /// <summary>Makes "LevelSelectionScreen" (inactive) with its script.</summary>
    public static SceneObject Build(MenuContext ctx)
    {
        var screen = UiKit.Screen(ctx.Canvas, "LevelSelectionScreen", Rgba.White, active: true);
        screen.GetComponent<Image>()!.Picture = Backdrops.Sunset;
        UiKit.Panel(screen, "Shade", Anchor.Stretch, Vector2.Zero, Vector2.Zero, UiKit.Navy.WithAlpha(0.55f), 0);
        // Created before any button, since the header, level, lock and fight handlers call into
        // it. Its arrays are assigned only after the loop has filled them.
        var script = screen.AddComponent<LevelSelectionScript>();
        script.builtLevels = ctx.Levels;
        ctx.Header(screen, "Choose a level", script.BackToModeScreen, 20);

        // FightClub serves as the highest index, hence the extra one. The story loop fills the
        // slots from 0 to StoryModeCount - 1, so a gap between those and FightClub would leave
        // null panels.
        var panels = new SceneObject[GameModes.FightClub + 1];
        var buttons = new Button[GameModes.StoryModeCount][];
        for (var mode = 0; mode < GameModes.StoryModeCount; mode++)
        {
            var panel = UiKit.Screen(screen, "Mode" + mode + "Levels");
            UiKit.Text(panel, "ModeName", ModeNames.Display[mode], 44, UiKit.Gold, Anchor.Top, new Vector2(0, 120), new Vector2(900, 56), bold: true)
                .Shadow = true;
            UiKit.Text(panel, "ModeBlurb", ModeNames.Blurb[mode], 24, UiKit.Cream, Anchor.Top, new Vector2(0, 176), new Vector2(900, 36));
            buttons[mode] = new Button[GameModes.LevelsPerMode];
            for (var level = 0; level < GameModes.LevelsPerMode; level++)
                buttons[mode][level] = LevelButton(panel, script, ctx.Levels, mode, level);
            // Hidden like the fight panel, so that mode panels sharing the same area do not
            // overlap until one is activated.
            panel.SetActive(false);
            panels[mode] = panel;
        }
        panels[GameModes.FightClub] = FightPanel(screen, script);

        // The script has a separate field for each story mode, so StoryModeCount must be at least
        // 4 here. A further mode needs its own field and assignment as well as a larger count.
        script.mode0_levelsButtons = buttons[0];
        script.mode1_levelsButtons = buttons[1];
        script.mode2_levelsButtons = buttons[2];
        script.mode3_levelsButtons = buttons[3];
        script.modes = panels;
        screen.SetActive(false);
        return screen;
    }

    /// <summary>
    /// Makes one level card in its locked state. The caller stores the returned button, and opening
    /// the level means both enabling that button and hiding its second child.
    /// </summary>
    private static Button LevelButton(SceneObject panel, LevelSelectionScript script, BuiltLevels levels, int mode, int level)
    {
        var l = level;
        var color = ModeNames.Colors[mode];
        // Cards sit 230 apart around the centre: level 0 at -460, level 2 at 0, level 4 at 460.
        // With a width of 206 that leaves gaps of 24.
        var b = UiKit.Button(panel, "Level" + level + "Button", string.Empty, Anchor.Center, new Vector2(-460 + level * 230, 70),
            new Vector2(206, 280), UiKit.Cream, () => script.LevelBtnClicked(l));
        b.Roundness = 0.14f;
        // Disabled until the level opens. The lock is a button of its own, so a tap on it can
        // still explain what is missing.
        b.Interactable = false;

        // Child 0: what the level is; child 1: the lock that the screen hides once the level is open.
        var face = new SceneObject("Face", b.Object);
        var faceImage = face.AddComponent<Image>();
        faceImage.Anchor = Anchor.Stretch;
        faceImage.Color = Rgba.Clear;
        // The face stretches over the whole card, so it must not take the pointer hits meant for
        // the button beneath it.
        faceImage.RaycastTarget = false;
        var number = UiKit.Panel(face, "Number", Anchor.Top, new Vector2(0, 22), new Vector2(104, 104), color, 1f);
        number.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Text(number, "Digit", (level + 1).ToString(CultureInfo.InvariantCulture), 54, UiKit.Cream, Anchor.Center, Vector2.Zero,
            new Vector2(104, 104), bold: true);
        UiKit.Text(face, "LevelTitle", ModeNames.LevelTitles[mode][level], 24, UiKit.Ink, Anchor.Top, new Vector2(0, 140),
            new Vector2(190, 64), bold: true);
        UiKit.Text(face, "LevelLabel", "Level " + (level + 1).ToString(CultureInfo.InvariantCulture), 20, color.Shade(0.7f),
            Anchor.Bottom, new Vector2(0, -20), new Vector2(190, 30));

        // Opaque, so the locked level's own title does not show through the lock's line. Tapping it says how the
        // level opens.
        var built = levels.IsBuilt(mode, level);
        var lockButton = UiKit.Button(b.Object, "Lock", string.Empty, Anchor.Stretch, Vector2.Zero, Vector2.Zero, new Rgba(24, 30, 56),
            () => script.LockedLevelClicked(mode, l));
        lockButton.Roundness = 0.14f;
        var lockCover = lockButton.Object;
        UiKit.Picture(lockCover, "LockIcon", MenuIcons.Lock, Anchor.Center, new Vector2(0, -16), new Vector2(84, 84));
        // The zero-based index equals the displayed number of the level before: index 2 is shown
        // as "Level 3" and its lock reads "Finish level 2". A level without content says "Coming
        // soon" instead, because finishing another level would not open it.
        UiKit.Text(lockCover, "LockText", built ? "Finish level " + level.ToString(CultureInfo.InvariantCulture) : "Coming soon", 20,
            built ? UiKit.Cream : UiKit.Gold, Anchor.Center, new Vector2(0, 60), new Vector2(190, 30), bold: true);
        return b;
    }

    private static SceneObject FightPanel(SceneObject screen, LevelSelectionScript script)
    {
        var panel = UiKit.Screen(screen, "FightClubPanel");
        UiKit.Text(panel, "ModeName", ModeNames.Display[GameModes.FightClub], 44, UiKit.Gold, Anchor.Top, new Vector2(0, 120),
            new Vector2(900, 56), bold: true).Shadow = true;
        UiKit.Text(panel, "ModeBlurb", "Shove your opponent out of the ring!", 24, UiKit.Cream, Anchor.Top, new Vector2(0, 176),
            new Vector2(900, 36));
        // Both buttons share one handler and differ only by its argument: 0 for rounds, 1 for
        // survival. Centres at -200 and 200 with a width of 340 leave a gap of 60.
        FightButton(panel, "RoundsButton", "Rounds", "Best of five rounds against a rising rival.", -200, UiKit.Red, () => script.KarateModeBtnClicked(0));
        FightButton(panel, "SurvivalButton", "Survival", "One opponent after another, faster each round.", 200, UiKit.Purple,
            () => script.KarateModeBtnClicked(1));
        panel.SetActive(false);
        return panel;
    }

    private static void FightButton(SceneObject panel, string name, string title, string text, float x, Rgba color, Action click)
    {
        var b = UiKit.Button(panel, name, string.Empty, Anchor.Center, new Vector2(x, 70), new Vector2(340, 300), color, click);
        b.Roundness = 0.14f;
        UiKit.Picture(b.Object, "Icon", MenuIcons.Fist, Anchor.Top, new Vector2(0, 24), new Vector2(120, 120));
        UiKit.Text(b.Object, "Title", title, 40, UiKit.Cream, Anchor.Top, new Vector2(0, 154), new Vector2(320, 50), bold: true);
        UiKit.Text(b.Object, "Text", text, 22, UiKit.Cream, Anchor.Bottom, new Vector2(0, -20), new Vector2(300, 70));
    }
}
