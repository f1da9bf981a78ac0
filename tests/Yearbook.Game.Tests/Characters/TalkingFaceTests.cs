/*
 * Plays a cut scene of two lines and checks that the coach's face talks during the coach's line
 * and not during Mia's. The level's build callback makes the scene and assigns the captured face,
 * so PlayLevel must have built the level before it is read.
 */
using Yearbook.Game.Content.Characters;
using Yearbook.Game.Content.Story;
using Yearbook.Game.Story;
using Yearbook.Game.Tests.Story;
using Yearbook.Game.Tests.Support;

namespace Yearbook.Game.Tests.Characters;

public class TalkingFaceTests
{
    [Fact]
    public void A_character_talks_while_its_own_line_is_typed_and_stops_when_the_other_speaks()
    {
        using var game = new TestGame();
        CharacterFace coach = null!;
        game.PlayLevel(TestLevels.Hallway(ctx =>
        {
            var cut = StoryKit.CutScene(ctx.Root, "Coach Intro", CutSceneType.LevelStart);
            var cast = StoryTestKit.MiaAndCoach(ctx);
            StoryKit.Dialogues(cut, [new DialogueLine(1, "Tryouts start at three, so warm up early.", 0.5f), new DialogueLine(0, "I will be there!", 1f)], cast);
            ctx.Record.levelStartCutScene = cut.Object;
            coach = CharacterFactory.Build(ctx.Root, CharacterLibrary.Coach with { Name = "Coach" }).GetComponent<CharacterFace>()!;
        }));
        game.Until(() => game.Line()?.Length > 0, "the coach's line");
        game.Frames(3);
        Assert.True(coach.IsTalking);
        // The text is seen as typed so far, so a lone "I" catches Mia's line at its first letter.
        game.Until(() => game.Line() == "I", "Mia's line");
        game.Frames(3);
        Assert.False(coach.IsTalking);
    }
}
