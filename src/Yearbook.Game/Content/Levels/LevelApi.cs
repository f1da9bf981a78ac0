using System.Collections;
using Yearbook.Game.Ads;
using Yearbook.Game.Interaction;
using Yearbook.Game.Level;
using Yearbook.Game.Player;
using Yearbook.Game.Story;
using Yearbook.Platform;

namespace Yearbook.Game.Content.Levels;

/// <summary>
/// The narrow surface a level's script plays through. Waits are routines to <c>yield return</c>: each one ends
/// when the thing it names has happened, and all of them are dropped when the level ends.
/// </summary>
public sealed class LevelApi
{
    private readonly GamePlayManager _flow;
    private readonly GamePlayUIManager _hud;
    private readonly StoryLevelRecord _entry;

    internal LevelApi(GamePlayManager flow, GamePlayUIManager hud, StoryLevelRecord entry)
    {
        _flow = flow;
        _hud = hud;
        _entry = entry;
    }

    /// <summary>The character the player controls now.</summary>
    public PlayerController? Player => _flow._CurrentPlayer;

    /// <summary>The head of the character the player controls now, for others to look at (null without one).</summary>
    public Transform? PlayerHead => Player?.animator?.GetBoneTransform(HumanBone.Head);

    /// <summary>Countdown and hunger.</summary>
    public TimeController Timer => _flow._TimeController;

    /// <summary>The screen where dialogue points and cut-scenes show their lines.</summary>
    public DialoguesScreen? Dialogues => _hud._DialoguesScreen?.GetComponent<DialoguesScreen>();

    /// <summary>Shows the named task on the task line now.</summary>
    public void Task(string name)
    {
        var tasks = _entry.Tasks;
        for (var i = 0; i < tasks.Length; i++)
        {
            if (tasks[i].Name != name) continue;
            _flow.ShowTask(i);
            return;
        }
        throw new InvalidOperationException($"{_entry} has no task named \"{name}\".");
    }

    /// <summary>Shows a message on the notification strip.</summary>
    public void Notify(string message) => _hud.ShowNotificationMsg(message);

    /// <summary>
    /// Switches between walking, the car and the bicycle behind a fade (1 drives, 2 rides, 0 gets out of the car,
    /// 3 gets off the bicycle); ends when the picture is back.
    /// </summary>
    public IEnumerator SwitchControls(int controlsType)
    {
        _flow.SwitchControls(controlsType);
        while (!_hud.IsFadedOut) yield return Wait.NextFrame;
        while (_hud.IsFadedOut) yield return Wait.NextFrame;
        yield return Wait.Seconds(0.5f);
    }

    /// <summary>Switches a point on and waits until the player uses it.</summary>
    public IEnumerator Used(InteractionPoint point)
    {
        point.Object.SetActive(true);
        return Fired(point.onInteract);
    }

    /// <summary>Switches a zone on and waits until the player walks into it.</summary>
    public IEnumerator Entered(PlayerTriggerZone zone)
    {
        zone.Object.SetActive(true);
        return Fired(zone.onEnter);
    }

    /// <summary>Starts a dialogue point and waits until it has ended (played out or skipped).</summary>
    public IEnumerator Talk(DialoguesPoint point)
    {
        var ended = Fired(point.onAllDialoguesComplete);
        point.StartDialogues();
        return ended;
    }

    /// <summary>
    /// Plays a Custom cut-scene behind a fade (the student steps out of sight meanwhile) and waits until it reaches
    /// its end events; at its end the cut-scene fades back and gives control back by itself.
    /// </summary>
    public IEnumerator CutScene(CutSceneManager cutScene)
    {
        var ended = Fired(cutScene.OnEnds);
        _flow.StartCutScene(cutScene.Object);
        return ended;
    }

    /// <summary>Waits until a scene event fires (the event is watched from this call on).</summary>
    public IEnumerator Fired(SceneEvent sceneEvent)
    {
        var fired = false;
        sceneEvent.Add(() => fired = true);
        return Until(() => fired);
    }

    /// <summary>The level's script runner, once the builder handed over a script.</summary>
    internal LevelScript? Runner { get; set; }

    /// <summary>Runs a side story beside the script (a companion's errand); it ends with the level too.</summary>
    public void Meanwhile(IEnumerator routine)
    {
        if (Runner == null) throw new InvalidOperationException($"{_entry} has no script to run a side story beside.");
        Runner.StartRoutine(routine);
    }

    /// <summary>Plays a cut-scene that hands control back when it ends (a Custom one) and waits until it has.</summary>
    public IEnumerator Play(CutSceneManager cutScene)
    {
        _flow.StartCutScene(cutScene.Object);
        return Until(() => cutScene.HasHandedOver);
    }

    /// <summary>Waits until a condition holds.</summary>
    public static IEnumerator Until(Func<bool> condition)
    {
        while (!condition()) yield return Wait.NextFrame;
    }

    /// <summary>Waits some seconds of game time (a beat in the story, not a stand-in for waiting on something).</summary>
    public static IEnumerator Seconds(float seconds)
    {
        yield return Wait.Seconds(seconds);
    }

    /// <summary>Holds the player still and glides them onto a pose; ends when they stand there.</summary>
    public IEnumerator GlideTo(Transform pose)
    {
        var player = Player;
        if (player == null) yield break;
        player.StopMovement(true);
        player.SetPositionToAnimate(pose);
        while (player.IsGliding) yield return Wait.NextFrame;
    }

    /// <summary>Fades to black, does the change while nobody can see, and fades back in; ends when the picture is back.</summary>
    public IEnumerator WhileFaded(Action change)
    {
        _hud.FadeImage(false);
        while (!_hud.IsFadedOut) yield return Wait.NextFrame;
        change();
        _hud.FadeImage(true);
        yield return Wait.Seconds(1f);
    }

    /// <summary>The characters the player can be changed into, by index.</summary>
    public void Characters(params PlayerController[] characters) => _flow._Characters = characters;

    /// <summary>Behind a fade, the player becomes another of the level's characters.</summary>
    public IEnumerator BecomeCharacter(int index) => WhileFaded(() => _flow.ChangePlayer(index));

    /// <summary>Behind the facade's fade, the player changes into the look of that character; ends when the picture is back.</summary>
    public IEnumerator WearLook(int lookNo)
    {
        if (lookNo < 0 || lookNo >= _flow._Characters.Length) throw new ArgumentOutOfRangeException(nameof(lookNo));
        var look = _flow._Characters[lookNo];
        _flow.SetPlayerSpecificLook(lookNo);
        while (_flow._CurrentPlayer != look) yield return Wait.NextFrame;
        yield return Wait.Seconds(1f);
    }

    /// <summary>The player's camera turns round for a selfie (the student keeps facing the way she does).</summary>
    public void TakeSelfie() => _flow.TakeSelfie();

    /// <summary>Locks the player in place (a chat, a reach, a seat).</summary>
    public void HoldPlayer() => _flow.StopMovement(true);

    /// <summary>Gives the player their legs back.</summary>
    public void ReleasePlayer() => _flow.StopMovement(false);

    /// <summary>Switches to a way of playing (dragging at a desk, throwing at a line, back to walking): its screens, camera and input.</summary>
    public void UseControls(ControlMode mode) => _flow.Controls.Enter(mode);

    /// <summary>Hides or shows the on-screen controls of the current control mode.</summary>
    public void ShowControls(bool show) => _hud.ActivateControls(show);

    /// <summary>Stops the countdown for good: what is left no longer matters.</summary>
    public void StopCountdown() => Timer.PauseTimer();

    /// <summary>A meal or a snack: a power-up that refills hunger by its share of the bar.</summary>
    public void Eat(float share) => Data_Korvane.OnPowerUp.Raise(share);

    /// <summary>
    /// Charges coins at a step of the level's chain: the next step opens, and if the coins fall short the
    /// player is told, the coins panel opens and the chain goes back to <paramref name="current"/>. True when paid.
    /// </summary>
    public bool Pay(int coins, SceneObject current, SceneObject next)
    {
        _flow.CurrentGenericAction = current;
        _flow.NextGenericAction = next;
        next.SetActive(true);
        _flow.DeductMoney(coins);
        return next.ActiveSelf;
    }

    /// <summary>Behind a fade, arms the player with the water gun and the shooting controls; ends when armed.</summary>
    public IEnumerator Arm()
    {
        _flow.ApplyPlayerShootingSettings();
        while (_flow.Controls.Current != ControlMode.Shooting) yield return Wait.NextFrame;
        yield return Wait.Seconds(1f);
    }

    /// <summary>The armed player lowers the gun (the ready pose, no spray) until the trigger is pressed again.</summary>
    public void LowerGun() => _flow.PlayerShootingIdleState();

    /// <summary>Gives the level-complete screen another title (the end of the story says so).</summary>
    public void CompleteScreenTitle(string title)
    {
        var label = _hud._GameCompleteScreen?.FindDeep("Game Complete Screen Title")?.GetComponent<Label>();
        if (label == null)
        {
            Log.Write("The level-complete screen has no title to change.");
            return;
        }
        label.Text = title;
        // A longer title gets smaller letters, so it stays on one line inside its ribbon.
        var room = label.ScreenRect.Width * 0.9f;
        var wide = Engine.Ui.MeasureText(title, label.FontSize);
        if (room > 0 && wide > room) label.FontSize = MathF.Max(18f, label.FontSize * room / wide);
    }

    /// <summary>Words on the complete screen's way on ("Next Level"), for a level after which the story starts over.</summary>
    public void CompleteScreenNextText(string text)
    {
        if (_hud._GameCompleteScreen?.FindDeep("Next Button")?.GetComponent<Button>() is { } next) next.Text = text;
        else Log.Write("The level-complete screen has no way on to name.");
    }

    /// <summary>Ends the level as won: fade out, the end cut-scene when the level has one, then completion.</summary>
    public void Complete() => _flow.StartLevelEndScene();

    /// <summary>Completes the level at once, with no fade of its own: for an ending that is already behind a cut-scene's fade.</summary>
    public void CompleteNow() => _flow.GameComplete(1);

    /// <summary>Ends the level as lost: the level-failed screen.</summary>
    public void Fail() => _flow.GameOver();

    /// <summary>The player was caught: the level-fail cut-scene, then failure.</summary>
    public void Caught() => _flow.BabyCaught();
}
