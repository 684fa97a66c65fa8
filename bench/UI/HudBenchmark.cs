/*
 * Measures the processor time and allocation of laying out, drawing and touch-routing a synthetic
 * interface on a headless host. Run registers Build as a scene, starts it, then times three
 * workloads in turn: an unchanged canvas, one that Play alters before each draw, and a finger
 * dragging the joystick. Build leaves the money label and bar fills in static fields, which is how
 * Play reaches them, so the scene must have been built first. The routing part depends on where
 * Build puts the joystick.
 */
using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Platform.UI;

namespace Bench.UI;

/// <summary>
/// A HUD-like canvas of 200 widgets (bars, icons, counters, buttons, a joystick, a row and a grid)
/// laid out and drawn per frame into a painter that records nothing: the interface's own CPU cost.
/// </summary>
public sealed class HudBenchmark : IBenchmark
{
    public string Name => "ui.hud";

    public void Run()
    {
        using var host = new HeadlessHost(new HostOptions { LogToFile = false, LogToStandardError = false });
        // Registration comes before Start, which looks the scene up by this name.
        SceneRegistry.Register("bench-hud", -1, _ => Build());
        host.Start("bench-hud");
        host.RunFrames(2);
        var painter = new CountingPainter();
        int widgets = UiSystem.DrawList.Count;
        // Clearing before each draw keeps the painter's counts to a single frame, so the totals
        // printed below are per frame.
        var samples = Measure.Rounds(() => { painter.Clear(); UiSystem.Draw(painter); }, rounds: 15, perRound: 100);
        int played = 0;
        // The counter is shared by the timing rounds and the later allocation measurement, so the
        // animation carries on instead of restarting.
        void Playing() { Play(played++); painter.Clear(); UiSystem.Draw(painter); }
        var playing = Measure.Rounds(Playing, rounds: 15, perRound: 100);
        Console.WriteLine($"{widgets} drawn elements; per frame {painter.Rects} rects, {painter.Sprites} pictures, {painter.Polygons} polygons, {painter.Texts} text lines");
        Console.WriteLine($"layout + draw of the HUD canvas: {samples}");
        Console.WriteLine($"allocated per frame (warm): {Measure.AllocatedPerCall(() => { painter.Clear(); UiSystem.Draw(painter); }):F0} bytes");
        Console.WriteLine($"with the money counter and three bars changing every frame: {playing}, {Measure.AllocatedPerCall(Playing):F0} bytes allocated per frame");

        // Routing a finger that drags the joystick: layout, hit tests and drag events each frame.
        var joystick = UiSystem.HitTest(new Vector2(190 * Screen.Width / 1920f, Screen.Height - 190 * Screen.Width / 1920f));
        // The handle is centred on the pad, so a hit on either gives the same centre. A hit on
        // nothing would throw here.
        var centre = joystick!.GetComponent<UiRect>()!.ScreenRect.Center;
        var finger = new List<Platform.Input.PointerState> { new(7, centre, Vector2.Zero, Platform.Input.PointerPhase.Began) };
        // The press has to be routed before any move, and Drag keeps pointer id 7 so that its
        // moves continue this press.
        UiSystem.Route(finger, centre, 0);
        int frame = 0;
        void Drag()
        {
            // The finger swings up to 40 sideways at a constant 20 offset, at most about 45 from
            // the centre.
            var at = centre + new Vector2(MathF.Sin(frame++ * 0.1f) * 40, 20);
            // The delta is computed from the old position before the entry is overwritten; reusing
            // the list avoids allocating one per frame.
            finger[0] = new Platform.Input.PointerState(7, at, at - finger[0].Position, Platform.Input.PointerPhase.Moved);
            UiSystem.Route(finger, at, 0);
        }
        var routing = Measure.Rounds(Drag, rounds: 15, perRound: 100);
        Console.WriteLine($"routing a dragging finger: {routing}");
        Console.WriteLine($"allocated per routed frame (warm): {Measure.AllocatedPerCall(Drag):F0} bytes");
    }

    static UiText? money;
    /// <summary>
    /// Filled by Build; Play skips entries that are still null.
    /// </summary>
    static readonly UiImage?[] bars = new UiImage?[3];

    /// <summary>What a playing HUD changes every frame: the money counter's text and the bars' fill.</summary>
    static void Play(int frame)
    {
        // Integer division holds each amount for three frames: 0 to 2 give $123456, 3 gives
        // $123457. The string is still rebuilt on every call.
        if (money != null) money.Text = "$" + (123456 + frame / 3);
        // Fill stays between 0.1 and 0.9, and adding i puts the bars out of phase: at frame 0 they
        // are about 0.5, 0.84 and 0.86.
        for (int i = 0; i < bars.Length; i++) if (bars[i] is { } b) b.FillAmount = 0.5f + 0.4f * MathF.Sin(frame * 0.05f + i);
    }

    static void Build()
    {
        var canvas = Canvas.Create("HUD");
        var icons = SpriteSheets.Load(SpriteSheets.Icons);
        var ui = SpriteSheets.Load(SpriteSheets.Interface);
        // Counts the widgets created, without the canvas itself; the last loop uses it to stop at
        // 200, so each creation must be matched by an increment.
        int n = 0;
        // Health, armour and stamina bars with labels: 3 × 3.
        for (int i = 0; i < 3; i++)
        {
            UiBuild.Box(canvas, "BarBack", Anchor.TopLeft, new Vector2(20, 20 + i * 50), new Vector2(400, 36), new UiColor(0, 0, 0, 150), 8); n++;
            // Inset by 4 on each side of the 400 × 36 back, hence 392 × 28.
            var fill = bars[i] = UiBuild.Box(canvas, "BarFill", Anchor.TopLeft, new Vector2(24, 24 + i * 50), new Vector2(392, 28), UiColor.Red, 6); n++;
            fill.Sprite = ui.Get("BarFill"); fill.Fill = FillMethod.Horizontal; fill.FillAmount = 0.6f;
            UiBuild.Label(canvas, "BarText", "75 / 100", 22, Anchor.TopLeft, new Vector2(430, 24 + i * 50), new Vector2(120, 30)); n++;
        }
        // Stars, money and mission text.
        for (int i = 0; i < 5; i++) { UiBuild.Picture(canvas, "Star", icons.Get(i < 2 ? "StarEnabled" : "StarDisabled"), new Vector2(48, 48)).Rect.Place(Anchor.TopRight, new Vector2(-20 - i * 52, 20), new Vector2(48, 48)); n++; }
        money = UiBuild.Label(canvas, "Money", "$123456", 40, Anchor.TopRight, new Vector2(-20, 80), new Vector2(300, 50), TextAlign.Right, bold: true); n++;
        UiBuild.Label(canvas, "Mission", "Target: Kill the mafia boss before he escapes the city", 28, Anchor.Top, new Vector2(0, 20), new Vector2(700, 80), TextAlign.Top); n++;
        // Buttons with icons and radial cooldowns.
        string[] names = { "Attack", "Jump", "Change", "Grenade", "Melee", "EnterVehicle", "Up", "Down", "Pause", "Shop" };
        for (int i = 0; i < names.Length; i++)
        {
            // Five buttons to a row, filling leftwards and then upwards: i = 7 is column 2, row 1,
            // at (-300, -170).
            var b = UiBuild.Box(canvas, names[i], Anchor.BottomRight, new Vector2(-40 - (i % 5) * 130, -40 - (i / 5) * 130), new Vector2(110, 110), UiColor.White); n++;
            b.Sprite = ui.Get("RoundButton");
            b.Object.AddComponent<UiButton>();
            // The button names double as icon sprite names, so the two must stay in step.
            UiBuild.Box(b, "Icon", Anchor.Center, Vector2.Zero, new Vector2(64, 64), UiColor.White).Sprite = icons.Get(names[i]); n++;
            var cd = UiBuild.Box(b, "Cooldown", Anchor.Center, Vector2.Zero, new Vector2(110, 110), new UiColor(0, 0, 0, 120)); n++;
            // The overlay is as large as its button, so it is taken out of hit testing to let
            // touches reach what lies beneath.
            cd.Fill = FillMethod.Radial; cd.FillAmount = 0.3f + i * 0.05f; cd.RaycastTarget = false;
            UiBuild.Label(b, "Count", "x" + i, 20, Anchor.BottomRight, new Vector2(-8, -4), new Vector2(50, 26), TextAlign.Right); n++;
        }
        // Offset 60 plus half of 260 puts the centre 190 from the left and bottom edges, the point
        // Run hit-tests after scaling from a 1920-wide layout. Move or resize the pad and that
        // point must follow.
        var pad = UiBuild.Box(canvas, "Joystick", Anchor.BottomLeft, new Vector2(60, -60), new Vector2(260, 260), UiColor.White); n++;
        pad.Sprite = ui.Get("JoystickBase");
        pad.Object.AddComponent<UiJoystick>();
        UiBuild.Box(pad, "Handle", Anchor.Center, Vector2.Zero, new Vector2(110, 110), UiColor.White).Sprite = ui.Get("JoystickHandle"); n++;
        // A weapon row and an item grid fill the rest.
        var row = UiBuild.Box(canvas, "Weapons", Anchor.Left, new Vector2(20, 0), new Vector2(700, 80), new UiColor(0, 0, 0, 100), 8); n++;
        row.Object.AddComponent<HorizontalLayoutGroup>().Spacing = 4;
        var grid = UiBuild.Box(canvas, "Grid", Anchor.Right, new Vector2(-20, 0), new Vector2(640, 400), new UiColor(0, 0, 0, 100), 8); n++;
        var g = grid.Object.AddComponent<GridLayoutGroup>();
        g.CellSize = new Vector2(56, 56); g.CellSpacing = new Vector2(4, 4);
        // Sixty widgets exist by now, so this adds 140: every fourth goes to the row (35), the
        // others to the grid (105).
        for (int i = 0; n < 200; i++)
        {
            var parent = i % 4 == 0 ? row : grid;
            UiBuild.Picture(parent, "Item", icons.Sprites[i % icons.Sprites.Count], new Vector2(60, 60)); n++;
        }
    }
}
