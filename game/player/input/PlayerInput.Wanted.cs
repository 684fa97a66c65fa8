namespace Game.Player.Input;

/// <summary>The player's wanted state. The police and wanted-level model fills in the update.</summary>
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

    /// <summary>Called at the end of every input frame; the wanted-level model hooks its rules here.</summary>
    public static Action<PlayerInput>? WantedLevelUpdate;

    void ClearWantedState()
    {
        wanted = false;
        wantedLevel = 0;
        policeOnMapCounter = 0;
        policeInPursuit = 0;
        previousWantedPoints = 0;
    }

    public void UpdateWantedLevel() => WantedLevelUpdate?.Invoke(this);
}
