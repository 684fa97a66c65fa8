namespace Game.World.Regions.Layout;

/// <summary>Heights above a region's road surface, shared by planning and building.</summary>
public static class Heights
{
    /// <summary>Sidewalks and plazas stand this far above the road (the kerb).</summary>
    public const float Kerb = 0.15f;
}
