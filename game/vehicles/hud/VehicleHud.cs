/*
 * Builds the vehicles' HUD canvas in code and then keeps it up to date from two sides. Build
 * creates the plates and labels once, with the button, the speed plate and both hints hidden.
 * After that VehicleEntry sets the enter button in its late frame, while this component reads the
 * active vehicle in its own frame hook to refresh the speed. The tank's hint is switched on from
 * the tank's frame hook and off on leaving; the hint methods also pass the change on to
 * CanvasController, so both HUDs have to be switched through here to stay in step.
 */
using System.Numerics;
using Platform.Core;
using Game.UI.Hud;
using Game.UI.Look;
using Platform.UI;

namespace Game.Vehicles.Hud;

/// <summary>
/// The vehicles' part of the HUD: the enter button (a plate with its caption, pressed with V or touched), the
/// speed while driving, and the helicopter's and the tank's control hints, shown while they are flown or driven.
/// </summary>
public sealed class VehicleHud : Behaviour, IVehicleHud
{
    public UiText? enterCaption;
    public SceneObject? enterButton, helicopterControls, tankControls;
    public UiText? speedText;
    public SceneObject? speedPlate;

    /// <summary>
    /// A button not yet built fails the pattern as a hidden one does, so both give false.
    /// </summary>
    public bool EnterButtonShown => enterButton is { ActiveSelf: true };
    public string EnterButtonCaption => enterCaption?.Text ?? "";
    public bool HelicopterControlsShown => helicopterControls is { ActiveSelf: true };
    public bool TankControlsShown => tankControls is { ActiveSelf: true };

    /// <summary>
    /// Each call makes another canvas, so VehicleSystem calls it once and hands the result to
    /// VehicleEntry as its hud.
    /// </summary>
    public static VehicleHud Build()
    {
        var canvas = Canvas.Create("VehicleHud", -5);
        var hud = canvas.Object.AddComponent<VehicleHud>();
        var button = canvas.CreateChild("EnterButton").Place(Anchor.Bottom, new Vector2(0, -170), new Vector2(360, 72));
        var plate = button.Object.AddComponent<UiImage>();
        plate.Color = new UiColor(20, 20, 30, 170); plate.CornerRadius = 18;
        hud.enterButton = button.Object;
        // The caption starts empty and sits 18 right of centre, leaving the left end of the plate
        // to the key label.
        hud.enterCaption = Label(button, "Text", "", 38, Anchor.Center, new Vector2(18, 0), new Vector2(300, 60));
        var key = Label(button, "Key", "V", 30, Anchor.Left, new Vector2(34, 0), new Vector2(60, 60));
        key.Bold = true;
        button.Object.SetActive(false);
        // on a dark plate, as the HUD's other figures, so it reads over bright ground
        var speedPlate = canvas.CreateChild("SpeedPlate", active: false).Place(Anchor.BottomRight, new Vector2(-40, -40), new Vector2(300, 76));
        var backing = speedPlate.Object.AddComponent<UiImage>();
        backing.Color = NimbarLook.HudBox; backing.CornerRadius = 14; backing.RaycastTarget = false;
        hud.speedPlate = speedPlate.Object;
        hud.speedText = Label(speedPlate, "Speed", "", 44, Anchor.Right, new Vector2(-22, 0), new Vector2(260, 60), TextAlign.Right);
        hud.speedText.Bold = true;
        hud.helicopterControls = Hint(canvas, "HelicopterControls", "R climb   Ctrl descend   W/S/A/D fly   mouse turn   left button fire   V leave");
        hud.tankControls = Hint(canvas, "TankControls", "W/S drive   A/D turn   mouse aim   left button fire   V leave");
        return hud;
    }

    /// <summary>
    /// Returns the hint already hidden; its text is fixed here, and later calls only toggle the
    /// returned object.
    /// </summary>
    static SceneObject Hint(Canvas canvas, string name, string text)
    {
        // two lines between the vehicle's box (bottom left) and the speed (bottom right), under the exit button
        var r = canvas.CreateChild(name).Place(Anchor.Bottom, new Vector2(0, -50), new Vector2(760, 100));
        var bg = r.Object.AddComponent<UiImage>();
        bg.Color = NimbarLook.HudBox; bg.CornerRadius = 14;
        Label(r, "Text", text, 28, Anchor.Center, Vector2.Zero, new Vector2(730, 92));
        r.Object.SetActive(false);
        return r.Object;
    }

    static UiText Label(Component parent, string name, string text, float size, Anchor anchor, Vector2 at, Vector2 box, TextAlign align = TextAlign.Center)
    {
        var r = parent.CreateChild(name).Place(anchor, at, box);
        var t = r.Object.AddComponent<UiText>();
        t.Text = text; t.FontSize = size; t.Align = align; t.Color = new UiColor(245, 245, 245); t.Shadow = true;
        return t;
    }

    protected override void OnFrame()
    {
        if (speedText == null) return;
        var car = Platform.Kits.Vehicles.VehicleSwitcher.Instance?.ActiveVehicle;
        // Both conditions are needed: a vehicle active in the switcher shows no speed unless the
        // player is also inside.
        bool driving = car != null && VehicleEntry.Instance is { inside: true };
        // The format rounds to whole numbers, so 87.6 reads "88 km/h".
        speedText.Text = driving ? $"{car!.SpeedKmh:0} km/h" : "";
        if (speedPlate != null && speedPlate.ActiveSelf != driving) speedPlate.SetActive(driving);
    }

    public void ShowEnterButton(string caption)
    {
        // Set even when the button is already visible: on getting in, the caption goes from "Enter
        // Vehicle" to "Exit Vehicle" without the button being hidden between.
        if (enterCaption != null) enterCaption.Text = caption;
        if (enterButton != null && !enterButton.ActiveSelf) enterButton.SetActive(true);
    }

    public void HideEnterButton() { if (enterButton is { ActiveSelf: true }) enterButton.SetActive(false); }
    // The special controls are the game HUD's control groups (the touch buttons), with this HUD's key hints beside them.
    public void enableHelicopterControls() { helicopterControls?.SetActive(true); CanvasController.Instance?.enableHelicopterControls(); }
    public void disableHelicopterControls() { helicopterControls?.SetActive(false); CanvasController.Instance?.disableHelicopterControls(); }

    public void enableTankControls()
    {
        // The driven tank calls this every frame. Only a call that finds the hint built and hidden
        // goes on, so CanvasController is told once per showing, and again only after the hint has
        // been hidden.
        if (tankControls is not { ActiveSelf: false }) return;
        tankControls.SetActive(true);
        CanvasController.Instance?.enableTankControls();
    }

    public void disableTankControls() { tankControls?.SetActive(false); CanvasController.Instance?.disableTankControls(); }

    /// <summary>
    /// VehicleEntry calls this on leaving whatever the vehicle was, an ordinary car included, so it
    /// must also work when neither hint is showing.
    /// </summary>
    public void disableAllSpecialControls()
    {
        helicopterControls?.SetActive(false);
        tankControls?.SetActive(false);
        CanvasController.disableAllSpecialControls();
    }
}
