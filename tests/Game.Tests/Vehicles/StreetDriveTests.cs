/*
 * Drives vehicles on the test street through scripted keys and checks the times, distances and
 * attitudes that result. Each test builds its own VehicleScene, and Enter spawns a vehicle and
 * boards it. The car tests then press a key, let Hold step frames until a condition is met, and
 * release it; the helicopter test hands the keys to Autopilot, which corrects them every frame. A
 * scripted key stays down until released, and elapsed time is counted as 0.02 s per frame.
 */
using System.Numerics;
using Game.Vehicles;
using Game.Vehicles.Street;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Physics;
using Platform.Testing;
using Xunit.Abstractions;
using In = Platform.Input.Input;
using Key = Platform.Input.Key;

namespace Game.Tests.Vehicles;

/// <summary>Scripted drives on the test street with the keys a player would press, reporting the figures.</summary>
[Collection(RunCollection.Name)]
public class StreetDriveTests(ITestOutputHelper output)
{
    /// <summary>
    /// The half second lets the vehicle settle before its door marker is read, because the player
    /// is placed at that exact spot. Vehicles without a left marker fall back to the plain one, and
    /// the assert stops a test whose player never got in.
    /// </summary>
    static VehicleController Enter(VehicleScene s, string kind, Vector3 at, float yaw = 0)
    {
        var car = s.Spawn(kind, at, yaw);
        s.Run.Seconds(0.5f);
        s.PutPlayer(car.Transform.Find("EnterExitPoint.Left")?.Position ?? car.Transform.Find("EnterExitPoint")!.Position);
        s.PressV();
        Assert.True(s.Entry.inside);
        return car.GetComponent<VehicleController>()!;
    }

    /// <summary>
    /// The condition is tested before each step, so one that already holds returns 0, and 300
    /// frames return about 6 s. Reaching the limit raises nothing, so callers must assert on the
    /// outcome themselves.
    /// </summary>
    static float Hold(VehicleScene s, Func<bool> done, float limit)
    {
        float t = 0;
        while (!done() && t < limit) { s.Run.Frames(1); t += 0.02f; }
        return t;
    }

    [Theory]
    [InlineData("Sedan", 6f, 13f)]
    [InlineData("Ferrari", 3f, 7f)]
    [InlineData("ArmyTruck", 12f, 30f)]
    public void FromRestToAHundredAndBackToAStandstill(string kind, float fastest, float slowest)
    {
        using var s = new VehicleScene(street: true);
        var car = Enter(s, kind, new Vector3(3, 0.05f, 5));
        In.Scripted.Press(Key.W);
        // The 40 s limit lies above the slowest allowed time of 30 s, so a car that never reaches
        // 100 fails the range check below.
        float t = Hold(s, () => car.SpeedKmh >= 100, 40);
        In.Scripted.Release(Key.W);
        var from = car.Transform.Position;
        In.Scripted.Press(Key.S);
        Hold(s, () => car.ForwardSpeed < 0.05f, 15);
        In.Scripted.Release(Key.S);
        float stop = Vector3.Distance(from, car.Transform.Position);
        output.WriteLine($"{kind}: 0-100 km/h in {t:F2} s, 100-0 in {stop:F1} m, {MathF.Abs(car.Transform.Position.X - 3):F2} m off the lane");
        Assert.InRange(t, fastest, slowest);
        // 100 km/h is 27.8 m/s, so stopping in 25 m means braking at about 15 m/s² and in 80 m at
        // about 5 m/s².
        Assert.InRange(stop, 25f, 80f);
        // No steering key is pressed, so a car that started at x 3 may drift 1 m at most to either
        // side.
        Assert.InRange(car.Transform.Position.X, 2f, 4f);
    }

    [Fact]
    public void ARightTurnAtTheCrossroadWithoutSpinningAndOverTheKerbUpright()
    {
        using var s = new VehicleScene(street: true);
        var car = Enter(s, "Sedan", new Vector3(3, 0.05f, 150));
        // Up to 40 km/h, coast to the crossroad at about 30, turn right into the side road.
        In.Scripted.Press(Key.W);
        // The position test ends the run-up 40 m before the crossroad even if the car is still
        // below 40 km/h, leaving room to coast.
        Hold(s, () => car.SpeedKmh >= 40 || car.Transform.Position.Z > TestStreet.CrossroadAt - 40, 20);
        In.Scripted.Release(Key.W);
        Hold(s, () => car.Transform.Position.Z > TestStreet.CrossroadAt - 6, 20);
        float entry = car.SpeedKmh;
        In.Scripted.Press(Key.D);
        float maxYawRate = 0;
        float t = Hold(s, () =>
        {
            // Hold calls this once per frame, so the condition also serves to sample the peak yaw
            // rate.
            maxYawRate = MathF.Max(maxYawRate, MathF.Abs(car.Body.AngularVelocity.Y));
            return MathX.DeltaAngle(0, car.Transform.EulerAngles.Y) > 80;
        }, 8);
        In.Scripted.Release(Key.D);
        In.Scripted.Press(Key.W);
        s.Run.Seconds(2);
        In.Scripted.Release(Key.W);
        float heading = MathX.DeltaAngle(0, car.Transform.EulerAngles.Y);
        output.WriteLine($"crossroad: in at {entry:F0} km/h, turned in {t:F2} s, heading {heading:F0}°, peak yaw rate {maxYawRate * MathX.Rad2Deg:F0}°/s");
        Assert.InRange(entry, 20f, 45f);
        Assert.InRange(heading, 70f, 110f);
        Assert.True(car.Transform.Position.X > 10f, "into the side road");
        // 1.5 rad/s is about 86° per second.
        Assert.True(maxYawRate < 1.5f, "no spin");

        // Now up the kerb onto the pavement at 30 km/h, at an angle.
        var kerbCar = Enter(s, "Sedan", new Vector3(3, 0.05f, 30), yaw: -25);
        // Puts the player back on foot so that Enter can board the next sedan, the only one driven
        // up the kerb.
        s.Entry.ExitVehicle();
        s.Run.Seconds(0.6f);
        kerbCar = Enter(s, "Sedan", new Vector3(2, 0.05f, 60), yaw: 25);
        In.Scripted.Press(Key.W);
        float maxTilt = 0;
        Hold(s, () =>
        {
            maxTilt = MathF.Max(maxTilt, MathX.Angle(kerbCar.Transform.Up, MathX.Up));
            // Switches the throttle on and off around 30 km/h, so the kerb is met at roughly that
            // speed.
            if (kerbCar.SpeedKmh > 30) In.Scripted.Release(Key.W); else In.Scripted.Press(Key.W);
            return kerbCar.Transform.Position.X > TestStreet.RoadWidth / 2 + 2f;
        }, 10);
        In.Scripted.Release(Key.W);
        output.WriteLine($"kerb: climbed at {kerbCar.SpeedKmh:F0} km/h, max tilt {maxTilt:F1}°");
        Assert.True(kerbCar.Transform.Position.X > TestStreet.RoadWidth / 2 + 2f, "on the pavement");
        Assert.InRange(maxTilt, 0f, 15f);
        Assert.True(Vector3.Dot(kerbCar.Transform.Up, MathX.Up) > 0.97f, "upright");
    }

    [Fact]
    public void TheHelicopterFliesFromTheGroundToARooftopAndBack()
    {
        using var s = new VehicleScene(street: true);
        var start = new Vector3(10, 0.1f, 80);
        var heliObject = s.Spawn("Helicopter", start);
        s.Run.Seconds(1);
        s.PutPlayer(heliObject.Transform.Find("EnterExitPoint")!.Position);
        s.PressV();
        Assert.True(s.Entry.inside);
        var pilot = new Autopilot(s, heliObject);
        var roof = TestStreet.RoofTop;
        // Aims 8 m above the roof, so that LandOn only has to descend.
        float up = pilot.FlyTo(roof + new Vector3(0, 8, 0), 40);
        float down = pilot.LandOn(roof.Y, 30);
        var onRoof = heliObject.Transform.Position;
        output.WriteLine($"helicopter: over the roof after {up:F1} s, landed in {down:F1} s at {onRoof}");
        Assert.InRange(onRoof.Y, roof.Y - 0.3f, roof.Y + 1f);
        Assert.True(Vector3.Distance(onRoof.Flat(), roof.Flat()) < 8f, "on the roof");
        pilot.FlyTo(start + new Vector3(0, 10, 0), 40);
        pilot.LandOn(0, 30);
        output.WriteLine($"back at {heliObject.Transform.Position}");
        Assert.True(Vector3.Distance(heliObject.Transform.Position.Flat(), start.Flat()) < 8f);
        Assert.InRange(heliObject.Transform.Position.Y, -0.2f, 1f);
        Assert.True(Vector3.Dot(heliObject.Transform.Up, MathX.Up) > 0.95f, "upright after landing");
    }

    /// <summary>Flies the helicopter with the keys and the mouse, as a player would.</summary>
    sealed class Autopilot(VehicleScene s, SceneObject heli)
    {
        RigidBody Body => heli.GetComponent<RigidBody>()!;

        /// <summary>
        /// Steers by feedback: each frame measures the remaining offset, sets the keys and mouse
        /// from it, then steps. Running out of time looks the same as arriving, so the test checks
        /// the position afterwards.
        /// </summary>
        public float FlyTo(Vector3 target, float limit)
        {
            float t = 0;
            while (t < limit)
            {
                var p = heli.Transform.Position;
                var to = target - p;
                var flat = to.Flat();
                // Within 3 m the direction to the target swings too quickly to follow, so the
                // heading is left alone.
                float yawError = flat.Length() > 3 ? MathX.DeltaAngle(heli.Transform.EulerAngles.Y, MathX.ToEuler(MathX.LookRotation(flat)).Y) : 0;
                // The turn grows with the error and is at its full 40 from 10° upwards.
                In.Scripted.SetMouseDelta(new Vector2(Math.Clamp(yawError * 4f, -40f, 40f), 0));
                Key(Platform.Input.Key.R, to.Y > 1.5f);
                Key(Platform.Input.Key.LeftControl, to.Y < -1.5f);
                float along = Vector3.Dot(Body.Velocity, heli.Transform.Forward.Flat().Normalized());
                bool aligned = MathF.Abs(yawError) < 15;
                // The wanted speed falls with distance: 30 from 50 m out, 12 at 20 m. W is held
                // below 11 and S above 15 in that last case, with coasting between.
                float wanted = MathF.Min(30f, flat.Length() * 0.6f);
                Key(Platform.Input.Key.W, aligned && along < wanted - 1);
                Key(Platform.Input.Key.S, along > wanted + 3);
                // Arrival allows 2 m of height error, more than the 1.5 m at which the climb and
                // descent keys let go, so the craft can arrive with both released.
                if (flat.Length() < 2.5f && MathF.Abs(to.Y) < 2f && Body.Velocity.Length() < 1.5f) break;
                s.Run.Frames(1); t += 0.02f;
            }
            Release();
            return t;
        }

        public float LandOn(float height, float limit)
        {
            float t = 0;
            while (t < limit)
            {
                float above = heli.Transform.Position.Y - height;
                // Descends only while sinking slower than the limit, which is 6.4 m/s at 8 m up
                // and never under 1.5 m/s, so the craft slows as it nears the surface.
                Key(Platform.Input.Key.LeftControl, above > 0.4f && Body.Velocity.Y > -MathF.Max(1.5f, above * 0.8f));
                s.Run.Frames(1); t += 0.02f;
                if (above < 0.4f && MathF.Abs(Body.Velocity.Y) < 0.3f) break;
            }
            Release();
            s.Run.Seconds(0.5f);
            return t;
        }

        /// <summary>
        /// Inside this class the name Key in an expression means this method, which is why key
        /// values are written out in full.
        /// </summary>
        static void Key(Key key, bool down) { if (down) In.Scripted.Press(key); else In.Scripted.Release(key); }

        void Release()
        {
            // Clears each key the two manoeuvres use, so nothing held in one leg carries over into
            // the next.
            foreach (var k in new[] { Platform.Input.Key.W, Platform.Input.Key.S, Platform.Input.Key.R, Platform.Input.Key.LeftControl }) In.Scripted.Release(k);
            In.Scripted.SetMouseDelta(Vector2.Zero);
        }
    }
}
