using Yearbook.Platform;

namespace Yearbook.Game.Frontend;

/// <summary>
/// A message for the menu to show when it opens, with the level screen of the stored mode: the gameplay scene
/// posts one when it has no level for the selection, so the player lands where they can pick another.
/// </summary>
public static class MenuNotice
{
    static MenuNotice() => StaticReset.Register(() => Pending = null);

    /// <summary>The message waiting for the menu, or null.</summary>
    public static string? Pending { get; private set; }

    /// <summary>Leaves a message for the menu.</summary>
    public static void Post(string message) => Pending = message;

    /// <summary>Takes the waiting message (null when none), so it shows once.</summary>
    public static string? Take()
    {
        var m = Pending;
        Pending = null;
        return m;
    }
}
