/*
 * Lays out the rebinding card and runs the wait for a new control. Build makes one row per listed
 * action, and Slot records the caption of each changeable button in slots. Pressing such a button
 * calls Wait, which fills waiting and starts an input capture; OnFrame then polls the capture,
 * passes a captured control to ControlBindings.Change and ends through Finish. At most one slot
 * waits at a time, and whatever empties waiting also ends the capture. Refresh rewrites the
 * captions from the bindings in use.
 */
using System.Numerics;
using Game.UI.Look;
using Game.UI.Screens;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using In = Platform.Input.Input;

namespace Game.UI.Panels;

/// <summary>
/// The controls screen under the options: each action with its keyboard-or-mouse control and its pad
/// control. Pressing one waits for the new key or button (Escape cancels); a control another action uses
/// is swapped with it. "Reset to defaults" restores every control. Changes apply and are saved at once.
/// </summary>
public sealed class ControlsScreen : Behaviour
{
    public const string Heading = "Controls";
    public const string ResetCaption = "Reset to defaults";
    static readonly Vector2 CardSize = new(1760, 1010);
    const int RowsPerColumn = 8;
    /// <summary>
    /// Columns start at x 48 and 912, and the second ends at 912 + 330 + 16 + 220 + 16 + 220 =
    /// 1714, inside the 1760 wide card. Sixteen actions fill both; a seventeenth would start a
    /// third column at 1776, outside it.
    /// </summary>
    const float FirstRow = 190, RowHeight = 80, ColumnWidth = 800, LabelWidth = 330, BindingWidth = 220, Gap = 16;

    /// <summary>
    /// Holds just the buttons that can be changed; the fixed pad texts of the movement rows are not
    /// in it.
    /// </summary>
    readonly List<(ControlBindings.Action Action, ControlFamily Family, UiText Caption)> slots = new();
    UiText? message;
    SceneObject? prompt;
    UiText? promptText;
    (ControlBindings.Action Action, ControlFamily Family, UiText Caption)? waiting;

    /// <summary>The action and family waiting for a press, if any.</summary>
    public string? WaitingFor => waiting?.Action.Label;
    public string Message => message?.Text ?? "";

    public static GameScreen Build(SceneObject canvas, bool overGame)
    {
        var panel = PanelBuilder.Panel("ControlsScreen", canvas, active: false);
        var screen = panel.AddComponent<GameScreen>();
        screen.pausesGame = overGame;
        screen.coversBelow = true;
        var controls = panel.AddComponent<ControlsScreen>();
        PanelBuilder.Dimmer(panel.Rect());
        var card = PanelBuilder.Card(panel.Rect(), "Card", Anchor.Center, Vector2.Zero, CardSize);
        PanelBuilder.Text(card, "Title", Heading, NimbarLook.HeadingSize, Anchor.TopLeft, new Vector2(48, 30), new Vector2(700, 90), TextAlign.Left, NimbarLook.Accent, bold: true);
        PanelBuilder.Text(card, "Hint", "Press a control to change it", NimbarLook.BodySize, Anchor.TopRight, new Vector2(-48, 50), new Vector2(900, 60), TextAlign.Right, NimbarLook.Muted);

        // The list is read once, so the rows stay as built; later changes only alter captions.
        var actions = ControlBindings.Listed;
        for (int column = 0; column * RowsPerColumn < actions.Count; column++)
        {
            float x = 48 + column * (ColumnWidth + 64);
            PanelBuilder.Text(card, "KeysHeading" + column, "Keyboard", NimbarLook.SmallSize, Anchor.TopLeft, new Vector2(x + LabelWidth + Gap, 130), new Vector2(BindingWidth, 44), TextAlign.Center, NimbarLook.Muted, bold: true);
            PanelBuilder.Text(card, "PadHeading" + column, "Pad", NimbarLook.SmallSize, Anchor.TopLeft, new Vector2(x + LabelWidth + 2 * Gap + BindingWidth, 130), new Vector2(BindingWidth, 44), TextAlign.Center, NimbarLook.Muted, bold: true);
        }
        for (int i = 0; i < actions.Count; i++) controls.Row(card, actions[i], i);

        controls.message = PanelBuilder.Text(card, "Message", "", NimbarLook.BodySize, Anchor.Top, new Vector2(0, FirstRow + RowsPerColumn * RowHeight + 8), new Vector2(CardSize.X - 96, 56), TextAlign.Center, NimbarLook.Text);
        var size = new Vector2(400, 88);
        PanelBuilder.Button(card, "ResetButton", ResetCaption, Anchor.BottomLeft, new Vector2(48, -32), size, ButtonStyle.Neutral, controls.ResetToDefaults);
        PanelBuilder.Button(card, "BackButton", "Back", Anchor.BottomRight, new Vector2(-48, -32), new Vector2(320, 88), ButtonStyle.Primary, screen.Close);
        controls.BuildPrompt(card);
        return screen;
    }

    void Row(UiImage card, ControlBindings.Action action, int index)
    {
        // For example, index 11 gives column 1 and row 3, so x = 912 and y = 190 + 3 * 80 = 430.
        int column = index / RowsPerColumn, row = index % RowsPerColumn;
        float x = 48 + column * (ColumnWidth + 64), y = FirstRow + row * RowHeight;
        // The end is appended so that the Positive and Negative rows of one axis do not get the
        // same object names.
        string name = action.Target.Name + (action.Target.End is { } end ? end.ToString() : "");
        PanelBuilder.Text(card, name + "Label", action.Label, NimbarLook.BodySize, Anchor.TopLeft, new Vector2(x, y), new Vector2(LabelWidth, RowHeight - 12), TextAlign.Left);
        Slot(card, action, ControlFamily.KeyboardMouse, name + "Key", new Vector2(x + LabelWidth + Gap, y));
        if (action.PadRebindable) Slot(card, action, ControlFamily.Pad, name + "Pad", new Vector2(x + LabelWidth + 2 * Gap + BindingWidth, y));
        else PanelBuilder.Text(card, name + "Pad", ControlBindings.Shown(action, ControlFamily.Pad), NimbarLook.SmallSize, Anchor.TopLeft,
            new Vector2(x + LabelWidth + 2 * Gap + BindingWidth, y), new Vector2(BindingWidth, RowHeight - 12), TextAlign.Center, NimbarLook.Muted);
    }

    void Slot(UiImage card, ControlBindings.Action action, ControlFamily family, string name, Vector2 at)
    {
        // Declared before the button because the press handler captures the variable, not its
        // value: it is null while the button is made and filled in below, before a press looks up
        // the slot by it.
        UiText? caption = null;
        var button = PanelBuilder.Button(card, name, ControlBindings.Shown(action, family), Anchor.TopLeft, at, new Vector2(BindingWidth, RowHeight - 12),
            ButtonStyle.Secondary, () => Wait(slots.Find(s => s.Caption == caption)), 32);
        // Relies on the button having a child named "Text" that carries the caption; without that
        // child this line throws.
        caption = button.Object.Transform.Find("Text")!.Object.GetComponent<UiText>();
        slots.Add((action, family, caption!));
    }

    void BuildPrompt(UiImage card)
    {
        var cover = card.CreateChild("CapturePrompt", active: false).Stretch();
        cover.Object.AddComponent<UiImage>().Color = new UiColor(0, 0, 0, 170); // catches the pointer while waiting
        var box = PanelBuilder.Card(cover, "Box", Anchor.Center, Vector2.Zero, new Vector2(1000, 280));
        promptText = PanelBuilder.Line(box, "Text", "", NimbarLook.SubheadingSize, 60, 80, NimbarLook.Text, bold: true);
        PanelBuilder.Line(box, "Cancel", "Escape cancels", NimbarLook.BodySize, 160, 60, NimbarLook.Muted);
        prompt = cover.Object;
    }

    void Wait((ControlBindings.Action Action, ControlFamily Family, UiText Caption) slot)
    {
        // A press while another slot waits is ignored, so a second capture cannot take over and
        // leave the first caption on its ellipsis.
        if (waiting != null) return;
        waiting = slot;
        slot.Caption.Text = "\u2026";
        if (promptText != null)
            promptText.Text = (slot.Family == ControlFamily.Pad ? "Press the new pad button for " : "Press the new key for ") + slot.Action.Label;
        prompt?.SetActive(true);
        In.BeginCapture(slot.Family);
    }

    protected override void OnFrame()
    {
        if (waiting is not { } slot) return;
        // A state not listed here leaves the slot waiting, and the next frame looks again.
        switch (In.Capture)
        {
            case CaptureState.Captured:
                // CapturedControl is read before Finish ends the capture, and the bindings are
                // already replaced when Finish refreshes the captions.
                Show(ControlBindings.Change(slot.Action, In.CapturedControl));
                Finish();
                break;
            case CaptureState.Cancelled:
                Show(("Nothing changed.", false));
                Finish();
                break;
            case CaptureState.Idle: // ended elsewhere
                Finish();
                break;
        }
    }

    void Finish()
    {
        In.EndCapture();
        waiting = null;
        prompt?.SetActive(false);
        // Rewrites every slot, not just the waiting one: a swap changes another action's control
        // too, and a cancel has to replace the ellipsis.
        Refresh();
    }

    void ResetToDefaults()
    {
        Show(ControlBindings.ResetToDefaults());
        Refresh();
    }

    void Show((string Message, bool Problem) result)
    {
        if (message == null) return;
        message.Text = result.Message;
        // Set for each result, so the colour of an earlier problem does not stay on the next
        // message.
        message.Color = result.Problem ? NimbarLook.Danger : NimbarLook.Text;
    }

    void Refresh()
    {
        foreach (var s in slots) s.Caption.Text = ControlBindings.Shown(s.Action, s.Family);
    }

    protected override void OnEnabled()
    {
        // Also replaces the ellipsis left by closing the screen during a wait, since OnDisabled
        // does not refresh.
        Refresh();
        if (message != null) message.Text = "";
    }

    protected override void OnDisabled()
    {
        if (waiting == null) return;
        // Closing during a wait must end the capture here: once waiting is null, OnFrame returns
        // early and would not end it.
        In.EndCapture();
        waiting = null;
        prompt?.SetActive(false);
    }
}
