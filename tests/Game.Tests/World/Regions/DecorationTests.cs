/*
 * Runs two self-acting scenery components in an empty scene: one that switches lamps by the sun's
 * height and one that turns an object steadily. Both tests change the outside condition, the sun
 * or the time scale, let game time pass and compare lamp states or rotations before and after.
 */
using System.Numerics;
using Game.World.Regions.Decorations;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.Testing;

namespace Game.Tests.World.Regions;

/// <summary>Scenery that moves or lights up on its own.</summary>
[Collection(RunCollection.Name)]
public class DecorationTests
{
    [Fact]
    public void LampsLightWhenTheSunSinksAndGoOutWhenItRises_CheckingOnceASecond()
    {
        SceneRegistry.Register("DecorationTest", -1, _ => { });
        using var run = new GameRun().Start("DecorationTest");
        var root = new SceneObject("Street");
        var lamps = Enumerable.Range(0, 3).Select(i =>
        {
            var o = new SceneObject("Lamp" + i, root.Transform);
            ModelKit.Draw(o, ModelKit.Cached("test lamp", b => b.Box(Vector3.Zero, Vector3.One)));
            return o.AddComponent<LightToggle>();
        }).ToList();
        Lighting.SetSun(45f, 200f);
        // Added to the lamps' parent once they all exist and the sun stands high, so its first
        // look must leave them off.
        var dusk = root.AddComponent<DuskLights>();
        run.Frames(2);
        Assert.All(lamps, l => Assert.False(l.IsOn));
        Lighting.SetSun(4f, 200f);
        run.Seconds(0.5f);
        Assert.All(lamps, l => Assert.False(l.IsOn)); // not looked at yet
        // Adds up to 1.1 s since the sun sank, just over the one-second interval, so a check must
        // have taken place. After 0.5 s the lamps were still dark.
        run.Seconds(0.6f);
        Assert.All(lamps, l => Assert.True(l.IsOn));
        Assert.All(lamps, l => Assert.Same(ModelKit.Glow, l.GetComponent<MeshRenderer>()!.SharedMaterial));
        // At 4 degrees the lamps are lit and at 30 they must go out, so the switching height lies
        // somewhere between.
        Lighting.SetSun(30f, 200f);
        run.Seconds(1.1f);
        Assert.All(lamps, l => Assert.Same(ModelKit.Plain, l.GetComponent<MeshRenderer>()!.SharedMaterial));
        Assert.False(dusk.LightsOn);
    }

    [Fact]
    public void ASpinnerTurnsAboutItsOwnAxisAtItsSpeedInGameTime()
    {
        SceneRegistry.Register("DecorationTest", -1, _ => { });
        using var run = new GameRun().Start("DecorationTest");
        var rotor = new SceneObject("Rotor");
        rotor.Transform.Rotation = MathX.Euler(0f, 90f, 0f);
        var spin = rotor.AddComponent<Spinner>();
        spin.Axis = Vector3.UnitZ;
        spin.Speed = 90f;
        // One frame passes before the starting pose is taken, so the spinner's first update is not
        // part of the measured second.
        run.Frames(1);
        var before = rotor.Transform.Rotation;
        run.Seconds(1f);
        // a quarter turn about its local z, which the rotor's yaw has pointed along world x
        float angle = MathF.Acos(Math.Clamp(Quaternion.Dot(before, rotor.Transform.Rotation), -1f, 1f)) * 2f * MathX.Rad2Deg;
        // The dot product of two rotations is the cosine of half the angle between them: a quarter
        // turn gives about 0.707, acos 45 degrees, doubled 90. The clamp keeps rounding slightly
        // above 1 from making acos return NaN.
        Assert.InRange(angle, 85f, 95f);
        // Turning about its own z leaves the forward direction where it was; a turn about world z
        // would swing it away from world x.
        Assert.Equal(rotor.Transform.Forward.X, Vector3.Transform(Vector3.UnitZ, before).X, 3);
        GameClock.TimeScale = 0f;
        var paused = rotor.Transform.Rotation;
        run.Seconds(0.5f);
        Assert.Equal(paused, rotor.Transform.Rotation);
        // The time scale is static, so it is set back to 1 rather than left at zero for whatever
        // runs next.
        GameClock.TimeScale = 1f;
    }
}
