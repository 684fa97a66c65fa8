using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.Navigation;

namespace MissionBot;

public sealed partial class MissionBot
{
    const float ReplanSeconds = 2f;
    const float CornerReach = 1.2f;
    const float StuckSeconds = 1.5f;

    readonly NavPath path = new();
    int corner;
    float plannedAt = -99f;
    Vector3 plannedTo;
    float lastProgressAt;
    Vector3 lastProgressPos;

    static float Flat(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));

    /// <summary>Walks (running) on the walkers' grid until within <paramref name="within"/> metres of the target, fighting hostiles on the way when asked.</summary>
    void WalkTo(Vector3 target, float within, bool fight, string phase, Func<bool>? done = null)
    {
        Phase = phase;
        while (Flat(Player.Transform.Position, target) > within && !(done?.Invoke() ?? false))
        {
            if (fight && FightNearest(FightRadius)) continue;
            WalkStep(target);
            Step();
        }
        StopWalking();
    }

    void StopWalking()
    {
        game.Device.Release(Key.W);
        game.Device.Release(Key.Space);
        game.Device.SetMouseDelta(Vector2.Zero);
    }

    /// <summary>Sets this frame's inputs to move one step along the path to the target.</summary>
    void WalkStep(Vector3 target)
    {
        var at = Player.Transform.Position;
        float now = Flow.missionTime;
        if (now - plannedAt > ReplanSeconds || Vector3.Distance(plannedTo, target) > 1f || corner >= path.Corners.Count) Plan(at, target, now);
        while (corner < path.Corners.Count - 1 && Flat(at, path.Corners[corner]) < CornerReach) corner++;
        var next = corner < path.Corners.Count ? path.Corners[corner] : target;
        var dir = next - at;
        dir.Y = 0f;
        if (dir.LengthSquared() < 1e-4f) dir = target - at;
        LookTowards(dir);
        // walk once the view roughly faces the way (the body turns with the view)
        if (MathF.Abs(YawError(dir)) < 50f) game.Device.Press(Key.W); else game.Device.Release(Key.W);

        // stuck against something the grid does not know (a car, a person): hop and plan again
        if (Vector3.Distance(at, lastProgressPos) > 1f) { lastProgressPos = at; lastProgressAt = now; game.Device.Release(Key.Space); }
        else if (now - lastProgressAt > StuckSeconds)
        {
            game.Device.Tap(Key.Space);
            plannedAt = -99f;
            lastProgressAt = now;
        }
    }

    void Plan(Vector3 from, Vector3 to, float now)
    {
        plannedAt = now;
        plannedTo = to;
        corner = 0;
        var grid = Navigation.Grid;
        path.Corners.Clear();
        if (grid == null || grid.FindPath(from, to, path) == NavPathStatus.Invalid)
        {
            path.Corners.Clear();
            path.Corners.Add(to);
        }
        if (path.Corners.Count > 1) corner = 1;
    }
}
