/*
 * Checks that a car's sound and tyre effects follow its driving. VehicleAudio and TyreMarks are
 * added to a working car; the test then drives it straight, where only the engine pitch may
 * change, and throws it into a handbrake turn, where squeal, smoke and marks must appear.
 */
using System.Numerics;
using Platform.Audio;
using Platform.Core;
using Platform.Kits.Vehicles;
using Platform.Testing;

namespace Platform.Tests.Kits.Vehicles;

[Collection(RunCollection.Name)]
public class EffectsTests
{
    [Fact]
    public void TheEngineRisesWithRpmAndAHandbrakeSlideSquealsMarksAndSmokes()
    {
        using var run = new GameRun(frameTime: 0.02f);
        TestCars.Ground();
        var car = TestCars.Car(new Vector3(0, 0.02f, -100));
        var audio = car.Object.AddComponent<VehicleAudio>();
        var marks = car.Object.AddComponent<TyreMarks>();
        car.IsActive = true;
        run.Frames(3);
        // Three frames let the audio update first, so this is a true idle pitch to compare with.
        float idle = audio.EnginePitch;
        car.ThrottleInput = 1;
        run.Seconds(1.5f);
        Assert.True(audio.EnginePitch > idle + 0.3f, $"pitch {idle:F2} → {audio.EnginePitch:F2}");
        Assert.Equal(0, marks.SegmentCount);
        Assert.Equal(0f, audio.SquealVolume);

        while (car.ForwardSpeed < 14) run.Frames(1);
        car.ThrottleInput = 0; car.SteerInput = 1; car.HandbrakeInput = true;
        bool squealed = false, smoked = false;
        // Squeal and smoke may come and go within these 0.8 s, so each is latched once seen.
        for (int i = 0; i < 40; i++) { run.Frames(1); squealed |= audio.SquealVolume > 0.1f; smoked |= marks.Smoking; }
        Assert.True(squealed, "the tyres squeal");
        Assert.True(smoked, "the wheels smoke");
        Assert.True(marks.SegmentCount > 5, "skid marks are laid");
        Assert.Same(AudioMixers.Vehicle.FindGroup("Engine"), car.Object.GetComponentsInChildren<AudioSource>()[0].Output);
    }
}
