using Game.Events;

namespace Game.World.Regions.Gates;

/// <summary>What every gate does first on any passage: tell those who track the region (the taxi fares) that it may change.</summary>
internal static class Passage
{
    public static void Announce(string gate, string destination) => GameEvents.Raise(new RegionGatePassed(gate, destination));
}
