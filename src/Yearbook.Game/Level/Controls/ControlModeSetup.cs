using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>What one control mode switches on while it is the current one.</summary>
public sealed class ControlModeSetup
{
    /// <summary>On-screen controls shown in this mode.</summary>
    public List<SceneObject> Screens { get; } = [];

    /// <summary>The camera object that draws this mode, or null to leave the cameras alone.</summary>
    public SceneObject? Camera { get; set; }

    /// <summary>The input actions this mode listens to (see <see cref="InputActions.Bit"/>).</summary>
    public uint Actions { get; set; } = InputActions.All;

    internal void Enter()
    {
        foreach (var s in Screens) s.SetActive(true);
        Camera?.SetActive(true);
        if (Engine.HasHost) Engine.Input.Actions.Enabled = Actions;
    }

    internal void Leave(ControlModeSetup next)
    {
        foreach (var s in Screens) if (!next.Screens.Contains(s)) s.SetActive(false);
        if (Camera != null && Camera != next.Camera) Camera.SetActive(false);
    }
}
