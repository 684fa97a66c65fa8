/*
 * Turns the cells between neighbouring streets into blocks, each with a sidewalk loop round it.
 * The constructor runs LayBlocks once; it reads the street list and ground height and fills the
 * blocks and sidewalks lists. It has to come before LaySpawns, which places pedestrians along
 * those loops.
 */
using System.Numerics;

namespace Game.World.Regions.Layout;

public sealed partial class StreetGrid
{
    void LayBlocks()
    {
        var columns = streets.Where(s => s.NorthSouth).OrderBy(s => s.At).ToList();
        var rows = streets.Where(s => !s.NorthSouth).OrderBy(s => s.At).ToList();
        for (int r = 0; r + 1 < rows.Count; r++)
            for (int c = 0; c + 1 < columns.Count; c++)
            {
                StreetLine west = columns[c], east = columns[c + 1], south = rows[r], north = rows[r + 1];
                // All four streets must reach the corners they share. If one stops short the cell
                // stays open and is skipped, and no wider block is tried, since only neighbours in
                // sorted order are paired.
                if (!(west.Spans(south.At) && west.Spans(north.At) && east.Spans(south.At) && east.Spans(north.At)
                      && south.Spans(west.At) && south.Spans(east.At) && north.Spans(west.At) && north.Spans(east.At)))
                    continue;
                var block = new Block(c, r, west.At + west.HalfWithSidewalks, south.At + south.HalfWithSidewalks,
                    east.At - east.HalfWithSidewalks, north.At - north.HalfWithSidewalks);
                blocks.Add(block);
                // the walking line runs down the middle of each sidewalk round the block
                float x0 = west.At + west.Width / 2f + west.Sidewalk / 2f, x1 = east.At - east.Width / 2f - east.Sidewalk / 2f;
                float z0 = south.At + south.Width / 2f + south.Sidewalk / 2f, z1 = north.At - north.Width / 2f - north.Sidewalk / 2f;
                float top = y + Heights.Kerb;
                var corners = new[] { new Vector3(x0, top, z0), new Vector3(x1, top, z0), new Vector3(x1, top, z1), new Vector3(x0, top, z1) };
                var points = new List<Vector3>();
                for (int i = 0; i < 4; i++)
                {
                    var a = corners[i];
                    var b = corners[(i + 1) % 4];
                    // Each side adds its start corner and leaves its end to the next side, so no
                    // corner is doubled. A side of 40 gives 3 pieces: points at 0, 13.3 and 26.7.
                    int pieces = Math.Max(1, (int)MathF.Ceiling(Vector3.Distance(a, b) / PointSpacing));
                    for (int k = 0; k < pieces; k++) points.Add(Vector3.Lerp(a, b, k / (float)pieces));
                }
                sidewalks.Add(new SidewalkPath($"Block {c},{r}", points, true, MathF.Min(MathF.Min(west.Sidewalk, east.Sidewalk), MathF.Min(south.Sidewalk, north.Sidewalk))));
            }
    }
}
