using System.Numerics;
using Game.Data;
using Game.Events;
using Game.Player;
using Game.Player.Input;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// The player's heads-up display (the yard's and the game scene's): the crosshair, the ammunition counters and the minimap, and with the touch controls on
/// (--touch) the on-screen joystick and the buttons "Attack", "Melee", "Grenade", "Jump", "Change" and
/// "EnterVehicle".
/// </summary>
public static class PlayerHud
{
    /// <summary>True when the touch controls are asked for (the mobile build, or --touch on the command line, which the app turns into the mobile flag).</summary>
    public static bool TouchControls => GameData.mobile;

    public const float CashFigureSize = 64;

    /// <summary>Builds the HUD and returns its canvas object.</summary>
    public static SceneObject Build()
    {
        bool touch = TouchControls;
        if (touch) new SceneObject("GameData").AddComponent<GameData>();
        // under the game scene's own canvas, so its panels and shop cover the crosshair and the minimap
        var canvas = Canvas.Create("PlayerHud", -10);
        var controls = canvas.Object.AddComponent<CanvasController>();

        var cross = canvas.CreateChild("Crosshair").Place(Anchor.Center, Vector2.Zero, new Vector2(72, 72));
        controls.specialControls[7] = cross.Object;
        cross.Object.AddComponent<UiImage>().Sprite = SpriteSheets.Get(SpriteSheets.Crosshairs, "CrossDot");
        cross.Object.GetComponent<UiImage>()!.RaycastTarget = false;
        var mark = cross.CreateChild("HitMarker").Place(Anchor.Center, Vector2.Zero, new Vector2(104, 104));
        var markImage = mark.Object.AddComponent<UiImage>();
        markImage.Sprite = SpriteSheets.Get(SpriteSheets.Crosshairs, "Cross");
        markImage.RaycastTarget = false;
        cross.Object.AddComponent<HitMarker>().marker = markImage;

        // on foot: the counters and the weapon and health box; in a vehicle: the vehicle's box in its place
        var onFoot = canvas.CreateChild("DefaultUI").Stretch();
        var inVehicle = canvas.CreateChild("VehicleUI", active: false).Stretch();
        controls.defaultUI = onFoot.Object;
        controls.vehicleUI = inVehicle.Object;
        // below the game scene's cash panel and shop button, which hold the top right corner
        var ammo = Counter(onFoot, "Ammunition", "Ammo", new Vector2(-40, 265));
        var grenades = Counter(onFoot, "Grenades", "Grenades", new Vector2(-40, 330));
        canvas.Object.AddComponent<CounterLink>().Set(ammo, grenades);
        PlayerMinimap.Build(canvas);
        PlayerStatus.Build(onFoot);
        VehicleStatus.Build(inVehicle);
        StaminaMeter.Build(canvas);
        Wanted.WantedHud.Build(canvas);
        controls.run = RunMessage(canvas);
        var cash = canvas.CreateChild("AddCashSpawner").Place(Anchor.Center, new Vector2(0, -140), new Vector2(10, 10));
        cash.Object.AddComponent<AddCashSpawner>().cashTemplate = AddCashSpawner.Figure(CashFigureSize);
        if (touch) canvas.Object.GetComponent<CounterLink>()!.joystick = TouchControlsFor(canvas, controls);
        return canvas.Object;
    }

    /// <summary>One counter row: its caption, the count (the player's text, empty when unlimited) and the unlimited mark.</summary>
    public sealed class CounterRow : Component
    {
        public UiText? caption, count, unlimited;
        public UiRect? row;

        public void Show(string text, bool shown)
        {
            if (row != null && row.Object.ActiveSelf != shown) row.Object.SetActive(shown);
            if (count != null) count.Text = text;
            if (unlimited != null) unlimited.Enabled = text.Length == 0;
        }
    }

    /// <summary>The detonation mission's "RUN!" across the middle of the screen, hidden until a bomb is planted.</summary>
    static SceneObject RunMessage(Canvas canvas)
    {
        var box = canvas.CreateChild("RunMessage", active: false).Place(Anchor.Top, new Vector2(0, 262), new Vector2(480, 130));
        var backing = box.Object.AddComponent<UiImage>();
        backing.Color = new UiColor(120, 24, 20, 220);
        backing.CornerRadius = 24;
        backing.RaycastTarget = false;
        var text = box.CreateChild("Text").Stretch().Object.AddComponent<UiText>();
        text.Text = "RUN!"; text.FontSize = 96; text.Bold = true; text.Shadow = true; text.Align = TextAlign.Center;
        text.Color = new UiColor(255, 236, 200); text.RaycastTarget = false;
        return box.Object;
    }

    static CounterRow Counter(UiRect group, string name, string caption, Vector2 at)
    {
        var holder = group.CreateChild(name + "Counter").Stretch();
        var row = holder.CreateChild(name).Place(Anchor.TopRight, at, new Vector2(420, 60));
        row.Pivot = new Vector2(1, 0);
        var backing = row.Object.AddComponent<UiImage>(); // reads over dark walls and bright sky alike
        backing.Color = new UiColor(10, 12, 18, 190);
        backing.CornerRadius = 14;
        backing.RaycastTarget = false;
        var counter = holder.Object.AddComponent<CounterRow>();
        counter.row = row;
        counter.count = CounterText(row, "Count", "", Anchor.Right, new Vector2(-18, 0), 140, TextAlign.Right);
        counter.unlimited = CounterText(row, "Unlimited", "∞", Anchor.Right, new Vector2(-18, 0), 140, TextAlign.Right);
        counter.caption = CounterText(row, "Caption", caption, Anchor.Right, new Vector2(-168, 0), 240, TextAlign.Right);
        return counter;
    }

    static UiText CounterText(UiRect row, string name, string text, Anchor anchor, Vector2 at, float width, TextAlign align)
    {
        var r = row.CreateChild(name).Place(anchor, at, new Vector2(width, 60));
        r.Pivot = new Vector2(1, 0.5f);
        var t = r.Object.AddComponent<UiText>();
        t.Text = text; t.FontSize = 44; t.Bold = true; t.Color = new UiColor(240, 242, 246); t.Shadow = true; t.Align = align; t.RaycastTarget = false;
        return t;
    }

    static UiJoystick TouchControlsFor(Canvas canvas, CanvasController controls)
    {
        var onFoot = canvas.CreateChild("OnFootControls").Stretch();
        var actions = canvas.CreateChild("ActionButtons").Stretch();
        var switches = canvas.CreateChild("SwitchButtons").Stretch();
        controls.specialControls[4] = onFoot.Object;
        controls.specialControls[5] = actions.Object;
        controls.specialControls[6] = switches.Object;

        var stick = onFoot.CreateChild("Joystick").Place(Anchor.BottomLeft, new Vector2(260, -260), new Vector2(320, 320));
        var pad = stick.Object.AddComponent<UiImage>();
        pad.Color = new UiColor(255, 255, 255, 60); pad.CornerRadius = 160;
        var handle = stick.CreateChild("Handle").Place(Anchor.Center, Vector2.Zero, new Vector2(130, 130));
        var knob = handle.Object.AddComponent<UiImage>();
        knob.Color = new UiColor(255, 255, 255, 150); knob.CornerRadius = 65; knob.RaycastTarget = false;
        var joystick = stick.Object.AddComponent<UiJoystick>();
        joystick.Handle = handle;

        // A cluster round the attack button in the bottom right corner, each button clear of the others by
        // 30 units or more; the top one stays under the grenades counter (which ends 390 units down).
        controls.attackImage = Button(actions, "Attack", new Vector2(-100, -100), 200);
        Button(actions, "Jump", new Vector2(-330, -80), 140);
        Button(actions, "Grenade", new Vector2(-330, -270), 130);
        Button(actions, "Melee", new Vector2(-130, -330), 140);
        Button(switches, "Change", new Vector2(-140, -510), 120);
        Button(switches, "EnterVehicle", new Vector2(-310, -450), 120);
        return joystick;
    }

    static UiImage Button(UiRect group, string name, Vector2 at, float size)
    {
        var r = group.CreateChild(name).Place(Anchor.BottomRight, at, new Vector2(size, size));
        var bg = r.Object.AddComponent<UiImage>();
        bg.Color = new UiColor(20, 20, 30, 140); bg.CornerRadius = size / 2;
        r.Object.AddComponent<JoyButton>();
        var icon = r.CreateChild("Icon").Stretch(size * 0.18f, size * 0.18f, size * 0.18f, size * 0.18f);
        var img = icon.Object.AddComponent<UiImage>();
        img.Sprite = SpriteSheets.Get(SpriteSheets.Icons, name == "Attack" ? "Attack" : name);
        img.RaycastTarget = false;
        return img;
    }

    /// <summary>
    /// Writes the ammunition counters whenever the player's counters change, and wires the touch joystick to
    /// the player's input once both exist.
    /// </summary>
    sealed class CounterLink : Behaviour
    {
        CounterRow? ammo, grenades;
        Subscription? changed;
        public UiJoystick? joystick;
        public void Set(CounterRow a, CounterRow g) { ammo = a; grenades = g; }

        protected override void OnCreate() => changed = GameEvents.On<AmmunitionChanged>(Show);
        protected override void OnDestroyed() => changed?.Dispose();

        // The player may have told its counters before the HUD listened.
        protected override void OnStart()
        {
            if (PlayerController.instance is { } player)
                Show(new AmmunitionChanged(player.ammunitonText, player.grenadeAmmunition, player.Object.ActiveInHierarchy));
            if (joystick != null && PlayerInput.Instance != null) PlayerInput.Instance.Joystick = new JoystickSource(joystick);
        }

        void Show(AmmunitionChanged counters)
        {
            ammo?.Show(counters.Ammunition, counters.Shown);
            grenades?.Show(counters.Grenades, counters.Shown);
        }
    }

    sealed class JoystickSource(UiJoystick stick) : IMoveJoystick
    {
        public float Horizontal => stick.Exists() ? stick.Horizontal : 0f;
        public float Vertical => stick.Exists() ? stick.Vertical : 0f;
    }
}
