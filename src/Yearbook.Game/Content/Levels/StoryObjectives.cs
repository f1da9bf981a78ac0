using Yearbook.Game.Level;

namespace Yearbook.Game.Content.Levels;

/// <summary>The titles, statements and instructions of the twenty story levels.</summary>
public static class StoryObjectives
{
    /// <summary>Makes the level text tables.</summary>
    public static MissionObjectives Create() => new()
    {
        mode0_LevelNames = ["First Day", "Find Your Class", "Lunch Rush", "Tryouts", "Homework Night"],
        mode0_LevelStatements =
        [
            "Your first day of high school! Get ready and don't miss the bus.",
            "The school is huge. Find your classroom before the bell rings.",
            "You skipped breakfast. Order lunch before your hunger runs out!",
            "The basketball coach is watching. Score as many baskets as you can.",
            "Pack your books, then finish the essay before bedtime.",
        ],
        mode0_Instructions =
        [
            "Wash up, grab your backpack and run to the bus stop.",
            "Ask a senior for directions and find room 101 in time.",
            "Order two lunches at the kiosk, then eat at a table.",
            "Time your shots while the aim sweeps left and right.",
            "Drag the books into the backpack, then type the essay.",
        ],
        mode1_LevelNames = ["New Look", "Science Fair", "Ride to the Park", "Pop Quiz", "Water Fight"],
        mode1_LevelStatements =
        [
            "Picture day is coming. Buy a new outfit and a gift for your best friend.",
            "Design a poster for the science fair that wins the blue ribbon.",
            "Ride your bike to the park with Zoe. Stay together!",
            "Surprise quiz! Answer the questions on the board before time is up.",
            "It's the summer fest! Survive the water-gun fight until the whistle.",
        ],
        mode1_Instructions =
        [
            "Shop for a dress and a gift, change, then take a selfie.",
            "Drop stickers and titles on the poster until it is done.",
            "Hop on your bike and ride with Zoe to the park gate.",
            "Pick the right answers on the board before the clock ends.",
            "Grab the water gun and keep spraying until the whistle.",
        ],
        mode2_LevelNames = ["Driving Lessons", "Job Interview", "Birthday Surprise", "Detention Escape", "Prom Night"],
        mode2_LevelStatements =
        [
            "Your first driving lesson. Drive to the marked spot and park the car.",
            "The cafe is hiring. Log in to the interview with the details from your email.",
            "It's Zoe's birthday. Buy the gifts on the list and bring them to her party.",
            "Sneak out of detention without the hall monitor seeing you.",
            "Pick a dress, drive to the prom and make an entrance.",
        ],
        mode2_Instructions =
        [
            "Drive to the marked spot and hold still until the bar fills.",
            "Read your email, then log in with those details.",
            "Buy three gifts, pay the taxi and carry the box to Zoe.",
            "Stay out of the monitor's sight and reach the exit.",
            "Buy a dress, drive to the venue and park the car.",
        ],
        mode3_LevelNames = ["College Application", "The Final Game", "Senior Splash", "Finals Week", "Graduation"],
        mode3_LevelStatements =
        [
            "Fill in the financial-aid form for your dream college.",
            "Championship game! Beat your own record in the final shoot-out.",
            "The seniors' splash war. Stay fed and keep spraying until the end.",
            "Study hard: finish the essay and ace the last quiz before the clock runs out.",
            "The big day. Walk the stage, take your diploma and celebrate!",
        ],
        mode3_Instructions =
        [
            "Talk to the counselor, then fill in every field of the form.",
            "Fewer attempts and a faster aim: make every shot count.",
            "Spray the other seniors and grab a snack from the cooler.",
            "Type the essay, then answer the quiz before time is up.",
            "Walk to the podium, take your diploma and throw your cap.",
        ],
    };
}
