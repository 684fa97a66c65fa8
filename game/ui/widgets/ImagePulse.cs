using Platform.Core;
using Platform.UI;

namespace Game.UI.Widgets;

/// <summary>Pulses an image: white, its alpha a triangle wave of period 2 s between 0.15 and 1.15 (full above 1).</summary>
public sealed class ImagePulse : Behaviour
{
    public UiImage? image;

    public static float AlphaAt(float t)
    {
        float x = MathF.Min(t - 2f * MathF.Floor(t / 2f), 2f);
        return 1f - MathF.Abs(x - 1f) + 0.15f;
    }

    protected override void OnFrame()
    {
        if (image == null) return;
        image.Color = UiColor.FromFloats(1f, 1f, 1f, Math.Clamp(AlphaAt(GameClock.Time), 0f, 1f));
    }
}
