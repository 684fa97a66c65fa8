/*
 * Keeps the regions' shared surface colours in one place, so a change to a field reaches the
 * builders that use it.
 */
using Platform.Rendering;

namespace Game.World.Regions.Content;

/// <summary>The regions' ground and street colours (the models bring their own).</summary>
public static class Palette
{
    /// <summary>
    /// Channels are red, green and blue from 0 to 255.
    /// </summary>
    public static readonly Rgba Asphalt = Rgba.Bytes(64, 66, 70);
    public static readonly Rgba Concrete = Rgba.Bytes(138, 136, 130);
    public static readonly Rgba Paving = Rgba.Bytes(170, 164, 152);
    public static readonly Rgba Kerb = Rgba.Bytes(150, 150, 146);
    public static readonly Rgba Grass = Rgba.Bytes(92, 132, 70);
    public static readonly Rgba Sand = Rgba.Bytes(214, 186, 132);
    public static readonly Rgba Dirt = Rgba.Bytes(168, 140, 100);
    public static readonly Rgba Water = Rgba.Bytes(52, 96, 122);
    public static readonly Rgba Line = Rgba.Bytes(232, 232, 222);
    /// <summary>
    /// Yellow, to stand apart from the off-white Line.
    /// </summary>
    public static readonly Rgba CentreLine = Rgba.Bytes(226, 186, 64);
    public static readonly Rgba Wall = Rgba.Bytes(176, 168, 154);
    /// <summary>
    /// Darker than Wall; the harbour uses it for the quay's railing and its face above the water.
    /// </summary>
    public static readonly Rgba DarkWall = Rgba.Bytes(104, 100, 96);
    public static readonly Rgba Rust = Rgba.Bytes(150, 92, 60);
}
