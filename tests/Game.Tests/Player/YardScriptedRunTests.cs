using Game.Events;
using Game.World.Yard;
using Game.Hostiles.Projectiles;
using System.Numerics;
using Game.Player.Damage;
using Platform.Core;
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
        Assert.Equal("LedgeCheckpoint", p.CurrentCheckpoint?.Name);

        // Look down at the first dummy and shoot it dead.
        d.SetMouseDelta(new System.Numerics.Vector2(0f, 100f));
        yard.Run.Frames(1);
        d.SetMouseDelta(System.Numerics.Vector2.Zero);
        var dummy1 = yard.Find("Dummy1").GetComponent<Damageable>()!;
        d.PressMouse(MouseButton.Left);
        yard.Run.Until(() => dummy1.IsDead, 600, "dummy 1 dead");
        d.ReleaseMouse(MouseButton.Left);
        yard.Run.Frames(30);

        // Aim at the second dummy's feet with the mouse (a throw lands 35 m along the view); a grenade kills it.
        var dummy2 = yard.Find("Dummy2").GetComponent<Damageable>()!;
        AimAt(yard, dummy2.Transform.Position);
        Vector3? blast = null;
        GameEvents.On<GrenadeExploded>(e => blast ??= e.Position);
        d.Tap(Key.G);
        yard.Run.Until(() => blast != null, 400, "the grenade explodes");
        float miss = Vector3.Distance(blast!.Value.Flat(), dummy2.Transform.Position.Flat());
        // Half the blast radius: a throw drifting towards the edge fails here before it fails to kill.
        Assert.True(miss < Game.World.Templates.PlayerTuning.GrenadeRadius / 2f, $"the blast lands {miss:0.0} m from dummy 2");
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

    /// <summary>Turns the view towards a point with mouse moves (0.1 degree per pixel, y down looks down), as a player would.</summary>
    static void AimAt(YardRun yard, Vector3 point)
    {
        var p = yard.Player;
        for (int i = 0; i < 6; i++)
        {
            var forward = p.playerCamera!.Transform.Forward;
            var wanted = Vector3.Normalize(point - p.Transform.Position);
            float yaw = MathX.DeltaAngle(MathF.Atan2(forward.X, forward.Z) * MathX.Rad2Deg, MathF.Atan2(wanted.X, wanted.Z) * MathX.Rad2Deg);
            float pitch = (MathF.Asin(-wanted.Y) - MathF.Asin(-forward.Y)) * MathX.Rad2Deg;
            if (MathF.Abs(yaw) < 0.1f && MathF.Abs(pitch) < 0.1f) return;
            yard.Device.SetMouseDelta(new Vector2(yaw * 10f, pitch * 10f));
            yard.Run.Frames(1);
            yard.Device.SetMouseDelta(Vector2.Zero);
            yard.Run.Frames(2);
        }
    }
}
