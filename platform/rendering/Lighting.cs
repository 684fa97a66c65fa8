using System.Numerics;
using Platform.Core;

namespace Platform.Rendering;

/// <summary>
/// The one sun, the ambient light and the distance fog of the world (reset to a clear afternoon at
/// the start of each run). Lighting and fog are computed per vertex, which is the cheapest look on
/// software GL.
/// </summary>
public static class Lighting
{
    static Lighting()
    {
        Reset();
        ProcessState.Register("Rendering.Lighting", Reset);
    }

    /// <summary>The direction sunlight travels (pointing down from the sun).</summary>
    public static Vector3 SunDirection { get; set; }
    public static Rgba SunColor { get; set; }
    public static Rgba AmbientColor { get; set; }
    public static bool FogEnabled { get; set; }
    public static Rgba FogColor { get; set; }
    /// <summary>Exponential-squared fog: visibility exp(−(distance × density)²).</summary>
    public static float FogDensity { get; set; }
    /// <summary>The sky overhead: cameras that clear to the sky draw a gradient from the fog colour at the
    /// horizon up to this colour. Null clears to the fog colour alone.</summary>
    public static Rgba? SkyColor { get; set; }

    /// <summary>Points the sun by its elevation above the horizon and its heading (degrees).</summary>
    public static void SetSun(float elevationDegrees, float headingDegrees)
    {
        float e = elevationDegrees * MathF.PI / 180f, h = headingDegrees * MathF.PI / 180f;
        var toSun = new Vector3(MathF.Cos(e) * MathF.Sin(h), MathF.Sin(e), MathF.Cos(e) * MathF.Cos(h));
        SunDirection = -Vector3.Normalize(toSun);
    }

    /// <summary>Fog density that leaves about 2% visibility at <paramref name="distance"/> metres.</summary>
    public static float DensityForVisibility(float distance) => distance > 0 ? 2f / distance : 0f;

    public static void Reset()
    {
        SetSun(50, 215);
        SunColor = new Rgba(1.0f, 0.96f, 0.88f);
        AmbientColor = new Rgba(0.42f, 0.46f, 0.54f);
        FogEnabled = true;
        FogColor = Rgba.Bytes(178, 196, 214);
        FogDensity = DensityForVisibility(520);
        SkyColor = null;
    }
}
