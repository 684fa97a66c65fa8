/*
 * Checks how scenes are loaded, replaced, stacked and unloaded by driving a game frame by frame.
 * Builders go into SceneRegistry under a name; a test then starts a GameRun, asks Engine.Scenes
 * for a change and steps frames until Engine.Find shows it. Engine and the registry are static, so
 * the test classes share one xUnit collection, which keeps them from running at the same time.
 * Registrations outlast a single run, which is why the static constructor can set up the common
 * scenes once. The small Behaviour classes record or spawn from their hooks, so a test can tell
 * when a hook ran.
 */
using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Core;

[Collection(RunCollection.Name)]
public class SceneTests
{
    static SceneTests()
    {
        // The second argument is the build index: Load(91) finds scene-b by it, while scene-extra,
        // registered with -1, is reached by name.
        SceneRegistry.Register("scene-a", 90, s => new SceneObject("in-a"));
        SceneRegistry.Register("scene-b", 91, s => new SceneObject("in-b"));
        SceneRegistry.Register("scene-extra", -1, s => new SceneObject("in-extra"));
    }

    /// <summary>
    /// Load only asks for the change: in-a is still found right after the call and is gone one
    /// frame later. Both extra objects are made while scene-a is active, so KeepAcrossLoads alone
    /// decides which of them survives.
    /// </summary>
    [Fact]
    public void ALoadReplacesScenesAtTheEndOfTheFrameAndKeepsPersistentObjects()
    {
        using var run = new GameRun();
        run.Start("scene-a");
        var kept = new SceneObject("kept");
        Engine.KeepAcrossLoads(kept);
        var dropped = new SceneObject("dropped");
        Engine.Scenes.Load(91);
        Assert.NotNull(Engine.Find("in-a")); // not before the end of the frame
        run.Frames(1);
        Assert.Null(Engine.Find("in-a"));
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(Engine.Find("in-b"));
        Assert.Equal("scene-b", Engine.ActiveScene!.Name);
        Assert.Equal(91, Engine.ActiveScene.BuildIndex);
    }

    sealed class Wakes : Behaviour
    {
        public bool WasCreated, WasStarted;
        protected internal override void OnCreate() => WasCreated = true;
        protected internal override void OnStart() => WasStarted = true;
    }

    [Fact]
    public void AnObjectKeptAcrossLoadsWhileItsSceneIsBuiltWakesWithTheScene()
    {
        // Filled in by the builder below, which runs inside Start, so it is null until then.
        Wakes? service = null;
        SceneRegistry.Register("scene-with-service", -1, _ =>
        {
            var o = new SceneObject("service");
            Engine.KeepAcrossLoads(o);              // kept before its component is added, as services make themselves
            service = o.AddComponent<Wakes>();
            new SceneObject("in-scene");
        });
        using var run = new GameRun();
        run.Start("scene-with-service");
        // A frame is run before the check so that OnStart, not only OnCreate, has had its turn.
        run.Frames(1);
        Assert.True(service!.WasCreated && service.WasStarted, "the kept object woke");
        Assert.NotNull(Engine.Find("service"));
        Engine.Scenes.Load(91);
        run.Frames(1);
        Assert.False(service.IsDestroyed);
    }

    /// <summary>
    /// With activation withheld, progress climbs over some frames, stops at 0.9 and stays there
    /// with the old scene intact. Allowing activation then swaps the scenes within one frame.
    /// </summary>
    [Fact]
    public void BackgroundLoadsTakeFramesReportProgressAndCanWaitForActivation()
    {
        using var run = new GameRun();
        run.Start("scene-a");
        var op = Engine.Scenes.LoadInBackground("scene-b");
        op.AllowActivation = false;
        run.Frames(1);
        // The range shows a load that has begun but has not yet reached the 0.9 where it waits.
        Assert.InRange(op.Progress, 0.01f, 0.89f);
        Assert.False(op.IsDone);
        // Two frames more than the load needs, so what holds it now is activation and not
        // unfinished work.
        run.Frames(SceneSet.BackgroundLoadFrames + 2);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.NotNull(Engine.Find("in-a"));
        op.AllowActivation = true;
        run.Frames(1);
        Assert.True(op.IsDone);
        Assert.Null(Engine.Find("in-a"));
        Assert.NotNull(Engine.Find("in-b"));
    }

    [Fact]
    public void AdditiveLoadsStackAndUnloadRemovesOnlyTheirScene()
    {
        using var run = new GameRun();
        run.Start("scene-a");
        var op = Engine.Scenes.LoadInBackground("scene-extra", additive: true);
        run.Until(() => op.IsDone, 10, "additive load done");
        Assert.NotNull(Engine.Find("in-a"));
        Assert.NotNull(Engine.Find("in-extra"));
        // An additive load adds its objects but leaves the active scene as it was.
        Assert.Equal("scene-a", Engine.ActiveScene!.Name);
        var unload = Engine.Scenes.Unload("scene-extra");
        run.Frames(1);
        Assert.True(unload.IsDone);
        Assert.Null(Engine.Find("in-extra"));
        Assert.NotNull(Engine.Find("in-a"));
    }

    [Fact]
    public void ObjectsOfASceneBeingBuiltWakeOnlyWhenTheWholeSceneExists()
    {
        var seen = new List<string>();
        SceneRegistry.Register("scene-wiring", -1, s =>
        {
            var a = new SceneObject("first");
            var p = a.AddComponent<Probe>();
            // The handler is attached after AddComponent, which works because OnCreate is held
            // back until the builder returns. Were the hook run inside AddComponent, nothing would
            // be listening and the list would stay empty.
            p.OnHook = (_, hook) => { if (hook == "create") seen.Add(Engine.Find("second") != null ? "second-exists" : "second-missing"); };
            new SceneObject("second");
        });
        using var run = new GameRun();
        run.Start("scene-wiring");
        Assert.Equal(new[] { "second-exists" }, seen);
    }

    /// <summary>
    /// The new object's name carries the spawner's name: on "main" it makes "spawned-by-main",
    /// which the test looks up.
    /// </summary>
    sealed class SpawnsOnCreate : Behaviour
    {
        protected internal override void OnCreate() => new SceneObject("spawned-by-" + Name);
    }

    /// <summary>
    /// The debris gets a CountsFrames component, so debris that outlives its scene gives itself
    /// away by counting frames.
    /// </summary>
    sealed class SpawnsOnDestroy : Behaviour
    {
        protected internal override void OnDestroyed() => new SceneObject("debris").AddComponent<CountsFrames>();
    }

    sealed class CountsFrames : Behaviour
    {
        /// <summary>
        /// Static because the test has no reference to the object made inside the destroy hook.
        /// </summary>
        public static int Frames;
        protected internal override void OnFrame() => Frames++;
    }

    /// <summary>
    /// An object made in OnCreate must join the scene whose objects are waking, even when another
    /// scene is active, as in the additive half. Unloading that scene must then destroy the spawned
    /// object too.
    /// </summary>
    [Fact]
    public void ObjectsCreatedByWakingHooksBelongToTheSceneBeingLoaded()
    {
        SceneRegistry.Register("spawning-main", -1, s => new SceneObject("main").AddComponent<SpawnsOnCreate>());
        SceneRegistry.Register("spawning-extra", -1, s => new SceneObject("extra").AddComponent<SpawnsOnCreate>());
        using var run = new GameRun();
        run.Start("spawning-main");
        // A scene of its own for the spawned object would make this 2.
        Assert.Equal(1, Engine.Scenes.LoadedCount);
        Assert.Equal("spawning-main", Engine.Find("spawned-by-main")!.Scene.Name);

        Engine.Scenes.Load("spawning-extra", additive: true);
        run.Frames(1);
        var spawned = Engine.Find("spawned-by-extra")!;
        Assert.Equal("spawning-extra", spawned.Scene.Name);
        Engine.Scenes.Unload("spawning-extra");
        run.Frames(1);
        Assert.True(spawned.IsDestroyed);
        Assert.Equal(1, Engine.Scenes.LoadedCount);
    }

    [Fact]
    public void ObjectsCreatedByDestroyHooksDuringAnUnloadGoWithTheScene()
    {
        SceneRegistry.Register("leaves-debris", -1, s => new SceneObject("wreck").AddComponent<SpawnsOnDestroy>());
        using var run = new GameRun();
        run.Start("leaves-debris");
        Engine.Scenes.Load("scene-a");
        run.Frames(1);
        // Reset after the frame that swaps the scenes, so only frames after the swap are counted
        // and values left by earlier use do not matter.
        CountsFrames.Frames = 0;
        run.Frames(3);
        Assert.Equal(0, CountsFrames.Frames);
        // Inactive objects are searched as well, so debris that was merely switched off would
        // still be found.
        Assert.Null(Engine.Find("debris", includeInactive: true));
    }

    [Fact]
    public void UnknownScenesAreRefusedClearly()
    {
        using var run = new GameRun();
        // The refusal comes from the call itself; no frame has to run first.
        var e = Assert.Throws<ArgumentException>(() => Engine.Scenes.Load("no-such-scene"));
        Assert.Contains("no-such-scene", e.Message);
    }
}
