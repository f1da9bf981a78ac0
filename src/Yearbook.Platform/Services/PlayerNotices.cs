namespace Yearbook.Platform;

/// <summary>
/// Messages the player must see about their saved progress (it cannot be saved, it was reset, another copy holds
/// it). Storage posts them, possibly before the host exists; the host shows one a frame as a long toast. The same
/// text is shown once per run.
/// </summary>
public sealed class PlayerNotices
{
    /// <summary>How long a notice stays on screen, in seconds: long enough to read a file name.</summary>
    public const float Seconds = 8f;

    private readonly Queue<string> _pending = new();
    private readonly List<string> _posted = new();

    /// <summary>Every notice posted so far, in order.</summary>
    public IReadOnlyList<string> Posted
    {
        get
        {
            lock (_pending) return _posted.ToArray();
        }
    }

    /// <summary>Queues a notice unless the same text was posted before; true when it was queued.</summary>
    public bool Post(string text)
    {
        lock (_pending)
        {
            if (_posted.Contains(text)) return false;
            _posted.Add(text);
            _pending.Enqueue(text);
        }
        Log.Write("Notice: " + text);
        return true;
    }

    /// <summary>The next notice not yet shown.</summary>
    public bool TryTake(out string text)
    {
        lock (_pending)
        {
            if (_pending.Count > 0)
            {
                text = _pending.Dequeue();
                return true;
            }
        }
        text = string.Empty;
        return false;
    }
}
