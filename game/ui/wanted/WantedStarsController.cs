using Game.Player.Input;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Wanted;

/// <summary>
/// A row of wanted stars: as many lit as the player's level. The centre-screen row shows only its lit
/// stars; the corner row shows every star, lit or dimmed.
/// </summary>
public sealed class WantedStarsController : Behaviour
{
    public UiImage[] wantedStars = Array.Empty<UiImage>();
    public Sprite? wantedEnabled;
    public Sprite? wantedDisabled;
    public bool centerScreen;

    protected override void OnStart()
    {
        foreach (var star in wantedStars) star.Sprite = centerScreen ? wantedEnabled : wantedDisabled;
    }

    protected override void OnFrame()
    {
        int level = PlayerInput.Instance?.wantedLevel ?? 0;
        for (int i = 0; i < wantedStars.Length; i++)
        {
            var star = wantedStars[i];
            bool lit = i < level;
            if (centerScreen) star.Object.SetActive(lit);
            else star.Sprite = lit ? wantedEnabled : wantedDisabled;
        }
    }
}
