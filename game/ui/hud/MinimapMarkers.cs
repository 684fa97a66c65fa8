using System.Numerics;
using Game.Hostiles.Police;
using Game.Missions.Objectives;
using Game.Player;
using Game.Player.Camera;
using Game.UI.Look;
using Game.UI.Panels;
using Game.Vehicles;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// The icons over the minimap, from the minimap atlas: vehicles, police and army, building entrances
/// (offices and garages), the player's waypoint and the current objective. The objective and the waypoint
/// stay on the map's edge when they lie beyond it, so the way to them always shows; the rest only shows
/// while on the map. Places are taken from the minimap camera, so the icons turn with the map.
/// </summary>
public sealed class MinimapMarkers : Behaviour
{
    public const float IconSize = 30f, ObjectiveIconSize = 40f;
    /// <summary>How often the lists of vehicles, police and entrances are gathered again (seconds of real time).</summary>
    public const float RescanSeconds = 0.5f;

    public MinimapCamera? view;
    /// <summary>Metres from the map's centre to its edge.</summary>
    public float halfExtent = PlayerMinimap.HalfExtent;
    /// <summary>Canvas units from the map's centre to its edge.</summary>
    public float halfSize = 144f;

    public UiImage? objectiveIcon, waypointIcon, objectiveHalo;
    readonly List<UiImage> pool = new();
    readonly List<(Transform place, string icon)> things = new();
    float rescanAt = -1f;
    int used;

    public static MinimapMarkers Attach(UiRect frame, MinimapCamera view, float halfSize)
    {
        var layer = frame.CreateChild("Markers").Stretch();
        var markers = layer.Object.AddComponent<MinimapMarkers>();
        markers.view = view;
        markers.halfSize = halfSize;
        markers.waypointIcon = Icon(layer, "WaypointMarker", ObjectiveIconSize);
        // a gold ring behind the objective, so a car to steal stands out among the other cars
        markers.objectiveHalo = Icon(layer, "ObjectiveHalo", ObjectiveIconSize + 14f);
        markers.objectiveHalo.Color = NimbarLook.Accent;
        markers.objectiveHalo.CornerRadius = (ObjectiveIconSize + 14f) / 2f;
        markers.objectiveIcon = Icon(layer, "ObjectiveMarker", ObjectiveIconSize);
        return markers;
    }

    static UiImage Icon(UiRect layer, string name, float size)
    {
        var img = layer.CreateChild(name).Place(Anchor.Center, Vector2.Zero, new Vector2(size, size)).Object.AddComponent<UiImage>();
        img.RaycastTarget = false;
        img.PreserveAspect = true;
        img.Enabled = false;
        return img;
    }

    /// <summary>
    /// Where a ground place shows on a map centred on <paramref name="centre"/>, in canvas units from the
    /// map's middle (x right, y down), for a view whose screen right and up lie along the given ground directions.
    /// </summary>
    public static Vector2 MapOffset(Vector3 place, Vector3 centre, Vector3 right, Vector3 up, float unitsPerMetre)
    {
        var d = place - centre;
        d.Y = 0f; right.Y = 0f; up.Y = 0f;
        if (right.LengthSquared() > 1e-8f) right = Vector3.Normalize(right);
        if (up.LengthSquared() > 1e-8f) up = Vector3.Normalize(up);
        return new Vector2(Vector3.Dot(d, right), -Vector3.Dot(d, up)) * unitsPerMetre;
    }

    /// <summary>Pulls an offset beyond a square of half size <paramref name="limit"/> back onto its edge, along the same direction.</summary>
    public static Vector2 OntoEdge(Vector2 offset, float limit)
    {
        float far = MathF.Max(MathF.Abs(offset.X), MathF.Abs(offset.Y));
        return far <= limit ? offset : offset * (limit / far);
    }

    protected override void OnLateFrame()
    {
        if (!view.Exists()) return;
        if (GameClock.UnscaledTime >= rescanAt) Rescan();
        var cam = view!.Transform;
        var centre = cam.Position;
        float scale = halfSize / halfExtent;
        used = 0;
        var objective = CurrentObjective.Find();
        foreach (var (place, icon) in things)
        {
            if (!place.Exists() || !place.Object.ActiveInHierarchy || place.Object == objective.Object) continue;
            var at = MapOffset(place.Position, centre, cam.Right, cam.Up, scale);
            if (MathF.Max(MathF.Abs(at.X), MathF.Abs(at.Y)) > halfSize - IconSize / 2f) continue;
            Place(Next(), icon, at);
        }
        for (int i = used; i < pool.Count; i++) if (pool[i].Enabled) pool[i].Enabled = false;

        Pin(objectiveIcon, objective.Exists ? objective.MinimapIcon : null, objective.Position, centre, cam, scale);
        if (objectiveHalo != null && objectiveIcon != null)
        {
            if (objectiveHalo.Enabled != objectiveIcon.Enabled) objectiveHalo.Enabled = objectiveIcon.Enabled;
            objectiveHalo.Rect.AnchoredPosition = objectiveIcon.Rect.AnchoredPosition;
        }
        var waypoint = Waypoint.AsTarget(centre.Y);
        Pin(waypointIcon, waypoint.Exists ? waypoint.MinimapIcon : null, waypoint.Position, centre, cam, scale);
    }

    void Pin(UiImage? image, string? icon, Vector3 place, Vector3 centre, Transform cam, float scale)
    {
        if (image == null) return;
        if (icon == null) { if (image.Enabled) image.Enabled = false; return; }
        var at = OntoEdge(MapOffset(place, centre, cam.Right, cam.Up, scale), halfSize - ObjectiveIconSize / 2f);
        image.Sprite = SpriteSheets.Get(SpriteSheets.MinimapIcons, icon);
        image.Rect.AnchoredPosition = at;
        if (!image.Enabled) image.Enabled = true;
    }

    UiImage Next()
    {
        if (used == pool.Count)
        {
            var img = Icon(Object.Rect(), "Marker" + used, IconSize);
            // under the waypoint and objective pins
            img.Transform.SetSiblingIndex(0);
            pool.Add(img);
        }
        return pool[used++];
    }

    static void Place(UiImage image, string icon, Vector2 at)
    {
        image.Sprite = SpriteSheets.Get(SpriteSheets.MinimapIcons, icon);
        image.Rect.AnchoredPosition = at;
        if (!image.Enabled) image.Enabled = true;
    }

    /// <summary>Gathers what the map shows: vehicles (but the one the player drives), police and army, and building entrances.</summary>
    void Rescan()
    {
        rescanAt = GameClock.UnscaledTime + RescanSeconds;
        things.Clear();
        var driven = PlayerController.instance?.drivenVehicle;
        if (VehicleSwitcher.Instance is { } switcher)
        {
            foreach (var v in switcher.Vehicles)
                if (v.Exists() && v.Object != driven) things.Add((v.Transform, VehicleIcon(v.Object)));
            foreach (var o in switcher.OtherVehicles)
                if (o.Exists() && o != driven) things.Add((o.Transform, VehicleIcon(o)));
        }
        // police cars and army trucks are root objects of their scene: looking at the roots is enough
        foreach (var scene in Engine.Scenes.Loaded)
            foreach (var root in scene.Roots)
                if (root.ActiveInHierarchy && root != driven && root.GetComponent<PursuitVehicle>() is { } pursuer) things.Add((root.Transform, pursuer is Army ? "Tank" : "Police"));
        // officers on foot stand among the scene's characters
        if (CurrentObjective.Characters() is { } holder)
            for (int i = 0; i < holder.Transform.ChildCount; i++)
                if (holder.Transform.GetChild(i).Object.GetComponent<PoliceMan>() != null) things.Add((holder.Transform.GetChild(i), "Police"));
        // a search of the whole scene: the doors only change with the region, so seldom
        if (GameClock.UnscaledTime >= doorsAt)
        {
            doorsAt = GameClock.UnscaledTime + DoorRescanSeconds;
            doors.Clear();
            foreach (var door in Engine.FindAllOfType<BuildingEntrance>()) doors.Add(door.Transform);
        }
        foreach (var door in doors) things.Add((door, "Building"));
    }

    const float DoorRescanSeconds = 5f;
    readonly List<Transform> doors = new();
    float doorsAt = -1f;

    static string VehicleIcon(SceneObject vehicle) =>
        vehicle.GetComponent<PursuitVehicle>() is { } pursuer ? (pursuer is Army ? "Tank" : "Police")
        : vehicle.GetComponent<HelicopterUserController>() != null ? "Helicopter"
        : vehicle.GetComponent<TankUserController>() != null ? "Tank"
        : "Vehicle";
}
