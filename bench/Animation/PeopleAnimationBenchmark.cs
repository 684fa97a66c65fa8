/*
 * Measures what animating 200 people costs a headless frame. Run builds the people around one
 * shared AnimatorController, and its local Frame changes their parameters and then runs one host
 * frame, so the parameter calls are part of the cost. The same Frame serves three measurements in
 * turn: timed rounds, the thread's CPU time over 1,000 frames, and allocated bytes. ThreadCpu
 * supplies the CPU time by finding the calling thread through its system id.
 */
using Platform.Animation;
using Platform.Core;
using Platform.Hosting;

namespace Bench.Animation;

/// <summary>
/// 200 people, each with a two-layer state machine (locomotion, combat swings, an aiming layer) and a posed
/// joint tree, changing parameters every frame: CPU per headless frame (goal: median under 1 ms).
/// </summary>
public sealed class PeopleAnimationBenchmark : IBenchmark
{
    public string Name => "animation.people";

    public void Run()
    {
        const int people = 200, frames = 1000;
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, DataDir = Path.Combine(Path.GetTempPath(), "nimbar-bench") });
        var controller = Controller();
        var animators = new Animator[people];
        for (int i = 0; i < people; i++)
        {
            var root = new SceneObject("person" + i);
            // Integer division sets the people out in 10 rows of 20: person 45 stands at x 5, z 2.
            root.Transform.Position = new System.Numerics.Vector3(i % 20, 0f, i / 20);
            PersonSkeleton.BuildBare(root.Transform);
            root.AddComponent<CharacterPose>();
            var a = root.AddComponent<Animator>();
            a.Controller = controller;
            animators[i] = a;
        }
        // Never reset, so the warm-up and all three measurements continue one sequence of
        // parameter changes.
        int frame = 0;
        void Frame()
        {
            frame++;
            for (int i = 0; i < people; i++)
            {
                var a = animators[i];
                // A cycle of 240 frames, shifted by 7 frames per person so that they do not all
                // change state together. Person 10 at frame 50 has (50 + 70) % 240 = 120, a phase
                // of 0.5.
                float phase = (frame + i * 7) % 240 / 240f;
                // Rises from 0 to 8 at phase 0.5 and falls back, so each cycle crosses the 0.2
                // threshold between Idle and Locomotion in both directions.
                a.SetFloat("ForwardSpeed", phase < 0.5f ? phase * 16f : (1f - phase) * 16f);
                a.SetFloat("HorizontalSpeed", (i % 3 - 1) * 2f);
                // frame / 90 is a whole number, so each person aims for 90 frames out of 270, and
                // about a third of them aim at any moment.
                a.SetBool("Aim", (frame / 90 + i) % 3 == 0);
                // Each person swings once in 150 frames, which makes one or two triggers a frame
                // among 200.
                if ((frame + i) % 150 == 0) a.SetTrigger("MeleeAttack");
            }
            host.RunFrame();
        }
        var spread = Measure.Rounds(Frame, rounds: 15, perRound: 60);
        Console.WriteLine($"{people} people (state machine + pose) per frame: {spread} (goal: median < 1 ms)");
        // Wall samples include moments when other processes hold the core; the thread's CPU time does not.
        var cpu = System.Diagnostics.Stopwatch.StartNew();
        var cpuBefore = ThreadCpu();
        for (int i = 0; i < frames; i++) Frame();
        var cpuMs = (ThreadCpu() - cpuBefore).TotalMilliseconds / frames;
        // Despite its name, cpu is a wall-clock stopwatch; the CPU figure comes from the two
        // ThreadCpu readings.
        Console.WriteLine($"{people} people: {cpuMs:F3} ms of this thread's CPU per frame on average ({cpu.Elapsed.TotalMilliseconds / frames:F3} ms wall)");
        Console.WriteLine($"{Measure.AllocatedPerCall(Frame):F0} bytes allocated per frame");
    }

    /// <summary>CPU time of the benchmark's thread (the run is single-threaded), so other load on the machine does not count.</summary>
    static TimeSpan ThreadCpu()
    {
        foreach (System.Diagnostics.ProcessThread t in System.Diagnostics.Process.GetCurrentProcess().Threads)
            if (t.Id == CurrentOsThreadId()) return t.TotalProcessorTime;
        // Reached only when no listed thread has the id; the total then covers all threads of the
        // process.
        return System.Diagnostics.Process.GetCurrentProcess().TotalProcessorTime;
    }

    /// <summary>
    /// ProcessThread.Id is the system's thread id, so a managed thread id would not match it. The
    /// call returns the caller's id and must run on the measured thread.
    /// </summary>
    static int CurrentOsThreadId() => (int)Syscall.GetTid();

    static class Syscall
    {
        [System.Runtime.InteropServices.DllImport("libc", EntryPoint = "gettid")]
        public static extern int GetTid();
    }

    static AnimatorController Controller()
    {
        var c = new AnimatorController("bench people")
            .AddFloat("ForwardSpeed").AddFloat("HorizontalSpeed").AddBool("Aim").AddTrigger("MeleeAttack");
        // The parameter names are plain strings that must match those Frame sets.
        var b = c.AddLayer("Base Layer");
        var move = b.AddState("Locomotion", PeopleClips.Locomotion);
        var idle = b.AddState("Idle", PeopleClips.Idle);
        b.SetDefault(idle);
        idle.AddTransition(move).WhenGreater("ForwardSpeed", 0.2f).Blend(0.2f);
        move.AddTransition(idle).WhenLess("ForwardSpeed", 0.2f).Blend(0.2f);
        // The event handlers are empty, so the events add their dispatch to the cost and no work
        // of their own.
        var c1 = b.AddState("EllenCombo1", PeopleClips.Combo1, "MeleeCombatSM").WithTag("BlockInput").AddEvent(0.3f, _ => { }).AddEvent(0.6f, _ => { });
        b.AddAnyStateTransition(c1).WhenTrigger("MeleeAttack").Blend(0.1f);
        c1.AddTransition(idle).AtExitTime(0.9f).Blend(0.2f);
        var arms = c.AddLayer("RangedWeapon", 1f, JointMask.Arms | JointMask.Spine);
        var empty = arms.AddState("Idle", 1f, true);
        var aim = arms.AddState("Aim", PeopleClips.AimRifle);
        empty.AddTransition(aim).WhenTrue("Aim").Blend(0.15f);
        aim.AddTransition(empty).WhenFalse("Aim").Blend(0.15f);
        return c;
    }
}
