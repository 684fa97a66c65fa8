using System.Numerics;
using Platform.Core;
using Platform.Physics;

namespace Platform.Navigation;

/// <summary>
/// A generated square city of box buildings between streets, for tests, benchmarks and the gallery:
/// a ground slab and one box per block, with some blocks left as open squares.
/// </summary>
internal static class BlockCity
{
    public static (Vector2 min, Vector2 max) Build(float size = 500, float block = 40, float street = 20, int seed = 1, Transform? parent = null)
    {
        var root = new SceneObject("city", parent);
        var ground = new SceneObject("ground", root.Transform);
        ground.Transform.Position = new Vector3(0, -0.5f, 0);
        ground.AddComponent<BoxCollider>().Size = new Vector3(size, 1, size);
        var rng = new Random(seed);
        float pitch = block + street, half = size / 2;
        int n = (int)((size - street) / pitch);
        for (int bz = 0; bz < n; bz++)
            for (int bx = 0; bx < n; bx++)
            {
                if (rng.NextDouble() < 0.1) continue; // an open square
                float h = 6 + (float)rng.NextDouble() * 30;
                var b = new SceneObject($"building {bx},{bz}", root.Transform);
                b.Transform.Position = new Vector3(-half + street + bx * pitch + block / 2, h / 2, -half + street + bz * pitch + block / 2);
                b.AddComponent<BoxCollider>().Size = new Vector3(block, h, block);
            }
        return (new Vector2(-half, -half), new Vector2(half, half));
    }
}
