using System.Globalization;
using System.Numerics;
using Game.Missions.Objectives;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;
using RenderCamera = Platform.Rendering.Camera;

namespace Game.UI.Hud;

/// <summary>
/// The HUD's arrow to where the player should go: it turns with the view (up is straight ahead) and shows
/// the distance, beside the minimap picture of what is there. It points to the mission's current objective or a taxi fare's destination, else to the
/// player's waypoint, else (free play) to the next mission; after a bomb is planted it points away from the
/// bomb until the player is clear. Hidden when there is nowhere to go.
/// </summary>
public sealed class ObjectivePointer : Behaviour
{
    /// <summary>How far from a planted bomb the player is safe; the run arrow goes then.</summary>
    public const float SafeFromBomb = 40f;

    public PointerArrow? arrow;
    public UiText? distance;
    public UiImage? backing;
    /// <summary>The minimap picture of what is there (an enemy, the car, the drop-off, the waypoint...).</summary>
    public UiImage? kindIcon;
    /// <summary>What the arrow shows this frame (none while hidden); read by tests.</summary>
    public ObjectiveTarget shown;

    public static readonly UiColor GoColor = NimbarLook.Accent, RunColor = NimbarLook.Danger,
        WaypointColor = new(200, 120, 255), FareColor = NimbarLook.Success;

    public static ObjectivePointer Build(SceneObject gameCanvas)
    {
        var box = PanelBuilder.Box(gameCanvas.Rect(), "ObjectivePointer", Anchor.Top, new Vector2(0, 262), new Vector2(340, 92), NimbarLook.HudBox, 18);
        box.RaycastTarget = false;
        var pointer = box.Object.AddComponent<ObjectivePointer>();
        pointer.backing = box;
        pointer.arrow = box.CreateChild("Arrow").Place(Anchor.Left, new Vector2(14, 0), new Vector2(72, 72)).Object.AddComponent<PointerArrow>();
        pointer.kindIcon = PanelBuilder.Box(box, "KindIcon", Anchor.Left, new Vector2(96, 0), new Vector2(56, 56), UiColor.White);
        pointer.kindIcon.PreserveAspect = true;
        pointer.kindIcon.RaycastTarget = false;
        pointer.distance = PanelBuilder.Text(box, "Distance", "", NimbarLook.BodySize, Anchor.Right, new Vector2(-18, 0), new Vector2(170, 80), TextAlign.Right, NimbarLook.Text, bold: true, shadow: true);
        pointer.distance.RaycastTarget = false;
        pointer.Show(false);
        return pointer;
    }

    protected override void OnLateFrame()
    {
        var player = CurrentObjective.PlayerPosition();
        if (player is not { } at) { Hide(); return; }
        Waypoint.CheckReached(at);
        var target = Waypoint.Guide(CurrentObjective.Find(), at.Y);
        if (!target.Exists) { Hide(); return; }
        var to = target.Position - at;
        to.Y = 0f;
        float metres = to.Length();
        if (target.Flee)
        {
            if (metres >= SafeFromBomb) { Hide(); return; }
            to = -to;
        }
        shown = target;
        var (forward, right) = ViewAxes();
        if (arrow != null)
        {
            arrow.AngleDegrees = ScreenAngle(to, forward, right);
            arrow.Color = ColorOf(target.Kind);
        }
        if (distance != null) distance.Text = Caption(target, metres);
        if (kindIcon != null) kindIcon.Sprite = SpriteSheets.Get(SpriteSheets.MinimapIcons, target.MinimapIcon);
        Show(true);
    }

    void Hide()
    {
        shown = ObjectiveTarget.None;
        Show(false);
    }

    void Show(bool on)
    {
        foreach (UiElement? e in new UiElement?[] { backing, arrow, kindIcon, distance })
            if (e != null && e.Enabled != on) e.Enabled = on;
    }

    public static string Caption(ObjectiveTarget target, float metres)
    {
        string m = ((int)MathF.Round(metres)).ToString(CultureInfo.InvariantCulture) + " m";
        return target.Kind == ObjectiveKind.Run ? "Run! " + m : m;
    }

    static UiColor ColorOf(ObjectiveKind kind) => kind switch
    {
        ObjectiveKind.Run => RunColor,
        ObjectiveKind.Waypoint => WaypointColor,
        ObjectiveKind.TaxiDestination => FareColor,
        _ => GoColor,
    };

    /// <summary>The view's heading on the ground: the main camera's forward and right, level.</summary>
    static (Vector3 forward, Vector3 right) ViewAxes()
    {
        var cam = RenderCamera.Main;
        if (cam == null) return (Vector3.UnitZ, Vector3.UnitX);
        return (cam.Transform.Forward, cam.Transform.Right);
    }

    /// <summary>
    /// Degrees clockwise from the top of the screen at which a ground direction lies, seen from a view
    /// looking along <paramref name="forward"/> with <paramref name="right"/> to its right (both levelled here).
    /// </summary>
    public static float ScreenAngle(Vector3 direction, Vector3 forward, Vector3 right)
    {
        forward.Y = 0f; right.Y = 0f; direction.Y = 0f;
        float ahead = Vector3.Dot(direction, forward.LengthSquared() > 1e-8f ? Vector3.Normalize(forward) : Vector3.UnitZ);
        float aside = Vector3.Dot(direction, right.LengthSquared() > 1e-8f ? Vector3.Normalize(right) : Vector3.UnitX);
        return MathF.Atan2(aside, ahead) * 180f / MathF.PI;
    }
}
