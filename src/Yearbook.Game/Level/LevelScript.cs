using System.Collections;
using Yearbook.Platform;

namespace Yearbook.Game.Level;

/// <summary>
/// Runs a level's script (what happens next, step by step) from the moment play starts. Every step still waiting
/// belongs to this component, so ending the level (completed, failed, skipped) cancels them all at once, and
/// leaving the scene ends them with it.
/// </summary>
public sealed class LevelScript : Component
{
    private bool _begun;

    /// <summary>Makes the script's routine; set by the level's builder.</summary>
    public Func<IEnumerator>? Script { get; set; }

    /// <summary>True once the level ended and the script's pending steps were dropped.</summary>
    public bool Cancelled { get; private set; }

    /// <summary>Starts the script, once.</summary>
    public void Begin()
    {
        if (_begun || Cancelled || Script == null) return;
        _begun = true;
        StartRoutine(Script());
    }

    /// <summary>Drops every pending step; the script never resumes.</summary>
    public void Cancel(string why)
    {
        if (Cancelled) return;
        Cancelled = true;
        if (_begun) Log.Write($"Level script stopped: {why}.");
        if (Object.ActiveInHierarchy) StopAllRoutines();
    }
}
