/*
 * Builds a crossroad for each pair of a north-south and an east-west street that reach each other,
 * with its approaches, zebra crossings and light poles. LayCrossroads picks the pairs and
 * LayCrossroad works through the arms of one junction. It looks roads up in roadOf, so the roads
 * must be laid first, and LayParking later reads the crossroads to keep bays away from them.
 */
using System.Numerics;

namespace Game.World.Regions.Layout;

public sealed partial class StreetGrid
{
    const float PoleInset = 0.8f;

    void LayCrossroads()
    {
        foreach (var ns in streets.Where(s => s.NorthSouth))
            foreach (var ew in streets.Where(s => !s.NorthSouth))
                if (ns.Spans(ew.At) && ew.Spans(ns.At)) LayCrossroad(ns, ew);
    }

    void LayCrossroad(StreetLine ns, StreetLine ew)
    {
        var centre = new Vector3(ns.At, y, ew.At);
        var half = new Vector2(ns.Width / 2f, ew.Width / 2f);
        // the wider street carries the main ("forward") phase; on a tie the north-south one
        bool nsMain = ns.Width >= ew.Width;
        // dir is the direction of travel towards the centre, so places on an arm lie at centre -
        // dir * distance. Arms on the From side are entered along the street's forward direction,
        // those on the To side against it.
        var arms = new List<(StreetLine road, StreetLine across, Vector3 dir, bool forward)>();
        // an arm exists where the street goes on beyond the junction box
        if (ns.From < ew.At - half.Y - 0.01f) arms.Add((ns, ew, Vector3.UnitZ, true));
        if (ns.To > ew.At + half.Y + 0.01f) arms.Add((ns, ew, -Vector3.UnitZ, false));
        if (ew.From < ns.At - half.X - 0.01f) arms.Add((ew, ns, Vector3.UnitX, true));
        if (ew.To > ns.At + half.X + 0.01f) arms.Add((ew, ns, -Vector3.UnitX, false));

        // A junction where a street ends has three arms or fewer and gets no poles, even if both
        // streets are lit.
        bool lit = ns.Lit && ew.Lit && arms.Count == 4;
        var approaches = new List<CrossroadApproach>();
        var poles = new List<LightPole>();
        foreach (var (road, across, dir, forward) in arms)
        {
            var right = RightOf(dir);
            // Stops short of the crossing: with a crossing street 14 wide and sidewalks of 3.5,
            // the stop is 11 from the centre and the zebra's middle 8.75.
            var stop = centre - dir * (across.HalfWithSidewalks + 0.5f);
            var approach = new CrossroadApproach(roadOf[road], forward, stop, dir, road.NorthSouth == nsMain);
            approaches.Add(approach);
            // walkers cross in line with the crossing street's sidewalks; a street without any has no crossings
            if (across.Sidewalk > 0f)
                crossings.Add(new ZebraCrossing(roadOf[road], centre - dir * (across.Width / 2f + across.Sidewalk / 2f), right,
                    road.Width, MathF.Min(3f, across.Sidewalk)));
            if (lit)
            {
                var pole = centre - dir * (across.Width / 2f + PoleInset) + right * (road.Width / 2f + PoleInset);
                poles.Add(new LightPole(pole, YawOf(-dir), approach));
            }
        }
        crossroads.Add(new Crossroad($"{ns.Name} x {ew.Name}", centre, half, approaches, poles));
    }
}
