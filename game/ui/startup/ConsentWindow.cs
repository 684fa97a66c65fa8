using System.Numerics;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Startup;

/// <summary>
/// The consent panel: the agreement text, an accept button and a learn-more link, hidden until the
/// consent screen shows it.
/// </summary>
public sealed class ConsentWindow : Component
{
    public const string AcceptCaption = "Accept";
    public const string LearnMoreCaption = "Learn more";

    UiText? label;
    UiText? addressLine;

    public string Text { get; private set; } = "";
    public Action? Accept { get; set; }
    public Action? LearnMore { get; set; }
    public SceneObject Root => Object;
    public UiButton? AcceptButton { get; private set; }
    public UiButton? LearnMoreButton { get; private set; }

    public void SetText(string text)
    {
        Text = text ?? "";
        if (label.Exists()) label!.Text = Text;
    }

    /// <summary>The line under the text that shows the privacy policy's address after "Learn more".</summary>
    public void SetAddressLine(string text)
    {
        AddressText = text ?? "";
        if (addressLine.Exists()) addressLine!.Text = AddressText;
    }

    public string AddressText { get; private set; } = "";

    public void PressAccept() => Accept?.Invoke();
    public void PressLearnMore() => LearnMore?.Invoke();

    /// <summary>Builds the hidden panel under a canvas object.</summary>
    public static ConsentWindow Build(SceneObject canvas)
    {
        var root = PanelBuilder.FullPanel(canvas, "ConsentWindow", active: false);
        var window = root.Object.AddComponent<ConsentWindow>();
        var card = PanelBuilder.Card(root, "Card", Anchor.Center, Vector2.Zero, new Vector2(1160, 680)); // room for two lines of the policy address over the buttons
        PanelBuilder.Line(card, "Heading", NimbarLook.Title, NimbarLook.HeadingSize, 44, 90, NimbarLook.Text, bold: true);
        PanelBuilder.Box(card, "Rule", Anchor.Top, new Vector2(0, 142), new Vector2(160, 6), NimbarLook.Accent, 3).RaycastTarget = false;
        window.label = PanelBuilder.Line(card, "ConsentText", "", NimbarLook.SubheadingSize - 4, 190, 150, NimbarLook.Text, margin: 90);
        window.addressLine = PanelBuilder.Line(card, "PolicyAddress", "", NimbarLook.SubheadingSize - 10, 345, 90, NimbarLook.Muted, margin: 60);
        window.AcceptButton = PanelBuilder.Button(card, "AcceptButton", AcceptCaption, Anchor.Bottom, new Vector2(0, -120), new Vector2(420, 100),
            ButtonStyle.Primary, window.PressAccept, 40);
        window.LearnMoreButton = PanelBuilder.LinkButton(card, "LearnMoreButton", LearnMoreCaption, Anchor.Bottom, new Vector2(0, -36), new Vector2(300, 64),
            window.PressLearnMore);
        return window;
    }
}
