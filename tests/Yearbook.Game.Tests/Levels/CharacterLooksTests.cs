/*
 * Plays the first two levels and checks the look-at of Ava, Mr Carter and Jake, both as an IK
 * weight and as the way the head really points. Each test passes a callback to a playthrough
 * helper, so its assertions run in the middle of the level, and the remaining checks follow once
 * the helper returns. The helpers read the live scene and the current player, so a level has to be
 * loaded before either is called.
 */
using System.Numerics;
using Yearbook.Game.Animation;
using Yearbook.Game.Level;
using Yearbook.Game.Progress;
using Yearbook.Game.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Game.Tests.Levels;

/// <summary>The people of the first levels turn their heads to the student when the story has them do so.</summary>
public class CharacterLooksTests
{
    // How much more a character's head faces the student than its body does: 0 when it does not turn to her.
    private static float TurnTowardsStudent(IKAnimation who)
    {
        var mia = GamePlayManager.instance!._CurrentPlayer!.animator!.GetBoneTransform(HumanBone.Head)!.Position;
        var head = who.animator!.GetBoneTransform(HumanBone.Head)!;
        var toMia = Vector3.Normalize(mia - head.Position);
        // With unit vectors each dot product is the cosine of the angle to her. A head pointing
        // straight at her (1) on a body standing side-on (0) gives 1, while head and body at the
        // same angle cancel to 0.
        return Vector3.Dot(head.Forward, toMia) - Vector3.Dot(who.Transform.Forward, toMia);
    }

    private static IKAnimation Looks(TestGame game, string character) =>
        game.Host.Scenes.Active.FindAny(character)!.GetComponent<IKAnimation>()!;

    [Fact]
    public void Ava_looks_at_the_student_while_she_talks_and_Mr_Carter_while_he_asks()
    {
        using var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        PlayerPrefsHandler.CurrentLevel = 1;
        PlayerPrefsHandler.Mode0_UnlockLevel = 2;
        game.Load(2);
        game.Until(() => GamePlayManager.instance!.gameStartFlag, "the level to start");
        var ava = Looks(game, "Ava");
        var teacher = Looks(game, "MrCarter");
        Assert.Equal(0f, ava.lookAtWeight);

        game.ReachTheQuiz(moment =>
        {
            Assert.True(ava.lookAtWeight > 0.9f, $"Ava's look weight {ava.lookAtWeight}");
            Assert.True(TurnTowardsStudent(ava) > 0.1f, $"Ava's head turned by {TurnTowardsStudent(ava)}");
            Assert.Equal(0f, teacher.lookAtWeight);
        });
        // The weight fades instead of snapping to zero, hence the small tolerance here and the two
        // seconds given to Mr Carter's weight to rise.
        Assert.False(ava.ikActive);
        Assert.True(ava.lookAtWeight < 0.05f);
        game.Seconds(2);
        Assert.True(teacher.lookAtWeight > 0.8f, $"Mr Carter's look weight {teacher.lookAtWeight}");
        Assert.True(TurnTowardsStudent(teacher) > 0.02f, $"Mr Carter's head turned by {TurnTowardsStudent(teacher)}");
        game.AnswerTheQuiz();
        Assert.False(teacher.ikActive);
    }

    [Fact]
    public void Jake_looks_back_over_his_shoulder_on_the_race_and_watches_her_come_while_he_waves()
    {
        using var game = new TestGame();
        game.Prefs.SetInt("StartingCutScene", 1);
        game.Load(2);
        IKAnimation? jake = null;
        var bestTurn = 0f;
        game.PlayFirstDay(moment =>
        {
            jake = Looks(game, "Jake");
            // Mia waits at her door while Jake sprints past and on to the stop, throwing looks back.
            game.Until(() =>
            {
                // The wait condition doubles as a sampler: it runs on each poll and keeps the
                // largest turn, because a glance back may be over by the time he waves. Samples at
                // a weight of 0.6 or less are dropped, so a turn that comes from the body
                // animation alone does not count.
                if (jake.lookAtWeight > 0.6f) bestTurn = MathF.Max(bestTurn, TurnTowardsStudent(jake));
                return jake.animator!.IsInState("UpperBodyWave", 1);
            }, "Jake to wave from the stop", 20);
            game.Frames(2);
            Assert.True(jake.ikActive);
        });
        Assert.True(bestTurn > 0.3f, $"Jake's head turned by {bestTurn} at most");
    }
}
