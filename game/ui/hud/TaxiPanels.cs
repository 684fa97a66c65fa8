/*
 * Creates the taxi mission manager together with the widgets it drives, and wires them to each
 * other. The manager comes first because the accept button needs its StartMission method as the
 * click handler; the panels, texts and arrow are then stored in its fields. Its object stays
 * inactive until all of that is done, and the manager is returned to the caller.
 */
using System.Numerics;
using Game.Missions.Taxi;
using Game.UI.Look;
using Platform.Core;
using Platform.Rendering.Models;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// The taxi fares' part of the HUD: the offer with its accept button, the countdown, the result line, the
/// failure message, and the arrow that rides on the taxi pointing at the destination.
/// </summary>
public static class TaxiPanels
{
    public const string OfferText = "A fare is waiting. Take it?";
    public const string FailedText = "Fare failed!";

    public static TaxiMissionManager Build(SceneObject canvas)
    {
        var o = new SceneObject("TaxiMissionManager", active: false);
        var m = o.AddComponent<TaxiMissionManager>();
        o.AddComponent<TaxiWorldLink>();

        var offer = PanelBuilder.Panel("TaxiOffer", canvas, active: false);
        // In the 250-unit card the text spans 40 to 110 from the top and the button starts at 250
        // - 30 - 96 = 124, leaving a 14-unit gap.
        var card = PanelBuilder.Card(offer.Rect(), "Card", Anchor.Bottom, new Vector2(0, -200), new Vector2(760, 250));
        PanelBuilder.Line(card, "Text", OfferText, NimbarLook.BodySize, 40, 70, NimbarLook.Text, bold: true);
        PanelBuilder.Button(card, "AcceptButton", "Accept", Anchor.Bottom, new Vector2(0, -30), new Vector2(320, 96), ButtonStyle.Primary, m.StartMission);
        m.enterPanel = offer;

        var fail = PanelBuilder.Panel("TaxiFailed", canvas, active: false);
        PanelBuilder.Text(fail.Rect(), "Text", FailedText, NimbarLook.HeadingSize, Anchor.Center, new Vector2(0, -120), new Vector2(900, 120), TextAlign.Center, new UiColor(235, 84, 70), bold: true, shadow: true);
        m.failePanel = fail;

        m.timer = PanelBuilder.Text(canvas.Rect(), "TaxiTimer", "", NimbarLook.HeadingSize, Anchor.Top, new Vector2(0, 150), new Vector2(400, 100), TextAlign.Center, NimbarLook.Accent, bold: true, shadow: true);
        m.completePanel = PanelBuilder.Text(canvas.Rect(), "TaxiComplete", "", NimbarLook.HeadingSize, Anchor.Center, new Vector2(0, -160), new Vector2(900, 220), TextAlign.Center, NimbarLook.Accent, bold: true, shadow: true);
        m.arrow = Markers.Arrow(null, Platform.Rendering.Rgba.Bytes(255, 205, 40));
        m.arrow.Name = "TaxiArrow";
        // Must stay last: activating earlier would let the manager and TaxiWorldLink run while
        // fields were still null.
        o.SetActive(true);
        return m;
    }
}
