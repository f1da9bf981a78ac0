/*
 * Builds what the player steers with: the walking and driving sets, the shoot and skip buttons,
 * two progress bars, the goal guide and the sliding side panel. Build places them on the HUD
 * canvas, mostly switched off, and stores in GamePlayUIManager those that the game shows, hides or
 * fills. Sticks and action buttons carry components that turn touches into input, and the guide
 * and the side panel have scripts of their own. Offsets grow to the right and downward, so widgets
 * anchored to the bottom or right use negative values to move inward.
 */
using System.Numerics;
using Yearbook.Game.Interaction;
using Yearbook.Game.Content.Ui;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Hud;

/// <summary>Builds the walking and driving control sets, the shoot button, the progress bars and the side panel.</summary>
internal static class HudControlsBuilder
{
    /// <summary>Builds the control sets and panels under the HUD canvas and hands them to the HUD manager.</summary>
    public static void Build(SceneObject canvas, GamePlayUIManager ui)
    {
        var human = UiKit.Screen(canvas, "Human Controls", active: false);
        Joystick(human, "Walk Joystick");
        // The right-hand buttons are 112 in size. Run covers 214 to 326 up from the bottom, Shoot
        // starts at 340 above it, and Interact sits lower and to the left at 90 to 202.
        ActionButton(human, "Run Button", HudIcons.Run(), new Vector2(-40, -214), UiKit.Green, InputAction.Run);
        ActionButton(human, "Interact Button", HudIcons.Hand(), new Vector2(-176, -90), UiKit.Sky, InputAction.Interact);
        WalkHint(human);
        ui._HumanControlsScreen = human;
        Guide(canvas);

        var vehicle = UiKit.Screen(canvas, "Vehicle Controls", active: false);
        Joystick(vehicle, "Drive Joystick");
        var wheel = UiKit.Panel(vehicle, "Driving Badge", Anchor.BottomRight, new Vector2(-40, -90), new Vector2(120, 120),
            UiKit.Blue.WithAlpha(0.85f), 1f);
        UiKit.Picture(wheel, "Driving Badge Icon", HudIcons.Wheel(), Anchor.Center, Vector2.Zero, new Vector2(84, 84));
        // Under the task line: the bottom strip belongs to the banner.
        var (parking, parkingFill) = HudParts.Bar(vehicle, "Parking Bar", Anchor.Top, new Vector2(0, 130),
            new Vector2(420, 30), UiKit.Green);
        // Emptied here because HudParts.Bar does not set the amount, and the bar should not look
        // full before parking starts.
        parkingFill.FillAmount = 0;
        UiKit.Picture(parking, "Parking Icon", HudIcons.Car(), Anchor.Left, new Vector2(-52, 0), new Vector2(46, 46));
        UiKit.Text(parking, "Parking Label", "Parking", 20, UiKit.Cream, Anchor.Top, new Vector2(0, -26), new Vector2(200, 24),
            bold: true);
        ui._VehicleControlsScreen = vehicle;
        ui._ParkingImage = parkingFill;

        // Placed on the canvas and not under the walking set, so it can be shown or hidden
        // regardless of which control set is active.
        var shoot = ActionButton(canvas, "Shoot Button", HudIcons.Shoot(), new Vector2(-40, -340), UiKit.Pink, InputAction.Shoot);
        shoot.Object.SetActive(false);
        ui._ShootBtn = shoot.Object;

        var (test, testFill) = HudParts.Bar(canvas, "Test Progress", Anchor.Top, new Vector2(0, 236), new Vector2(420, 28),
            UiKit.Sky);
        testFill.FillAmount = 0;
        test.SetActive(false);
        // Only the fill is handed over, while the bar around it is what was switched off. To show
        // it, go from the fill to its parent object.
        ui._TestProgressImage = testFill;

        // Starts 104 down, below the pause and hint buttons, which end at 86.
        var skip = UiKit.Button(canvas, "Skip Button", "Skip", Anchor.TopRight, new Vector2(-24, 104), new Vector2(150, 56),
            UiKit.Cream, ui.CutSceneSkipBtnClicked);
        skip.Object.SetActive(false);
        ui._CutSceneSkipBtn = skip.Object;

        SidePanel(canvas);
    }

    // The prompt sits above the bottom strip the banner keeps; the edge arrow floats over everything but the screens.
    private static void Guide(SceneObject canvas)
    {
        // On the canvas, not under the stick's screen: a point in reach is named even while the level hides the stick
        // (Mia held on her mark, say), or the player would not know E does anything there.
        var prompt = UiKit.Panel(canvas, "Interact Prompt", Anchor.Bottom, new Vector2(0, -178), new Vector2(340, 60),
            UiKit.Navy.WithAlpha(0.9f), 0.5f);
        prompt.GetComponent<Image>()!.Outline = UiKit.Gold;
        // Lets touches pass through the prompt, which only informs.
        prompt.GetComponent<Image>()!.RaycastTarget = false;
        UiKit.Text(prompt, "Interact Prompt Text", string.Empty, 26, UiKit.Cream, Anchor.Center, Vector2.Zero, new Vector2(330, 54), bold: true);
        prompt.SetActive(false);
        var arrow = UiKit.Picture(canvas, "Goal Edge Arrow", HudIcons.EdgePointer(0), Anchor.Center, Vector2.Zero, new Vector2(76, 76));
        arrow.RaycastTarget = false;
        arrow.Object.SetActive(false);
        // On the canvas, because the prompt and arrow it controls start switched off. HudBuilder
        // also looks for it on this object to set its keep-out list.
        var guide = canvas.AddComponent<GoalGuide>();
        guide.prompt = prompt;
        guide.edgeArrow = arrow;
        guide.arrows = new Sprite[8];
        // The index in the array is the number given to EdgePointer, so the order must stay. The
        // array size and the loop bound are both 8 and have to change together.
        for (var i = 0; i < 8; i++) guide.arrows[i] = HudIcons.EdgePointer(i);
    }

    // Over the stick, with the stick's screen: a newcomer's first steps are told which keys walk.
    private static void WalkHint(SceneObject human)
    {
        // The stick below reaches 290 up from the bottom (90 plus its height of 200), so 304
        // leaves a gap of 14.
        var panel = UiKit.Panel(human, "Walk Hint", Anchor.BottomLeft, new Vector2(40, -304), new Vector2(360, 76),
            UiKit.Navy.WithAlpha(0.9f), 0.5f);
        panel.GetComponent<Image>()!.Outline = UiKit.Gold;
        panel.GetComponent<Image>()!.RaycastTarget = false;
        var text = UiKit.Text(panel, "Walk Hint Text", string.Empty, 22, UiKit.Cream, Anchor.Center, Vector2.Zero,
            new Vector2(344, 68), bold: true);
        panel.SetActive(false);
        // Added to the walking set and not to the panel, which is off at first, so the script is
        // active whenever that set is shown.
        var hint = human.AddComponent<WalkHint>();
        hint.panel = panel;
        hint.text = text;
    }

    /// <summary>
    /// Makes a faint round base with two children: an invisible area that fills it and receives the
    /// pointer, and the knob. VirtualJoystick on the base ties the two together, so nothing has to
    /// be returned.
    /// </summary>
    private static void Joystick(SceneObject parent, string name)
    {
        var baseObject = UiKit.Panel(parent, name, Anchor.BottomLeft, new Vector2(50, -90), new Vector2(200, 200),
            new Rgba(255, 255, 255, 50), 1f);
        baseObject.GetComponent<Image>()!.Outline = new Rgba(255, 255, 255, 140);
        var areaObject = new SceneObject(name + " Area", baseObject);
        var area = areaObject.AddComponent<PointerEvents>();
        area.Anchor = Anchor.Stretch;
        var knobObject = new SceneObject(name + " Knob", baseObject);
        var knob = knobObject.AddComponent<Image>();
        knob.Anchor = Anchor.Center;
        knob.Size = new Vector2(92, 92);
        knob.Color = UiKit.Cream.WithAlpha(0.9f);
        knob.Roundness = 1f;
        // The knob lies over the touch area. If it took pointer input, a press in the middle of
        // the stick would not reach the area.
        knob.RaycastTarget = false;
        var stick = baseObject.AddComponent<VirtualJoystick>();
        stick.area = area;
        stick.knob = knob;
    }

    /// <summary>
    /// No click handler is given to the button. The press goes through ScreenActionButton as the
    /// given InputAction, which must be set for the button to have an effect.
    /// </summary>
    private static Button ActionButton(SceneObject parent, string name, Sprite icon, Vector2 position, Rgba color, InputAction action)
    {
        var b = UiKit.IconButton(parent, name, icon, Anchor.BottomRight, position, 112, color);
        b.Object.AddComponent<ScreenActionButton>().action = action;
        return b;
    }

    private static void SidePanel(SceneObject canvas)
    {
        // The script gets its own object first, because both buttons below need its methods as
        // handlers. Its two animators are filled in at the end, once they exist.
        var holder = new SceneObject("Moving Panel", canvas);
        var moving = holder.AddComponent<MovingPanel>();

        var body = UiKit.Panel(canvas, "Moving Panel Body", Anchor.Left, new Vector2(-150, -70), new Vector2(150, 190),
            UiKit.Navy.WithAlpha(0.92f), 0.2f);
        body.GetComponent<Image>()!.Outline = UiKit.Gold;
        UiKit.IconButton(body, "Looks Shop Button", HudIcons.Shirt(), Anchor.Top, new Vector2(0, 18), 96,
            UiKit.Cream, moving.OnUpradeButtonPress);
        UiKit.Text(body, "Looks Shop Label", "Looks", 22, UiKit.Cream, Anchor.Bottom, new Vector2(0, -16),
            new Vector2(140, 40), bold: true);
        var panelAnimator = body.AddComponent<UiAnimator>();
        // The body is 150 wide, so at -150 it lies just outside the left edge and at 0 it is fully
        // in view. These points must follow the width if it changes.
        panelAnimator.From = new Vector2(-150, -70);
        panelAnimator.To = new Vector2(0, -70);

        var toggle = UiKit.Button(canvas, "Moving Panel Button", string.Empty, Anchor.Left, new Vector2(0, -70),
            new Vector2(44, 96), UiKit.Gold, moving.OnMovingPanelButtonPress);
        toggle.Roundness = 0.6f;
        var arrow = UiKit.Picture(toggle.Object, "Moving Panel Arrow", HudIcons.Arrow(), Anchor.Center, Vector2.Zero,
            new Vector2(30, 30), UiKit.Ink);
        var buttonAnimator = toggle.Object.AddComponent<UiAnimator>();
        // Travels the same 150 units as the body, so the toggle stays attached to its right edge.
        // The arrow picture is swapped between the two ends.
        buttonAnimator.From = new Vector2(0, -70);
        buttonAnimator.To = new Vector2(150, -70);
        buttonAnimator.SwapIcon = arrow;
        buttonAnimator.IconAtStart = arrow.Picture;
        buttonAnimator.IconAtEnd = HudIcons.ArrowLeft();

        moving.panelAnimator = panelAnimator;
        moving.buttonAnimator = buttonAnimator;
    }
}
