namespace Yearbook.Game.Content.Levels;

/// <summary>One line of a level's task list: a short name the script asks for, and the text the player reads.</summary>
public sealed record StoryTask(string Name, string Text);
