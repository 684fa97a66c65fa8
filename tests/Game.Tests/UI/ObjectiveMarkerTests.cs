using System.Numerics;
using Game.Missions.Objectives;
using Game.UI.Hud;
using Platform.Core;

namespace Game.Tests.UI;

/// <summary>Where the HUD's arrow turns and where the minimap puts its icons, for a view turned any way.</summary>
public sealed class ObjectiveMarkerTests
{
    public static TheoryData<float, Vector3, float> Turns => new()
    {
        // view heading (degrees from north, clockwise), direction to the target, expected arrow angle
        { 0f, new Vector3(0, 0, 10), 0f },
        { 0f, new Vector3(10, 0, 0), 90f },
        { 0f, new Vector3(-10, 0, 0), -90f },
        { 0f, new Vector3(0, 0, -10), 180f },
        { 90f, new Vector3(10, 0, 0), 0f },      // looking east, the target east is straight ahead
        { 90f, new Vector3(0, 0, 10), -90f },    // and north is to the left
        { 45f, new Vector3(0, 30, 10), -45f },   // height does not matter
    };

    [Theory]
    [MemberData(nameof(Turns))]
    public void The_arrow_turns_clockwise_from_straight_ahead_to_the_target(float heading, Vector3 direction, float expected)
    {
        var view = MathX.Euler(10f, heading, 0f); // a camera looking a little down
        float angle = ObjectivePointer.ScreenAngle(direction, Vector3.Transform(MathX.Forward, view), Vector3.Transform(MathX.Right, view));
        Assert.Equal(expected, angle, 3);
    }

    [Fact]
    public void The_minimap_puts_what_is_ahead_above_the_player_and_keeps_far_objectives_on_its_edge_in_their_direction()
    {
        // the minimap camera looks straight down with the player's heading (east here) at the top
        var cam = MathX.Euler(90f, 90f, 0f);
        Vector3 camRight = Vector3.Transform(MathX.Right, cam), camUp = Vector3.Transform(MathX.Up, cam);
        var centre = new Vector3(100f, 200f, 50f);
        var ahead = MinimapMarkers.MapOffset(new Vector3(110f, 7f, 50f), centre, camRight, camUp, 4.8f);
        Assert.Equal(0f, ahead.X, 3);
        Assert.Equal(-48f, ahead.Y, 3);
        var right = MinimapMarkers.MapOffset(new Vector3(100f, 7f, 40f), centre, camRight, camUp, 4.8f);
        Assert.Equal(48f, right.X, 3); // south is to the right when facing east
        Assert.Equal(0f, right.Y, 3);

        Assert.Equal(new Vector2(30f, -40f), MinimapMarkers.OntoEdge(new Vector2(30f, -40f), 124f));
        var far = MinimapMarkers.OntoEdge(new Vector2(600f, -300f), 124f);
        Assert.Equal(new Vector2(124f, -62f), far);
    }

    [Theory]
    [InlineData(ObjectiveKind.Enemy, 12.4f, "12 m")]
    [InlineData(ObjectiveKind.Run, 7.6f, "Run! 8 m")]
    [InlineData(ObjectiveKind.Waypoint, 230f, "230 m")]
    public void The_arrow_says_how_far_and_when_to_run(ObjectiveKind kind, float metres, string caption) =>
        Assert.Equal(caption, ObjectivePointer.Caption(new ObjectiveTarget(kind, Vector3.Zero), metres));
}
