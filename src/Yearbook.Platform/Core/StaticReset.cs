namespace Yearbook.Platform;

/// <summary>
/// Registry of resets for process-wide state (single instances, static notifications).
/// Every new <see cref="GameHost"/> runs them, so one host never sees another's leftovers.
/// </summary>
public static class StaticReset
{
    private static readonly List<Action> Resets = new();

    /// <summary>Adds a reset that runs each time a host starts.</summary>
    public static void Register(Action reset)
    {
        lock (Resets) Resets.Add(reset);
    }

    internal static void RunAll()
    {
        Action[] copy;
        lock (Resets) copy = Resets.ToArray();
        foreach (var reset in copy) reset();
    }
}
