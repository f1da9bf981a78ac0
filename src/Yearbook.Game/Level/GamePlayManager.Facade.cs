using System.Collections;
using System.Globalization;
using Yearbook.Game.Frontend;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// The small operations a level's scene events call: delayed enable and disable, faded transitions, character
/// changes and coin payments. Delayed operations are independent; on one object the later wait wins.
/// </summary>
public sealed partial class GamePlayManager
{
    /// <summary>Notification of a payment the player cannot afford.</summary>
    public const string NotEnoughMoneyMessage = "You don't have enough money, First get some money!";

    /// <summary>The action step that a failed payment re-activates.</summary>
    public SceneObject? currentGenericAction;

    /// <summary>The action step that a failed payment deactivates.</summary>
    public SceneObject? nextGenericAction;

    /// <summary>The action step that a failed payment re-activates.</summary>
    public SceneObject? CurrentGenericAction { get => currentGenericAction; set => currentGenericAction = value; }

    /// <summary>The action step that a failed payment deactivates.</summary>
    public SceneObject? NextGenericAction { get => nextGenericAction; set => nextGenericAction = value; }

    /// <summary>Activates the object after 1 second.</summary>
    public void EnableObject(SceneObject objectToEnable) => StartRoutine(SetActiveAfter(objectToEnable, true, 1));

    /// <summary>Deactivates the object after 1 second.</summary>
    public void DisableObject(SceneObject objectToDisable) => StartRoutine(SetActiveAfter(objectToDisable, false, 1));

    /// <summary>Activates the object after 2 seconds.</summary>
    public void EnableObjectAfterTwoSeconds(SceneObject objectToEnable) => StartRoutine(SetActiveAfter(objectToEnable, true, 2));

    /// <summary>Deactivates the object after 2 seconds.</summary>
    public void DisableObjectAfterTwoSeconds(SceneObject objectToDisable) => StartRoutine(SetActiveAfter(objectToDisable, false, 2));

    private static IEnumerator SetActiveAfter(SceneObject target, bool active, float seconds)
    {
        yield return Wait.Seconds(seconds);
        if (!target.IsDestroyed) target.SetActive(active);
    }

    /// <summary>Behind a fade, hides the walking player and its controls and plays the cut-scene.</summary>
    public void StartCutScene(SceneObject cutScene) => StartRoutine(StartCutSceneFaded(cutScene));

    private IEnumerator StartCutSceneFaded(SceneObject cutScene)
    {
        yield return Wait.Seconds(1);
        _UIManager.FadeImage(false);
        yield return Wait.Seconds(1);
        _UIManager._HumanControlsScreen?.SetActive(false);
        DisableHumanPlayer(0);
        cutScene.SetActive(true);
        if (_CurrentPlayer != null) _CurrentPlayer.stopMovement = true;
        _UIManager.FadeImage(true);
    }

    /// <summary>Behind a fade, brings back the walking controls and ends the cut-scene.</summary>
    public void EndCutScene(SceneObject cutScene) => StartRoutine(EndCutSceneFaded(cutScene));

    private IEnumerator EndCutSceneFaded(SceneObject cutScene)
    {
        yield return Wait.Seconds(1);
        _UIManager.FadeImage(false);
        yield return Wait.Seconds(1);
        _UIManager._HumanControlsScreen?.SetActive(true);
        cutScene.SetActive(false);
        if (_CurrentPlayer != null) _CurrentPlayer.stopMovement = false;
        _UIManager.FadeImage(true);
    }

    /// <summary>Behind a fade, changes the player to the character of that look.</summary>
    public void SetPlayerSpecificLook(int lookNo) => StartRoutine(ChangePlayerFaded(lookNo));

    /// <summary>Behind a fade, changes the player back to the first character (washed and dressed).</summary>
    public void PlayerGetFresh() => StartRoutine(ChangePlayerFaded(0));

    private IEnumerator ChangePlayerFaded(int characterIndex)
    {
        _UIManager.FadeImage(false);
        yield return Wait.Seconds(1);
        ChangePlayer(characterIndex);
        _UIManager.FadeImage(true);
    }

    /// <summary>Behind a fade, arms the player and shows the shoot button.</summary>
    public void ApplyPlayerShootingSettings() => StartRoutine(ShootingFaded());

    private IEnumerator ShootingFaded()
    {
        _UIManager.FadeImage(false);
        yield return Wait.Seconds(1);
        _CurrentPlayer?.ShootingSettings();
        PrepareControlModes();
        Controls.Enter(ControlMode.Shooting);
        _CurrentPlayer?.AnimateViaIK(true);
        _UIManager.FadeImage(true);
    }

    /// <summary>Replaces the current player by another character, in the same place.</summary>
    public void ChangePlayer(int characterIndex)
    {
        if (characterIndex < 0 || characterIndex >= _Characters.Length)
        {
            Log.Write($"No character {characterIndex} to change the player to.");
            return;
        }
        var next = _Characters[characterIndex];
        var current = _CurrentPlayer;
        current?.Object.SetActive(false);
        if (current != null)
        {
            next.Transform.Position = current.Transform.Position;
            next.Transform.Rotation = current.Transform.Rotation;
        }
        SetCurrentPlayer(next);
        next.Object.SetActive(true);
    }

    /// <summary>Kept for the scenes that call it; a bought look needs nothing more here.</summary>
    public void OnlineLookPurchased() { }

    /// <summary>Kept for the scenes that call it; the default look needs nothing more here.</summary>
    public void SetPlayerDefaultLook() { }

    /// <summary>Turns the camera round for a selfie, the student keeping the way they face.</summary>
    public void TakeSelfie() =>
        _CurrentPlayer?.GetComponent<ThirdPersonInput>()?.ChangeCameraState(SelfieCameraState, true, true);

    /// <summary>Name of the player camera's selfie state.</summary>
    public const string SelfieCameraState = "Selfie";

    /// <summary>The play camera's state while a chat is on screen: it looks lower, so faces sit above the chat panel.</summary>
    public const string ChatCameraState = "Chat";

    /// <summary>Pays coins, or explains the shortfall, opens the coin shop and puts the action chain back one step.</summary>
    public void DeductMoney(int value)
    {
        if (!PlayerPrefsHandler.TrySpendCoins(value))
        {
            _UIManager.ShowNotificationMsg(NotEnoughMoneyMessage);
            _UIManager._OnlinePurchasingScreen?.SetActive(true);
            _UIManager._OnlinePurchasingScreen?.GetComponent<Activities.OnlineShop.OnlineShop>()?._BuyCoinsPanel?.SetActive(true);
            if (currentGenericAction != null)
            {
                currentGenericAction.SetActive(true);
                nextGenericAction?.SetActive(false);
                currentGenericAction = null;
                nextGenericAction = null;
            }
            return;
        }
        SoundController.instance?.PlayBuySound();
        _UIManager.RefreshCoinsCounterTextValue();
        _UIManager.ShowNotificationMsg("You have done your Payment of " + value.ToString(CultureInfo.InvariantCulture) + " Coins!");
    }
}
