using Platform.Core;

namespace Game.World.Scenes;

/// <summary>
/// The game's own hang-watchdog object, kept across scene loads. The framework's watchdog does the
/// supervising; this object's operations do nothing. One per run: a second one removes itself.
/// </summary>
public sealed class ANRSupervisor : Behaviour
{
    public static ANRSupervisor? Instance { get; private set; }

    public bool OnlyAdsUse;
    public bool AllTimeUse = true;

    static ANRSupervisor() => ProcessState.Register("Game.ANRSupervisor", () => Instance = null);

    protected override void OnStart()
    {
        if (Instance.Exists() && Instance != this)
        {
            Engine.Destroy(Object);
            return;
        }
        Instance = this;
        Engine.KeepAcrossLoads(Object);
    }

    protected override void OnDestroyed()
    {
        if (Instance == this) Instance = null;
    }

    public void StartSupervising() { }
    public void StopSupervising() { }
    public void GenerateANR() { }
}
