using Platform.Core;
using Platform.Rendering;

namespace Game.World.Regions.Decorations;

/// <summary>
/// Switches a region's lamps and windows on when the sun sinks low and off again when it rises, looking
/// once a second (the sun moves slowly, and switching many lamps each frame would be wasted work).
/// </summary>
public sealed class DuskLights : Behaviour
{
    /// <summary>Sun elevation (degrees) below which lights are on.</summary>
    public const float OnBelow = 10f;
    const float CheckEvery = 1f;

    float wait;
    bool? lit;

    /// <summary>The sun's elevation above the horizon now, in degrees.</summary>
    public static float SunElevation => MathF.Asin(Math.Clamp(-Lighting.SunDirection.Y, -1f, 1f)) * MathX.Rad2Deg;

    public bool LightsOn => lit == true;

    protected override void OnStart() => Apply();

    protected override void OnFrame()
    {
        wait -= GameClock.UnscaledDeltaTime;
        if (wait > 0f) return;
        Apply();
    }

    void Apply()
    {
        wait = CheckEvery;
        bool want = SunElevation < OnBelow;
        if (lit == want) return;
        lit = want;
        foreach (var t in Object.GetComponentsInChildren<LightToggle>(includeInactive: true)) t.SetOn(want);
    }
}
