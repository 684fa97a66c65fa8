using Platform.Core;
using Platform.UI;

namespace Game.Player.Input;

/// <summary>
/// The interaction button's caption: whatever is near enough to use sets the message with
/// <see cref="SetButtonText"/>, and the button shows it whenever it becomes active (and at once when it is).
/// </summary>
public sealed class InteractButtonController : Behaviour
{
    static readonly List<InteractButtonController> Shown = new();

    static InteractButtonController() => ProcessState.Register("Game.InteractButtonController", () =>
    {
        currentInteractMessage = "";
        Shown.Clear();
    });

    public static string currentInteractMessage = "";

    public UiText? interactText;

    public static void SetButtonText(string? text)
    {
        currentInteractMessage = text ?? "";
        foreach (var b in Shown) b.ShowMessage();
    }

    protected override void OnEnabled()
    {
        interactText ??= GetComponentInChildren<UiText>(includeInactive: true);
        if (!Shown.Contains(this)) Shown.Add(this);
        ShowMessage();
    }

    protected override void OnDisabled() => Shown.Remove(this);

    void ShowMessage()
    {
        if (interactText.Exists()) interactText!.Text = currentInteractMessage;
    }
}
