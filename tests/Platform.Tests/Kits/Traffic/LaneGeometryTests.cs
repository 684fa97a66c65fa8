/*
 * Checks LaneGeometry and PathDirections on small hand-made polylines, with no scene or game run.
 * The tests call RoundCorners, Offset, Distances and the two distance lookups directly, and
 * compare the results with values that can be worked out on paper. The offset test feeds the
 * output of RoundCorners into Offset, so a fault in either can fail it. DistanceToPolyline is a
 * separate measure written here, so the parallel check does not rest on the code under test.
 */
using System.Numerics;
using Platform.Kits.Traffic;

namespace Platform.Tests.Kits.Traffic;

public class LaneGeometryTests
{
    static readonly Vector3[] Square = { new(0, 0, 0), new(0, 0, 40), new(40, 0, 40), new(40, 0, 0) };

    /// <summary>
    /// Projects p onto each leg, clamps the foot to the leg's ends and keeps the smallest distance.
    /// Neighbouring points must differ: a zero-length leg divides 0 by 0, and the NaN would pass
    /// through MathF.Min into the result.
    /// </summary>
    static float DistanceToPolyline(Vector3 p, IReadOnlyList<Vector3> line, bool loop)
    {
        float best = float.PositiveInfinity;
        // A loop has one more leg than an open line, from the last point back to the first; the
        // modulo below closes it.
        int n = line.Count, legs = loop ? n : n - 1;
        for (int i = 0; i < legs; i++)
        {
            var a = line[i]; var b = line[(i + 1) % n];
            var ab = b - a;
            float t = Math.Clamp(Vector3.Dot(p - a, ab) / ab.LengthSquared(), 0f, 1f);
            best = MathF.Min(best, Vector3.Distance(p, a + ab * t));
        }
        return best;
    }

    [Theory]
    [InlineData(-1.75f)]
    [InlineData(1.75f)]
    [InlineData(5.25f)]
    public void OffsetLanesOfARoundedLoopStayParallelToItsCentreLine(float offset)
    {
        var centre = LaneGeometry.RoundCorners(Square, loop: true, radius: 8f);
        var lane = new Vector3[centre.Count];
        // Offset fills the caller's array, which is sized to one point per centre point.
        LaneGeometry.Offset(centre, true, offset, lane);
        // Sample along the lane's legs, not only at its points.
        for (int i = 0; i < lane.Length; i++)
        {
            var a = lane[i]; var b = lane[(i + 1) % lane.Length];
            // A step of 0.25 is exact in binary, so t reaches 1 exactly and each leg gets five
            // samples, both ends included.
            for (float t = 0; t <= 1f; t += 0.25f)
                Assert.InRange(DistanceToPolyline(Vector3.Lerp(a, b, t), centre, true), MathF.Abs(offset) - 0.15f, MathF.Abs(offset) + 0.15f);
        }
    }

    [Fact]
    public void RoundedCornersTurnInSmallStepsAndKeepTheEnds()
    {
        var open = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 30), new Vector3(30, 0, 30) };
        var line = LaneGeometry.RoundCorners(open, loop: false, radius: 10f);
        Assert.Equal(open[0], line[0]);
        Assert.Equal(open[2], line[^1]);
        for (int i = 1; i < line.Count - 1; i++)
        {
            var a = Vector3.Normalize(line[i] - line[i - 1]); var b = Vector3.Normalize(line[i + 1] - line[i]);
            // Rounding can push the dot product of two unit vectors just above 1, where Acos gives
            // NaN; the clamp keeps a straight run at 0 degrees.
            Assert.True(MathF.Acos(Math.Clamp(Vector3.Dot(a, b), -1f, 1f)) * 180f / MathF.PI < 16f, $"turn at point {i}");
        }
        // The arc of radius 10 cuts the corner: its middle lies about 10(√2 − 1) from the corner.
        float closest = line.Min(p => Vector3.Distance(p, open[1]));
        // The formula gives about 4.14. Only points are measured, not the legs between them, so
        // the upper bound is looser.
        Assert.InRange(closest, 3.9f, 4.5f);
    }

    [Fact]
    public void ALegShorterThanTheRadiusShrinksTheArcInsteadOfOvershooting()
    {
        var open = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 4), new Vector3(4, 0, 4), new Vector3(4, 0, 40) };
        var line = LaneGeometry.RoundCorners(open, loop: false, radius: 20f);
        // The box spans the input points. A full arc of radius 20 cannot fit on legs of 4, so
        // overshooting would leave it.
        foreach (var p in line) { Assert.InRange(p.X, -0.01f, 4.01f); Assert.InRange(p.Z, -0.01f, 40.01f); }
    }

    [Fact]
    public void DistancesPositionsAndPointsAlongAnOpenAndALoopedLane()
    {
        var pts = new[] { new Vector3(0, 0, 0), new Vector3(0, 0, 10), new Vector3(10, 0, 10) };
        // Three points need a fourth slot when looped, for the distance at which the closing leg
        // returns to the start.
        var d = new float[4];
        Assert.Equal(3, LaneGeometry.Distances(pts, false, d));
        Assert.Equal(new[] { 0f, 10f, 20f }, d[..3]);
        Assert.Equal(new Vector3(0, 0, 5), LaneGeometry.PositionAtDistance(pts, d, 3, false, 5f));
        Assert.Equal(new Vector3(10, 0, 10), LaneGeometry.PositionAtDistance(pts, d, 3, false, 99f));
        // Distance 5 lies between point 0 (at 0) and point 1 (at 10); the expected answer is the
        // point ahead.
        Assert.Equal(1, LaneGeometry.PointAtDistance(d, 3, false, 5f));

        Assert.Equal(4, LaneGeometry.Distances(pts, true, d));
        // The closing leg runs from (10, 0, 10) to the origin, √200 ≈ 14.14, so the loop is about
        // 34.14 long.
        float total = 20f + MathF.Sqrt(200f);
        Assert.Equal(total, d[3], 3);
        // Past the end of a loop the distance wraps round to the start.
        var wrapped = LaneGeometry.PositionAtDistance(pts, d, 4, true, total + 5f);
        Assert.True(Vector3.Distance(new Vector3(0, 0, 5), wrapped) < 1e-3f);
        Assert.Equal(1, LaneGeometry.PointAtDistance(d, 4, true, total + 5f));
    }

    [Theory]
    [InlineData(PathDirection.Forward, "FFFF")]
    [InlineData(PathDirection.Backward, "BBBB")]
    [InlineData(PathDirection.HugLeft, "FBFB")]
    [InlineData(PathDirection.HugRight, "BFBF")]
    [InlineData(PathDirection.WeaveLeft, "FBBF")]
    [InlineData(PathDirection.WeaveRight, "BFFB")]
    public void LaneDirectionRules(PathDirection rule, string lanes)
    {
        for (int j = 0; j < 8; j++) Assert.Equal(lanes[j % 4] == 'F', PathDirections.IsForward(rule, j));
        // A value outside the enum must give false instead of throwing.
        Assert.False(PathDirections.IsForward((PathDirection)99, 0));
    }
}
