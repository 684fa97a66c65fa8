using System.Collections;
using System.Diagnostics;

namespace Platform.Core;

/// <summary>Values a staged scene builder yields besides <c>null</c>, a <see cref="Task"/> and a progress <c>float</c>.</summary>
public static class LoadStep
{
    /// <summary>
    /// Wake the objects built so far (their colliders join the physics world, their behaviours start)
    /// before the builder goes on, for work that needs them live, such as measuring a navigation grid.
    /// From here on the scene is loaded and its new objects wake as they are made.
    /// </summary>
    public static readonly object WakeObjects = new();
}

/// <summary>
/// A scene built over several frames: its builder runs in slices within a time budget per frame, waits
/// without blocking for work it started on other threads, and its objects wake in slices too. The
/// scene joins the loaded scenes when its objects first wake; the load completes (and
/// <see cref="SceneSet.SceneLoaded"/> fires) when the builder has ended and every object has woken.
/// </summary>
internal sealed class StagedSceneLoad
{
    readonly IEnumerator steps;
    List<SceneObject>? waking;
    int woken;
    Task? waitingFor;

    public StagedSceneLoad(SceneDefinition def, Scene scene)
    {
        Definition = def;
        Scene = scene;
        steps = def.Stages!(scene).GetEnumerator();
    }

    public SceneDefinition Definition { get; }
    public Scene Scene { get; }
    /// <summary>How far the builder says it is, 0 to 1.</summary>
    public float BuildFraction { get; private set; }
    public bool Built { get; private set; }
    /// <summary>The builder asked for its objects to wake before it goes on (or it has ended).</summary>
    public bool WantsWake { get; private set; }
    /// <summary>The longest single builder step so far, in milliseconds (what one frame paid at least).</summary>
    public double LongestStepMs { get; private set; }

    /// <summary>Runs builder steps until the budget is spent, the builder waits for other threads, asks for a wake, or ends.</summary>
    public void Build(LoadBudget budget)
    {
        var clock = budget.Clock;
        while (!Built && !WantsWake)
        {
            if (waitingFor != null)
            {
                if (budget.Counts) try { waitingFor.Wait(); } catch (AggregateException) { }
                if (!waitingFor.IsCompleted) return;
                var failed = waitingFor.Exception;
                waitingFor = null;
                if (failed != null) Runtime.CoreLog.Exception(failed.GetBaseException(), $"building scene '{Definition.Name}' (work off the main thread)");
            }
            bool more;
            double stepStart = clock.Elapsed.TotalMilliseconds;
            try { more = steps.MoveNext(); }
            catch (Exception e) { Runtime.CoreLog.Exception(e, $"building scene '{Definition.Name}'"); more = false; }
            LongestStepMs = Math.Max(LongestStepMs, clock.Elapsed.TotalMilliseconds - stepStart);
            if (!more) { Built = true; WantsWake = true; BuildFraction = 1; return; }
            switch (steps.Current)
            {
                case Task t: waitingFor = t; break;
                case float f: BuildFraction = Math.Clamp(f, BuildFraction, 1f); break;
                case object o when ReferenceEquals(o, LoadStep.WakeObjects): WantsWake = true; return;
            }
            budget.BuilderStep();
            if (budget.Spent) return;
        }
    }

    /// <summary>Wakes objects (parents first) until the budget is spent; true when all that were waiting are awake.</summary>
    public bool Wake(LoadBudget budget)
    {
        waking ??= SceneObject.FlagActive(Scene.Roots.ToArray());
        while (woken < waking.Count)
        {
            waking[woken++].RunActivationHooks();
            budget.Woke();
            if ((budget.Counts || (woken & 15) == 0) && budget.Spent) return false;
        }
        waking = null;
        woken = 0;
        if (!Built) WantsWake = false;
        return true;
    }

    /// <summary>Runs every step of a staged builder now, waiting for its work on other threads (loads outside the frame).</summary>
    public static void RunAll(string sceneName, Func<Scene, IEnumerable> stages, Scene scene)
    {
        var all = stages(scene).GetEnumerator();
        while (all.MoveNext())
        {
            if (ReferenceEquals(all.Current, LoadStep.WakeObjects) && !scene.IsLoaded)
            {
                // An immediate load wakes everything at the end; a builder that needs its objects live goes on in a loaded scene.
                scene.IsLoaded = true;
                SceneObject.ActivateAll(scene.Roots.ToArray());
            }
            if (all.Current is not Task t) continue;
            try { t.Wait(); }
            catch (AggregateException e) { Runtime.CoreLog.Exception(e.GetBaseException(), $"building scene '{sceneName}' (work off the main thread)"); }
        }
    }
}
