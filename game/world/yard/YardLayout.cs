/*
 * Builds the yard from solid boxes, with the ground's top face at y = 0. Ground, walls and ramps
 * go through Block, which uses one size for both the collider and the drawn mesh, so what is seen
 * matches what is hit. The object's name matters too, as YardVisuals picks the colour from it.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using static Game.World.Templates.PlayerTuning;

namespace Game.World.Yard;

/// <summary>The yard's static geometry: ground, walls, blocks and ramps on the layer "Environment".</summary>
public static class YardLayout
{
    public const float HalfSize = 40f;

    public static void BuildGround() => Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(HalfSize * 2f, 1f, HalfSize * 2f));

    public static void BuildWalls()
    {
        // Walls are centred on the ground's edge, so their inner faces stand at 39.5, not 40;
        // centring them at h / 2 puts their feet at y = 0.
        const float h = 4f;
        Block("WallNorth", new Vector3(0f, h / 2f, HalfSize), new Vector3(HalfSize * 2f, h, 1f));
        Block("WallSouth", new Vector3(0f, h / 2f, -HalfSize), new Vector3(HalfSize * 2f, h, 1f));
        Block("WallEast", new Vector3(HalfSize, h / 2f, 0f), new Vector3(1f, h, HalfSize * 2f));
        Block("WallWest", new Vector3(-HalfSize, h / 2f, 0f), new Vector3(1f, h, HalfSize * 2f));
    }

    public static SceneObject Block(string name, Vector3 centre, Vector3 size, Quaternion? rotation = null)
    {
        var o = new SceneObject(name) { Layer = EnvironmentLayer };
        o.Transform.Position = centre;
        o.Transform.Rotation = rotation ?? Quaternion.Identity;
        o.AddComponent<BoxCollider>().Size = size;
        YardVisuals.Box(o, size);
        return o;
    }

    /// <summary>A ramp rising along +z from <paramref name="foot"/> to <paramref name="height"/> over <paramref name="length"/>.</summary>
    public static SceneObject Ramp(string name, Vector3 foot, float length, float width, float height)
    {
        float slope = MathF.Atan2(height, length) * MathX.Rad2Deg;
        // The board lies along the slope, so it needs the hypotenuse: length 4 and height 3 give
        // 5, tilted about 36.9 degrees.
        float run = MathF.Sqrt(length * length + height * height);
        // Lowering by 0.1, half the board's thickness, brings its top face rather than its middle
        // close to the line from foot to height.
        var centre = foot + new Vector3(0f, height / 2f - 0.1f, length / 2f);
        return Block(name, centre, new Vector3(width, 0.2f, run), MathX.Euler(-slope, 0f, 0f));
    }

    public static void Light() => YardVisuals.Light();

    public static void DummyLooks(SceneObject dummy) => YardVisuals.Dummy(dummy);
}
