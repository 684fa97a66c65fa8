using Platform.Core;

namespace Platform.Physics;

/// <summary>Which pairs of the 32 layers collide. Every pair collides until switched off.</summary>
internal static class LayerMatrix
{
    static readonly int[] Rows = new int[Layers.Count];

    static LayerMatrix() => Reset();

    public static void Reset() => Array.Fill(Rows, ~0);

    public static bool Collides(int a, int b) => (Rows[a] & (1 << b)) != 0;

    /// <summary>The mask of the layers that collide with <paramref name="layer"/>.</summary>
    public static int MaskFor(int layer) => Rows[layer];

    public static void Set(int a, int b, bool collide)
    {
        if ((uint)a >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(a), a, "layers are 0 to 31");
        if ((uint)b >= Layers.Count) throw new ArgumentOutOfRangeException(nameof(b), b, "layers are 0 to 31");
        if (collide) { Rows[a] |= 1 << b; Rows[b] |= 1 << a; }
        else { Rows[a] &= ~(1 << b); Rows[b] &= ~(1 << a); }
    }
}
