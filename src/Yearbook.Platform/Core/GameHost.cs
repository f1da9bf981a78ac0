namespace Yearbook.Platform;

/// <summary>
/// Runs the engine's frame loop. Headless, the caller chooses the frame time, so tests step frames and
/// seconds exactly; the desktop program passes the real frame time. One frame, in order: input; pending scene
/// load; start-ups of new components; physics steps for the scaled time that passed (component steps,
/// integration, triggers); updates; routines; animation and the IK pass; late updates; drawing; end-of-frame
/// routines; saving changed preferences.
/// </summary>
public sealed class GameHost : IDisposable
{
    private readonly List<Component> _added = new();
    private readonly List<Component> _unstarted = new();
    // Set when a component joined or an unstarted one became active: otherwise the waiting list (often thousands
    // of components on switched-off objects) has nothing to start and is not walked.
    private bool _startPending;
    private readonly List<Component> _update = new();
    private readonly List<Component> _physics = new();
    private readonly List<Component> _ik = new();
    private readonly List<Component> _late = new();
    private readonly List<Component> _constructQueue = new();
    private int _constructDepth;
    private bool _anyDestroyed;
    private double _physicsAccumulator;

    /// <summary>Starts a host: clears every registered static and becomes the running host.</summary>
    public GameHost(float frameTime = 1f / 60f, int seed = 1, Services? services = null)
    {
        if (frameTime <= 0) throw new ArgumentOutOfRangeException(nameof(frameTime));
        FrameTime = frameTime;
        Engine.Attach(this);
        StaticReset.RunAll();
        Time = new Time();
        Input = new InputState();
        Random = new RandomSource(seed);
        Services = services ?? new Services();
        Routines = new RoutineRunner(this);
        Scenes = new SceneManager(this);
        Ui = new UiSystem(this);
        Audio = new AudioSystem(this);
        Quality = new QualitySettings();
        Physics = new PhysicsWorld();
        Animation = new AnimationSystem();
        Navigation = new NavigationWorld(this);
    }

    /// <summary>The frame time used by <see cref="Step()"/>.</summary>
    public float FrameTime { get; set; }

    /// <summary>Frame time and scale.</summary>
    public Time Time { get; }

    /// <summary>Input of the current frame.</summary>
    public InputState Input { get; }

    /// <summary>The seeded random source.</summary>
    public RandomSource Random { get; }

    /// <summary>Outside services.</summary>
    public Services Services { get; }

    /// <summary>Delayed routines.</summary>
    public RoutineRunner Routines { get; }

    /// <summary>Scenes by build index.</summary>
    public SceneManager Scenes { get; }

    /// <summary>Screen widgets and pointer dispatch.</summary>
    public UiSystem Ui { get; }

    /// <summary>Global audio.</summary>
    public AudioSystem Audio { get; }

    /// <summary>Quality level and effects.</summary>
    public QualitySettings Quality { get; }

    /// <summary>Colliders, rigid bodies and triggers.</summary>
    public PhysicsWorld Physics { get; }

    /// <summary>Path finding around the static obstacles.</summary>
    public NavigationWorld Navigation { get; }

    /// <summary>Animation controllers and IK.</summary>
    public AnimationSystem Animation { get; }

    /// <summary>Active cameras.</summary>
    internal List<Camera> Cameras { get; } = new();

    /// <summary>When set, an exception inside a routine or callback is thrown on (tests); otherwise logged.</summary>
    public bool RethrowRoutineErrors { get; set; } = true;

    /// <summary>Called once a frame where drawing belongs (the desktop renderer).</summary>
    public event Action? Draw;

    /// <summary>Called at the very end of every frame.</summary>
    public event Action? FrameEnded;

    /// <summary>True once the game asked to quit.</summary>
    public bool QuitRequested => Services.Quit is FlagQuit { Requested: true };

    /// <summary>Runs one frame of <see cref="FrameTime"/>.</summary>
    public void Step() => Step(FrameTime);

    /// <summary>Runs one frame of the given real length.</summary>
    public void Step(float realDelta)
    {
        Engine.Attach(this);
        var dt = Math.Min(realDelta, Time.MaximumDeltaTime);
        Time.FrameCount++;
        Time.UnscaledDeltaTime = realDelta;
        Time.RealTimeSinceStartup += realDelta;
        Time.DeltaTime = dt * Time.TimeScale;
        Time.GameTime += Time.DeltaTime;

        Input.BeginFrame();
        Ui.Dispatch(Input);
        Scenes.ApplyPending();
        JoinAdded();
        RunStartUps();
        RunPhysics(Time.DeltaTime);
        Run(_update, static c => c.OnUpdate());
        Routines.Run(endOfFrame: false);
        Animation.Evaluate(Time.DeltaTime);
        Run(_ik, static c => c.OnIKPass());
        Animation.ApplyIK();
        Run(_late, static c => c.OnLateUpdate());
        // What is drawn is what the frame left switched on.
        Ui.Collect();
        Draw?.Invoke();
        Routines.Run(endOfFrame: true);
        if (_anyDestroyed) Compact();
        if (Services.Prefs is MemoryPreferenceStore { IsDirty: true } prefs) prefs.SaveIfDue();
        if (Services.Notices.TryTake(out var notice)) Ui.ShowToast(notice, PlayerNotices.Seconds);
        FrameEnded?.Invoke();
    }

    /// <summary>Runs a number of frames.</summary>
    public void StepFrames(int frames)
    {
        for (var i = 0; i < frames; i++) Step();
    }

    /// <summary>Runs frames until the given seconds of real time have passed.</summary>
    public void StepSeconds(float seconds)
    {
        var frames = (int)Math.Ceiling(seconds / FrameTime - 1e-6);
        StepFrames(Math.Max(frames, 1));
    }

    /// <summary>Runs frames until the condition holds (true) or the timeout in real seconds passes (false).</summary>
    public bool RunUntil(Func<bool> condition, float timeoutSeconds = 30f)
    {
        var end = Time.RealTimeSinceStartup + timeoutSeconds;
        while (!condition())
        {
            if (Time.RealTimeSinceStartup >= end) return false;
            Step();
        }
        return true;
    }

    private void RunPhysics(float scaledDelta)
    {
        _physicsAccumulator += scaledDelta;
        var frameDelta = Time.DeltaTime;
        Time.InPhysicsStep = true;
        Time.DeltaTime = Time.FixedDeltaTimeValue;
        // Slack so that 0.02 s frames give exactly one step each despite rounding.
        while (_physicsAccumulator >= Time.FixedDeltaTimeValue - 1e-7)
        {
            _physicsAccumulator -= Time.FixedDeltaTimeValue;
            Time.PhysicsStepCount++;
            Run(_physics, static c => c.OnPhysicsStep());
            Physics.Step(Time.FixedDeltaTimeValue);
        }
        Time.InPhysicsStep = false;
        Time.DeltaTime = frameDelta;
    }

    private static void Run(List<Component> list, Action<Component> call)
    {
        for (var i = 0; i < list.Count; i++)
        {
            var c = list[i];
            if (c.ActiveState && c.Started && !c.Destroyed) call(c);
        }
    }

    private void JoinAdded()
    {
        if (_added.Count == 0) return;
        foreach (var c in _added)
        {
            if (c.Destroyed) continue;
            var info = c.Info!;
            if (info.Update) AddToUpdates(c, info.UpdateOrder);
            if (info.Physics) _physics.Add(c);
            if (info.IK) _ik.Add(c);
            if (info.Late) _late.Add(c);
            _unstarted.Add(c);
            _startPending = true;
        }
        _added.Clear();
    }

    // Stable by group: a component goes after every one of its group or an earlier one.
    private void AddToUpdates(Component c, int order)
    {
        var at = _update.Count;
        while (at > 0 && _update[at - 1].Info!.UpdateOrder > order) at--;
        _update.Insert(at, c);
    }

    private void RunStartUps()
    {
        var n = _unstarted.Count;
        if (n == 0 || !_startPending) return;
        _startPending = false;
        var kept = 0;
        for (var i = 0; i < n; i++)
        {
            var c = _unstarted[i];
            if (c.Destroyed) continue;
            if (!c.Started && c.ActiveState)
            {
                c.Started = true;
                c.OnStart();
                continue;
            }
            if (c.Started) continue;
            if (kept != i) _unstarted[kept] = c;
            kept++;
        }
        // Components that joined while start-ups ran stay at the end for the next frame.
        _unstarted.RemoveRange(kept, n - kept);
    }

    private void Compact()
    {
        _anyDestroyed = false;
        _update.RemoveAll(static c => c.Destroyed);
        _physics.RemoveAll(static c => c.Destroyed);
        _ik.RemoveAll(static c => c.Destroyed);
        _late.RemoveAll(static c => c.Destroyed);
        _unstarted.RemoveAll(static c => c.Destroyed);
    }

    internal void BeginConstruction() => _constructDepth++;

    internal void EndConstruction()
    {
        if (--_constructDepth > 0) return;
        // Objects built together are created together, in the order they were added.
        for (var i = 0; i < _constructQueue.Count; i++)
        {
            var c = _constructQueue[i];
            if (!c.Destroyed) Awaken(c);
        }
        _constructQueue.Clear();
    }

    internal void Register(Component c)
    {
        if (_constructDepth > 0) _constructQueue.Add(c);
        else Awaken(c);
    }

    private void Awaken(Component c)
    {
        _added.Add(c);
        c.Info ??= ComponentTypeInfo.For(c.GetType());
        c.Registered = true;
        RefreshActiveState(c);
    }

    internal void RefreshActiveState(Component c)
    {
        if (!c.Registered || c.Destroyed) return;
        var objectActive = c.Object.ActiveInHierarchy;
        if (!c.Created)
        {
            if (!objectActive) return;
            c.Created = true;
            c.OnCreate();
            if (c.Destroyed) return;
            objectActive = c.Object.ActiveInHierarchy;
        }
        var want = c.Enabled && objectActive;
        if (want == c.ActiveState) return;
        c.ActiveState = want;
        if (want && !c.Started) _startPending = true;
        if (want) c.OnActivate();
        else
        {
            if (!objectActive) Routines.StopAllOf(c);
            c.OnDeactivate();
        }
    }

    internal void DestroyComponent(Component c)
    {
        if (c.Destroyed) return;
        if (c.ActiveState)
        {
            c.ActiveState = false;
            Routines.StopAllOf(c);
            c.OnDeactivate();
        }
        Routines.StopAllOf(c);
        c.Destroyed = true;
        _anyDestroyed = true;
        if (c.Created) c.OnDestroy();
    }

    /// <summary>Saves preferences and stops being the running host.</summary>
    public void Dispose()
    {
        Services.Prefs.Save();
        Engine.Detach(this);
    }
}
