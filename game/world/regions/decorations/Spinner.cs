using System.Numerics;
using Platform.Core;

namespace Game.World.Regions.Decorations;

/// <summary>Turns its object steadily about one of its local axes (fans, turbine rotors), in game time.</summary>
public sealed class Spinner : Behaviour
{
    /// <summary>Local axis to turn about.</summary>
    public Vector3 Axis { get; set; } = Vector3.UnitY;
    /// <summary>Degrees per second.</summary>
    public float Speed { get; set; } = 90f;

    protected override void OnFrame()
    {
        float step = Speed * GameClock.DeltaTime * MathX.Deg2Rad;
        if (step == 0f) return;
        Transform.LocalRotation = Quaternion.Normalize(Transform.LocalRotation * Quaternion.CreateFromAxisAngle(Vector3.Normalize(Axis), step));
    }
}
