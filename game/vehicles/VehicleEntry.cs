using System.Collections;
using System.Numerics;
using Game.Player.Input;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Physics;

namespace Game.Vehicles;

/// <summary>
/// Getting in and out of vehicles, once per frame. On foot it finds the nearest vehicle and its nearest
/// enter/exit point; with the request (key V) the player gets into a physics car, a special vehicle (the
/// helicopter) or a car that is swapped for a drivable copy, and out again. The walking character and its
/// camera are hidden while inside. Every change locks further changes for 0.5 s of real time. One per game
/// scene, reachable through <see cref="Instance"/>.
/// </summary>
public sealed partial class VehicleEntry : Behaviour
{
    public const string EnterCaption = "Enter Vehicle", ExitCaption = "Exit Vehicle";
    /// <summary>A vehicle this far or farther is never enterable, however large.</summary>
    public const float SearchDistance = 10f;
    public const float LockSeconds = 0.5f;

    public static VehicleEntry? Instance { get; private set; }

    static VehicleEntry() => ProcessState.Register("Game.VehicleEntry", () => Instance = null);

    public float enterDistance = 2f;
    public float maxEnterExitSpeed = 2f;
    public string enterExitTag = "EnterExitPoint";
    public SceneObject? characterObject, characterCameraObject;
    public IVehicleHud? hud;
    public bool near, enterExitRequest, inside, cameraInside;
    public SceneObject? nearestVehicle;
    public Transform? nearestEnterExitPoint;
    public Vector3 relativeEnterPosition;
    public bool justEnteredLock;
    public SceneObject? drivenVehicle;
    public VehicleSwitcher? switcher;
    /// <summary>The chase and driver camera used in physics cars.</summary>
    public VehicleCamera? vehicleCamera;

    readonly List<Transform> points = new();
    bool hidCharacter;

    protected override void OnCreate()
    {
        if (Instance.Exists() && Instance != this) { Engine.Destroy(this); return; }
        Instance = this;
    }

    protected override void OnDestroyed() { if (Instance == this) Instance = null; }

    // The player's input sits on the hidden character while inside: keep it reading the controls and the wanted state.
    protected override void OnFrame() => PlayerInput.Instance?.RunWhileHidden();

    // The rule runs after every frame hook, so this frame's press of the enter key is seen whatever the hook order.
    protected override void OnLateFrame()
    {
        if (PlayerInput.Instance is { } input) enterExitRequest |= input.vehicleEntryRequested;
        switcher ??= VehicleSwitcher.Instance;
        if (characterObject == null || switcher == null) return;
        if (!inside) FindNearest();
        if (near) hud?.ShowEnterButton(EnterCaption);
        else if (inside) hud?.ShowEnterButton(ExitCaption);
        else hud?.HideEnterButton();
        if (nearestVehicle.Exists()) Decide(nearestVehicle!);
        else if (inside && drivenVehicle == null) inside = false;
        // A press that nothing used is gone by the next frame.
        enterExitRequest = false;
    }

    void FindNearest()
    {
        near = false;
        // Shown again only when this component hid it: the mission flow hides the player for other reasons (a bomb going off).
        var character = characterObject!;
        if (hidCharacter && !character.ActiveSelf) character.SetActive(true);
        hidCharacter = false;
        switcher!.DeactivateAll = true;
        nearestVehicle = switcher.NearestVehicle(character.Transform);
        nearestEnterExitPoint = null;
        if (!nearestVehicle.Exists()) return;
        var at = character.Transform.Position;
        if (Vector3.Distance(nearestVehicle!.Transform.Position, at) >= SearchDistance) return;
        points.Clear();
        foreach (var c in nearestVehicle.Transform.Children) if (c.Object.CompareTag(enterExitTag)) points.Add(c);
        float best = float.MaxValue;
        foreach (var p in points)
        {
            float d = Vector3.Distance(p.Position, at);
            if (d < best) { best = d; nearestEnterExitPoint = p; }
        }
        near = nearestEnterExitPoint != null && best < enterDistance;
    }

    void Decide(SceneObject vehicle)
    {
        if (!enterExitRequest || justEnteredLock) return;
        if (vehicle.GetComponent<VehicleController>() is { } car)
        {
            if (car.Speed >= maxEnterExitSpeed) return;
            if (near && !inside) EnterCar(vehicle, car);
            else if (inside) ExitVehicle();
        }
        else if (vehicle.GetComponent<VehicleInputController>() is { } special)
        {
            cameraInside = false;
            if (near && !inside) EnterSpecial(vehicle, special);
            else if (inside) ExitSpecial(special);
        }
        else if (vehicle.GetComponent<CarSwap>() is { Enabled: true } swap && near && !inside) EnterSwapped(swap);
    }

    /// <summary>Starts the 0.5 s real-time lock against a second change.</summary>
    void Lock()
    {
        justEnteredLock = true;
        StartRoutine(Unlock());
    }

    IEnumerator Unlock()
    {
        yield return Wait.RealSeconds(LockSeconds);
        justEnteredLock = false;
    }

    void HideCharacter(SceneObject vehicle)
    {
        relativeEnterPosition = vehicle.Transform.InverseTransformPoint(characterObject!.Transform.Position);
        characterObject.SetActive(false);
        characterCameraObject?.SetActive(false);
        hidCharacter = true;
        switcher!.DeactivateAll = false;
    }

    static void SetDrivenOff(SceneObject vehicle, bool on)
    {
        if (vehicle.GetComponent<VehicleParts>()?.drivenOffComponent is { } c && c.Exists()) c.Enabled = on;
    }
}
