/*
 * Builds the library's people, vehicles, buildings and traffic lights and checks the structure
 * other code looks up by name: joint paths, wheels, rotors, doors and lamp slots. Nothing is
 * drawn; the tests walk the transform tree and read bounds, materials and positions. A renamed or
 * re-parented part therefore fails here.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.Testing;

namespace Platform.Tests.Rendering;

[Collection(RunCollection.Name)]
public class ModelLibraryTests
{
    [Fact]
    public void PeopleHaveTheNamedJointsAtTheirPivotsStandingAboutOnePointEightMetres()
    {
        using var f = new RenderFixture();
        var p = People.Build(People.Soldier);
        string[] paths =
        {
            "Hips", "Hips/Spine", "Hips/Spine/Head", "Hips/Spine/UpperArm.L/LowerArm.L/Hand.L", "Hips/Spine/UpperArm.R/LowerArm.R/Hand.R/Grip",
            "Hips/UpperLeg.L/LowerLeg.L/Foot.L", "Hips/UpperLeg.R/LowerLeg.R/Foot.R",
        };
        // Find follows a path from the root, so this checks the parent chain as well as the names;
        // FindDeep below finds a joint at any depth by name alone.
        foreach (var path in paths) Assert.NotNull(p.Transform.Find(path));
        // Joints rest at the identity rotation, so any other local rotation is a pose and clearing
        // it restores the standing figure.
        foreach (var joint in People.JointNames) Assert.Equal(Quaternion.Identity, p.Transform.FindDeep(joint)!.LocalRotation);
        // The height comes from the extremes over all body parts. The figure is left where it was
        // built, so its feet should be at y = 0, within 2 cm.
        var top = p.GetComponentsInChildren<MeshRenderer>().Max(r => r.WorldBounds.Max.Y);
        var bottom = p.GetComponentsInChildren<MeshRenderer>().Min(r => r.WorldBounds.Min.Y);
        Assert.InRange(top, 1.7f, 1.95f);
        Assert.InRange(bottom, -0.02f, 0.02f);
        // the left arm hangs on the person's left (−x) and the hand is below the elbow
        var left = p.Transform.FindDeep("UpperArm.L")!;
        Assert.True(left.Position.X < 0);
        Assert.True(p.Transform.FindDeep("Hand.L")!.Position.Y < p.Transform.FindDeep("LowerArm.L")!.Position.Y);
    }

    [Fact]
    public void EveryModelBuildsWithRenderersAndVehiclesHaveTheirNamedParts()
    {
        using var f = new RenderFixture();
        foreach (var e in ModelLibrary.All)
        {
            var o = e.Create(null);
            Assert.NotEmpty(o.GetComponentsInChildren<MeshRenderer>());
        }
        foreach (var kind in new[] { "Sedan", "Subaru", "Fiat", "Chevrolet", "Lamborgini", "Ferrari", "Diabolo", "Taxi", "Police", "ArmyTruck", "APC" })
        {
            var car = Cars.Build(kind);
            foreach (var w in new[] { "Wheel.FL", "Wheel.FR", "Wheel.RL", "Wheel.RR" }) Assert.NotNull(car.Transform.Find(w));
            // Front left means negative x and positive z in the car's own space, as the car faces
            // +z.
            Assert.True(car.Transform.Find("Wheel.FL")!.LocalPosition.X < 0 && car.Transform.Find("Wheel.FL")!.LocalPosition.Z > 0);
            // the first renderer is the paint: an override on it repaints the car
            var body = car.GetComponentInChildren<MeshRenderer>()!;
            Assert.Equal("Body", body.Name);
        }
        // The gun has to be a child of the turret so that it turns with it.
        Assert.NotNull(Military.Tank().Transform.Find("Turret/Gun"));
        var heli = Military.Helicopter();
        Assert.NotNull(heli.Transform.Find("MainRotor"));
        Assert.NotNull(heli.Transform.Find("TailRotor"));
        Assert.NotNull(Buildings.Garage().Transform.Find("Door"));
    }

    [Fact]
    public void TrafficLightLampsCarryTheirFaceOnSlotOne()
    {
        using var f = new RenderFixture();
        var head = TrafficLights.Head(null, arrow: true);
        foreach (var lamp in new[] { "Red", "Yellow", "Green", "Arrow" })
        {
            var r = head.Transform.Find(lamp)!.Object.GetComponent<MeshRenderer>()!;
            // Same compares instances, so Unlit must return one shared texture per lamp name, not
            // build a new one on each call.
            Assert.Same(TrafficLights.Unlit(lamp), r.MaterialFor(1).MainTexture);
        }
        Assert.Null(TrafficLights.Head(null, pedestrian: true).Transform.Find("Yellow"));
    }
}
