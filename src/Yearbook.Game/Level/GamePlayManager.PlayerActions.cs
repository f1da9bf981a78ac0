using Yearbook.Game.Looks;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>Scene-event operations handed on to whichever character is the player at the moment of the call.</summary>
public sealed partial class GamePlayManager
{
    /// <summary>Locks or releases the player's movement.</summary>
    public void StopMovement(bool value)
    {
        if (_CurrentPlayer != null) _CurrentPlayer.stopMovement = value;
    }

    /// <summary>Re-applies the stored looks to the player.</summary>
    public void ApplyAccessoriesOnPlayer() => _CurrentPlayer?.GetComponentInChildren<PlayerCustomization>(true)?.Init();

    /// <summary>Glides the player into the reference place and pose.</summary>
    public void SetPositionToAnimate(Transform referenceTransform) => _CurrentPlayer?.SetPositionToAnimate(referenceTransform);

    /// <summary>Puts an object in the player's hand.</summary>
    public void SetObjectInHand(SceneObject ob)
    {
        if (_CurrentPlayer != null) _CurrentPlayer.ObjectInHand = ob;
    }

    /// <summary>Hides the object in the player's hand after a delay.</summary>
    public void DisableObjectInHand(float delay) => _CurrentPlayer?.DisableObjectInHand(delay);

    /// <summary>Plays the player's pick-up sound.</summary>
    public void PlayPickUpSound() => _CurrentPlayer?.PlayPickUpSound();

    /// <summary>Ends the player's IK reach after a delay.</summary>
    public void CompleteAnimationViaIk(float delay) => _CurrentPlayer?.CompleteAnimationViaIK(delay);

    /// <summary>Starts or stops the player's IK reach.</summary>
    public void AnimateViaIk(bool flag) => _CurrentPlayer?.AnimateViaIK(flag);

    /// <summary>Sets the player's right-hand target.</summary>
    public void SetRightHandIk(Transform ob) => _CurrentPlayer?.SetRightHandObject(ob);

    /// <summary>Sets the player's left-hand target.</summary>
    public void SetLeftHandIk(Transform ob) => _CurrentPlayer?.SetLeftHandObject(ob);

    /// <summary>Sets what the player looks at.</summary>
    public void SetLookAtIk(Transform ob) => _CurrentPlayer?.SetLookAtObject(ob);

    /// <summary>Switches the player's hand pick boxes on or off.</summary>
    public void SetPickBoxes(bool flag) => _CurrentPlayer?.SetPickBoxes(flag);

    /// <summary>Parents an object to the player.</summary>
    public void SetPlayerChild(Transform child) => _CurrentPlayer?.SetChild(child);

    /// <summary>Clears one of the player's IK targets.</summary>
    public void SetIkPointNull(int ikPointNo) => _CurrentPlayer?.SetObjectNull(ikPointNo);

    /// <summary>Puts the armed player in the standing pose.</summary>
    public void PlayerShootingIdleState() => _CurrentPlayer?.ShootingIdleState();

    /// <summary>Puts the armed player in the aiming pose.</summary>
    public void PlayerShootingAimingState() => _CurrentPlayer?.ShootingAimingState();
}
