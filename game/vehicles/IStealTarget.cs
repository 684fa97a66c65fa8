namespace Game.Vehicles;

/// <summary>A steal-target objective carried by a car: told when the player gets in; losing the car fails the mission.</summary>
public interface IStealTarget
{
    void Entered();
}
