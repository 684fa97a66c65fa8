using System.Globalization;
using Game.Data;
using Game.Missions;
using Game.Player;
using Game.Player.Links;
using Game.UI.Panels;
using Game.World.Regions;
using Game.World.Regions.Content;
using Platform.Core;

namespace Game.World.Dev;

/// <summary>
/// Developer scenes for looking at the buildings' panels in the window (open one with --scene
/// "Dev_Building.ID"): free play in the city with the player a few steps before that building's door,
/// facing it. Walking forward opens the panel.
/// </summary>
public static class BuildingDoorScenes
{
    public const string Prefix = "Dev_Building.";
    /// <summary>How far before the door the player stands, metres.</summary>
    public const float Distance = 7f;

    public static void Register()
    {
        foreach (var site in BuildingSites.All.Where(s => s.Region == RegionNames.City))
        {
            int id = site.Building.buildingId;
            SceneRegistry.Register(Prefix + id.ToString(CultureInfo.InvariantCulture), -1,
                _ => new SceneObject("BuildingDoorDirector").AddComponent<BuildingDoorDirector>().buildingId = id);
        }
    }
}

/// <summary>Opens free play and, once the city stands, puts the player before the door of one building.</summary>
public sealed class BuildingDoorDirector : Behaviour
{
    public int buildingId;

    protected override void OnStart()
    {
        Engine.KeepAcrossLoads(Object);
        MissionCurrentData.Ensure().current = 0;
        Engine.Scenes.Load(GameManager.GameSceneName);
    }

    protected override void OnFrame()
    {
        if (GameManager.Instance is not { controlsEnabled: true } || PlayerController.instance is not { } player) return;
        var door = Engine.FindAllOfType<BuildingEntrance>().FirstOrDefault(d => d.BuildingID == buildingId);
        if (door == null) return;
        // the door faces the street: stand out there and look back at it
        var at = door.Transform.Position + door.Transform.Forward * BuildingDoorScenes.Distance + MathX.Up * 0.1f;
        player.GetComponent<GamePlayerLink>()?.PlaceAt(at, MathX.LookRotation(-door.Transform.Forward, MathX.Up));
        Engine.Destroy(Object);
    }
}
