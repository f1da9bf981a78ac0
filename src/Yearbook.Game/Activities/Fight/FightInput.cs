using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>
/// The fight's controls: the grab action (its screen button, E, the gamepad's X) grabs while the grab button is
/// shown, the power action (its screen button, Space, the gamepad's A) pushes the shove, and pause opens or closes
/// the pause screen. Time stopped by the pause stops nothing here, so the pause can be closed again.
/// </summary>
[UpdateOrder(UpdateOrderAttribute.Input)]
public sealed class FightInput : Component
{
    /// <summary>The fight.</summary>
    public KarateManager? manager;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var m = manager;
        var ui = m?.uiManager;
        if (m == null || ui == null || ui.IsChangingScene) return;
        var actions = Engine.Input.Actions;
        if (actions.WasPressed(InputAction.Pause) && !EndScreenShown(ui))
        {
            if (m.IsPaused) ui.PauseScreenBtnClicked(0);
            else ui.PauseBtnClick();
            return;
        }
        if (m.IsPaused) return;
        if (actions.WasPressed(InputAction.Grab) && m.grabBtn is { ActiveInHierarchy: true }) m.GrabBtnClicked();
        if (actions.WasPressed(InputAction.Power)) m.AddPower();
    }

    private static bool EndScreenShown(FightClubUIManager ui) =>
        ui.gameCompleteScreen is { ActiveSelf: true } || ui.gameOverScreen is { ActiveSelf: true };
}
