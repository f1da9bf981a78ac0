using System.Numerics;
using Yearbook.Game.Level;
using Yearbook.Platform;

namespace Yearbook.Game.Interaction;

/// <summary>
/// The first steps' hint over the walking stick: which keys walk, run and look, named as bound (or the gamepad's
/// sticks). It stays until the student has walked a few metres, and once she has, it is never shown again.
/// </summary>
public sealed class WalkHint : Component
{
    /// <summary>Progress key set once the hint has done its job.</summary>
    public const string SeenKey = "WalkHintSeen";

    /// <summary>Metres walked that show the player has found the keys.</summary>
    public const float WalkedEnough = 3f;

    /// <summary>The hint's panel (shown and hidden here).</summary>
    public SceneObject? panel;

    /// <summary>The hint's text.</summary>
    public Label? text;

    private int _named = -1;
    private float _walked;
    private Vector3 _last;
    private Transform? _following;
    private bool _seen;

    /// <inheritdoc />
    // Read once each time the walking controls come up, not every frame.
    protected override void OnActivate() => _seen = Engine.Services.Prefs.GetInt(SeenKey) != 0;

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        if (panel == null) return;
        var player = GamePlayManager.instance?._CurrentPlayer;
        if (_seen || player == null)
        {
            if (panel.ActiveSelf) panel.SetActive(false);
            return;
        }
        var at = player.Transform.Position;
        if (_following != player.Transform)
        {
            _following = player.Transform;
            _last = at;
        }
        // Only walking counts, not a level moving her to her mark.
        var step = Vector2.Distance(new Vector2(at.X, at.Z), new Vector2(_last.X, _last.Z));
        if (step < 1f) _walked += step;
        _last = at;
        if (_walked >= WalkedEnough)
        {
            Engine.Services.Prefs.SetInt(SeenKey, 1);
            _seen = true;
            panel.SetActive(false);
            return;
        }
        if (!panel.ActiveSelf) panel.SetActive(true);
        if (_named != ActionKeys.Revision && text != null)
        {
            _named = ActionKeys.Revision;
            text.Text = Line();
        }
    }

    /// <summary>The hint as the keys are bound now.</summary>
    public static string Line()
    {
        if (Engine.HasHost && Engine.Input.GamepadLast) return "Left stick  walk    Right stick  look";
        var walk = ActionKeys.For(InputAction.MoveForward) + ActionKeys.For(InputAction.MoveLeft) +
                   ActionKeys.For(InputAction.MoveBack) + ActionKeys.For(InputAction.MoveRight);
        return walk + "  walk    " + ActionKeys.For(InputAction.Run) + "  run\nDrag the mouse  look around";
    }
}
