namespace Platform.Core;

/// <summary>
/// The frame, in a fixed order that tests rely on:
/// <list type="number">
/// <item>Input devices are polled (<see cref="InputPoll"/>).</item>
/// <item>Behaviours not yet started get OnStart. Then as many fixed steps as scaled time owes (none while
/// the time scale is 0): OnPhysicsStep hooks, the systems' fixed step (physics), their after-step work
/// (trigger and collision callbacks), then routines waiting for a fixed step.</item>
/// <item>OnStart for behaviours created meanwhile; OnFrame hooks; routines resume.</item>
/// <item>The systems' animation step, then OnAfterAnimation hooks.</item>
/// <item>OnLateFrame hooks; delayed destroys that are due and pending destroys are applied; scene loads
/// and unloads are applied; background loads advance; the systems' end of frame.</item>
/// <item>The host draws (3D cameras by depth, then canvases) unless headless.</item>
/// </list>
/// A hook may create, destroy, activate and deactivate objects and ask for scene loads at any point:
/// new behaviours join the hook lists after the current pass, destroyed ones are skipped at once and
/// removed at the end of the frame.
/// </summary>
public sealed partial class Runtime
{
    static readonly Action<Behaviour> CallFrame = static b => b.OnFrame();
    static readonly Action<Behaviour> CallPhysics = static b => b.OnPhysicsStep();
    static readonly Action<Behaviour> CallAfterAnimation = static b => b.OnAfterAnimation();
    static readonly Action<Behaviour> CallLate = static b => b.OnLateFrame();
    static readonly Logger HookLog = Log.For("Platform.Hooks");

    /// <summary>Polls input devices at the start of each frame (set by the input layer).</summary>
    public Action? InputPoll { get; set; }

    /// <summary>Fixed steps run in the last frame (for diagnostics and tests).</summary>
    public int LastFrameFixedSteps { get; private set; }

    /// <summary>Runs one frame whose real length is <paramref name="realSeconds"/>.</summary>
    public void RunFrame(float realSeconds)
    {
        if (HasEnded) throw new InvalidOperationException("the run has ended");
        // 1. input
        try { InputPoll?.Invoke(); } catch (Exception e) { CoreLog.Exception(e, "input poll"); }

        // 2. fixed steps
        GameClock.BeginFrame(realSeconds);
        RunPendingStarts();
        int steps = 0;
        while (GameClock.OwesFixedStep)
        {
            GameClock.InFixedStep = true;
            try
            {
                float dt = GameClock.FixedDeltaTime;
                physicsHooks.Run(CallPhysics, HookLog);
                for (int i = 0; i < systems.Count; i++) SafeSystem(systems[i], dt, static (s, d) => s.FixedStep(d));
                for (int i = 0; i < systems.Count; i++) SafeSystem(systems[i], dt, static (s, d) => s.AfterFixedStep(d));
                Routines.Resume(fixedStep: true);
            }
            finally { GameClock.InFixedStep = false; }
            GameClock.AdvanceFixed();
            steps++;
        }
        LastFrameFixedSteps = steps;

        // 3. frame hooks and routines
        RunPendingStarts();
        frameHooks.Run(CallFrame, HookLog);
        Routines.Resume(fixedStep: false);

        // 4. animation
        float frameDt = GameClock.FrameDeltaTime;
        for (int i = 0; i < systems.Count; i++) SafeSystem(systems[i], frameDt, static (s, d) => s.AnimationStep(d));
        afterAnimationHooks.Run(CallAfterAnimation, HookLog);

        // 5. late frame and structural changes
        lateHooks.Run(CallLate, HookLog);
        Objects.ApplyPendingDestroys();
        Scenes.ApplyPending();
        for (int i = 0; i < systems.Count; i++) SafeSystem(systems[i], frameDt, static (s, _) => s.EndOfFrame());
    }

    static void SafeSystem(IRunSystem s, float dt, Action<IRunSystem, float> call)
    {
        try { call(s, dt); }
        catch (Exception e) { CoreLog.Exception(e, s.GetType().Name); }
    }

    /// <summary>Behaviours currently receiving each hook (diagnostics).</summary>
    public (int frame, int physics, int afterAnimation, int late) HookCounts =>
        (frameHooks.Count, physicsHooks.Count, afterAnimationHooks.Count, lateHooks.Count);
}
