using Platform.Core;

namespace Game.Data;

/// <summary>Tells the player input to use touch controls; set once before the component's first frame.</summary>
public sealed class GameData : Behaviour
{
    public static bool mobile;

    static GameData() => ProcessState.Register("Game.GameData", () => mobile = false);

    protected override void OnStart() => mobile = true;
}
