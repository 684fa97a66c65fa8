/*
 * Measures the cost per frame of running plain, recording a journal and replaying it. Within a
 * round the order is fixed, because the replay opens the journal that the recording run has just
 * written. PerFrameMicroseconds gives each run a fresh headless host, and Drive feeds it scripted
 * input except in the replay. The medians and extremes cover all rounds, but the allocation figure
 * is the last round's.
 */
using System.Numerics;
using Platform.Hosting;
using Platform.Input;

namespace Bench.Input;

/// <summary>
/// What recording and replaying a journal cost a frame: empty headless runs of a busy player's input
/// (keys held, the mouse and a stick moving) without a journal, recording one, and replaying it, in
/// alternating rounds; and the journal's size per frame.
/// </summary>
public sealed class JournalBenchmark : IBenchmark
{
    public string Name => "input.journal";

    const int Frames = 3_000, Rounds = 5;

    public void Run()
    {
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-bench-journal");
        var journal = Path.Combine(dir, "bench.journal");
        var plain = new double[Rounds];
        var recording = new double[Rounds];
        var replaying = new double[Rounds];
        long recordBytes = 0;
        for (int round = 0; round < Rounds; round++)
        {
            plain[round] = PerFrameMicroseconds(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = dir }, drive: true, out _);
            recording[round] = PerFrameMicroseconds(new HostOptions { LogToFile = false, LogToStandardError = false, DataDir = dir, RecordJournal = journal }, drive: true, out recordBytes);
            // The recording host is already disposed here, since PerFrameMicroseconds owns it with
            // a using.
            var file = JournalFile.Open(journal);
            // Drive stays off because the input comes from the journal, and the starting save goes
            // into a folder of its own under dir.
            replaying[round] = PerFrameMicroseconds(JournalReplay.Prepare(file, new HostOptions { LogToFile = false, LogToStandardError = false }, Path.Combine(dir, "replay")), drive: false, out _);
        }
        long size = new FileInfo(journal).Length;
        Console.WriteLine($"{Frames} frames a round, {Rounds} rounds: no journal {Describe(plain)}; recording {Describe(recording)}; replaying {Describe(replaying)} (µs per frame, min / median / max)");
        // Scales the bytes per frame to an hour of 216,000 frames: 20 bytes a frame would give 4.3
        // MB.
        Console.WriteLine($"recording allocates {recordBytes / (double)Frames:F0} bytes per frame; the journal holds {size / (double)Frames:F1} bytes per frame ({size * 60.0 * 3600 / Frames / 1e6:F1} MB an hour at 60 frames a second)");
        // Comes last, after the journal's size was read and every host using the folder was
        // disposed.
        Directory.Delete(dir, true);
    }

    static string Describe(double[] s) => $"{s.Min():F1} / {Measure.Median(s):F1} / {s.Max():F1}";

    static double PerFrameMicroseconds(HostOptions options, bool drive, out long allocated)
    {
        using var host = new HeadlessHost(options);
        // Started after the host is built and read before it is disposed, so neither opening nor
        // closing a journal there counts towards the frames.
        var sw = System.Diagnostics.Stopwatch.StartNew();
        allocated = Measure.Allocated(() =>
        {
            for (int f = 0; f < Frames && !host.Runtime.QuitRequested; f++)
            {
                // Input is set before RunFrame so that the coming frame can see it.
                if (drive) Drive(Platform.Input.Input.Scripted, f);
                host.RunFrame();
            }
        });
        return sw.Elapsed.TotalMilliseconds * 1000 / Frames;
    }

    /// <summary>
    /// Depends on the frame number alone, so plain and recording runs get identical input in every
    /// round.
    /// </summary>
    static void Drive(ScriptedDevice d, int frame)
    {
        // W is held for the first 45 frames of every 90; the left mouse button below follows the
        // same pattern with 10 of every 30.
        if (frame % 90 == 0) d.Press(Key.W);
        if (frame % 90 == 45) d.Release(Key.W);
        if (frame % 7 == 0) d.Tap(Key.Space);
        d.SetMouseDelta(new Vector2(MathF.Sin(frame * 0.1f) * 12, 3));
        d.MoveMouse(new Vector2(640 + frame % 100, 360));
        d.SetPadAxis(PadAxis.LeftX, MathF.Cos(frame * 0.05f));
        if (frame % 30 == 0) d.PressMouse(MouseButton.Left); else if (frame % 30 == 10) d.ReleaseMouse(MouseButton.Left);
    }
}
