using Yearbook.Game.Animation;
using Yearbook.Platform;

namespace Yearbook.Game.Activities.Fight;

/// <summary>
/// A fighter's group; its children are the fighter's alternative models. The opponent's group picks its model:
/// at random once in rounds mode (never the last child, the survival champion), and the next one in order every
/// time it comes back in survival mode. A fighter who comes back after a fall stands in her stance again.
/// </summary>
public sealed class KarateKid : Component
{
    /// <summary>True on the player's group, which never swaps models.</summary>
    public bool isPlayer;
    /// <summary>The model to use next.</summary>
    public int girlIndex;
    /// <summary>Animation controller of the model in use.</summary>
    public Animator? girlAnimator;

    /// <inheritdoc />
    protected override void OnActivate()
    {
        var manager = KarateManager.Instance;
        if (manager == null) return;
        if (!isPlayer && manager.karateFightMode == KarateFightMode.SurvivalMode) SetGirlAnimatorSequentially();
        else if (isPlayer && girlAnimator == null) girlAnimator = FirstModelAnimator();
        // A deactivated controller keeps its state: the fallen fighter would come back lying on the mat.
        if (manager.isMatchStarted) girlAnimator?.Play(Content.Fight.FightAnimations.IdleState, 0);
    }

    /// <inheritdoc />
    protected override void OnStart()
    {
        var manager = KarateManager.Instance;
        if (!isPlayer && manager != null && manager.karateFightMode == KarateFightMode.RoundsMode) SetGirlAnimatorRandomly();
    }

    /// <summary>Sets a trigger on the model in use.</summary>
    public void PlayGirlAnimation(string animationName) => girlAnimator?.SetTrigger(animationName);

    /// <summary>Rounds mode: a random model from all but the last, kept for the match.</summary>
    public void SetGirlAnimatorRandomly()
    {
        var manager = KarateManager.Instance;
        var count = Object.ChildCount;
        if (manager == null || count == 0) return;
        girlIndex = Engine.Random.Range(0, Math.Max(1, count - 1));
        girlAnimator = Model(girlIndex).GetComponent<Animator>();
        manager.opponent.playerAnimator = girlAnimator;
        Show(girlIndex);
        manager.SetOpponentRender(girlIndex);
    }

    /// <summary>Survival mode: the model at <see cref="girlIndex"/>, then the index moves on (wrapping).</summary>
    public void SetGirlAnimatorSequentially()
    {
        var manager = KarateManager.Instance;
        var count = Object.ChildCount;
        if (manager == null || count == 0) return;
        if (girlIndex < 0 || girlIndex >= count) girlIndex = 0;
        var model = Model(girlIndex);
        girlAnimator = model.GetComponent<Animator>();
        manager.opponent.playerAnimator = girlAnimator;
        if (manager.player.playerAnimator?.GetComponent<IKAnimation>() is { } look && girlAnimator?.GetBoneTransform(HumanBone.Head) is { } head)
            look.SetLookAtObject(head);
        manager.SetOpponentRender(girlIndex);
        Show(girlIndex);
        girlIndex = (girlIndex + 1) % count;
    }

    private SceneObject Model(int index) => Object.GetChild(index);

    private Animator? FirstModelAnimator() => Object.ChildCount > 0 ? Model(0).GetComponent<Animator>() : null;

    private void Show(int index)
    {
        for (var i = 0; i < Object.ChildCount; i++) Model(i).SetActive(false);
        Model(index).SetActive(true);
    }
}
