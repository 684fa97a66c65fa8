using System.Numerics;
using Game.World.Yard;
using Platform.Core;
using Game.World.Templates;

namespace Game.World.Scenes;

/// <summary>
/// The ground the game scene stands on until its regions are built: a walled plaza wide enough for
/// every mission's spawn point, with a few blocks to climb and take cover behind, and the sun.
/// </summary>
public static class InterimPlaza
{
    public const float HalfSize = 60f;

    public static void Build()
    {
        PlayerTuning.NameLayers();
        YardLayout.Block("PlazaGround", new Vector3(0f, -0.5f, 0f), new Vector3(HalfSize * 2f, 1f, HalfSize * 2f));
        const float h = 3f;
        YardLayout.Block("PlazaWallNorth", new Vector3(0f, h / 2f, HalfSize), new Vector3(HalfSize * 2f, h, 1f));
        YardLayout.Block("PlazaWallSouth", new Vector3(0f, h / 2f, -HalfSize), new Vector3(HalfSize * 2f, h, 1f));
        YardLayout.Block("PlazaWallEast", new Vector3(HalfSize, h / 2f, 0f), new Vector3(1f, h, HalfSize * 2f));
        YardLayout.Block("PlazaWallWest", new Vector3(-HalfSize, h / 2f, 0f), new Vector3(1f, h, HalfSize * 2f));
        for (int i = 0; i < 8; i++)
        {
            float angle = i * MathF.Tau / 8f + 0.2f;
            var at = new Vector3(MathF.Cos(angle) * 22f, 0.75f + (i % 3) * 0.5f, MathF.Sin(angle) * 22f);
            YardLayout.Block("PlazaBlock" + i, at, new Vector3(4f, at.Y * 2f, 4f));
        }
        YardLayout.Ramp("PlazaRamp", new Vector3(-30f, 0f, -10f), 10f, 4f, 3f);
        YardLayout.Light();
    }
}
