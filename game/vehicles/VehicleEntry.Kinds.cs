using Game.Events;
using System.Numerics;
using Game.World.Templates;
using Platform.Core;
using Platform.Kits.CameraRig;
using Platform.Kits.Vehicles;
using Platform.Physics;

namespace Game.Vehicles;

// Getting into each kind of vehicle, and out again.
public sealed partial class VehicleEntry
{
    void EnterCar(SceneObject vehicle, VehicleController car)
    {
        drivenVehicle = vehicle;
        HideCharacter(vehicle);
        inside = true; cameraInside = true;
        // A car left by the player was frozen where it stood: it drives again.
        if (vehicle.GetComponent<RigidBody>() is { } rb) { rb.Constraints = Freeze.None; rb.WakeUp(); }
        switcher!.MakeActive(car);
        car.IsActive = true;
        near = false; enterExitRequest = false;
        Lock();
        vehicle.GetComponent<IStealTarget>()?.Entered();
        SetDrivenOff(vehicle, false);
        ShowVehicleCamera(vehicle, car);
        GameEvents.Raise(new VehicleEntered(vehicle));
    }

    void EnterSpecial(SceneObject vehicle, VehicleInputController special)
    {
        drivenVehicle = vehicle;
        SetDrivenOff(vehicle, false);
        special.active = true;
        special.EnableCanvasControls();
        special.cameraHolder?.SetActive(true);
        HideCharacter(vehicle);
        near = false; enterExitRequest = false; inside = true;
        Lock();
        GameEvents.Raise(new VehicleEntered(vehicle));
    }

    void ExitSpecial(VehicleInputController special)
    {
        hud?.disableAllSpecialControls();
        special.active = false;
        special.DisableCanvasControls();
        special.cameraHolder?.SetActive(false);
        LeaveVehicle();
    }

    void EnterSwapped(CarSwap swap)
    {
        var copy = swap.ChangeCar(characterObject!);
        nearestVehicle = copy;
        HideCharacter(copy);
        near = false; enterExitRequest = false;
        inside = true; cameraInside = true;
        Lock();
        drivenVehicle = copy;
        if (copy.GetComponent<VehicleController>() is { } car) ShowVehicleCamera(copy, car);
        GameEvents.Raise(new VehicleEntered(copy));
    }

    /// <summary>Puts the player out of the vehicle they are in (also when it is wrecked).</summary>
    public void ExitVehicle()
    {
        hud?.disableAllSpecialControls();
        if (drivenVehicle.Exists() && drivenVehicle!.GetComponent<TankUserController>() is { } tank) tank.DisableCanvasControls();
        LeaveVehicle();
    }

    /// <summary>The common part of leaving: the character back beside the vehicle, the vehicle frozen where it stands.</summary>
    void LeaveVehicle()
    {
        var vehicle = drivenVehicle;
        characterObject?.SetActive(true);
        characterCameraObject?.SetActive(true);
        inside = false;
        if (vehicle.Exists() && characterObject != null)
            characterObject.Transform.Position = ClearSpot(vehicle!.Transform, relativeEnterPosition);
        switcher ??= VehicleSwitcher.Instance;
        if (switcher != null) switcher.DeactivateAll = true;
        enterExitRequest = false;
        Lock();
        HideVehicleCameras(vehicle);
        VehicleInputManager.Instance?.Release();
        if (vehicle.Exists())
        {
            SetDrivenOff(vehicle!, true);
            if (vehicle!.GetComponent<RigidBody>() is { } rb) rb.Constraints = Freeze.All;
            GameEvents.Raise(new VehicleExited(vehicle));
        }
        drivenVehicle = null;
        cameraInside = false;
    }

    /// <summary>
    /// Where the character gets out: where it got in, in the vehicle's new frame, unless a wall or another car
    /// stands there; then the other side, then on the roof, so the player never lands inside a wall.
    /// </summary>
    static Vector3 ClearSpot(Transform vehicle, Vector3 local)
    {
        var first = vehicle.TransformPoint(local);
        int mask = Layers.AllMask & ~Layers.MaskOf(PlayerTuning.PlayerLayer, PlayerTuning.ProjectileLayer, PlayerTuning.PeopleLayer);
        foreach (var p in new[] { first, vehicle.TransformPoint(local with { X = -local.X }) })
            if (!Physics.CheckSphere(p + MathX.Up * 0.95f, 0.45f, mask) && !Physics.CheckSphere(p + MathX.Up * 0.5f, 0.3f, mask)) return p;
        // Nowhere beside it: on top, from where the character drops down.
        return Physics.Raycast(vehicle.Position + MathX.Up * 8f, MathX.Down, out var hit, 10f, mask) ? hit.Point + MathX.Up * 0.05f : first;
    }

    void ShowVehicleCamera(SceneObject vehicle, VehicleController car)
    {
        // The tank aims with its own camera rig; every other car is followed by the chase and driver camera.
        if (vehicle.GetComponent<TankUserController>() is { cameraController: { } rig })
        {
            rig.Object.SetActive(true);
            return;
        }
        if (vehicleCamera == null) return;
        vehicleCamera.Vehicle = car;
        vehicleCamera.Snap();
        vehicleCamera.Object.SetActive(true);
    }

    void HideVehicleCameras(SceneObject? vehicle)
    {
        vehicleCamera?.Object.SetActive(false);
        if (vehicle.Exists() && vehicle!.GetComponent<TankUserController>() is { cameraController: FreeLookRig rig }) rig.Object.SetActive(false);
    }
}
