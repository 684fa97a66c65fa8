/*
 * Assembles the map screen once and supplies the small behaviours that keep it going. Build
 * creates an inactive panel, links the WorldMap behaviour and its WorldMapView to each other,
 * fills the legend card and returns the GameScreen that the stack pushes. Opening runs through
 * WorldMapKey, which checks the stack and the caller's canOpen before pushing; closing goes
 * through the screen's own Close, from the key or the close box. While the map is up,
 * ObjectiveLine rewrites the objective text from CurrentObjective after each frame's updates.
 */
using System.Globalization;
using System.Numerics;
using Game.Missions.Objectives;
using Game.UI.Look;
using Game.UI.Screens;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Map;

/// <summary>Builds the full-screen map over the game: the map on the left, what it shows and how to use it on the right.</summary>
public static class WorldMapScreen
{
    public const string Name = "WorldMap";
    /// <summary>
    /// The alpha of 235 out of 255 lets about 8% of the game show through.
    /// </summary>
    public static readonly UiColor Backing = new(6, 8, 14, 235);

    public static GameScreen Build(SceneObject canvas, ScreenStack stack, MapContent content, Func<bool> canOpen)
    {
        var panel = PanelBuilder.Panel(Name, canvas, active: false);
        var screen = panel.AddComponent<GameScreen>();
        screen.pausesGame = true;
        screen.coversBelow = false;
        panel.Rect().CreateChild("Backing").Stretch().Object.AddComponent<UiImage>().Color = Backing;

        var viewRect = panel.Rect().CreateChild("MapView").Place(Anchor.Left, new Vector2(70, 0), new Vector2(764, 1000));
        var view = viewRect.Object.AddComponent<WorldMapView>();
        view.content = content;
        // The two need each other: WorldMap asks the view for the projection that turns a click
        // into ground, and the view reads the markers from WorldMap. Without view.map the view
        // draws only the ground layers and drops clicks.
        var map = panel.AddComponent<WorldMap>();
        map.screen = screen;
        map.view = view;
        view.map = map;

        var side = PanelBuilder.Card(panel.Rect(), "Legend", Anchor.Left, new Vector2(900, 0), new Vector2(950, 1000));
        side.RaycastTarget = false;
        PanelBuilder.Line(side, "Title", "Map", NimbarLook.HeadingSize, 36, 90, NimbarLook.Accent, bold: true);
        var goal = PanelBuilder.Line(side, "Objective", "", NimbarLook.BodySize, 140, 56, NimbarLook.Text, bold: true);
        side.Object.AddComponent<ObjectiveLine>().text = goal;

        // Rows start at 230 and step by 66, so a row 56 high leaves a gap of 10. Six entries end
        // at y = 626, the hints start at 656, and four of them at 50 apart reach 852, within the
        // card's height of 1000. Check this sum when adding entries.
        float y = 230;
        foreach (var (icon, caption) in Legend)
        {
            var row = side.CreateChild("Legend" + icon).Place(Anchor.TopLeft, new Vector2(60, y), new Vector2(820, 56));
            // With the pivot in the row's top left corner, (60, y) is where the row begins, so y
            // can simply grow downwards.
            row.Pivot = Vector2.Zero;
            var img = PanelBuilder.Box(row, "Icon", Anchor.Left, Vector2.Zero, new Vector2(52, 52), UiColor.White);
            img.Sprite = SpriteSheets.Get(SpriteSheets.MinimapIcons, icon);
            img.PreserveAspect = true;
            img.RaycastTarget = false;
            PanelBuilder.Text(row, "Caption", caption, NimbarLook.SmallSize + 2, Anchor.Left, new Vector2(76, 0), new Vector2(740, 56), TextAlign.Left, NimbarLook.Text);
            y += 66;
        }
        float hintsTop = y + 30;
        foreach (var hint in Hints)
        {
            PanelBuilder.Line(side, "Hint", hint, NimbarLook.SmallSize, hintsTop, 46, NimbarLook.Muted, margin: 60).Align = TextAlign.Left;
            hintsTop += 50;
        }

        // a pointer's way out (the keys and the pad have theirs); not a focusable button, so the arrow keys stay the cursor's
        var close = PanelBuilder.Box(side, "CloseButton", Anchor.TopRight, new Vector2(-24, 24), new Vector2(200, 72), new UiColor(60, 66, 80), 14);
        PanelBuilder.Text(close, "Caption", "Close", NimbarLook.ButtonTextSize, Anchor.Center, Vector2.Zero, new Vector2(190, 70), TextAlign.Center, NimbarLook.Text, bold: true);
        close.Object.AddComponent<ClickAction>().clicked = screen.Close;

        // The key sits on the canvas and not on the panel, because the panel is inactive until the
        // map opens and the key has to be read before that.
        canvas.AddComponent<WorldMapKey>().Set(stack, screen, canOpen);
        return screen;
    }

    /// <summary>
    /// The icon is a sprite name in the minimap sheet and also ends the row object's name. "Player"
    /// and "Waypoint" are the same names WorldMapView draws with, so the legend shows the pictures
    /// used on the map.
    /// </summary>
    static readonly (string icon, string caption)[] Legend =
    {
        ("Player", "You"),
        ("Target", "Objective (its picture shows what to do)"),
        ("Waypoint", "Your waypoint"),
        ("Vehicle", "Vehicles (minimap)"),
        ("Police", "Police and army (minimap)"),
        ("Building", "Offices and garages"),
    };

    /// <summary>
    /// Plain words with no tie to the input code: a binding changed in WorldMap or WorldMapKey has
    /// to be changed here too.
    /// </summary>
    static readonly string[] Hints =
    {
        "Click: set a waypoint there (click it again to clear)",
        "Right click, Delete or pad X: clear the waypoint",
        "Move keys or left stick: move the cursor; Enter or A: set",
        "M, Esc or pad Back / B: close",
    };

    /// <summary>Words for what the objective asks.</summary>
    public static string Describe(ObjectiveTarget target) => target.Kind switch
    {
        ObjectiveKind.Enemy => "Objective: kill the enemies",
        ObjectiveKind.Boss => "Objective: kill the boss",
        ObjectiveKind.Vehicle => "Objective: steal the car",
        ObjectiveKind.Package => "Objective: pick up the package",
        ObjectiveKind.DropOff => "Objective: reach the drop-off",
        ObjectiveKind.BombSite => "Objective: plant the bomb",
        ObjectiveKind.Run => "Objective: run from the bomb!",
        ObjectiveKind.TaxiDestination => "Taxi fare: reach the destination",
        ObjectiveKind.NextMission => "Next mission: its start point",
        _ => "No objective right now",
    };

    /// <summary>Writes the objective line of the map's legend while the map is open.</summary>
    sealed class ObjectiveLine : Behaviour
    {
        public UiText? text;

        protected override void OnLateFrame()
        {
            if (text == null) return;
            var target = CurrentObjective.Find();
            string line = Describe(target);
            // The distance is added only when there is both a target and a player position;
            // otherwise the description stands alone.
            if (target.Exists && CurrentObjective.PlayerPosition() is { } at)
            {
                var d = target.Position - at;
                // Dropping the height gives the distance as the flat map shows it: an offset of
                // (30, 12, 40) reads "(50 m)".
                d.Y = 0;
                line += " (" + ((int)MathF.Round(d.Length())).ToString(CultureInfo.InvariantCulture) + " m)";
            }
            text.Text = line;
        }
    }
}

/// <summary>The map key (M, the pad's d-pad left): opens the map over the running game when nothing else is open, closes it again.</summary>
public sealed class WorldMapKey : Behaviour
{
    public const string MapButton = "Map";

    ScreenStack? stack;
    GameScreen? map;
    Func<bool> canOpen = () => true;

    /// <summary>
    /// Until this has run, stack and map are null and both the key and Open do nothing.
    /// </summary>
    public void Set(ScreenStack s, GameScreen m, Func<bool> allowed) { stack = s; map = m; canOpen = allowed; }

    protected override void OnFrame()
    {
        if (stack == null || map == null || !Platform.Input.Input.GetButtonDown(MapButton)) return;
        // Closing does not ask canOpen, so the map can be left even if play would no longer allow
        // opening it. With some other screen on top, Open finds the stack not at its base and the
        // press has no effect.
        if (stack.Top == map) map.Close();
        else Open();
    }

    /// <summary>Opens the map when nothing else is open and play allows it (the map key, a tap on the minimap).</summary>
    public void Open()
    {
        if (stack != null && map != null && stack.AtBase && canOpen()) stack.Push(map);
    }
}

/// <summary>Runs an action when its object is clicked or tapped.</summary>
public sealed class ClickAction : Behaviour, IPointerClickHandler
{
    public Action? clicked;

    public void OnPointerClick(PointerEvent e) => clicked?.Invoke();
}
