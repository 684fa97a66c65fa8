using Game.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// Confirms a hit at the crosshair: a short red cross when the player's shot hurts something, held a
/// little longer for a kill.
/// </summary>
public sealed class HitMarker : Behaviour
{
    public const float HitSeconds = 0.12f, KillSeconds = 0.3f;

    public UiImage? marker;
    float shownFor;
    Subscription? hits;

    protected override void OnCreate()
    {
        hits = GameEvents.On<PlayerHitTarget>(Show);
        if (marker != null) marker.Enabled = false;
    }

    protected override void OnDestroyed() => hits?.Dispose();

    void Show(PlayerHitTarget hit)
    {
        shownFor = hit.Killed ? KillSeconds : HitSeconds;
        if (marker != null)
        {
            marker.Enabled = true;
            marker.Color = hit.Killed ? new UiColor(255, 60, 40) : new UiColor(255, 150, 120);
        }
    }

    protected override void OnFrame()
    {
        if (shownFor <= 0f) return;
        shownFor -= GameClock.UnscaledDeltaTime;
        if (shownFor <= 0f && marker != null) marker.Enabled = false;
    }
}
