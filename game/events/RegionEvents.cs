namespace Game.Events;

/// <summary>Something passed a region gate (taxi fares forget the region's pick-up spots on this, whether or not the gate then swaps).</summary>
public sealed record RegionGatePassed(string Gate, string Destination);

/// <summary>A region swap is complete: the region is in and every other region is out.</summary>
public sealed record RegionReady(string Region);
