using System.Numerics;
using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>Turns an objective's arrow to face a place horizontally (at the arrow's own height), tilted up or down.</summary>
public static class ObjectiveArrow
{
    public const float TiltDegrees = 10f;

    /// <param name="tilt">Degrees above the horizon (negative: below it).</param>
    public static void Face(SceneObject arrow, Vector3 target, float tilt)
    {
        var t = arrow.Transform;
        var flat = new Vector3(target.X - t.Position.X, 0f, target.Z - t.Position.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        t.Rotation = MathX.LookRotation(Vector3.Normalize(flat)) * MathX.Euler(-tilt, 0f, 0f);
    }
}
