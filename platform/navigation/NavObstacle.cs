using System.Numerics;
using Platform.Core;

namespace Platform.Navigation;

/// <summary>
/// Blocks the grid cells under a box footprint (a parked or crashed car) while enabled; follows its
/// object when moved. The footprint grows by <see cref="Margin"/> so agents keep their distance.
/// </summary>
public sealed class NavObstacle : Behaviour
{
    NavGrid? carvedOn;
    Vector2 carvedMin, carvedMax;
    int carvedVersion = -1;

    /// <summary>The box size (x, z used) in the object's frame, around <see cref="Center"/>.</summary>
    public Vector3 Size { get => size; set { size = value; Recarve(); } }
    public Vector3 Center { get => center; set { center = value; Recarve(); } }
    public float Margin { get => margin; set { margin = MathF.Max(0, value); Recarve(); } }

    Vector3 size = new(2, 1.5f, 4.5f), center;
    float margin = 0.4f;

    void Recarve()
    {
        if (carvedOn == null) return;
        Uncarve(); Carve();
    }

    protected internal override void OnEnabled() => Carve();
    protected internal override void OnDisabled() => Uncarve();
    protected internal override void OnDestroyed() => Uncarve();

    protected internal override void OnLateFrame()
    {
        if (carvedOn != Navigation.Grid || Transform.Version != carvedVersion) { Uncarve(); Carve(); }
    }

    void Carve()
    {
        var grid = Navigation.Grid;
        if (grid == null) return;
        // The footprint's bounding rectangle in world x/z.
        var min = new Vector2(float.MaxValue); var max = new Vector2(float.MinValue);
        var h = Size * 0.5f;
        for (int i = 0; i < 4; i++)
        {
            var corner = Center + new Vector3((i & 1) == 0 ? -h.X : h.X, 0, (i & 2) == 0 ? -h.Z : h.Z);
            var w = Transform.TransformPoint(corner);
            min = Vector2.Min(min, new Vector2(w.X, w.Z)); max = Vector2.Max(max, new Vector2(w.X, w.Z));
        }
        min -= new Vector2(Margin); max += new Vector2(Margin);
        grid.Block(min, max, true);
        carvedOn = grid; carvedMin = min; carvedMax = max; carvedVersion = Transform.Version;
    }

    void Uncarve()
    {
        carvedOn?.Block(carvedMin, carvedMax, false);
        carvedOn = null;
    }
}
