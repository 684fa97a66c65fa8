using Platform.Core;
using Platform.Physics;

namespace Platform.Kits.Vehicles;

// Spring rates from the static load each wheel carries, and the axles the anti-roll bars join.
public sealed partial class VehicleController
{
    bool springsReady;
    readonly List<(int left, int right, float stiffness)> antiRoll = new();
    int axleCount;

    void SetUpSprings(RigidBody rb)
    {
        springsReady = true;
        float g = MathF.Max(0.1f, Physics.Physics.Gravity.Length());
        float m = rb.Mass;
        float comZ = rb.CenterOfMass.Z;
        // Share of the weight per wheel: the linear split along the car that balances the centre of mass,
        // which gives the textbook two-axle split and works for any number of axles.
        int n = wheels.Count;
        float meanZ = 0; foreach (var w in wheels) meanZ += w.RestPosition.Z; meanZ /= n;
        float spread = 0; foreach (var w in wheels) spread += (w.RestPosition.Z - meanZ) * (w.RestPosition.Z - meanZ);
        foreach (var w in wheels)
        {
            float share = 1f / n + (spread > 1e-6f ? (w.RestPosition.Z - meanZ) * (comZ - meanZ) / spread : 0f);
            share = MathF.Max(share, 0.2f / n);
            float omega = 2f * MathF.PI * tuning.SpringHz;
            w.Sag = MathF.Min(g / (omega * omega), w.SuspensionTravel * 0.8f);
            w.StaticLoad = m * g * share;
            w.Stiffness = w.StaticLoad / w.Sag;
            w.Damper = 2f * tuning.DampingRatio * MathF.Sqrt(w.Stiffness * m * share);
            w.Left = w.RestPosition.X < 0;
        }
        // Axles: wheels at the same distance along the car, front first.
        var zs = wheels.Select(w => MathF.Round(w.RestPosition.Z, 1)).Distinct().OrderByDescending(z => z).ToList();
        axleCount = zs.Count;
        foreach (var w in wheels) w.Axle = zs.IndexOf(MathF.Round(w.RestPosition.Z, 1));
        antiRoll.Clear();
        for (int a = 0; a < zs.Count; a++)
        {
            int l = -1, r = -1;
            for (int i = 0; i < n; i++) if (wheels[i].Axle == a) { if (wheels[i].Left) l = i; else r = i; }
            float k = a == 0 ? tuning.AntiRollFront : tuning.AntiRollRear;
            if (l >= 0 && r >= 0 && k > 0) antiRoll.Add((l, r, k));
        }
    }

    int WheelsOnAxle(int axle) { int c = 0; foreach (var w in wheels) if (w.Axle == axle) c++; return c; }
}
