using System.Collections;
using System.Numerics;
using Game.Services;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Hud;

/// <summary>
/// Slides the bomb-timer box into view each time it is shown: it starts low and to the left of its anchor,
/// waits a second, then glides over two seconds to its resting place and stays there (the move counts game
/// time). Offsets scale with the screen size read when shown. With a banner ad over the game the box keeps
/// the place its layout gave it.
/// </summary>
public sealed class TransformDetonateTarget : Behaviour
{
    public const float defW = 1920f, defH = 1080f;
    public const float StartX = -75f, StartBelow = 400f, RestX = 50f;
    public const float WaitSeconds = 1f;

    public int width, height;
    /// <summary>Its own on-screen rectangle (the bomb-timer box).</summary>
    public UiRect? box;
    /// <summary>The blend's progress: 0 to 1 while gliding, on to 2 while resting; read by tests.</summary>
    public float t;

    public Vector2 StartPosition => new(width / defW * StartX, height / defH * StartBelow);
    public Vector2 RestPosition => new(width / defW * RestX, 0f);

    protected override void OnEnabled()
    {
        width = Screen.Width;
        height = Screen.Height;
        box ??= Object.Rect();
        t = 0f;
        if (InGameBannerSettings.BannerInGame) return;
        box.AnchoredPosition = StartPosition;
        StartRoutine(Slide());
    }

    IEnumerator Slide()
    {
        yield return Wait.Seconds(WaitSeconds);
        var from = StartPosition;
        var to = RestPosition;
        while (true)
        {
            t += GameClock.DeltaTime / 2f;
            if (t >= 2f)
            {
                box!.AnchoredPosition = to;
                yield break;
            }
            box!.AnchoredPosition = Vector2.Lerp(from, to, Math.Clamp(t, 0f, 1f));
            yield return null;
        }
    }
}
