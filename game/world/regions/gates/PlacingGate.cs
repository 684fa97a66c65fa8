using System.Numerics;
using Platform.Core;

namespace Game.World.Regions.Gates;

/// <summary>
/// A gate of the placing kind: leaving <see cref="scene_name_to_unload"/>, it puts the traveller at the
/// destination's entry point for that region, swaps the regions and switches the traffic set.
/// </summary>
public abstract class PlacingGate : Behaviour
{
    /// <summary>The region being left.</summary>
    public string scene_name_to_unload = "";
    /// <summary>Set while the gate carries out a swap.</summary>
    public bool ChangeScene;
    /// <summary>The unload operation of the last swap.</summary>
    public SceneLoadOperation? async;

    /// <summary>The region this gate leads to.</summary>
    public abstract string Destination { get; }

    /// <summary>The entry point used, or null when the gate names its own destination as the region left (it places nothing).</summary>
    protected EntryPoint? Entry => scene_name_to_unload == Destination ? null : RegionRegistry.Get(Destination).EntryFrom(scene_name_to_unload);

    protected static Quaternion Rotation(Vector3 euler) => EntryPoint.FromRadians(euler);

    /// <summary>Steps 4 and 5 of a passage: the swap, then the destination's traffic.</summary>
    protected void SwapAndSwitchTraffic(SceneObject? screen)
    {
        (screen ?? RegionLoader.Screen)?.SetActive(true);
        async = RegionLoader.Swap(scene_name_to_unload, Destination);
        ChangeScene = false;
        TrafficSelector.SetOnly(Destination);
        TrafficSelector.ChangeTraffic();
    }
}
