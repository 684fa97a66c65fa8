using System.Numerics;
using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>What the player is sent to: the kind of place decides the marker's picture and the arrow's look.</summary>
public enum ObjectiveKind
{
    None,
    /// <summary>A living enemy of a kill mission, or a spawner that still holds some.</summary>
    Enemy,
    Boss,
    /// <summary>The car to steal.</summary>
    Vehicle,
    /// <summary>A package lying on the ground.</summary>
    Package,
    /// <summary>Where the stolen car or the package goes.</summary>
    DropOff,
    /// <summary>Where the bomb goes.</summary>
    BombSite,
    /// <summary>The bomb is planted: away from it.</summary>
    Run,
    TaxiDestination,
    /// <summary>Free play: the entry point of the next story mission.</summary>
    NextMission,
    /// <summary>The place the player marked on the map.</summary>
    Waypoint,
}

/// <summary>One place to go (or, for <see cref="ObjectiveKind.Run"/>, to get away from), with the object that stands there if any.</summary>
public readonly record struct ObjectiveTarget(ObjectiveKind Kind, Vector3 Position, SceneObject? Object = null)
{
    public static readonly ObjectiveTarget None = default;

    public bool Exists => Kind != ObjectiveKind.None;

    /// <summary>The player should get away from the place rather than reach it.</summary>
    public bool Flee => Kind == ObjectiveKind.Run;

    /// <summary>The picture of the minimap atlas that marks this kind of place.</summary>
    public string MinimapIcon => Kind switch
    {
        ObjectiveKind.Enemy => "Enemy",
        ObjectiveKind.Boss => "Boss",
        ObjectiveKind.Vehicle => "Vehicle",
        ObjectiveKind.Package => "Package",
        ObjectiveKind.BombSite or ObjectiveKind.Run => "Target",
        ObjectiveKind.NextMission => "Mission",
        ObjectiveKind.Waypoint => "Waypoint",
        _ => "Destination",
    };
}
