using Platform.Core;

namespace Platform.UI;

/// <summary>
/// Settings shared by a subtree: its transparency (multiplied down the tree), whether its widgets
/// respond, and whether it catches pointers at all.
/// </summary>
public sealed class UiGroup : Component
{
    public float Alpha = 1f;
    public bool Interactable = true;
    public bool BlocksPointers = true;
}
