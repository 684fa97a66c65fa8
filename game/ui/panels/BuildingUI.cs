/*
 * Runs the cards shown at a building's door, one step at a time. Show stores the building and
 * opens the first card, chosen by ownership, building type and whether the player arrives in a
 * car. DisplayData goes on from the enter card to the buy card, the cash card or the garage view,
 * and buying or collecting changes the money, saves and calls Hide. These steps work on
 * curBuilding, so Show has to come first. Hide closes the cards, brings back the hidden canvases
 * and lets go of the cursor.
 */
using System.Globalization;
using Game.Data;
using Game.Missions;
using Game.Player.Input;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// The panel of the building whose entrance the player stands (or drives) in: buy it, collect an office's
/// earnings, store the driven car in a garage, or look through the stored cars and drive one out.
/// </summary>
public sealed partial class BuildingUI : Behaviour
{
    public static BuildingUI? Instance { get; private set; }

    public SceneObject? insidePanel, buyPanel, enterPanel, BG, carEnterPanel, GetCashPanel, garageInside3D;
    public UiText? price, title, description, slotCount, cashText, cashDescription, carName;
    /// <summary>The door prompt's texts: which building, and whether it is for sale or the player's.</summary>
    public UiText? enterTitle, enterState, cashTitle;
    public UiButton? buyButton, driveCarButton;
    public SceneObject[] canvasesToDisable = Array.Empty<SceneObject>();
    readonly List<SceneObject> hiddenCanvases = new();
    /// <summary>
    /// Show sets this to the arriving car when the car card opens; DisplayData sets it back to 0
    /// before DisplayCar.
    /// </summary>
    public int carToAdd;
    public Building? curBuilding;
    public Transform? posTospawn;

    static BuildingUI() => ProcessState.Register("Game.BuildingUI", () => Instance = null);

    protected override void OnCreate() => Instance = this;

    protected override void OnDestroyed()
    {
        // A panel that has been replaced as Instance goes without touching the cursor, which the
        // newer panel may be holding free.
        if (Instance != this) return;
        Instance = null;
        CursorCapture.HeldFree = false;
    }

    static string Digits(int v) => v.ToString(CultureInfo.InvariantCulture);

    public void Show(Building data, Transform pos, int incar)
    {
        curBuilding = data;
        posTospawn = pos;
        BG?.SetActive(true);
        CursorCapture.HeldFree = true;
        if (enterTitle != null) enterTitle.Text = data.title;
        if (enterState != null) enterState.Text = DoorText(data);
        // A building still for sale gets the enter card whatever its type, even when the player
        // arrives in a car.
        if (!data.isPurchased) { enterPanel?.SetActive(true); return; }
        switch (data.buldingType)
        {
            case BuildingType.office:
                ShowCash();
                break;
            // An incar of -1 means no car and falls to the plain garage case below.
            case BuildingType.garage when incar != -1:
                carEnterPanel?.SetActive(true);
                // A MissionID above 0 wins over a full garage: it shows child 2, a full garage
                // child 1, anything else child 0. OnFrame stores the car only while child 0 is
                // active.
                int child = GameManager.MissionID > 0 ? 2 : data.GarageFull ? 1 : 0;
                for (int i = 0; i < 3; i++) carEnterPanel?.Transform.GetChild(i).Object.SetActive(i == child);
                carToAdd = incar;
                break;
            case BuildingType.garage:
                enterPanel?.SetActive(true);
                break;
        }
    }

    // The interact control (F, the pad's d-pad right) presses the shown card's main button, for players
    // without a mouse; the panel opens over the running game, whose other keys stay the player's.
    protected override void OnFrame()
    {
        if (BG == null || !BG.ActiveSelf || !Platform.Input.Input.GetButtonDown("Interact")) return;
        // The else chain limits one press to one step: DisplayData may open the buy card, and a
        // separate check in the same frame would then buy at once. A missing buyButton does not
        // block buying, a disabled one does.
        if (enterPanel is { ActiveSelf: true }) DisplayData();
        else if (buyPanel is { ActiveSelf: true }) { if (buyButton is not { Interactable: false }) BuyBuilding(); }
        else if (GetCashPanel is { ActiveSelf: true }) GetCashFromBuilding();
        else if (carEnterPanel is { ActiveSelf: true } && carEnterPanel.Transform.GetChild(0).Object.ActiveSelf) AddCarToGarage();
        else if (insidePanel is { ActiveSelf: true } && driveCarButton is { Interactable: true }) DriveCar();
    }

    static string DoorText(Building b) => !b.isPurchased
        ? "For sale: $" + Digits(b.buildingCostAmount)
        : b.buldingType == BuildingType.garage ? "Your garage: " + Digits(b.carsIn.Count) + " of " + Digits(b.buildingCarAmmount) + " bays taken" : "Yours";

    void ShowCash()
    {
        if (curBuilding == null) return;
        if (cashText != null) cashText.Text = Digits(curBuilding.currentEarning);
        if (cashTitle != null) cashTitle.Text = curBuilding.title;
        if (cashDescription != null) cashDescription.Text = curBuilding.description;
        GetCashPanel?.SetActive(true);
    }

    /// <summary>The enter button.</summary>
    public void DisplayData()
    {
        if (curBuilding == null) return;
        enterPanel?.SetActive(false);
        // A garage hides the other canvases even while it is for sale; an office leaves them on.
        if (curBuilding.buldingType == BuildingType.garage)
        {
            HideCanvases();
            if (curBuilding.isPurchased)
            {
                insidePanel?.SetActive(true);
                carToAdd = 0;
                DisplayCar();
                return;
            }
        }
        else if (curBuilding.isPurchased) { ShowCash(); return; }
        if (price != null) price.Text = Digits(curBuilding.buildingCostAmount);
        // The test is strict: a price of 500 needs at least 501. Without a DataManager the money
        // counts as 0.
        if (buyButton != null) buyButton.Interactable = curBuilding.buildingCostAmount < (DataManager.instance?.money ?? 0);
        if (title != null) title.Text = curBuilding.title;
        if (description != null) description.Text = curBuilding.description;
        buyPanel?.SetActive(true);
    }

    void HideCanvases()
    {
        // The Contains test keeps a canvas from being listed twice if it was switched on again
        // since.
        foreach (var c in canvasesToDisable)
            if (c.Exists() && c.ActiveSelf && !hiddenCanvases.Contains(c)) { c.SetActive(false); hiddenCanvases.Add(c); }
    }

    public void BuyBuilding()
    {
        var data = DataManager.instance;
        // the buy button's own rule: only with more money than the price
        if (curBuilding == null || data == null || curBuilding.isPurchased || !(curBuilding.buildingCostAmount < data.money)) return;
        data.money -= curBuilding.buildingCostAmount;
        Oskaro.Analytics.CurrencyAnalytics.Spend(curBuilding.buildingCostAmount, "building_" + curBuilding.buildingId.ToString(CultureInfo.InvariantCulture));
        // Set before the saves and before DisplayData, which would otherwise offer the building
        // for sale again.
        curBuilding.isPurchased = true;
        BuildingManager.Instance?.Save();
        data.Save(); // the money paid is written right after the building bought
        // Held across Hide and put back, so DisplayData below still has its building; a bought
        // office just closes.
        var bought = curBuilding;
        Hide();
        curBuilding = bought;
        if (bought.buldingType == BuildingType.garage) DisplayData();
    }

    public void GetCashFromBuilding()
    {
        var data = DataManager.instance;
        if (curBuilding == null || data == null) return;
        data.money += curBuilding.currentEarning;
        // Emptied before the building is saved; saved with the old sum, it could be collected
        // again after a reload.
        curBuilding.currentEarning = 0;
        BuildingManager.Instance?.Save();
        data.Save();
        Hide();
    }

    public void Hide()
    {
        buyPanel?.SetActive(false);
        insidePanel?.SetActive(false);
        enterPanel?.SetActive(false);
        garageInside3D?.SetActive(false);
        if (carEnterPanel != null)
        {
            carEnterPanel.SetActive(false);
            foreach (var c in carEnterPanel.Transform.Children) c.Object.SetActive(false);
        }
        GetCashPanel?.SetActive(false);
        ClearShownCars();
        BG?.SetActive(false);
        CursorCapture.HeldFree = false;
        if (driveCarButton != null) driveCarButton.Interactable = false;
        // only what this panel hid comes back: a HUD the mission flow hid meanwhile stays hidden
        foreach (var c in hiddenCanvases) if (c.Exists()) c.SetActive(true);
        // Emptied so that a later Hide does not switch on canvases from an earlier opening.
        hiddenCanvases.Clear();
    }
}
