namespace Platform.Core;

/// <summary>The 32 named layers objects live on; names are set by the game's content code.</summary>
public static class Layers
{
    public const int Count = 32;
    public const int Default = 0;
    public const int IgnoreRaycast = 2;
    public const int UI = 5;
    public const int AllMask = ~0;

    static readonly string[] Names = new string[Count];
    static readonly object Gate = new();

    static Layers() => ResetNames();

    static void ResetNames()
    {
        for (int i = 0; i < Count; i++) Names[i] = "";
        Names[0] = "Default"; Names[1] = "TransparentFX"; Names[2] = "Ignore Raycast"; Names[4] = "Water"; Names[5] = "UI";
    }

    /// <summary>Names a layer (layers 0–5 keep their built-in names unless renamed here).</summary>
    public static void SetName(int layer, string name)
    {
        if ((uint)layer >= Count) throw new ArgumentOutOfRangeException(nameof(layer));
        lock (Gate) Names[layer] = name;
    }

    public static string NameOf(int layer) => (uint)layer < Count ? Names[layer] : "";

    /// <summary>The layer with that name, or -1.</summary>
    public static int IndexOf(string name)
    {
        lock (Gate) for (int i = 0; i < Count; i++) if (Names[i] == name) return i;
        return -1;
    }

    /// <summary>A mask of the named layers; unknown names are ignored.</summary>
    public static int Mask(params string[] names)
    {
        int m = 0;
        foreach (var n in names) { int i = IndexOf(n); if (i >= 0) m |= 1 << i; }
        return m;
    }

    public static int MaskOf(params int[] layers)
    {
        int m = 0;
        foreach (var l in layers)
        {
            if ((uint)l >= Count) throw new ArgumentOutOfRangeException(nameof(layers), l, "layers are 0 to 31");
            m |= 1 << l;
        }
        return m;
    }
    public static bool Contains(int mask, int layer) => (mask & (1 << layer)) != 0;
}
