using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// Fair clocks: while a dialogue, a cut-scene, the hint or a full-screen panel (a shop, a form, a poster) is up,
/// the level's countdown and hunger bar stop, through the timer's own pause and resume, and run on when it goes.
/// A level that races its panels (its task says so) keeps the clocks running under them.
/// </summary>
public sealed class ClockHold : Component
{
    private readonly List<ILevelActivity> _activities = [];
    private readonly List<CutSceneManager> _cutScenes = [];
    private LevelBasedParams? _scanned;

    /// <summary>The clocks it holds.</summary>
    public TimeController? _TimeController;

    /// <summary>What holds the clocks now, or null when nothing does (for the tests and the log).</summary>
    public string? HeldBy { get; private set; }

    /// <inheritdoc />
    protected override void OnUpdate()
    {
        var flow = GamePlayManager.instance;
        var level = flow?._CurrentLevel;
        // The pause screen and the level's ending keep the clocks their own way.
        if (flow is not { Flow: LevelFlowState.Playing } || level == null || _TimeController == null) return;
        if (_scanned != level) Scan(level);
        HeldBy = WhatHolds(flow, level);
        if (HeldBy != null) _TimeController.HoldForPanel();
        else _TimeController.ReleasePanelHold();
    }

    private string? WhatHolds(GamePlayManager flow, LevelBasedParams level)
    {
        var ui = flow._UIManager;
        if (Up(ui._DialoguesScreen)) return "dialogue";
        if (Up(ui._HintsScreen)) return "hint";
        for (var i = 0; i < _cutScenes.Count; i++)
            if (_cutScenes[i] is { Object.ActiveInHierarchy: true, HasHandedOver: false }) return "cut-scene";
        if (level.clockRunsUnderPanels) return null;
        if (Up(ui._OnlinePurchasingScreen) || Up(ui._LiveShop)) return "shop";
        for (var i = 0; i < _activities.Count; i++)
            if (_activities[i].ActivityPanel is { ActiveInHierarchy: true }) return "panel";
        return null;
    }

    private static bool Up(SceneObject? screen) => screen is { ActiveInHierarchy: true };

    private void Scan(LevelBasedParams level)
    {
        _scanned = level;
        _activities.Clear();
        foreach (var c in level.Object.Components)
            if (c is ILevelActivity a) _activities.Add(a);
        _cutScenes.Clear();
        level.Object.GetComponentsInChildren(includeInactive: true, _cutScenes);
    }
}
