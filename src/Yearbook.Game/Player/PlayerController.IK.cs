using System.Collections;
using Yearbook.Game.Animation;
using Yearbook.Platform;

namespace Yearbook.Game.Player;

/// <summary>The IK requests, shooting poses and car hooks of the player character.</summary>
public sealed partial class PlayerController
{
    /// <summary>Fades IK in (true) or out (false); out also drops the hand and look-at targets at once.</summary>
    public void AnimateViaIK(bool flag)
    {
        ikActive = flag;
        animateFlag = true;
        if (flag) return;
        _IKPoints.rightHandObj = null;
        _IKPoints.leftHandObj = null;
        _IKPoints.lookAtObject = null;
    }

    /// <summary>Sets the right-hand target.</summary>
    public void SetRightHandObject(Transform? ob) => _IKPoints.rightHandObj = ob;

    /// <summary>Sets the left-hand target.</summary>
    public void SetLeftHandObject(Transform? ob) => _IKPoints.leftHandObj = ob;

    /// <summary>Sets the look-at target.</summary>
    public void SetLookAtObject(Transform? ob) => _IKPoints.lookAtObject = ob;

    /// <summary>Clears one target: 0 right hand, 1 left hand, 2 look-at; other numbers do nothing.</summary>
    public void SetObjectNull(int objectNo)
    {
        switch (objectNo)
        {
            case 0: _IKPoints.rightHandObj = null; break;
            case 1: _IKPoints.leftHandObj = null; break;
            case 2: _IKPoints.lookAtObject = null; break;
        }
    }

    /// <summary>Fades IK in now and out after the wait.</summary>
    public void CompleteAnimationViaIK(float wait) => StartRoutine(WaitForIKAnimation(wait));

    private IEnumerator WaitForIKAnimation(float wait)
    {
        ikActive = true;
        animateFlag = true;
        yield return Wait.Seconds(wait);
        AnimateViaIK(false);
    }

    /// <summary>Shows the gun and takes the ready pose.</summary>
    public void ShootingSettings()
    {
        gun?.SetActive(true);
        // Both hands on the gun, whatever they held before (a reach for the gun lets go of its targets).
        if (gun != null)
        {
            _IKPoints.rightHandObj = gun.FindDeep(ShootingPose.RightGrip)?.Transform ?? _IKPoints.rightHandObj;
            _IKPoints.leftHandObj = gun.FindDeep(ShootingPose.LeftGrip)?.Transform ?? _IKPoints.leftHandObj;
        }
        ShootingIdleState();
    }

    /// <summary>The ready pose, no spray.</summary>
    public void ShootingIdleState() => ApplyPose(_IkHandles?.standing, spray: false);

    /// <summary>The aiming pose, spraying.</summary>
    public void ShootingAimingState() => ApplyPose(_IkHandles?.standingAiming, spray: true);

    private void ApplyPose(IkPointsInventory? p, bool spray) => ShootingPose.Apply(p, gun, gunParticles, _IKPoints, spray);

    /// <summary>Opens the car door after a delay.</summary>
    public void OpenCarDoor(float delay) => StartRoutine(WaitToOpenCarDoor(delay));

    /// <summary>Closes the car door after a delay.</summary>
    public void CloseCarDoor(float delay) => StartRoutine(WaitToCloseCarDoor(delay));

    private IEnumerator WaitToOpenCarDoor(float delay)
    {
        yield return Wait.Seconds(delay);
        PlayCarDoor("CarDoorOpen");
    }

    private IEnumerator WaitToCloseCarDoor(float delay)
    {
        yield return Wait.Seconds(delay);
        PlayCarDoor("CarDoorClose");
    }

    // The level's car plays its own door.
    private static void PlayCarDoor(string state) =>
        Level.GamePlayManager.instance?._Vehicle?.PlayCarDoorAnimation(state);

    /// <summary>Hands control to the car after a delay.</summary>
    public void StartDriving(float delay) => StartRoutine(WaitToStartDriving(delay));

    private IEnumerator WaitToStartDriving(float delay)
    {
        yield return Wait.Seconds(delay);
        Level.GamePlayManager.instance?.SwitchControls(1);
    }

    /// <inheritdoc />
    protected override void OnIKPass()
    {
        if (animator == null) return;
        IKDrive.HeadAndArms(animator, _IKPoints, lookAtWeight, rightHandWeight, rightElbowWeight, leftHandWeight, leftElbowWeight);
    }
}
