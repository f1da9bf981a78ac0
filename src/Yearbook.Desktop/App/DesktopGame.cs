/*
 * Starts the desktop game, runs its frame loop and turns failures into exit codes. Run prepares
 * the data folder, replay, recorder, lock, log and services, then builds the host on a worker
 * while this thread opens the window. Loop takes over that host and, for each frame, picks a frame
 * time and input, steps the host and passes the results on to sound, statistics and dumps.
 * Painting happens in the host's Draw callback, which also takes the screenshots that the loop
 * requests through two flags. Everything created in Loop is released before Run closes the window.
 */
using Raylib_cs;
using Yearbook.Desktop.Audio;
using Yearbook.Desktop.Cli;
using Yearbook.Desktop.Input;
using Yearbook.Desktop.Native;
using Yearbook.Desktop.Services;
using Yearbook.Desktop.Ui;
using Yearbook.Game;
using Yearbook.Game.Progress;
using Yearbook.Platform;

namespace Yearbook.Desktop.App;

/// <summary>
/// The game in a window: desktop services in the data folder, the engine host driven by the window's frame
/// time (or a recording's), input in, pictures and sound out, until the window closes, the game quits or the
/// asked number of frames has run.
/// </summary>
public sealed class DesktopGame
{
    private readonly ProgramOptions _options;
    /// <summary>
    /// Set by the loop before each step and read in the Draw callback, because the pixels have to
    /// be captured while the frame is still being drawn.
    /// </summary>
    private bool _screenshotDue;
    private bool _pictureDue;

    private DesktopGame(ProgramOptions options) => _options = options;

    /// <summary>Runs the game; returns the process exit code.</summary>
    public static int Run(ProgramOptions options) => new DesktopGame(options).Run();

    /// <summary>
    /// Returns 0 after a normal end, 1 when the data folder, the window or the game fails, and 2
    /// when a replay cannot be opened or a recording cannot be written.
    /// </summary>
    private int Run()
    {
        var o = _options;
        string dataDir;
        try
        {
            dataDir = DataFolders.Data(o.DataDir);
            Directory.CreateDirectory(dataDir);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException)
        {
            // The log needs the data folder, so this failure can go to the error stream alone.
            Console.Error.WriteLine($"Yearbook: the data folder cannot be used: {e.Message}");
            return 1;
        }
        InputReplay? replay = null;
        if (o.Replay != null)
        {
            replay = InputReplay.Open(o.Replay, out var error);
            if (replay == null)
            {
                Console.Error.WriteLine($"Yearbook: {error}");
                Console.Error.WriteLine(OptionParser.Usage);
                return 2;
            }
        }
        // Here the underscore is a real variable, not a discard, so the replay stays open until
        // Run returns. A null replay is simply skipped.
        using var _ = replay;
        // A seed given on the command line wins, then the recording's own, then the option's
        // default. The recorder and the host both get this value, so a recording made during a
        // replay carries the seed that was really used.
        var seed = replay != null && !o.SeedGiven ? replay.Seed : o.Seed;
        InputRecorder? recorder = null;
        if (o.Record != null)
        {
            try
            {
                recorder = new InputRecorder(o.Record, seed);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
            {
                Console.Error.WriteLine($"Yearbook: cannot write the recording: {e.Message}");
                Console.Error.WriteLine(OptionParser.Usage);
                return 2;
            }
        }
        using var __ = recorder;
        // Taken before the log and the preference store, since both decide from it what they may
        // write. Disposal runs in reverse, so the log closes before the lock is released.
        using var folderLock = DataFolderLock.Acquire(dataDir);
        // In a folder where nothing can be written the log goes to stderr only; a second copy appends to it.
        using var log = new LogFile(dataDir, rotates: folderLock.Owned, toFile: !folderLock.ReadOnly);
        var notices = new PlayerNotices();
        if (!folderLock.Owned)
        {
            // Only the owner writes progress: say now why this copy will not, rather than at the first change.
            Log.Write(folderLock.HeldElsewhere
                ? $"Another copy of the game is using the data folder {dataDir}; this copy does not save progress."
                : $"The data folder {dataDir} could not be locked ({folderLock.Problem}); this copy does not save progress.");
            notices.Post(folderLock.Notice!);
        }
        AtomicFile.FlushFolder = FolderSync.Flush;
        var settingsPath = o.SettingsFile ?? Path.Combine(DataFolders.Config(), GameSettings.FileName);
        // A missing file is reported when the player named it; the default path being absent is
        // not mentioned.
        if (o.SettingsFile != null && FileKinds.Of(o.SettingsFile) is var settingsKind && settingsKind is FileKind.Missing or FileKind.Folder)
            Log.Write($"Settings file {o.SettingsFile} {(settingsKind == FileKind.Folder ? "is a folder" : "not found")}; using defaults.");
        var settings = GameSettings.Load(settingsPath);
        var prefs = new FilePreferenceStore(dataDir, notices, readOnly: !folderLock.Owned);
        var services = new Platform.Services
        {
            Prefs = prefs,
            Notices = notices,
            Analytics = new FileAnalytics(dataDir),
            RemoteConfig = new FixedRemoteConfig(settings.RemoteConfig),
            Device = new DesktopDeviceInfo(dataDir, settings),
            Urls = new SystemUrlOpener(),
            Clipboard = new WindowClipboard(),
            Quit = new FlagQuit(),
            Settings = settings,
        };
        services.Set<IProgressArchive>(new ProgressArchive(prefs));

        // Read before the host starts on its worker: the window opens as the player left it.
        var openingFlags = WindowSettings.Opening(o, prefs, out var width, out var height);
        // The first scene is built while the window opens: the engine and the game need no window, and opening one
        // is a sixth of a second of the display's and the driver's work.
        var building = Task.Run(() =>
        {
            var built = new GameHost(1f / 60f, seed, services) { RethrowRoutineErrors = false };
            // These switches are static and are set on the worker before Start, so they are in
            // place when the game starts.
            GameApp.Autoplay = o.Autoplay;
            GameApp.Newcomer = o.Newcomer;
            GameApp.Start(built);
            return built;
        });
        FontAtlas.Prefetch(Path.Combine(AppContext.BaseDirectory, "assets"));
        // The icon is painted in memory (no window needed) while the window opens.
        var painting = Task.Run(Pictures.GameIcon.Paint);
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        // raylib takes these flags into account when the window is created, so they must come
        // before InitWindow.
        Raylib.SetConfigFlags(openingFlags);
        // A width and height of 0 make raylib use the size of the monitor.
        Raylib.InitWindow(o.Fullscreen ? 0 : width, o.Fullscreen ? 0 : height, "Yearbook");
        if (!Raylib.IsWindowReady())
        {
            Console.Error.WriteLine("no display: the window could not be opened");
            // Loop is not reached on this path, so the host is disposed here if it is ready within
            // ten seconds. The icon's native memory is freed by hand as well.
            if (building.Wait(TimeSpan.FromSeconds(10)) && building.IsCompletedSuccessfully) building.Result.Dispose();
            Raylib.UnloadImage(painting.GetAwaiter().GetResult());
            return 1;
        }
        try
        {
            Raylib.SetWindowMinSize(PlayerPrefsHandler.MinWindowWidth, PlayerPrefsHandler.MinWindowHeight);
            var icon = painting.GetAwaiter().GetResult();
            Raylib.SetWindowIcon(icon);
            Raylib.UnloadImage(icon);
            // raylib closes the window on Escape by default; a null exit key leaves Escape to the
            // game.
            Raylib.SetExitKey(KeyboardKey.Null);
            Raylib.SetTargetFPS(o.Fps);
            return Loop(building, replay, recorder);
        }
        finally
        {
            // Loop has returned by now and its using variables are disposed. The painter's
            // textures and shaders need the graphics context, which goes away with the window.
            Raylib.CloseWindow();
        }
    }

    /// <summary>
    /// Owns the host from the moment the worker delivers it. The replay and the recorder still
    /// belong to Run.
    /// </summary>
    private int Loop(Task<GameHost> building, InputReplay? replay, InputRecorder? recorder)
    {
        var o = _options;
        using var audio = new AudioPlayer();
        using var painter = new App.FramePainter(Path.Combine(AppContext.BaseDirectory, "assets"));
        GameHost built;
        try
        {
            // Blocks until the worker is done and rethrows its own exception rather than an
            // AggregateException, so the log shows the real cause.
            built = building.GetAwaiter().GetResult();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Write($"The game stopped after an error: {e}");
            return 1;
        }
        using var host = built;
        var window = new WindowSettings(o, host);
        window.Opened();
        var dump = o.UiDump != null ? new UiDump(o.UiDump) : null;
        var input = new DesktopInput();
        var stats = o.Stats ? new FrameStats() : null;
        var shown = false;
        host.Draw += () =>
        {
            Raylib.BeginDrawing();
            painter.Paint(host);
            // A quit can end the run before the asked number of frames, so that frame is captured
            // too. Both captures come after painting, to include the widgets, and before
            // EndDrawing swaps the buffers.
            if (_screenshotDue || host.QuitRequested) SaveScreenshot();
            if (_pictureDue) SavePicture(host);
            Raylib.EndDrawing();
            if (!shown && stats != null) Log.Write($"First frame shown {FrameStats.SinceProcessStart():0} ms after the process started.");
            shown = true;
        };
        try
        {
            var frame = 0;
            var replaying = replay != null;
            while (!Raylib.WindowShouldClose())
            {
                float seconds;
                // When the replay has no more frames, Next returns false and the same pass falls
                // through to live input, so no frame is skipped. Clearing the flag keeps the
                // message to one line in the log.
                if (replaying && replay!.Next(out seconds, out var recorded)) host.Input.Next = recorded;
                else
                {
                    if (replaying)
                    {
                        replaying = false;
                        Log.Write($"Replay finished after {replay!.Frames} frames; the input is live again.");
                    }
                    // The first frame has no earlier one to measure, so it uses the host's fixed
                    // step. Later times are clamped: after a three-second stall the game advances
                    // by one second.
                    seconds = frame == 0 ? host.FrameTime : Math.Clamp(Raylib.GetFrameTime(), InputRecording.MinFrameSeconds, 1f);
                    // The mapping comes from the last painted frame, so the pointer is read
                    // against the layout the player was looking at.
                    host.Input.Next = input.Read(painter.Mapping, seconds);
                }
                window.Update();
                audio.Muted = !window.Focused;
                if (Raylib.IsKeyPressed(KeyboardKey.F12)) _pictureDue = true;
                // Recorded before the step, with the same seconds and input the step will use;
                // replayed frames are recorded as well.
                recorder?.Add(seconds, host.Input.Next);
                frame++;
                // Zero means no limit. The counter has already gone up, so with a limit of 3 the
                // third pass is the last one.
                var last = o.Frames > 0 && frame >= o.Frames;
                _screenshotDue = last;
                host.Step(seconds);
                stats?.FrameEnded(painter.Scene.DrawCalls);
                audio.Update(host.Audio);
                dump?.AfterFrame(host.Ui, painter.Mapping);
                // Checked after sound, statistics and the dump have handled the frame, so the
                // final frame is included in them.
                if (last || host.QuitRequested) break;
            }
            return 0;
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Log.Write($"The game stopped after an error: {e}");
            return 1;
        }
        finally
        {
            // Runs after an error as well as a normal end, while the host and the window still
            // exist.
            window.Remember();
            stats?.Report();
        }
    }

    // F12: a PNG of the window in the player's pictures folder, named in a toast.
    private void SavePicture(GameHost host)
    {
        // Cleared first, so a failed save is not tried again on the next frame.
        _pictureDue = false;
        var folder = PicturesFolder.Find();
        string? path = null;
        try
        {
            Directory.CreateDirectory(folder);
            var stamp = DateTime.Now.ToString("yyyy-MM-dd HH-mm-ss", System.Globalization.CultureInfo.InvariantCulture);
            path = Path.Combine(folder, $"Yearbook {stamp}.png");
            // The stamp is exact to the second, so a second picture within the same second gets "
            // (2)" added to its name, and the next " (3)".
            for (var n = 2; File.Exists(path); n++) path = Path.Combine(folder, $"Yearbook {stamp} ({n}).png");
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            // raylib reports a failed export by returning false; throwing sends it to the same log
            // line and toast as the other failures.
            if (!saved) throw new IOException("the picture could not be written");
            Log.Write($"Screenshot saved to {path}");
            // The frame was read back before this toast is created, so the toast is not in the
            // picture.
            host.Ui.ShowToast($"Screenshot saved: {Path.GetFileName(path)} in {folder}", 4f);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            Log.Write($"The screenshot could not be saved to {path ?? folder}: {e.Message}");
            host.Ui.ShowToast($"The screenshot could not be saved in {folder}.", 4f);
        }
    }

    private void SaveScreenshot()
    {
        var path = _options.Screenshot;
        _screenshotDue = false;
        // The callback comes here on the last frame or on a quit even when no screenshot was asked
        // for.
        if (path == null) return;
        try
        {
            // Making the path absolute gives a bare name such as shot.png a folder, the current
            // one. The directory is null for a root path, hence the check.
            var dir = Path.GetDirectoryName(Path.GetFullPath(path));
            if (!string.IsNullOrEmpty(dir)) Directory.CreateDirectory(dir);
            // Everything drawn so far must reach the frame buffer before it is read back.
            Rlgl.DrawRenderBatchActive();
            var image = Raylib.LoadImageFromScreen();
            var saved = Raylib.ExportImage(image, path);
            Raylib.UnloadImage(image);
            Log.Write(saved ? $"Screenshot saved to {path}" : $"The screenshot could not be saved to {path}.");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Write($"The screenshot could not be saved to {path}: {e.Message}");
        }
    }
}
