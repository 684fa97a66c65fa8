using Platform.Core;

namespace Game.Missions;

/// <summary>The mission start panel: the mission's title and description.</summary>
public sealed class MissionPanel : Component
{
    public TextLabel? header;
    public TextLabel? description;
}
