using System.Numerics;
using Platform.Core;

namespace Platform.Physics;

/// <summary>
/// The game's entry to physics: world settings, the layer collision matrix and queries. Queries see the
/// world as of the last fixed step (and colliders added since); call them from the main thread.
/// Every query takes a layer mask (<see cref="Layers.AllMask"/> for all) and whether trigger volumes count.
/// </summary>
public static partial class Physics
{
    static readonly Vector3 DefaultGravity = new(0, -9.81f, 0);

    /// <summary>Acceleration of gravity for every body that uses it.</summary>
    public static Vector3 Gravity { get; set; } = DefaultGravity;

    internal static void ResetSettings() => Gravity = DefaultGravity;

    /// <summary>Switches contacts between two layers on or off (also for trigger volumes).</summary>
    public static void SetLayerCollision(int layerA, int layerB, bool collide)
    {
        LayerMatrix.Set(layerA, layerB, collide);
        PhysicsWorld.Existing?.LayerMatrixChanged();
    }

    public static bool GetLayerCollision(int layerA, int layerB)
    {
        if ((uint)layerA >= Layers.Count || (uint)layerB >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(layerA), "layers are 0 to 31");
        return LayerMatrix.Collides(layerA, layerB);
    }

    /// <summary>The mask of layers that collide with <paramref name="layer"/>.</summary>
    public static int CollisionMaskOf(int layer) => LayerMatrix.MaskFor(layer);
}
