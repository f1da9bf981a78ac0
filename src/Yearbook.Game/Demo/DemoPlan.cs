namespace Yearbook.Game.Demo;

/// <summary>
/// How the demo player gets through a level's activity (a quiz, a shoot-out, a form): a step it takes each frame
/// while the level is playing. The step looks only at what a player sees (through the <see cref="DemoView"/>) and
/// acts only as a player would (taps, held actions, the stick); it returns true when it acted or is waiting on
/// its activity, false when the walking demo should carry on (go to the next marker, interact there).
/// </summary>
public sealed record DemoPlan(Func<DemoView, bool> PlayActivity);
