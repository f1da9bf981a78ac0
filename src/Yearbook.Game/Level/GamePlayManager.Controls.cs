using System.Collections;
using Yearbook.Game.Player;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>Walking, driving and riding: which character, camera and control set are live.</summary>
public sealed partial class GamePlayManager
{
    /// <summary>Far clipping distance of the player camera while the player walks.</summary>
    public const float PlayerCameraFarClip = 120f;

    /// <summary>Far clipping distance that hides the world from the player camera.</summary>
    public const float HiddenPlayerCameraFarClip = 5f;

    private void SetCurrentPlayer(PlayerController? player)
    {
        _CurrentPlayer = player;
        if (_PlayerCamera == null || player == null) return;
        _PlayerCamera.Target = player.Transform;
        var input = player.GetComponent<ThirdPersonInput>();
        if (input != null) input.Camera = _PlayerCamera;
    }

    private static void MoveTo(SceneObject target, Transform? place)
    {
        if (place == null) return;
        target.Transform.Position = place.Position;
        target.Transform.Rotation = place.Rotation;
    }

    /// <summary>Fills in what each control mode switches on from the scene's screens and cameras.</summary>
    internal void PrepareControlModes()
    {
        var hud = _UIManager;
        void Screens(ControlMode mode, params SceneObject?[] screens)
        {
            var list = Controls[mode].Screens;
            list.Clear();
            foreach (var s in screens) if (s != null) list.Add(s);
        }
        Screens(ControlMode.Walking, hud._HumanControlsScreen);
        Screens(ControlMode.Shooting, hud._HumanControlsScreen, hud._ShootBtn);
        Screens(ControlMode.Driving, hud._VehicleControlsScreen);
        Screens(ControlMode.Riding, hud._VehicleControlsScreen);
        Controls[ControlMode.Walking].Camera = _PlayerCamera?.Object;
        Controls[ControlMode.Shooting].Camera = _PlayerCamera?.Object;
        Controls[ControlMode.Dragging].Camera = _PlayerCamera?.Object;
        Controls[ControlMode.Throwing].Camera = _PlayerCamera?.Object;
        Controls[ControlMode.Driving].Camera = _VehicleCamera;
        Controls[ControlMode.Riding].Camera = _BicycleCamera;
    }

    private void SetControls(ControlsType type)
    {
        currentControlsType = type;
        PrepareControlModes();
        if (type == ControlsType.VehicleControls)
        {
            _Vehicle?.Object.SetActive(true);
            Controls.Enter(ControlMode.Driving);
            _Vehicle?.EnableDriving();
        }
        else if (type == ControlsType.HumanControls)
        {
            if (_PlayerCamera != null && _CurrentPlayer != null) _PlayerCamera.CurrentState.Height = _CurrentPlayer.cameraHeight;
            if (_CurrentPlayer != null) MoveTo(_CurrentPlayer.Object, _CurrentLevel?.playerPos);
            EnablePlayer();
        }
    }

    /// <summary>Gives control back to the player: the matching control set, the character and its camera.</summary>
    public void EnablePlayer()
    {
        if (currentControlsType != ControlsType.HumanControls)
        {
            _UIManager._VehicleControlsScreen?.SetActive(true);
            return;
        }
        if (Flow is LevelFlowState.Completing or LevelFlowState.Failed)
        {
            // A cut-scene that ended the level hands back the student for the ending view, but no controls.
            _CurrentPlayer?.Object.SetActive(true);
            EnablePlayerCamera();
            return;
        }
        // Back on foot (after a form, a chat or a cut-scene): the walking screens and input, or shooting's if armed.
        Controls.Enter(Controls.Current is ControlMode.Shooting ? ControlMode.Shooting : ControlMode.Walking);
        if (_CurrentPlayer != null)
        {
            _CurrentPlayer.stopMovement = false;
            _CurrentPlayer.Object.SetActive(true);
        }
        EnablePlayerCamera();
    }

    /// <summary>Lets the player camera draw the world again.</summary>
    public void EnablePlayerCamera()
    {
        var camera = _PlayerCamera?.GetComponent<Camera>();
        if (camera != null) camera.FarClip = PlayerCameraFarClip;
    }

    /// <summary>Makes the player camera draw almost nothing, for scenes seen through other cameras.</summary>
    public void DisablePlayerCamera()
    {
        var camera = _PlayerCamera?.GetComponent<Camera>();
        if (camera != null) camera.FarClip = HiddenPlayerCameraFarClip;
    }

    /// <summary>After the wait hides the walking player and its controls.</summary>
    public void DisableHumanPlayer(float waitTime) => StartRoutine(DisableHumanPlayerAfter(waitTime));

    private IEnumerator DisableHumanPlayerAfter(float waitTime)
    {
        yield return Wait.Seconds(waitTime);
        _CurrentPlayer?.Object.SetActive(false);
        _UIManager._HumanControlsScreen?.SetActive(false);
        DisablePlayerCamera();
    }

    /// <summary>Behind a fade: 1 drives the car, 2 rides the bicycle, 0 gets out of the car, anything else gets off the bicycle.</summary>
    public void SwitchControls(int controlsType) => StartRoutine(SwitchControlsFaded(controlsType));

    private IEnumerator SwitchControlsFaded(int controlsType)
    {
        _UIManager.FadeImage(false);
        yield return Wait.Seconds(1.5f);
        var hud = _UIManager;
        PrepareControlModes();
        switch (controlsType)
        {
            case 1:
                currentControlsType = ControlsType.VehicleControls;
                _CurrentPlayer?.Object.SetActive(false);
                Controls.Enter(ControlMode.Driving);
                _Vehicle?.EnableDriving();
                break;
            case 2:
                currentControlsType = ControlsType.VehicleControls;
                _CurrentPlayer?.Object.SetActive(false);
                if (_Bicycle != null) MoveTo(_Bicycle, _CurrentLevel?.vehiclePos);
                Controls.Enter(ControlMode.Riding);
                _Bicycle?.SetActive(true);
                break;
            case 0:
                currentControlsType = ControlsType.HumanControls;
                Controls.Enter(ControlMode.Walking);
                if (_CurrentPlayer != null)
                {
                    MoveTo(_CurrentPlayer.Object, _Vehicle?.playerGetOutPos);
                    var capsule = _CurrentPlayer.GetComponent<CapsuleCollider>();
                    if (capsule != null)
                    {
                        capsule.Enabled = true;
                        capsule.IsTrigger = false;
                    }
                    _CurrentPlayer.Object.SetActive(true);
                }
                EnablePlayerCamera();
                var camera = _PlayerCamera?.GetComponent<Camera>();
                if (camera != null) camera.Enabled = true;
                if (_CurrentPlayer != null) _CurrentPlayer.stopMovement = false;
                _Vehicle?.DisableDriving();
                break;
            default:
                currentControlsType = ControlsType.HumanControls;
                _Bicycle?.SetActive(false);
                if (_CurrentPlayer != null && _Bicycle != null)
                {
                    _CurrentPlayer.Transform.Position = _Bicycle.Transform.Position;
                    _CurrentPlayer.Transform.Rotation = _Bicycle.Transform.Rotation;
                }
                _CurrentPlayer?.Object.SetActive(true);
                Controls.Enter(ControlMode.Walking);
                break;
        }
        hud.FadeImage(true);
    }
}
