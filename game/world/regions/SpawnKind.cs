namespace Game.World.Regions;

/// <summary>What a spawn place is for.</summary>
public enum SpawnKind
{
    /// <summary>A traffic car put on a lane (at its start, facing along it).</summary>
    Traffic,
    /// <summary>Far from the player on a lane: where police and army vehicles come from.</summary>
    Pursuit,
    /// <summary>A walker on a sidewalk.</summary>
    Pedestrian,
    /// <summary>A hostile in a yard or a base.</summary>
    Hostile,
}
