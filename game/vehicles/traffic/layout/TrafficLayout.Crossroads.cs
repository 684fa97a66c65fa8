/*
 * Sets up one lit crossroad of the region's traffic: a light controller at its centre, with the
 * heads, crossings and trigger volume that belong to it. Build calls LayCrossroad for each
 * crossroad once Root exists, and before it lays the plain crossings. The crossings claimed here
 * go into the shared zebras dictionary, and that later pass lays only those still absent from it.
 * Heads and crossings are sorted by whether their approach is on the main axis, which decides the
 * controller's FWD or LR arrays.
 */
using System.Numerics;
using Game.World.Regions;
using Platform.Core;
using Kit = Platform.Kits.Traffic;

namespace Game.Vehicles.Traffic.Layout;

public sealed partial class TrafficLayout
{
    /// <summary>
    /// A lit crossroad: the controller at the centre with its volume (a cross of two boxes reaching along
    /// each arm past the crossings), a car head and a pedestrian head on every pole, and the arms' crossings
    /// as the controller's forward or left-right crossings. An unlit crossroad only gets plain crossings.
    /// </summary>
    void LayCrossroad(Crossroad c)
    {
        // Leaves its crossings out of zebras, so Build lays them as plain ones.
        if (!c.HasLights) return;
        var o = new SceneObject("Crossroad " + c.Name, Root.Transform) { Layer = TrafficTuning.VolumeLayer };
        o.Transform.Position = c.Centre;
        var sim = o.AddComponent<SemaphoreSimulatorT>();
        sim.greenTime = TrafficTuning.GreenTime; sim.yellowTime = TrafficTuning.YellowTime;
        sim.redTime = TrafficTuning.RedTime; sim.peopleTime = TrafficTuning.PeopleTime;
        sim.greenTimer = sim.greenTime; sim.yellowTimer = sim.yellowTime; sim.redTimer = sim.redTime; sim.peopleTimer = sim.peopleTime;

        var fwdLights = new List<TLGraphicsControl1>(); var lrLights = new List<TLGraphicsControl1>();
        var fwdPeople = new List<TLGraphicsControl1>(); var lrPeople = new List<TLGraphicsControl1>();
        var fwdZebras = new List<Kit.ZebraCrossing>(); var lrZebras = new List<Kit.ZebraCrossing>();
        // HalfSize.Y is the extent along Z. Starting from the box keeps the volume over the
        // junction even when no crossing is claimed.
        float reachX = c.HalfSize.X, reachZ = c.HalfSize.Y;

        foreach (var a in c.Approaches)
        {
            foreach (var z in graph.Crossings)
            {
                if (z.Road != a.Road || zebras.ContainsKey(z)) continue;
                var rel = Flat(c.Centre - z.Centre);
                // rel points from the crossing to the centre, so a positive dot product means
                // traffic on this approach meets the crossing before the centre; the one on the
                // far side is left to the opposite approach.
                if (rel.Length() > MathF.Max(c.HalfSize.X, c.HalfSize.Y) + 12f || Vector3.Dot(rel, a.Direction) <= 0f) continue;
                var k = Crossing(z, a.Direction, o.Transform, carCan: false, peopleCan: false);
                zebras[z] = k;
                (a.MainAxis ? fwdZebras : lrZebras).Add(k);
                // With the crossing 10 m out and 4 m wide, this gives 12 m plus VolumeReach. The
                // longest reach on an axis counts for both of its arms, as the boxes are centred.
                float reach = rel.Length() + z.Width / 2f + TrafficTuning.VolumeReach;
                if (MathF.Abs(a.Direction.X) > 0.5f) reachX = MathF.Max(reachX, reach); else reachZ = MathF.Max(reachZ, reach);
            }
        }
        foreach (var pole in c.LightPoles)
        {
            var facing = MathX.Euler(0f, pole.Yaw, 0f);
            var towardRoad = Vector3.Transform(MathX.Right, facing);
            var car = LightHeads.Create(o.Transform, pole.Position + new Vector3(0f, TrafficTuning.CarHeadHeight, 0f) + towardRoad * 0.3f, pole.Yaw, arrow: pole.Approach.MainAxis);
            (pole.Approach.MainAxis ? fwdLights : lrLights).Add(car);
            var people = LightHeads.Create(o.Transform, pole.Position + new Vector3(0f, TrafficTuning.PedestrianHeadHeight, 0f), pole.Yaw + 90f, pedestrian: true);
            (pole.Approach.MainAxis ? fwdPeople : lrPeople).Add(people);
            Pole(o.Transform, pole.Position);
        }
        sim.FWDlights = fwdLights.ToArray(); sim.LRlights = lrLights.ToArray();
        sim.FWDpeopleLight = fwdPeople.ToArray(); sim.LRpeopleLight = lrPeople.ToArray();
        sim.FWDpeopleZebra = fwdZebras.ToArray(); sim.LRpeopleZebra = lrZebras.ToArray();

        // The volume: a cross of two boxes, one along each road.
        float h = TrafficTuning.VolumeHeight;
        Volume(o, new Vector3(0f, h / 2f, 0f), new Vector3(2f * reachX, h, 2f * c.HalfSize.Y));
        Volume(o, new Vector3(0f, h / 2f, 0f), new Vector3(2f * c.HalfSize.X, h, 2f * reachZ));
        Crossroads.Add(sim);
    }

    /// <summary>A plain dark pole under the heads.</summary>
    static void Pole(Transform parent, Vector3 at)
    {
        var pole = new SceneObject("Light pole", parent);
        pole.Transform.Position = at;
        // The box is centred at half its height, so its foot stands at the pole's position.
        Platform.Rendering.Models.ModelKit.Draw(pole, Platform.Rendering.Models.ModelKit.Cached("traffic-light-pole", b =>
            b.WithColor(Platform.Rendering.Rgba.Bytes(45, 48, 50)).Box(new Vector3(0f, TrafficTuning.PoleHeight / 2f, 0f), new Vector3(0.16f, TrafficTuning.PoleHeight, 0.16f))));
    }
}
