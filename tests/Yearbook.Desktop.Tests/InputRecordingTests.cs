/*
 * Writes input recordings with InputRecorder and reads them back with InputReplay, for sound,
 * shortened, damaged and random files. Frame(i) gives the same input for the same i, so it serves
 * both as what is recorded and as what is expected. A recorder is disposed before its file is
 * opened, and the files live in a folder that Dispose removes after each test.
 */
using System.Numerics;
using Yearbook.Desktop.Input;
using Yearbook.Desktop.Tests.Support;
using Yearbook.Platform;

namespace Yearbook.Desktop.Tests;

public sealed class InputRecordingTests : IDisposable
{
    private readonly string _dir = GameProcess.FreshFolder();

    /// <summary>
    /// Varies the fields from frame to frame so that a mix-up shows: W is down in frames 0 and 3,
    /// Escape in frame 4, and frame 2 carries typed text with characters outside ASCII.
    /// </summary>
    private static InputFrame Frame(int i)
    {
        var f = new InputFrame { Pointer = new Vector2(i * 10.5f, 720 - i), PointerDown = i % 2 == 0, Stick = new Vector2(0.5f, -1), Look = new Vector2(i, 2) };
        f.SetKey(Key.W, i % 3 == 0);
        f.SetKey(Key.Escape, i == 4);
        f.Typed = i == 2 ? "Zoë ✓" : null;
        return f;
    }

    [Fact]
    public void Frames_come_back_as_recorded_with_their_lengths_and_the_seed()
    {
        var path = Path.Combine(_dir, "input.rec");
        using (var rec = new InputRecorder(path, seed: 42))
            for (var i = 0; i < 5; i++) rec.Add(0.01f * (i + 1), Frame(i));

        using var replay = InputReplay.Open(path, out var error)!;
        Assert.Null(error);
        Assert.Equal(42, replay.Seed);
        for (var i = 0; i < 5; i++)
        {
            Assert.True(replay.Next(out var seconds, out var f));
            // Compared without a tolerance, so the length must come back as the very float that
            // was recorded.
            Assert.Equal(0.01f * (i + 1), seconds);
            Assert.Equal(Frame(i), f);
        }
        Assert.False(replay.Next(out _, out _));
    }

    [Fact]
    public void A_recording_cut_short_by_a_crash_keeps_its_whole_frames()
    {
        var path = Path.Combine(_dir, "cut.rec");
        using (var rec = new InputRecorder(path, seed: 1))
            for (var i = 0; i < 3; i++) rec.Add(1f / 60, Frame(i));
        var bytes = File.ReadAllBytes(path);
        // The last frame is longer than five bytes, so the cut spoils that one and leaves two
        // whole.
        File.WriteAllBytes(path, bytes[..^5]);

        using var replay = InputReplay.Open(path, out _)!;
        var frames = 0;
        while (replay.Next(out _, out _)) frames++;
        Assert.Equal(2, frames);
    }

    [Fact]
    public void A_damaged_frame_is_refused_at_opening_with_its_number()
    {
        var path = BadInputProgramTests.DamagedRecording(_dir);

        // Open returns null and sets the reason when it refuses a file; the damage is found here,
        // before any frame is asked for.
        Assert.Null(InputReplay.Open(path, out var error));
        Assert.Contains("is damaged at frame 2", error);
    }

    [Fact]
    public void Any_recording_opens_as_whole_frames_or_is_refused_with_a_reason()
    {
        var good = Path.Combine(_dir, "good.rec");
        using (var rec = new InputRecorder(good, seed: 9))
            for (var i = 0; i < 6; i++) rec.Add(1f / 60, Frame(i));
        // The random cases start from a valid recording, which gets them further into the reader
        // than pure noise would.
        byte[][] seeds = [File.ReadAllBytes(good)];
        string[] tokens = ["YBINPUT1", "\u007f\u007f\u007f\u007f\u007f", "Zoë"];
        var n = 0;

        Fuzz.Bytes(seeds, tokens).Sample(bytes =>
        {
            // Cases can run on several threads at once, so the counter is raised atomically to
            // give each its own file.
            var path = Path.Combine(_dir, $"fuzz-{Interlocked.Increment(ref n)}.rec");
            File.WriteAllBytes(path, bytes);
            using (var replay = InputReplay.Open(path, out var error))
            {
                if (replay == null) Assert.False(string.IsNullOrEmpty(error));
                else
                {
                    // Each frame takes at least 38 bytes, so the frames are bounded by the file.
                    while (replay.Next(out var seconds, out var f))
                    {
                        Assert.InRange(seconds, InputRecording.MinFrameSeconds, 1f);
                        // The small excess over 1 leaves room for rounding.
                        Assert.True(Math.Abs(f.Stick.X) <= 1.001f && Math.Abs(f.Stick.Y) <= 1.001f, $"stick {f.Stick}");
                        foreach (var v in new[] { f.Pointer.X, f.Pointer.Y, f.Look.X, f.Look.Y }) Assert.InRange(v, -1e6f, 1e6f);
                        Assert.True(replay.Frames * 38 <= bytes.Length);
                    }
                    // Asking again after the end must still answer false.
                    Assert.False(replay.Next(out _, out _));
                }
            }
            File.Delete(path);
        }, iter: Fuzz.Cases);
    }

    public void Dispose() => Directory.Delete(_dir, recursive: true);
}
