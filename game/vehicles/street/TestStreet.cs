using System.Numerics;
using Game.World.Templates;
using Game.World.Yard;
using Platform.Core;

namespace Game.Vehicles.Street;

/// <summary>
/// A street to drive on until the city stands: a long road with kerbs and pavements, a crossroad with a road
/// off to the right, and a flat-roofed building with a landing pad on its roof. Built along +z from an origin.
/// </summary>
public static class TestStreet
{
    public const float RoadWidth = 12f, KerbHeight = 0.15f, Length = 500f;
    /// <summary>The crossroad's centre, this far along the street.</summary>
    public const float CrossroadAt = 250f;
    public static readonly Vector3 RoofTop = new(-30f, 18f, 120f);

    public static void Build(Vector3 origin)
    {
        PlayerTuning.NameLayers();
        var o = origin;
        YardLayout.Block("StreetGround", o + new Vector3(0, -0.5f, Length / 2), new Vector3(RoadWidth + 80f, 1f, Length + 40f));
        // pavements on both sides, kerbs their edge; left open at the crossroad
        foreach (var side in new[] { -1f, 1f })
        {
            float x = side * (RoadWidth / 2 + 2f);
            float gap = side > 0 ? RoadWidth / 2 + 1 : 0f;
            Pavement(o + new Vector3(x, 0, 0), 0f, CrossroadAt - gap);
            Pavement(o + new Vector3(x, 0, 0), CrossroadAt + gap, Length);
        }
        // the road off to the right at the crossroad
        YardLayout.Block("SideRoadGround", o + new Vector3(RoadWidth / 2 + 60f, -0.5f, CrossroadAt), new Vector3(120f, 1f, RoadWidth + 8f));
        var roofSize = new Vector3(18f, RoofTop.Y, 18f);
        YardLayout.Block("Building", o + RoofTop with { Y = RoofTop.Y / 2 }, roofSize);
        YardLayout.Block("LandingPad", o + RoofTop + new Vector3(0, 0.05f, 0), new Vector3(8f, 0.1f, 8f));
        YardLayout.Light();
    }

    static void Pavement(Vector3 at, float from, float to)
    {
        if (to - from < 1f) return;
        float mid = (from + to) / 2, len = to - from;
        YardLayout.Block("Pavement", at + new Vector3(0, KerbHeight / 2, mid), new Vector3(4f, KerbHeight, len));
    }
}
