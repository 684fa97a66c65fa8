using System.Numerics;

namespace Game.World.Templates;

/// <summary>The scene values of the pursuit vehicles: speeds, braking distances, crews and their seats, in one place.</summary>
public static class PursuitTuning
{
    // ---- police car ----
    public const float PoliceSpeed = 14f;
    /// <summary>The police stop and get out this close to a player on foot (or beside a slow vehicle).</summary>
    public const float PoliceBrakingDistance = 12f;
    public const float PoliceMass = 1300f;
    public static readonly Vector3 PoliceSize = new(1.9f, 1.5f, 4.6f);
    /// <summary>Where the two officers step out: beside the front doors.</summary>
    public static readonly Vector3[] PoliceSeats = { new(-1.7f, 0f, 0.4f), new(1.7f, 0f, 0.4f) };
    public const float SirenFlashRate = 3f;
    public const float SirenVolume = 0.7f;

    // ---- army truck ----
    public const float ArmySpeed = 11f;
    public const float ArmyBrakingDistance = 18f;
    public const float ArmyMass = 6000f;
    public static readonly Vector3 ArmySize = new(2.5f, 2.9f, 7f);
    /// <summary>Where the soldiers jump down: behind the tailgate and at both sides of the bed.</summary>
    public static readonly Vector3[] ArmySeats = { new(0f, 0f, -4.3f), new(-2f, 0f, -2.2f), new(2f, 0f, -2.2f) };
}
