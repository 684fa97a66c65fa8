using System.Collections;
using Game.Player.Input;
using Platform.Core;

namespace Game.Hostiles.Police;

/// <summary>A scene object that makes the player wanted: each time it is enabled it adds its points once the player's input exists.</summary>
public sealed class AddWantedLevel : Behaviour
{
    public int WantedPoints = 50;

    protected override void OnEnabled() => StartRoutine(Add());

    IEnumerator Add()
    {
        while (!PlayerInput.Instance.Exists()) yield return null;
        PlayerInput.Instance!.wantedPoints += WantedPoints;
    }
}
