/*
 * Lets the yard settle for 60 frames, then checks that the player is grounded near height zero and
 * still at the start's Z.
 */
using Game.World.Yard;
using Platform.Testing;

namespace Game.Tests.Player;

[Collection(RunCollection.Name)]
public sealed class YardSmokeTests
{
    [Fact]
    public void The_player_stands_on_the_yard_ground()
    {
        using var yard = new YardRun(settleFrames: 60);
        var p = yard.Player;
        Assert.True(p.IsGrounded, "grounded");
        Assert.InRange(p.Transform.Position.Y, -0.1f, 0.2f);
        Assert.Equal(TrainingYard.PlayerStart.Z, p.Transform.Position.Z, 1);
    }
}
