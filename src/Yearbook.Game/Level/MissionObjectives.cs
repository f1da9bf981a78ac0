using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>The per-mode tables of level titles, statements, instructions and preview pictures.</summary>
public sealed class MissionObjectives
{
    /// <summary>Level titles of mode 0.</summary>
    public string[] mode0_LevelNames = [];
    /// <summary>Level statements of mode 0.</summary>
    public string[] mode0_LevelStatements = [];
    /// <summary>Level instructions of mode 0.</summary>
    public string[] mode0_Instructions = [];
    /// <summary>Level pictures of mode 0.</summary>
    public Sprite?[] mode0_LevelRenders = [];
    /// <summary>Level titles of mode 1.</summary>
    public string[] mode1_LevelNames = [];
    /// <summary>Level statements of mode 1.</summary>
    public string[] mode1_LevelStatements = [];
    /// <summary>Level instructions of mode 1.</summary>
    public string[] mode1_Instructions = [];
    /// <summary>Level pictures of mode 1.</summary>
    public Sprite?[] mode1_LevelRenders = [];
    /// <summary>Level titles of mode 2.</summary>
    public string[] mode2_LevelNames = [];
    /// <summary>Level statements of mode 2.</summary>
    public string[] mode2_LevelStatements = [];
    /// <summary>Level instructions of mode 2.</summary>
    public string[] mode2_Instructions = [];
    /// <summary>Level pictures of mode 2.</summary>
    public Sprite?[] mode2_LevelRenders = [];
    /// <summary>Level titles of mode 3.</summary>
    public string[] mode3_LevelNames = [];
    /// <summary>Level statements of mode 3.</summary>
    public string[] mode3_LevelStatements = [];
    /// <summary>Level instructions of mode 3.</summary>
    public string[] mode3_Instructions = [];
    /// <summary>Level pictures of mode 3.</summary>
    public Sprite?[] mode3_LevelRenders = [];

    /// <summary>Sets the titles, statements and instructions of one mode (0–3).</summary>
    public void SetMode(int mode, string[] names, string[] statements, string[] instructions)
    {
        switch (mode)
        {
            case 0: (mode0_LevelNames, mode0_LevelStatements, mode0_Instructions) = (names, statements, instructions); break;
            case 1: (mode1_LevelNames, mode1_LevelStatements, mode1_Instructions) = (names, statements, instructions); break;
            case 2: (mode2_LevelNames, mode2_LevelStatements, mode2_Instructions) = (names, statements, instructions); break;
            case 3: (mode3_LevelNames, mode3_LevelStatements, mode3_Instructions) = (names, statements, instructions); break;
            default: throw new ArgumentOutOfRangeException(nameof(mode), $"Mode {mode} is not a story mode.");
        }
    }

    /// <summary>The statement array of a mode; any mode other than 0–3 falls back to mode 0.</summary>
    public string[] StatementsOf(int mode) => mode switch
    {
        1 => mode1_LevelStatements,
        2 => mode2_LevelStatements,
        3 => mode3_LevelStatements,
        _ => mode0_LevelStatements,
    };

    /// <summary>The title array of a mode; any mode other than 0–3 falls back to mode 0.</summary>
    public string[] NamesOf(int mode) => mode switch
    {
        1 => mode1_LevelNames,
        2 => mode2_LevelNames,
        3 => mode3_LevelNames,
        _ => mode0_LevelNames,
    };

    /// <summary>The statement of a level, or empty when the table has none for it.</summary>
    public string Statement(int mode, int level)
    {
        var s = StatementsOf(mode);
        return level >= 0 && level < s.Length ? s[level] : string.Empty;
    }
}
