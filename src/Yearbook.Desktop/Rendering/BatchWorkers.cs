namespace Yearbook.Desktop.Rendering;

/// <summary>
/// A few threads that transform vertices into batches side by side. Runs a job over index ranges and waits
/// for all of them; nothing is allocated per run, so frames stay free of garbage.
/// </summary>
public sealed class BatchWorkers : IDisposable
{
    private readonly Thread[] _threads;
    private readonly SemaphoreSlim _start = new(0);
    private readonly CountdownEvent _done = new(1);
    private Action<int, int>? _job;
    private int _count;
    private int _chunk;
    private int _next;
    private volatile bool _stopping;

    /// <summary>Starts the threads (one fewer than the cores, at most four; none on a single core).</summary>
    public BatchWorkers()
    {
        var n = Math.Clamp(Environment.ProcessorCount - 1, 0, 4);
        _threads = new Thread[n];
        for (var i = 0; i < n; i++)
        {
            _threads[i] = new Thread(Loop) { IsBackground = true, Name = "batch worker " + i };
            _threads[i].Start();
        }
    }

    /// <summary>Number of helper threads.</summary>
    public int Helpers => _threads.Length;

    /// <summary>Runs a job over [0, count) in chunks on the helpers and this thread, and returns when all are done.</summary>
    public void Run(int count, Action<int, int> job)
    {
        if (_threads.Length == 0 || count < 64)
        {
            job(0, count);
            return;
        }
        _job = job;
        _count = count;
        _chunk = Math.Max(16, count / ((_threads.Length + 1) * 4));
        _next = 0;
        _done.Reset(_threads.Length);
        _start.Release(_threads.Length);
        Work();
        _done.Wait();
        _job = null;
    }

    private void Loop()
    {
        while (true)
        {
            _start.Wait();
            if (_stopping) return;
            Work();
            _done.Signal();
        }
    }

    private void Work()
    {
        var job = _job!;
        while (true)
        {
            var from = Interlocked.Add(ref _next, _chunk) - _chunk;
            if (from >= _count) return;
            job(from, Math.Min(from + _chunk, _count));
        }
    }

    /// <inheritdoc />
    public void Dispose()
    {
        _stopping = true;
        _start.Release(_threads.Length);
        foreach (var t in _threads) t.Join();
        _start.Dispose();
        _done.Dispose();
    }
}
