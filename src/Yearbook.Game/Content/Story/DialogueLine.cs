namespace Yearbook.Game.Content.Story;

/// <summary>One authored line: who says it (an index into the participants), the text, and the pause after it.</summary>
public readonly record struct DialogueLine(int Speaker, string Text, float Duration = 1.5f);
