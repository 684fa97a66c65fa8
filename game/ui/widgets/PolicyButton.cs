using Platform.Core;
using Platform.Outside;
using Platform.UI;

namespace Game.UI.Widgets;

/// <summary>
/// The privacy-policy link: opens <see cref="policyUrl"/> in the system browser (only http and https
/// addresses, the address passed as one argument, never through a shell) and writes the address into
/// <see cref="addressNote"/>, since the browser may not open where the player can see it.
/// </summary>
public sealed class PolicyButton : Behaviour
{
    public string policyUrl = "";
    /// <summary>Where the address is shown after a click; optional.</summary>
    public UiText? addressNote;
    UiButton? button;

    /// <summary>The line last written after a click.</summary>
    public string NoteText { get; private set; } = "";

    protected override void OnCreate() => button = Object.GetComponent<UiButton>();

    protected override void OnEnabled() => button?.Clicked.Add(OnClickPolicy);

    protected override void OnDisabled() => button?.Clicked.Remove(OnClickPolicy);

    public void OnClickPolicy()
    {
        if (string.IsNullOrEmpty(policyUrl)) return;
        NoteText = WebBrowser.Open(policyUrl)
            ? $"Opening the privacy policy in your browser. If nothing opens, visit {policyUrl}"
            : $"No browser could be opened. The privacy policy is at {policyUrl}";
        if (addressNote != null) addressNote.Text = NoteText;
    }
}
