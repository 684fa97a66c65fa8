using System.Numerics;
using System.Runtime.CompilerServices;
using Platform.Core;
using RenderCamera = Platform.Rendering.Camera;

namespace Game.Missions.Objectives;

/// <summary>
/// Turns an objective's arrow to face a place horizontally (at the arrow's own height), tilted up or down,
/// and keeps it where it reads: at a size that fits between the HUD's top band and the player, lowered out
/// of that band when the place it was put at shows behind the objective display.
/// </summary>
public static class ObjectiveArrow
{
    public const float TiltDegrees = 10f;

    /// <summary>The arrow's size: the marker model is 2.5 m tall, which at 3 m over the player filled the top of the view.</summary>
    public const float Scale = 0.55f;

    /// <summary>The highest the arrow's top may show on screen (0 top, 1 bottom): just below the objective display.</summary>
    public const float TopBandEnd = 0.345f;

    /// <summary>How far the arrow is lowered at most, metres, so it stays over the player or the car.</summary>
    public const float MaxDrop = 2f;

    /// <summary>The marker's top over its origin at scale 1 (the shaft's end), metres.</summary>
    const float ModelTop = 1.8f;

    /// <summary>Where the arrow's owner put it (local), and where this last moved it, so lowering never accumulates.</summary>
    sealed class Placement
    {
        public Vector3 placed, written;
    }

    static readonly ConditionalWeakTable<SceneObject, Placement> Placements = new();

    /// <param name="tilt">Degrees above the horizon (negative: below it).</param>
    public static void Face(SceneObject arrow, Vector3 target, float tilt)
    {
        var t = arrow.Transform;
        KeepInView(arrow, RenderCamera.Main);
        var flat = new Vector3(target.X - t.Position.X, 0f, target.Z - t.Position.Z);
        if (flat.LengthSquared() < 1e-6f) return;
        t.Rotation = MathX.LookRotation(Vector3.Normalize(flat)) * MathX.Euler(-tilt, 0f, 0f);
    }

    /// <summary>
    /// Sizes the arrow and, when its top would show in the HUD's top band, lowers it (at most
    /// <see cref="MaxDrop"/>) until the top sits at the band's end. The owner's own placement is the start each time.
    /// </summary>
    public static void KeepInView(SceneObject arrow, RenderCamera? camera)
    {
        var t = arrow.Transform;
        t.LocalScale = new Vector3(Scale);
        var placement = Placements.GetValue(arrow, _ => new Placement { placed = t.LocalPosition, written = t.LocalPosition });
        if (t.LocalPosition != placement.written) placement.placed = t.LocalPosition; // its owner moved it since
        t.LocalPosition = placement.placed;
        float drop = camera != null ? DropFor(t.Position, camera) : 0f;
        if (drop > 0f) t.Position -= new Vector3(0f, drop, 0f);
        placement.written = t.LocalPosition;
    }

    static float DropFor(Vector3 origin, RenderCamera camera)
    {
        var top = origin + new Vector3(0f, ModelTop * Scale, 0f);
        if (TopOnScreen(top, camera) is not { } y || y >= TopBandEnd) return 0f;
        if (TopOnScreen(top - new Vector3(0f, MaxDrop, 0f), camera) is not { } lowest || lowest <= TopBandEnd) return MaxDrop;
        float lo = 0f, hi = MaxDrop; // the top moves down the screen as the arrow goes down
        for (int i = 0; i < 12; i++)
        {
            float mid = (lo + hi) / 2f;
            if (TopOnScreen(top - new Vector3(0f, mid, 0f), camera) is { } m && m < TopBandEnd) lo = mid;
            else hi = mid;
        }
        return hi;
    }

    /// <summary>The point's height on screen (0 top, 1 bottom), or none behind the camera.</summary>
    static float? TopOnScreen(Vector3 point, RenderCamera camera)
    {
        var p = camera.WorldToViewportPoint(point);
        return p.Z > 0.1f ? p.Y : null;
    }
}
