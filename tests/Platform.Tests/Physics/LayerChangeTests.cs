/*
 * Lets a crate fall asleep on the ground, then moves either the ground or the crate to a layer
 * that no longer collides with the other, and expects the crate to fall without being woken by
 * hand.
 */
using System.Numerics;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;

namespace Platform.Tests.Physics;

[Collection(RunCollection.Name)]
public class LayerChangeTests
{
    [Theory]
    [InlineData(true)]   // the ground's layer changes under a sleeping crate
    [InlineData(false)]  // the sleeping crate's own layer changes
    public void ALayerChangeWhileBodiesRestTakesEffectAtOnce(bool groundChanges)
    {
        using var run = new GameRun(frameTime: 0.02f);
        // Both objects start on layer 0 and so collide at first; moving either one to layer 9
        // turns the pair into 0 against 9.
        Platform.Physics.Physics.SetLayerCollision(0, 9, false);
        var ground = Build.Ground();
        // The crate's underside starts at 0.6 - 0.5 = 0.1, just above the ground's top at 0.
        var crate = Build.Box("crate", new Vector3(0, 0.6f, 0), Vector3.One);
        var rb = Build.Body(crate, 10);
        run.Until(() => rb.IsSleeping, 600, "the crate falls asleep on the ground");
        (groundChanges ? ground.Object : crate.Object).Layer = 9;
        run.Seconds(1);
        Assert.True(crate.Transform.Position.Y < -1, $"the crate falls through the ground it no longer collides with, at {crate.Transform.Position}");
    }
}
