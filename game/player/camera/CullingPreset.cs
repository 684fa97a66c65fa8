using Platform.Core;

namespace Game.Player.Camera;

/// <summary>Per-layer far distances of the follow camera (spherical culling).</summary>
public enum CullingPreset { Fastest, Simple, Fantastic }

public static class CullingDistances
{
    /// <summary>The far distance of each layer for a preset; 0 means the view's far plane.</summary>
    public static float[] For(CullingPreset preset)
    {
        var d = new float[Layers.Count];
        switch (preset)
        {
            case CullingPreset.Fastest:
                for (int i = 1; i < Layers.Count; i++) d[i] = 75f;
                d[8] = 150f; d[16] = 150f; d[18] = 125f; d[22] = 500f;
                break;
            case CullingPreset.Simple:
                d[16] = 250f; d[18] = 250f;
                break;
        }
        return d;
    }
}
