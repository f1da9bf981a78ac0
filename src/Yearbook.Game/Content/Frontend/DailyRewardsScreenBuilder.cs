/*
 * Builds the overlay's widgets and hands them to a DailyRewardsScreen script, which is returned in
 * place of the screen object. The script is added early because the buttons bind to its methods,
 * and it gets the calendar, badge and colours before the widgets. A loop then makes one tile per
 * day and fills two arrays with the same index, the tile images and the collected marks. Status
 * text and buttons follow, and the screen is switched off last, when the script holds its
 * references.
 */
using System.Globalization;
using System.Numerics;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Frontend;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Frontend;

/// <summary>Builds the daily-rewards overlay: seven day tiles with their prizes, claim, double-it and close.</summary>
public static class DailyRewardsScreenBuilder
{
    /// <summary>Makes "DailyRewardsScreen" (inactive) over a calendar.</summary>
    public static DailyRewardsScreen Build(MenuContext ctx, DailyRewards calendar, SceneObject badge)
    {
        var screen = UiKit.Screen(ctx.Canvas, "DailyRewardsScreen", UiKit.Dim, active: true);
        var script = screen.AddComponent<DailyRewardsScreen>();
        script.calendar = calendar;
        script.badge = badge;
        script.collectedColor = UiKit.Green.Shade(0.8f);
        script.claimableColor = UiKit.Gold;
        script.dayColor = UiKit.Blue;
        script.todayOutline = UiKit.Cream;
        var card = UiKit.Panel(screen, "Card", Anchor.Center, Vector2.Zero, new Vector2(1000, 500), UiKit.Cream, 0.08f);
        UiKit.Panel(card, "Header", Anchor.Top, Vector2.Zero, new Vector2(1000, 90), UiKit.Pink, 0.2f);
        var disc = UiKit.Panel(card, "IconDisc", Anchor.TopLeft, new Vector2(26, 12), new Vector2(66, 66), UiKit.Cream, 1f);
        UiKit.Picture(disc, "Icon", MenuIcons.Gift, Anchor.Center, Vector2.Zero, new Vector2(52, 52));
        UiKit.Text(card, "Title", "Daily Rewards", 40, UiKit.Cream, Anchor.Top, Vector2.Zero, new Vector2(500, 90), bold: true);
        var close = UiKit.IconButton(card, "DailyCloseButton", MenuIcons.Close, Anchor.TopRight, new Vector2(-16, 14), 60, UiKit.Red,
            script.CloseBtnClicked);
        ctx.BackButtons.Add((40, close));

        // Both arrays are indexed from 0 while days count from 1, so day 3 is tiles[2] and
        // marks[2]. Keep them in step, since the script gets them as a pair.
        var tiles = new Image[DailyRewards.Days];
        var marks = new SceneObject[DailyRewards.Days];
        for (var i = 0; i < DailyRewards.Days; i++)
        {
            var day = i + 1;
            // The amount comes from the same MenusManager method for each tile, so the card holds
            // no prize table of its own.
            var reward = MenusManager.DailyReward(day);
            // Tiles 122 wide with a step of 134 leave gaps of 12. The seventh starts at 36 + 6 *
            // 134 = 840 and ends at 962, inside the card's 1000; an eighth would end at 1096 and
            // stick out.
            var tile = UiKit.Panel(card, "Day" + day, Anchor.TopLeft, new Vector2(36 + i * 134, 120), new Vector2(122, 180), UiKit.Blue, 0.16f);
            var image = tile.GetComponent<Image>()!;
            // Tiles only display a day and should not catch the pointer; claiming goes through the
            // buttons below. The mark's image is set the same way.
            image.RaycastTarget = false;
            tiles[i] = image;
            UiKit.Text(tile, "DayLabel", "Day " + day.ToString(CultureInfo.InvariantCulture), 24, UiKit.Cream, Anchor.Top, new Vector2(0, 10),
                new Vector2(118, 32), bold: true);
            // The trophy is tied to day 7 itself, not to DailyRewards.Days, so changing the number
            // of days would not move it to the new last day.
            UiKit.Picture(tile, "Prize", day == 7 ? MenuIcons.Trophy : MenuIcons.Coin, Anchor.Center, new Vector2(0, 4), new Vector2(64, 64));
            UiKit.Text(tile, "Amount", reward.ToString(CultureInfo.InvariantCulture), 26, UiKit.Cream, Anchor.Bottom, new Vector2(0, -10),
                new Vector2(118, 34), bold: true);
            // Stretched with no margins, the half-transparent green covers the whole tile. It is
            // added after the label, prize and amount so that it tints them as well. The mark is
            // left active here, and the script receives it through collectedMarks.
            var mark = UiKit.Panel(tile, "Collected", Anchor.Stretch, Vector2.Zero, Vector2.Zero, new Rgba(20, 60, 30, 150), 0.16f);
            mark.GetComponent<Image>()!.RaycastTarget = false;
            UiKit.Picture(mark, "Tick", MenuIcons.Check, Anchor.Center, Vector2.Zero, new Vector2(72, 72));
            marks[i] = mark;
        }
        script.dayTiles = tiles;
        script.collectedMarks = marks;
        // Starts empty, as the builder has no wording for it; the script holds the reference.
        script.statusText = UiKit.Text(card, "DailyStatus", string.Empty, 26, UiKit.Ink, Anchor.Top, new Vector2(0, 318), new Vector2(900, 40), bold: true);
        script.claimButton = UiKit.Button(card, "DailyClaimButton", "Claim", Anchor.Bottom, new Vector2(-150, -30), new Vector2(260, 72),
            UiKit.Green, script.ClaimBtnClicked, 30);
        script.doubleButton = UiKit.Button(card, "DailyDoubleButton", "Double it!", Anchor.Bottom, new Vector2(150, -30), new Vector2(260, 72),
            UiKit.Pink, script.DoubleBtnClicked, 30);
        // Attached to the button's own object, so the icon moves and hides together with it.
        UiKit.Picture(script.doubleButton.Object, "VideoIcon", MenuIcons.Video, Anchor.Left, new Vector2(14, 0), new Vector2(40, 40));
        screen.SetActive(false);
        return script;
    }
}
