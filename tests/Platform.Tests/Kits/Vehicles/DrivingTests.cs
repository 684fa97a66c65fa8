/*
 * Drives whole cars through the physics and checks that they handle within believable limits:
 * settling, accelerating, braking, reversing, cornering, sliding and crashing. Each test starts a
 * run, lays the ground, places a car and sets IsActive before giving it inputs, which hold until
 * they are changed. RunUntil steps the frames and also serves as a sampler, since its condition
 * can record peaks as it goes. Measured figures go to the test output to help when tuning the car
 * specs.
 */
using System.Numerics;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Testing;
using Xunit.Abstractions;

namespace Platform.Tests.Kits.Vehicles;

[Collection(RunCollection.Name)]
public class DrivingTests(ITestOutputHelper output)
{
    /// <summary>
    /// Used both as the run's frame time and as the time RunUntil adds per frame. The two must stay
    /// equal or the measured times are wrong.
    /// </summary>
    const float Step = 0.02f;

    /// <summary>
    /// Yaw in degrees. Callers pass it through DeltaAngle, so that a slight left drift read as 359
    /// counts as -1.
    /// </summary>
    static float Heading(VehicleController car) => car.Transform.EulerAngles.Y;

    /// <summary>
    /// Returns the simulated seconds that passed. A condition already true gives 0 with no frame
    /// run. Reaching the limit does not throw, so callers must check the outcome themselves; a
    /// result below the limit means the condition was met.
    /// </summary>
    static float RunUntil(GameRun run, Func<bool> done, float limit)
    {
        float t = 0;
        while (!done() && t < limit) { run.Frames(1); t += Step; }
        return t;
    }

    [Fact]
    public void ACarSettlesOnItsSpringsAndThenSleeps()
    {
        using var run = new GameRun(frameTime: Step);
        TestCars.Ground();
        var car = TestCars.Car(new Vector3(0, 0.05f, 0));
        run.Seconds(2);
        // Sag under the static load follows the spring's frequency: g / (2π·1.5 Hz)² ≈ 0.11 m.
        foreach (var w in car.Wheels) Assert.InRange(w.Compression, 0.09f, 0.13f);
        Assert.InRange(car.Transform.Position.Y, -0.03f, 0.03f);
        Assert.True(car.Body.IsSleeping, "an unattended car at rest goes to sleep");
        var at = car.Transform.Position;
        run.Seconds(2);
        // Exact equality is intended: a sleeping body must not creep at all.
        Assert.Equal(at, car.Transform.Position);
    }

    /// <summary>
    /// The two numbers are the shortest and longest accepted times in seconds from 0 to 100 km/h.
    /// </summary>
    [Theory]
    [InlineData(false, 6f, 12f)]  // sedan, front-driven
    [InlineData(true, 3f, 6.5f)]  // sports car, rear-driven
    public void FullThrottleReachesAHundredAndBrakingStopsInAStraightLine(bool sports, float fastest, float slowest)
    {
        using var run = new GameRun(frameTime: Step);
        TestCars.Ground(2000);
        var car = TestCars.Car(new Vector3(0, 0.02f, -500), sports ? TestCars.Sports : TestCars.Sedan, mass: sports ? 1400 : 1200, rearDrive: sports);
        run.Seconds(0.5f);
        car.IsActive = true;
        car.ThrottleInput = 1;
        // Speeds are in m/s, so 100 km/h is 100 / 3.6 ≈ 27.8.
        float t = RunUntil(run, () => car.ForwardSpeed >= 100 / 3.6f, 20);
        output.WriteLine($"0-100 km/h: {t:F2} s, gear {car.Gear}");
        Assert.InRange(t, fastest, slowest);
        Assert.True(car.Gear > 1, "the gearbox shifted up");

        var from = car.Transform.Position;
        // Negative throttle brakes while the car rolls forward. The position is taken just before,
        // so the distance covers the whole stop.
        car.ThrottleInput = -1;
        // The wait ends just above zero because holding this input at rest would put the car into
        // reverse.
        float stopTime = RunUntil(run, () => car.ForwardSpeed < 0.05f, 10);
        float distance = Vector3.Distance(from, car.Transform.Position);
        output.WriteLine($"100-0 km/h: {distance:F1} m in {stopTime:F2} s");
        // By v² / 2d, stopping from 27.8 m/s in 28 to 50 m means an average of about 13.8 down to
        // 7.7 m/s².
        Assert.InRange(distance, 28f, 50f);
        // The car started at x = 0 facing along z, so x is its sideways drift.
        Assert.InRange(MathF.Abs(car.Transform.Position.X), 0f, 0.3f);
        Assert.InRange(MathF.Abs(MathX.DeltaAngle(0, Heading(car))), 0f, 2f);
    }

    [Fact]
    public void HoldingBrakeAtRestReversesAndThrottleThenBrakesTheBackwardRoll()
    {
        using var run = new GameRun(frameTime: Step);
        TestCars.Ground();
        var car = TestCars.Car(new Vector3(0, 0.02f, 0));
        car.IsActive = true;
        car.ThrottleInput = -1;
        run.Seconds(3);
        Assert.True(car.ForwardSpeed < -3f, $"reversing at {car.ForwardSpeed:F1} m/s");
        // The half metre per second is slack for a small overshoot of the cap.
        Assert.True(car.ForwardSpeed >= -TestCars.Sedan.MaxReverseSpeed - 0.5f, "reverse is capped");
        Assert.Equal(-1, car.Gear);
        car.ThrottleInput = 1;
        RunUntil(run, () => car.ForwardSpeed > -0.5f, 3);
        Assert.True(car.ForwardSpeed > -0.5f, "throttle brakes the backward roll");
        run.Seconds(1);
        // The same throttle input first brakes and then pulls away, with no release in between.
        Assert.True(car.ForwardSpeed > 1f && car.Gear == 1, "and then drives forward");
    }

    [Fact]
    public void ANinetyDegreeTurnAtACrossroadDoesNotSpinOrRoll()
    {
        using var run = new GameRun(frameTime: Step);
        TestCars.Ground();
        var car = TestCars.Car(new Vector3(0, 0.02f, -100));
        car.IsActive = true;
        // Up to 35 km/h, then a right turn held until the car has turned through 90 degrees.
        car.ThrottleInput = 1;
        RunUntil(run, () => car.ForwardSpeed > 35 / 3.6f, 10);
        // A light throttle keeps the car rolling through the turn without much further
        // acceleration.
        car.ThrottleInput = 0.15f;
        car.SteerInput = 1;
        float maxRoll = 0, maxSlip = 0;
        // The condition runs before each frame, so it also records the greatest roll and the
        // greatest slip of the unsteered rear wheels.
        float t = RunUntil(run, () =>
        {
            var e = car.Transform.EulerAngles;
            maxRoll = MathF.Max(maxRoll, MathF.Abs(MathX.DeltaAngle(0, e.Z)));
            foreach (var w in car.Wheels) if (!w.Steered) maxSlip = MathF.Max(maxSlip, MathF.Abs(w.SlipAngle) * MathX.Rad2Deg);
            // The turn starts from heading 0 and DeltaAngle stays within ±180, so a right turn
            // meets 90 before the sign can flip.
            return MathX.DeltaAngle(0, Heading(car)) >= 90;
        }, 10);
        car.SteerInput = 0;
        run.Seconds(1);
        output.WriteLine($"turned 90° in {t:F2} s at {car.SpeedKmh:F0} km/h, max roll {maxRoll:F1}°, max rear slip {maxSlip:F1}°");
        Assert.True(t < 10, "the car turns through 90 degrees");
        Assert.InRange(maxRoll, 0f, 8f);
        Assert.InRange(maxSlip, 0f, 8f); // the rear holds: no spin
        // One second after the wheel is released the car may have carried on a little, but by no
        // more than 20 degrees.
        Assert.InRange(MathX.DeltaAngle(0, Heading(car)), 85f, 110f); // straightens out, no spin
        Assert.True(car.Body.AngularVelocity.Length() < 0.3f, "no yaw left after the wheel is straightened");
    }

    [Fact]
    public void TheCarStaysUprightOverAKerb()
    {
        using var run = new GameRun(frameTime: Step);
        TestCars.Ground();
        TestCars.Box("kerb", new Vector3(0, 0.075f, 10), new Vector3(20, 0.15f, 0.3f));
        // The kerb ends at z = 10.15, where this box begins, and both tops are at 0.15, so the car
        // meets one step and no gap.
        TestCars.Box("pavement", new Vector3(0, 0.075f, 18.15f), new Vector3(20, 0.15f, 16));
        var car = TestCars.Car(new Vector3(0, 0.02f, -20));
        car.IsActive = true;
        car.ThrottleInput = 1;
        RunUntil(run, () => car.ForwardSpeed > 30 / 3.6f, 10);
        car.ThrottleInput = 0.2f;
        float maxTilt = 0; bool allOff = false;
        RunUntil(run, () =>
        {
            maxTilt = MathF.Max(maxTilt, MathX.Angle(car.Transform.Up, MathX.Up));
            // Latches: a single frame with all wheels in the air is enough to fail the test.
            allOff |= !car.AnyWheelGrounded;
            return car.Transform.Position.Z > 20;
        }, 10);
        output.WriteLine($"kerb at 30 km/h: max tilt {maxTilt:F1}°");
        Assert.True(car.Transform.Position.Z > 20, "the car climbed the kerb");
        Assert.InRange(maxTilt, 0f, 12f);
        Assert.False(allOff, "some wheel touches the ground all the way");
        // The surface is at 0.15, so this range rules out both a car still on the road and one
        // lying on its side or roof.
        Assert.InRange(car.Transform.Position.Y, 0.05f, 0.3f); // on the pavement, upright
    }

    [Fact]
    public void TheHandbrakeSlidesTheRearRound()
    {
        using var run = new GameRun(frameTime: Step);
        TestCars.Ground();
        var car = TestCars.Car(new Vector3(0, 0.02f, -100));
        car.IsActive = true;
        car.ThrottleInput = 1;
        RunUntil(run, () => car.ForwardSpeed > 50 / 3.6f, 10);
        car.ThrottleInput = 0; car.SteerInput = 1; car.HandbrakeInput = true;
        float maxSlide = 0;
        // The condition never becomes true, so the slide is sampled for the full 1.2 s. Wheels[2]
        // is one of the rear wheels.
        RunUntil(run, () => { maxSlide = MathF.Max(maxSlide, car.Wheels[2].SlideSpeed); return false; }, 1.2f);
        car.HandbrakeInput = false; car.SteerInput = 0;
        float turned = MathX.DeltaAngle(0, Heading(car));
        output.WriteLine($"handbrake turn: {turned:F0}° in 1.2 s, rear slide {maxSlide:F1} m/s");
        Assert.True(turned > 70, $"turned only {turned:F0}°");
        Assert.True(maxSlide > 2.5f, "the locked rear wheel slides (what the skid marks and smoke show)");
    }

    [Fact]
    public void SteeringNarrowsWithSpeed()
    {
        using var run = new GameRun(frameTime: Step);
        TestCars.Ground(3000);
        var car = TestCars.Car(new Vector3(0, 0.02f, -1000));
        car.IsActive = true;
        car.SteerInput = 1;
        // The steering needs time to wind on; after half a second it should stand at full lock.
        run.Seconds(0.5f);
        float atRest = car.SteerAngle;
        car.SteerInput = 0;
        car.ThrottleInput = 1;
        // The wheel is straight while the car gathers speed, so that steering is applied afresh at
        // 25 m/s (90 km/h).
        RunUntil(run, () => car.ForwardSpeed > 25, 20);
        car.SteerInput = 1;
        run.Frames(15);
        Assert.Equal(TestCars.Sedan.SteerLockDegrees, atRest, 1);
        // At most 30% of the lock may remain at this speed, but at least 3 degrees, so the car can
        // still be steered.
        Assert.InRange(car.SteerAngle, 3f, atRest * 0.3f);
    }

    [Fact]
    public void ACarDrivenIntoAnotherAtSpeedIsNotLaunched()
    {
        using var run = new GameRun(frameTime: Step);
        TestCars.Ground();
        // Set half a metre aside and turned 30 degrees, so the hit is oblique and not square on.
        var parked = TestCars.Car(new Vector3(0.5f, 0.02f, 40), heading: 30);
        var car = TestCars.Car(new Vector3(0, 0.02f, -40));
        car.IsActive = true;
        car.ThrottleInput = 1;
        float top = 0, highest = 0;
        RunUntil(run, () =>
        {
            // The throttle is cut 10 m before the parked car, so the engine does not go on pushing
            // through the crash.
            if (car.Transform.Position.Z > 30) car.ThrottleInput = 0;
            foreach (var c in new[] { car, parked })
            {
                // Both cars are tracked, since either could be the one thrown.
                top = MathF.Max(top, c.SpeedKmh);
                highest = MathF.Max(highest, c.Transform.Position.Y);
            }
            return false;
        }, 8);
        output.WriteLine($"crash: fastest {top:F0} km/h, highest {highest:F2} m");
        Assert.InRange(top, 60f, 110f); // no faster than it drove in
        Assert.InRange(highest, 0f, 2.5f);
        // Without this, a car that missed would pass the height check too.
        Assert.True(Vector3.Distance(parked.Transform.Position, new Vector3(0.5f, 0.02f, 40)) > 1f, "the parked car was hit and shoved");
    }
}
