using Platform.Core;
using Platform.Core.Collision;

namespace Game.Missions.Taxi;

/// <summary>A destination: a body tagged "Vehicle" arriving in its volume ends the running fare.</summary>
public sealed class TaxiQuestEnd : Behaviour
{
    protected override void OnTriggerEnter(TriggerContact other)
    {
        var body = other.BodyObject ?? other.Other;
        if (body.CompareTag("Vehicle")) TaxiMissionManager.Instance?.EndMission();
    }
}
