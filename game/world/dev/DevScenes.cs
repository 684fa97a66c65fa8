using Game.Missions;
using Platform.Core;

namespace Game.World.Dev;

/// <summary>
/// Developer scenes for looking at the mission panels in the window (open one with --scene): each starts
/// a story mission in the game scene and, after its start panel, ends it as the scene's name says.
/// </summary>
public static class DevScenes
{
    public const string MissionStart = "Dev_MissionStart";
    public const string MissionComplete = "Dev_MissionComplete";
    public const string MissionFailed = "Dev_MissionFailed";
    public const string FinishGame = "Dev_FinishGame";
    /// <summary>A detonation mission: the package is picked up at the start, so the wanted stars and the objective show at once.</summary>
    public const string Detonation = "Dev_Detonation";

    /// <summary>The mission the developer scenes start ("Delivery"), and the last one for the finish panel.</summary>
    public const int ShownMission = 8, LastMission = 40, DetonationMission = 11;

    public static void Register()
    {
        Add(MissionStart, ShownMission, DevEnding.None);
        Add(MissionComplete, ShownMission, DevEnding.Complete);
        Add(MissionFailed, ShownMission, DevEnding.Fail);
        Add(FinishGame, LastMission, DevEnding.Complete);
        Add(Detonation, DetonationMission, DevEnding.None);
    }

    static void Add(string name, int missionId, DevEnding ending) => SceneRegistry.Register(name, -1, _ =>
    {
        var director = new SceneObject("DevMissionDirector").AddComponent<DevMissionDirector>();
        director.missionId = missionId;
        director.ending = ending;
    });
}

public enum DevEnding { None, Complete, Fail }
