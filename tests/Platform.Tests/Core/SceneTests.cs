using Platform.Core;
using Platform.Testing;

namespace Platform.Tests.Core;

[Collection(RunCollection.Name)]
public class SceneTests
{
    static SceneTests()
    {
        SceneRegistry.Register("scene-a", 90, s => new SceneObject("in-a"));
        SceneRegistry.Register("scene-b", 91, s => new SceneObject("in-b"));
        SceneRegistry.Register("scene-extra", -1, s => new SceneObject("in-extra"));
    }

    [Fact]
    public void ALoadReplacesScenesAtTheEndOfTheFrameAndKeepsPersistentObjects()
    {
        using var run = new GameRun();
        run.Start("scene-a");
        var kept = new SceneObject("kept");
        World.KeepAcrossLoads(kept);
        var dropped = new SceneObject("dropped");
        World.Scenes.Load(91);
        Assert.NotNull(World.Find("in-a")); // not before the end of the frame
        run.Frames(1);
        Assert.Null(World.Find("in-a"));
        Assert.True(dropped.IsDestroyed);
        Assert.False(kept.IsDestroyed);
        Assert.NotNull(World.Find("in-b"));
        Assert.Equal("scene-b", World.ActiveScene!.Name);
        Assert.Equal(91, World.ActiveScene.BuildIndex);
    }

    [Fact]
    public void BackgroundLoadsTakeFramesReportProgressAndCanWaitForActivation()
    {
        using var run = new GameRun();
        run.Start("scene-a");
        var op = World.Scenes.LoadInBackground("scene-b");
        op.AllowActivation = false;
        run.Frames(1);
        Assert.InRange(op.Progress, 0.01f, 0.89f);
        Assert.False(op.IsDone);
        run.Frames(SceneSet.BackgroundLoadFrames + 2);
        Assert.Equal(0.9f, op.Progress, 3);
        Assert.False(op.IsDone);
        Assert.NotNull(World.Find("in-a"));
        op.AllowActivation = true;
        run.Frames(1);
        Assert.True(op.IsDone);
        Assert.Null(World.Find("in-a"));
        Assert.NotNull(World.Find("in-b"));
    }

    [Fact]
    public void AdditiveLoadsStackAndUnloadRemovesOnlyTheirScene()
    {
        using var run = new GameRun();
        run.Start("scene-a");
        var op = World.Scenes.LoadInBackground("scene-extra", additive: true);
        run.Until(() => op.IsDone, 10, "additive load done");
        Assert.NotNull(World.Find("in-a"));
        Assert.NotNull(World.Find("in-extra"));
        Assert.Equal("scene-a", World.ActiveScene!.Name);
        var unload = World.Scenes.Unload("scene-extra");
        run.Frames(1);
        Assert.True(unload.IsDone);
        Assert.Null(World.Find("in-extra"));
        Assert.NotNull(World.Find("in-a"));
    }

    [Fact]
    public void ObjectsOfASceneBeingBuiltWakeOnlyWhenTheWholeSceneExists()
    {
        var seen = new List<string>();
        SceneRegistry.Register("scene-wiring", -1, s =>
        {
            var a = new SceneObject("first");
            var p = a.AddComponent<Probe>();
            p.OnHook = (_, hook) => { if (hook == "create") seen.Add(World.Find("second") != null ? "second-exists" : "second-missing"); };
            new SceneObject("second");
        });
        using var run = new GameRun();
        run.Start("scene-wiring");
        Assert.Equal(new[] { "second-exists" }, seen);
    }

    [Fact]
    public void UnknownScenesAreRefusedClearly()
    {
        using var run = new GameRun();
        var e = Assert.Throws<ArgumentException>(() => World.Scenes.Load("no-such-scene"));
        Assert.Contains("no-such-scene", e.Message);
    }
}
