using System.Numerics;
using Game.Hostiles.Police;
using Platform.Core;

namespace Game.Tests.Hostiles;

/// <summary>A traffic path for police tests: it records each request and puts the vehicle 80 m north of the position asked.</summary>
sealed class StandInPath : IPoliceSpawnPath
{
    public int Calls;
    public readonly List<SceneObject> Spawned = new();
    public Vector3 Offset = new(0f, 0f, 80f);
    /// <summary>Requests that throw before the path starts working.</summary>
    public int FailuresLeft;

    public SceneObject? SpawnOnePeople(int lane, bool forward, Template? template, Vector3 position)
    {
        Calls++;
        if (FailuresLeft > 0) { FailuresLeft--; throw new InvalidOperationException("no lane here"); }
        if (template == null) return null;
        var o = Engine.Instantiate(template, position + Offset, MathX.LookRotation(-Offset.Normalized(), MathX.Up));
        Spawned.Add(o);
        return o;
    }
}
