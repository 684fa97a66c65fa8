namespace Game.World.Regions;

/// <summary>
/// Where one mission happens, in the region its mission loads: the player's spawn point and the
/// objective places (named after what they hold: "EnemyArea", "Boss", "Car", "Package", "DropOff",
/// "Bomb", "Escape"), which the mission's objectives fill.
/// </summary>
public sealed record MissionPlaces(int MissionId, string Place, Spot Spawn, IReadOnlyList<Spot> Objectives)
{
    public Spot? Objective(string name) => Objectives.FirstOrDefault(o => o.Name == name);
}
