namespace Game.Missions;

/// <summary>A shop panel the mission flow opens; it closes itself and restores the time scale.</summary>
public interface IShopPanel
{
    /// <summary>Marks the panel as the in-game (per-mission) shop or the menu shop before it is shown.</summary>
    void PrepareToShow(bool inGame);
}

/// <summary>The detonation target of a bomb mission, set off when the countdown passes 0; it completes the mission.</summary>
public interface IDetonationTarget
{
    void Detonate();
}

/// <summary>The HUD's floating-cash spawner: a "+" amount "$" pop-up that credits the money when it has risen.</summary>
public interface IAddCashSpawner
{
    void SpawnAddCash(int value);
}
