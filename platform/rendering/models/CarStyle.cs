using System.Numerics;

namespace Platform.Rendering.Models;

/// <summary>
/// A car body in a few numbers (metres, the car facing +z, ground at y = 0): size, wheels, the side
/// profile's heights and where the cabin sits, plus colours and extras.
/// </summary>
public sealed record CarStyle
{
    public string Name { get; init; } = "Car";
    public float Length { get; init; } = 4.5f;
    public float Width { get; init; } = 1.8f;
    public float WheelBase { get; init; } = 2.7f;
    public float WheelRadius { get; init; } = 0.33f;
    public float WheelWidth { get; init; } = 0.24f;
    /// <summary>Underside height.</summary>
    public float Clearance { get; init; } = 0.25f;
    /// <summary>Height of the nose tip and of the tail.</summary>
    public float NoseHeight { get; init; } = 0.6f;
    public float TailHeight { get; init; } = 0.75f;
    /// <summary>Height of the hood at the windscreen and of the beltline (bottom of the windows).</summary>
    public float HoodHeight { get; init; } = 0.85f;
    public float BeltHeight { get; init; } = 0.95f;
    public float RoofHeight { get; init; } = 1.45f;
    /// <summary>Cabin along z as fractions of the length from the rear (0) to the nose (1).</summary>
    public float CabinRear { get; init; } = 0.22f;
    public float CabinFront { get; init; } = 0.62f;
    /// <summary>How far the roof is set in from the cabin's bottom edges (fraction of the cabin length), front and back.</summary>
    public float WindscreenSlope { get; init; } = 0.3f;
    public float RearSlope { get; init; } = 0.2f;
    public Rgba Paint { get; init; } = Rgba.Bytes(180, 30, 35);
    public Rgba Trim { get; init; } = Rgba.Bytes(35, 35, 38);
    public Rgba WheelHub { get; init; } = Rgba.Bytes(190, 190, 195);
    public bool Spoiler { get; init; }
    public bool HoodScoop { get; init; }
    /// <summary>Racing stripes along the middle.</summary>
    public Rgba? Stripes { get; init; }
    public CarExtra Extra { get; init; }
}

public enum CarExtra { None, TaxiSign, PoliceLights, CanvasBed, ApcTurret }

internal static class Profiles
{
    /// <summary>The lower body's side outline as (z, y) points, counter-clockwise.</summary>
    public static List<Vector2> Lower(CarStyle s)
    {
        float L = s.Length, h = L / 2;
        float zc = -h + L * s.CabinFront;
        return new List<Vector2>
        {
            new(-h, s.Clearance), new(h - 0.15f, s.Clearance), new(h, s.Clearance + 0.15f), new(h, s.NoseHeight),
            new(h - 0.25f, s.NoseHeight + (s.HoodHeight - s.NoseHeight) * 0.55f), new(zc, s.HoodHeight), new(zc - 0.05f, s.BeltHeight),
            new(-h + L * s.CabinRear, s.BeltHeight), new(-h + 0.2f, s.TailHeight), new(-h, s.TailHeight - 0.1f),
        };
    }

    /// <summary>The window band and roof (z, y), counter-clockwise.</summary>
    public static List<Vector2> Cabin(CarStyle s)
    {
        float L = s.Length, h = L / 2;
        float zr = -h + L * s.CabinRear, zf = -h + L * s.CabinFront - 0.05f, len = zf - zr;
        return new List<Vector2>
        {
            new(zr, s.BeltHeight - 0.02f), new(zf, s.BeltHeight - 0.02f),
            new(zf - len * s.WindscreenSlope, s.RoofHeight), new(zr + len * s.RearSlope, s.RoofHeight),
        };
    }
}
