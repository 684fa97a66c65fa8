using Platform.Core;
using Platform.Core.Collision;

namespace Game.World.Regions.Gates;

/// <summary>
/// A gate of the simple kind: it moves nobody (it stands where the two regions touch), it swaps the
/// regions and sets the region traffic switch. Walking ones pass the object tagged "Player"; vehicle ones
/// need their body knocked out of its rest pose first.
/// </summary>
public abstract class SimpleGate : Behaviour
{
    /// <summary>The loading screen (the game scene's when not set).</summary>
    public SceneObject? screen;
    /// <summary>A progress slider the scene may hang here; the gate does not drive it.</summary>
    public SceneObject? slider;
    /// <summary>The unload operation of the last swap.</summary>
    public SceneLoadOperation? async;
    /// <summary>Set and cleared within a swap.</summary>
    public bool pomocnicza;

    public abstract bool Walking { get; }
    public abstract string Unloads { get; }
    public abstract string Loads { get; }
    /// <summary>The region traffic switch after the swap (null leaves a flag as it is): city, factory, desert.</summary>
    protected abstract (bool? city, bool? factory, bool? desert) Traffic { get; }

    protected override void OnTriggerEnter(TriggerContact other)
    {
        if (!Walking || StreetTraffic.Owns(other.BodyObject ?? other.Other)) return;
        Passage.Announce(GetType().Name, Loads);
        if (WalkingPlacingGate.Tagged(other) == null) return;
        Pass();
    }

    protected override void OnCollisionEnter(CollisionContact collision)
    {
        if (Walking || VehiclePlacingGate.Carried(collision) == null) return;
        Passage.Announce(GetType().Name, Loads);
        if (VehiclePlacingGate.Resting(Transform.LocalRotation)) return;
        Pass();
    }

    void Pass()
    {
        pomocnicza = true;
        (screen ?? RegionLoader.Screen)?.SetActive(true);
        async = RegionLoader.Swap(Unloads, Loads);
        var (city, factory, desert) = Traffic;
        if (city is bool c) ktory_ruch.ruch1aktywny = c;
        if (factory is bool f) ktory_ruch.ruch2aktywny = f;
        if (desert is bool d) ktory_ruch.ruch3aktywny = d;
        pomocnicza = false;
    }
}
