using Platform.Core;

namespace Game.World.Regions.Gates;

/// <summary>
/// Keeps objects that belong to one region each (its cars) hidden until that region's traffic flag is
/// set; once shown they stay.
/// </summary>
#pragma warning disable IDE1006 // the system's own name
public sealed class Hide_Object_In_Other_City : Behaviour
#pragma warning restore IDE1006
{
    public SceneObject? CarCity, CarDesert, CarFactory;

    protected override void OnStart()
    {
        CarDesert?.SetActive(false);
        CarFactory?.SetActive(false);
    }

    protected override void OnFrame()
    {
        if (TrafficSelector.TrafficMoveFromCity) CarCity?.SetActive(true);
        if (TrafficSelector.TrafficMoveFromDesert) CarDesert?.SetActive(true);
        if (TrafficSelector.TrafficMoveFromFactory) CarFactory?.SetActive(true);
    }
}
