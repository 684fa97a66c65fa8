using Platform.Rendering;

namespace Game.World.Regions.Content;

/// <summary>
/// Each region's light: a warm low sun against cool shade, haze of the region's own colour that meets
/// the sky at the horizon. Applied when the region is built, so the loaded region sets the mood.
/// </summary>
public static class RegionLook
{
    /// <summary>How far one sees before the haze swallows everything (metres).</summary>
    public const float Visibility = 430f;

    public static void Apply(string region)
    {
        Lighting.SunColor = new Rgba(1.0f, 0.9f, 0.74f);
        Lighting.FogEnabled = true;
        Lighting.FogDensity = Lighting.DensityForVisibility(Visibility);
        switch (region)
        {
            case RegionNames.Desert:
                Lighting.SetSun(38f, 235f);
                Lighting.SunColor = new Rgba(1.05f, 0.92f, 0.72f);
                Lighting.AmbientColor = new Rgba(0.44f, 0.44f, 0.52f);
                Lighting.FogColor = Rgba.Bytes(226, 206, 176);
                Lighting.SkyColor = Rgba.Bytes(86, 140, 206);
                break;
            case RegionNames.Factory:
                Lighting.SetSun(30f, 200f);
                Lighting.AmbientColor = new Rgba(0.36f, 0.40f, 0.50f);
                Lighting.FogColor = Rgba.Bytes(176, 178, 182);
                Lighting.SkyColor = Rgba.Bytes(92, 120, 160);
                break;
            default:
                Lighting.SetSun(42f, 220f);
                Lighting.AmbientColor = new Rgba(0.34f, 0.41f, 0.54f);
                Lighting.FogColor = Rgba.Bytes(190, 204, 218);
                Lighting.SkyColor = Rgba.Bytes(72, 126, 200);
                break;
        }
    }
}
