using System.Collections;

namespace Yearbook.Platform;

/// <summary>
/// Runs delayed routines in the order they were started. A routine runs at once up to its first wait,
/// then resumes in the routines phase of the frame its wait ends (or at the end of the frame).
/// Yielding null waits one frame; yielding another routine's handle or an iterator waits for it to end.
/// </summary>
public sealed class RoutineRunner
{
    private sealed class Entry
    {
        public required RoutineHandle Handle;
        public required IEnumerator Body;
        public Wait? Wait;
        public WaitStart Start;
        public RoutineHandle? Awaited;
        public bool Removed;
    }

    private readonly GameHost _host;
    private readonly List<Entry> _entries = new();
    private readonly List<Entry> _added = new();
    private bool _running;

    internal RoutineRunner(GameHost host) => _host = host;

    /// <summary>Routines not yet finished or stopped.</summary>
    public int Count
    {
        get
        {
            var n = 0;
            foreach (var e in _entries) if (!e.Removed) n++;
            foreach (var e in _added) if (!e.Removed) n++;
            return n;
        }
    }

    internal RoutineHandle Start(Component owner, IEnumerator body)
    {
        var handle = new RoutineHandle(owner);
        if (!owner.IsActiveAndEnabled && !owner.Object.ActiveInHierarchy)
        {
            // An inactive object cannot run routines.
            Log.Write($"Routine not started: '{owner.Object.Name}' is inactive.");
            handle.WasStopped = true;
            return handle;
        }
        var entry = new Entry { Handle = handle, Body = body };
        if (Advance(entry)) (_running ? _added : _entries).Add(entry);
        return handle;
    }

    internal void Stop(RoutineHandle? handle)
    {
        if (handle == null || !handle.IsRunning) return;
        handle.WasStopped = true;
        for (var i = 0; i < _entries.Count; i++) if (_entries[i].Handle == handle) _entries[i].Removed = true;
        for (var i = 0; i < _added.Count; i++) if (_added[i].Handle == handle) _added[i].Removed = true;
    }

    internal void StopAllOf(Component owner)
    {
        for (var i = 0; i < _entries.Count; i++) StopEntry(_entries[i], owner);
        for (var i = 0; i < _added.Count; i++) StopEntry(_added[i], owner);
    }

    private static void StopEntry(Entry e, Component owner)
    {
        if (e.Removed || e.Handle.Owner != owner) return;
        e.Removed = true;
        e.Handle.WasStopped = true;
    }


    /// <summary>Resumes routines whose waits ended; endOfFrame picks the end-of-frame phase.</summary>
    internal void Run(bool endOfFrame)
    {
        _running = true;
        var time = _host.Time;
        try
        {
            for (var i = 0; i < _entries.Count; i++)
            {
                var e = _entries[i];
                if (e.Removed) continue;
                if (e.Awaited != null)
                {
                    if (e.Awaited.IsRunning) continue;
                    e.Awaited = null;
                }
                else if (e.Wait != null)
                {
                    if (e.Wait.AtEndOfFrame != endOfFrame || !e.Wait.IsDone(e.Start, time)) continue;
                }
                else if (endOfFrame || time.FrameCount <= e.Start.Frame) continue;
                if (!Advance(e)) e.Removed = true;
            }
        }
        finally
        {
            // Also after a failing routine was rethrown, so the runner is not left half-way.
            _running = false;
            _entries.RemoveAll(static e => e.Removed);
            if (_added.Count > 0)
            {
                _entries.AddRange(_added);
                _added.Clear();
            }
        }
    }

    // Runs the routine to its next wait; false when it ended.
    private bool Advance(Entry e)
    {
        var time = _host.Time;
        bool more;
        try
        {
            more = e.Body.MoveNext();
        }
        catch (Exception ex)
        {
            Log.Write($"Routine of {e.Handle.Owner} failed: {ex.GetType().Name}: {ex.Message}");
            e.Handle.WasStopped = true;
            e.Removed = true;
            if (_host.RethrowRoutineErrors) throw;
            return false;
        }
        if (e.Handle.WasStopped) return false;
        if (!more)
        {
            e.Handle.IsFinished = true;
            return false;
        }
        e.Start = new WaitStart(time.FrameCount, time.GameTime, time.RealTimeSinceStartup);
        e.Wait = null;
        e.Awaited = null;
        switch (e.Body.Current)
        {
            case Wait w: e.Wait = w; break;
            case RoutineHandle h: e.Awaited = h; break;
            case IEnumerator nested: e.Awaited = Start(e.Handle.Owner, nested); break;
        }
        return true;
    }

    internal void Clear()
    {
        foreach (var e in _entries) if (!e.Removed) e.Handle.WasStopped = true;
        _entries.Clear();
        _added.Clear();
    }
}
