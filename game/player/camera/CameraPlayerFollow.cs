using System.Numerics;
using Game.Data;
using Platform.Core;
using Platform.Storage;

namespace Game.Player.Camera;

/// <summary>
/// The on-foot third-person camera: a pivot on the player turned by look input (pitch clamped), the view
/// placed on a rig point looking at a look-at point and pulled in front of obstacles. It lives under the
/// player and switches off with it (vehicles bring their own cameras).
/// </summary>
public sealed partial class CameraPlayerFollow : Behaviour
{
    static CameraPlayerFollow? s_Instance;
    public static CameraPlayerFollow? Instance => s_Instance;

    static CameraPlayerFollow() => ProcessState.Register("Game.CameraPlayerFollow", () => s_Instance = null);

    public SceneObject? target;
    public Vector3 targetOffset;
    public bool parentToTarget;
    public SceneObject? lookAt;
    public Vector3 lookAtOffset = new(0, 1, 0);
    public SceneObject? position;
    public Vector3 positionOffset = new(0, 1, 1);
    public SceneObject? cameraTarget, cameraLookAt, cameraPosition;
    /// <summary>The view itself (the object carrying the camera).</summary>
    public SceneObject? cameraObject;
    public PlayerController? playerController;
    public float minCameraX = -50f, maxCameraX = 45f;
    public float minCameraY, maxCameraY;
    public bool useTargetUp;
    public float fov = 60f;
    public bool rayCasting = true;
    public int rayCastLayers;
    public float TouchSensitivityX = 8f, TouchSensitivityY = 3f;
    public string TouchXInputMapTo = "Mouse X", TouchYInputMapTo = "Mouse Y";
    public bool invertX, invertY;
    public float JoystickSensitivityX = 2f, JoystickSensitivityY = 2f;
    /// <summary>Degrees per unit of the desktop's mouse and right-stick look axes.</summary>
    public float desktopLookSensitivity = 1f;
    public ScreenRect notouchable_area, notouchable_area2, notouchable_area3;
    public float xInput, xInputCalculated, yInput, yInputCalculated;

    /// <summary>The view's near clip plane as the obstacle pull-in sets it.</summary>
    public float nearClipPlane = 0.5f;
    public bool viewEnabled;
    public CullingPreset culling = CullingPreset.Fastest;

    /// <summary>Applies field of view, near clip, on/off and per-layer culling distances to the real camera.</summary>
    public static Action<CameraPlayerFollow>? ApplyToView;

    protected override void OnCreate()
    {
        s_Instance = this;
        TouchSensitivityX = Preferences.GetFloat("SensitivityX", 8f);
        TouchSensitivityY = Preferences.GetFloat("SensitivityY", 4f);
    }

    protected override void OnEnabled()
    {
        viewEnabled = true;
        culling = CullingPreset.Fastest;
        ApplyToView?.Invoke(this);
    }

    protected override void OnDisabled()
    {
        viewEnabled = false;
        ApplyToView?.Invoke(this);
    }

    protected override void OnDestroyed()
    {
        if (s_Instance == this) s_Instance = null;
    }

    protected override void OnStart()
    {
        playerController ??= GetComponentInParent<PlayerController>();
        float w = Platform.Core.Screen.Width, h = Platform.Core.Screen.Height;
        notouchable_area = new ScreenRect(0, 0, 0.3125f * w, h);
        notouchable_area2 = new ScreenRect(0.75f * w, 8f / 15f * h, w, h);
        notouchable_area3 = new ScreenRect(0, 2f * h / 3f, w, h);
    }

    protected override void OnPhysicsStep() => UpdateFollow();

    public static float getX(float valX) => valX / 800f * Platform.Core.Screen.Width;
    public static float getY(float valY) => valY / 600f * Platform.Core.Screen.Height;

    /// <summary>True in the mobile build (touch look); the desktop looks with the mouse and right stick.</summary>
    static bool TouchLook => GameData.mobile;
}
