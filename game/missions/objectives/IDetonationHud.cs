using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>The HUD's "run" message and bomb timer, shown when a bomb is planted.</summary>
public interface IDetonationHud
{
    SceneObject? RunMessage { get; }
    SceneObject? BombTimer { get; }
}
