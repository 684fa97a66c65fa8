using Game.Player.Input;
using Platform.Core;

namespace Game.UI.Wanted;

/// <summary>Whenever the wanted level rises, the big centre-screen stars show for a few seconds in place of the corner row.</summary>
public sealed class WantedBanner : Behaviour
{
    public const float ShowSeconds = 3f;

    public SceneObject? normalGroup;
    public SceneObject? centreGroup;

    int previousLevel;
    float remaining;

    public bool Showing => remaining > 0f;

    protected override void OnStart() => Show(false);

    protected override void OnFrame()
    {
        int level = PlayerInput.Instance?.wantedLevel ?? 0;
        if (level > previousLevel) remaining = ShowSeconds;
        previousLevel = level;
        if (remaining > 0f)
        {
            remaining -= GameClock.FrameDeltaTime;
            Show(remaining > 0f);
        }
    }

    void Show(bool banner)
    {
        centreGroup?.SetActive(banner);
        normalGroup?.SetActive(!banner);
    }
}
