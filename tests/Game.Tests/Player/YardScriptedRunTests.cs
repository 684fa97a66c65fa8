using Game.Content.Yard;
using Game.Hostiles.Projectiles;
using Game.Player.Damage;
using Platform.Input;
using Platform.Testing;

namespace Game.Tests.Player;

/// <summary>A scripted session in the yard: every move and weapon tried as a player would, through the keys and mouse.</summary>
[Collection(RunCollection.Name)]
public sealed class YardScriptedRunTests
{
    [Fact]
    public void Walk_jump_onto_the_ledge_shoot_a_dummy_grenade_another_and_fly_with_the_jetpack()
    {
        using var yard = new YardRun();
        var p = yard.Player;
        var d = yard.Device;

        // Walk to the marker.
        d.Press(Key.W);
        yard.Run.Until(() => p.Transform.Position.Z >= TrainingYard.MarkerPosition.Z, 240, "reach the marker");
        Assert.True(p.IsGrounded);

        // Jump onto the ledge: jump while walking, let go of W once over the ledge.
        d.Tap(Key.Space);
        yard.Run.Until(() => p.Transform.Position.Z >= TrainingYard.LedgeCentre.Z - 0.5f, 120, "be over the ledge");
        d.Release(Key.W);
        yard.Run.Until(() => p.IsGrounded, 120, "land");
        Assert.InRange(p.Transform.Position.Y, 1.4f, 1.6f);

        // Look down at the first dummy and shoot it dead.
        d.SetMouseDelta(new System.Numerics.Vector2(0f, 100f));
        yard.Run.Frames(1);
        d.SetMouseDelta(System.Numerics.Vector2.Zero);
        var dummy1 = yard.Find("Dummy1").GetComponent<Damageable>()!;
        d.PressMouse(MouseButton.Left);
        yard.Run.Until(() => dummy1.IsDead, 600, "dummy 1 dead");
        d.ReleaseMouse(MouseButton.Left);
        yard.Run.Frames(30);

        // Look level again; a grenade kills the second one.
        d.SetMouseDelta(new System.Numerics.Vector2(0f, -100f));
        yard.Run.Frames(1);
        d.SetMouseDelta(System.Numerics.Vector2.Zero);
        var dummy2 = yard.Find("Dummy2").GetComponent<Damageable>()!;
        int explosions = 0;
        GrenadeProjectile.Exploded += (_, _) => explosions++;
        d.Tap(Key.G);
        yard.Run.Until(() => explosions > 0, 400, "the grenade explodes");
        Assert.True(dummy2.IsDead, "dummy 2 killed by the grenade");

        // Fly up with the jetpack and land.
        d.Press(Key.Space);
        yard.Run.Seconds(1.5f);
        float top = p.Transform.Position.Y;
        Assert.True(top > 6f, $"flew up to {top}");
        d.Release(Key.Space);
        yard.Run.Until(() => p.IsGrounded, 400, "land after flying");
        Assert.InRange(p.Transform.Position.Y, 1.3f, 1.7f);
    }
}
