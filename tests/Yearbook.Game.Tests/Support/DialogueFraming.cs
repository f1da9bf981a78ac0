using Yearbook.Game.Content.Characters;
using Yearbook.Game.Level;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Support;

/// <summary>
/// Watches a played level frame by frame: while a chat's panel is up over the play camera (no cut-scene camera on),
/// Mia's face must be seen above the panel and its portraits, not hidden behind them or off the screen.
/// </summary>
public sealed class DialogueFraming
{
    // The panel and its portraits cover the screen from a little over half way down (394 of 720 pixels).
    private const float PanelTop = 0.52f;
    private const float Aspect = 16f / 9f;

    private readonly TestGame _game;
    private List<CutSceneCamera> _cutScenes = new();
    private SceneObject? _root;
    private int _run;

    public DialogueFraming(TestGame game) => _game = game;

    /// <summary>The longest run of frames her face was hidden during a chat, and where the camera was.</summary>
    public (int Frames, string Where) Worst { get; private set; }

    /// <summary>Looks at this frame.</summary>
    public void Watch()
    {
        var roots = _game.Host.Scenes.Active.Roots;
        if (roots.Count > 0 && _root != roots[0])
        {
            _root = roots[0];
            _cutScenes = _game.InScene<CutSceneCamera>(includeInactive: true);
        }
        var flow = GamePlayManager.instance;
        var camera = Camera.Main;
        var rig = flow?._CurrentPlayer?.GetComponentInChildren<CharacterRig>();
        if (camera == null || rig == null || !rig.Object.ActiveInHierarchy || !_game.IsVisible("DialoguesPanel") || CutSceneOn())
        {
            _run = 0;
            return;
        }
        var head = rig.Animator.GetBoneTransform(HumanBone.Head)?.Position ?? rig.Transform.Position;
        // The head bone is at the skull's base: the crown, a fifth of a metre up, must be in the picture too.
        var seen = camera.WorldToViewport(head, Aspect, out var at) && at.X is > 0.05f and < 0.95f && at.Y < PanelTop &&
                   camera.WorldToViewport(head + new System.Numerics.Vector3(0, 0.2f, 0), Aspect, out var crown) && crown.Y > 0f;
        _run = seen ? 0 : _run + 1;
        if (_run > Worst.Frames) Worst = (_run, $"head at {at} seen from {camera.Transform.Position} ({camera.Object.Name}, {flow?._PlayerCamera?.CurrentState.Name})");
    }

    private bool CutSceneOn()
    {
        foreach (var c in _cutScenes)
            if (c.Object.ActiveInHierarchy) return true;
        return false;
    }
}
