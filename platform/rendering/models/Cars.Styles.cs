namespace Platform.Rendering.Models;

public static partial class Cars
{
    /// <summary>The car kinds by name, each with its own look.</summary>
    public static readonly IReadOnlyDictionary<string, CarStyle> Styles = new Dictionary<string, CarStyle>(StringComparer.Ordinal)
    {
        ["Sedan"] = new() { Name = "Sedan", Paint = Rgba.Bytes(70, 100, 150) },
        ["Subaru"] = new()
        {
            Name = "Subaru", Length = 4.4f, Width = 1.78f, WheelBase = 2.6f, RoofHeight = 1.47f, CabinRear = 0.1f, CabinFront = 0.6f,
            RearSlope = 0.05f, TailHeight = 0.9f, Paint = Rgba.Bytes(25, 60, 160), WheelHub = Rgba.Bytes(220, 180, 60), Spoiler = true, HoodScoop = true,
        },
        ["Fiat"] = new()
        {
            Name = "Fiat", Length = 3.5f, Width = 1.62f, WheelBase = 2.3f, WheelRadius = 0.29f, RoofHeight = 1.5f, NoseHeight = 0.62f,
            HoodHeight = 0.8f, BeltHeight = 0.92f, TailHeight = 0.85f, CabinRear = 0.1f, CabinFront = 0.72f, WindscreenSlope = 0.25f, RearSlope = 0.1f,
            Paint = Rgba.Bytes(235, 220, 180), Trim = Rgba.Bytes(200, 200, 205),
        },
        ["Chevrolet"] = new()
        {
            Name = "Chevrolet", Length = 4.9f, Width = 1.92f, WheelBase = 2.85f, WheelRadius = 0.36f, RoofHeight = 1.3f, NoseHeight = 0.7f,
            HoodHeight = 0.88f, BeltHeight = 0.9f, TailHeight = 0.85f, CabinRear = 0.2f, CabinFront = 0.55f, WindscreenSlope = 0.35f, RearSlope = 0.4f,
            Paint = Rgba.Bytes(245, 200, 30), Stripes = Rgba.Bytes(20, 20, 20), HoodScoop = true,
        },
        ["Lamborgini"] = new()
        {
            Name = "Lamborgini", Length = 4.6f, Width = 2.0f, WheelBase = 2.65f, WheelRadius = 0.34f, Clearance = 0.14f, RoofHeight = 1.12f,
            NoseHeight = 0.42f, HoodHeight = 0.72f, BeltHeight = 0.78f, TailHeight = 0.92f, CabinRear = 0.32f, CabinFront = 0.72f,
            WindscreenSlope = 0.55f, RearSlope = 0.2f, Paint = Rgba.Bytes(120, 200, 30), WheelHub = Rgba.Bytes(40, 40, 40),
        },
        ["Ferrari"] = new()
        {
            Name = "Ferrari", Length = 4.5f, Width = 1.95f, WheelBase = 2.65f, WheelRadius = 0.34f, Clearance = 0.16f, RoofHeight = 1.2f,
            NoseHeight = 0.5f, HoodHeight = 0.75f, BeltHeight = 0.82f, TailHeight = 0.85f, CabinRear = 0.3f, CabinFront = 0.64f,
            WindscreenSlope = 0.45f, RearSlope = 0.35f, Paint = Rgba.Bytes(210, 15, 20), WheelHub = Rgba.Bytes(230, 200, 60),
        },
        ["Diabolo"] = new()
        {
            Name = "Diabolo", Length = 4.6f, Width = 2.04f, WheelBase = 2.65f, WheelRadius = 0.35f, Clearance = 0.13f, RoofHeight = 1.1f,
            NoseHeight = 0.4f, HoodHeight = 0.7f, BeltHeight = 0.76f, TailHeight = 0.95f, CabinRear = 0.34f, CabinFront = 0.74f,
            WindscreenSlope = 0.6f, RearSlope = 0.15f, Paint = Rgba.Bytes(110, 40, 150), Spoiler = true, WheelHub = Rgba.Bytes(200, 200, 210),
        },
        ["Taxi"] = new() { Name = "Taxi", Paint = Rgba.Bytes(250, 200, 20), Extra = CarExtra.TaxiSign },
        ["Police"] = new()
        {
            Name = "Police", Paint = Rgba.Bytes(235, 235, 240), Stripes = Rgba.Bytes(20, 40, 110), Extra = CarExtra.PoliceLights,
        },
        ["ArmyTruck"] = new()
        {
            Name = "ArmyTruck", Length = 7f, Width = 2.45f, WheelBase = 4.3f, WheelRadius = 0.55f, WheelWidth = 0.4f, Clearance = 0.55f,
            NoseHeight = 1.5f, HoodHeight = 1.7f, BeltHeight = 1.9f, TailHeight = 1.35f, RoofHeight = 2.85f, CabinRear = 0.6f, CabinFront = 0.8f,
            WindscreenSlope = 0.08f, RearSlope = 0f, Paint = Rgba.Bytes(90, 100, 60), Trim = Rgba.Bytes(40, 42, 35), WheelHub = Rgba.Bytes(70, 75, 50),
            Extra = CarExtra.CanvasBed,
        },
        ["APC"] = new()
        {
            Name = "APC", Length = 6.5f, Width = 2.7f, WheelBase = 3.8f, WheelRadius = 0.6f, WheelWidth = 0.45f, Clearance = 0.5f,
            NoseHeight = 1.2f, HoodHeight = 1.9f, BeltHeight = 2.0f, TailHeight = 2.0f, RoofHeight = 2.25f, CabinRear = 0.05f, CabinFront = 0.7f,
            WindscreenSlope = 0.04f, RearSlope = 0.02f, Paint = Rgba.Bytes(110, 115, 75), Trim = Rgba.Bytes(45, 48, 38), WheelHub = Rgba.Bytes(70, 75, 50),
            Extra = CarExtra.ApcTurret,
        },
    };

    /// <summary>Builds a vehicle by kind name (see <see cref="Styles"/>).</summary>
    public static Platform.Core.SceneObject Build(string kind, Platform.Core.Transform? parent = null) =>
        Styles.TryGetValue(kind, out var s) ? Build(s, parent) : throw new ArgumentException($"no car kind '{kind}'. Kinds: {string.Join(", ", Styles.Keys)}");
}
