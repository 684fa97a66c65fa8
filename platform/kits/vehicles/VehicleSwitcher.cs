using System.Numerics;
using Platform.Core;

namespace Platform.Kits.Vehicles;

/// <summary>
/// Keeps the vehicles of the scene: the drivable physics vehicles, the other vehicles (special or scripted
/// ones that are entered differently), and which one is active. With <see cref="DeactivateAll"/> on, no vehicle
/// is active (the player is on foot). One per scene, reachable through <see cref="Instance"/>.
/// </summary>
public sealed class VehicleSwitcher : Behaviour
{
    public static VehicleSwitcher? Instance { get; private set; }

    static VehicleSwitcher() => ProcessState.Register("Vehicles.Switcher", () => Instance = null);

    public List<VehicleController> Vehicles { get; } = new();
    public List<SceneObject> OtherVehicles { get; } = new();

    bool deactivateAll;

    /// <summary>While on, every drivable vehicle is kept inactive.</summary>
    public bool DeactivateAll
    {
        get => deactivateAll;
        set { deactivateAll = value; if (value) DeactivateVehicles(); }
    }

    public VehicleController? ActiveVehicle { get; private set; }

    protected internal override void OnCreate()
    {
        if (Instance.Exists() && Instance != this) { Engine.Destroy(this); return; }
        Instance = this;
    }

    protected internal override void OnStart() => FindVehicles();

    protected internal override void OnDestroyed() { if (Instance == this) Instance = null; }

    /// <summary>Makes this vehicle the one the controls drive (the others go inactive).</summary>
    public void MakeActive(VehicleController vehicle)
    {
        if (!Vehicles.Contains(vehicle)) Vehicles.Add(vehicle);
        foreach (var v in Vehicles) if (v != vehicle && v.Exists()) v.IsActive = false;
        ActiveVehicle = vehicle;
        deactivateAll = false;
        vehicle.IsActive = true;
    }

    /// <summary>The nearest vehicle of either list to an object, or null when there is none.</summary>
    public SceneObject? NearestVehicle(Transform from)
    {
        SceneObject? best = null; float bestD = float.MaxValue;
        var p = from.Position;
        foreach (var v in Vehicles) Consider(v.Exists() ? v.Object : null);
        foreach (var o in OtherVehicles) Consider(o);
        return best;

        void Consider(SceneObject? o)
        {
            if (!o.Exists() || !o!.ActiveInHierarchy) return;
            float d = Vector3.DistanceSquared(o.Transform.Position, p);
            if (d < bestD) { bestD = d; best = o; }
        }
    }

    /// <summary>Collects the drivable vehicles of the scene again (and forgets destroyed ones).</summary>
    public void FindVehicles()
    {
        Vehicles.RemoveAll(v => !v.Exists());
        OtherVehicles.RemoveAll(o => !o.Exists());
        foreach (var v in Engine.FindAllOfType<VehicleController>())
            if (!Vehicles.Contains(v)) Vehicles.Add(v);
    }

    protected internal override void OnFrame()
    {
        if (ActiveVehicle != null && !ActiveVehicle.Exists()) ActiveVehicle = null;
        if (deactivateAll) DeactivateVehicles();
    }

    void DeactivateVehicles()
    {
        foreach (var v in Vehicles) if (v.Exists() && v.IsActive) v.IsActive = false;
        ActiveVehicle = null;
    }
}
