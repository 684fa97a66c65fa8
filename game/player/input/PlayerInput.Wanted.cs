using Game.Hostiles.Police;
using Platform.Core;

namespace Game.Player.Input;

/// <summary>The player's wanted state: crimes add points, the police model turns them into stars and decays them.</summary>
public sealed partial class PlayerInput
{
    public bool wanted;
    public int wantedPoints;
    public int wantedLevel;
    public int policeOnMapCounter;
    public int policeInPursuit;
    public float noPursuitTime;
    public int previousWantedPoints;
    public bool inTank;

    void ClearWantedState()
    {
        wanted = false;
        wantedLevel = 0;
        policeOnMapCounter = 0;
        policeInPursuit = 0;
        previousWantedPoints = 0;
    }

    /// <summary>Called at the end of every input frame.</summary>
    public void UpdateWantedLevel() => WantedLevel.Update(this, WantedLevel.PoliceEnabled(), GameClock.FrameDeltaTime);
}
