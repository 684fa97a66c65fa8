using System.Numerics;
using Game.Missions.Objectives;
using Game.Player;
using Game.UI.Screens;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using In = Platform.Input.Input;

namespace Game.UI.Map;

/// <summary>
/// The full-screen map (a pausing screen of the game's stack): the three regions, the objective, the
/// player and a waypoint. A click marks the waypoint there (a click on it, a right click, Delete or the
/// pad's X clears it); the cursor moves with the movement keys or the left stick and Enter or A marks its
/// place. The map key, Escape and the pad's Back or B close it.
/// </summary>
public sealed class WorldMap : Behaviour
{
    /// <summary>Cursor speed in metres of ground per second of real time (the sprint key doubles it).</summary>
    public const float CursorSpeed = 160f;
    /// <summary>A click this close to the waypoint (screen pixels at 1280×720 and up, scaled) clears it instead.</summary>
    public const float ClearRadius = 24f;

    public GameScreen? screen;
    public WorldMapView? view;

    // what the view draws this frame
    public Vector2 cursor;
    public bool cursorShown;
    public Vector2? playerPlace;
    public float playerHeading;
    public string? objectiveIcon;
    public Vector2 objectivePlace;
    public Vector2? waypoint;

    protected override void OnEnabled()
    {
        Gather();
        cursor = waypoint ?? playerPlace ?? (view?.content is { } c ? (c.Min + c.Max) / 2f : Vector2.Zero);
        cursorShown = false;
    }

    protected override void OnFrame()
    {
        var move = new Vector2(In.GetAxisRaw("Horizontal"), In.GetAxisRaw("Vertical"));
        if (move.LengthSquared() > 0.04f)
        {
            float speed = CursorSpeed * (In.GetButton("Sprint") ? 2f : 1f);
            cursor = Clamp(cursor + move * speed * GameClock.UnscaledDeltaTime);
            cursorShown = true;
        }
        if (cursorShown && In.GetButtonDown("Submit")) Waypoint.Set(cursor);
        if (In.GetKeyDown(Key.Delete) || In.GetKeyDown(Key.Backspace) || In.GetPadButtonDown(PadButton.X) || In.GetMouseButtonDown(MouseButton.Right))
            Waypoint.Clear();
    }

    protected override void OnLateFrame() => Gather();

    /// <summary>A click (or touch) on the map at a screen point: marks the waypoint there, or clears it when the click is on it.</summary>
    public void ClickedAt(Vector2 screenPoint)
    {
        if (view == null) return;
        var projection = view.Projection();
        if (Waypoint.Place is { } w && Vector2.Distance(projection.ToScreen(w), screenPoint) <= ClearRadius * MathF.Max(1f, Screen.Height / 720f))
        {
            Waypoint.Clear();
            return;
        }
        var ground = projection.Clamp(projection.ToGround(screenPoint));
        Waypoint.Set(ground);
        cursor = ground;
    }

    Vector2 Clamp(Vector2 ground) => view?.content is { } c ? Vector2.Clamp(ground, c.Min, c.Max) : ground;

    void Gather()
    {
        waypoint = Waypoint.Place;
        var at = CurrentObjective.PlayerPosition();
        playerPlace = at is { } p ? new Vector2(p.X, p.Z) : null;
        var player = PlayerController.instance;
        var heading = player.Exists() ? (player!.drivenVehicle?.Transform ?? player.Transform).Forward : Vector3.UnitZ;
        playerHeading = MathF.Atan2(heading.X, heading.Z) * 180f / MathF.PI;
        var objective = CurrentObjective.Find();
        objectiveIcon = objective.Exists ? objective.MinimapIcon : null;
        objectivePlace = new Vector2(objective.Position.X, objective.Position.Z);
    }
}
