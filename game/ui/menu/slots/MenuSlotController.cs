using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu.Slots;

/// <summary>A slot's look and button: the enabled picture and a pressable button, or the disabled picture and a button that cannot be pressed.</summary>
public sealed class MenuSlotController : Behaviour
{
    public UiImage? currentSlotImage;
    public Sprite? enabledSlotImage, disabledSlotImage;
    public UiButton? buttonRef;

    public void EnableSlot() => Set(enabledSlotImage, true);

    public void DisableSlot() => Set(disabledSlotImage, false);

    public void CheckIfEnabled(bool value)
    {
        if (value) EnableSlot();
        else DisableSlot();
    }

    void Set(Sprite? picture, bool interactable)
    {
        if (currentSlotImage != null)
        {
            currentSlotImage.Sprite = picture;
            currentSlotImage.Enabled = picture != null; // no picture: nothing rather than a blank square
        }
        if (buttonRef != null) buttonRef.Interactable = interactable;
    }
}
