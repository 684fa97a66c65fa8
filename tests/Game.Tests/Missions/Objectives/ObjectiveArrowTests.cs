using System.Numerics;
using Game.Missions.Objectives;
using Game.Tests.Player;
using Platform.Core;
using Platform.Testing;
using RenderCamera = Platform.Rendering.Camera;

namespace Game.Tests.Missions.Objectives;

/// <summary>The objective arrow kept out of the HUD's top band: lowered just enough, never too far, never twice.</summary>
[Collection(RunCollection.Name)]
public sealed class ObjectiveArrowTests
{
    const float ModelTop = 1.8f * ObjectiveArrow.Scale;

    static RenderCamera Camera()
    {
        Screen.SetSize(1280, 720);
        var view = new SceneObject("View").AddComponent<RenderCamera>();
        view.FieldOfView = 60f;
        view.Transform.Position = new Vector3(0f, 3f, -6f); // behind and above, looking along +z as the follow camera does
        return view;
    }

    static float TopOnScreen(SceneObject arrow, RenderCamera camera) =>
        camera.WorldToViewportPoint(arrow.Transform.Position + new Vector3(0f, ModelTop, 0f)).Y;

    [Theory]
    [InlineData(1.5f, 0f)]            // already under the band: left where its owner put it
    [InlineData(5f, -1f)]             // in the band: lowered until its top sits at the band's end
    [InlineData(30f, ObjectiveArrow.MaxDrop)] // far up: lowered by the most allowed, no further
    public void An_arrow_in_the_top_band_comes_down_just_enough(float height, float expectedDrop)
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var camera = Camera();
        var arrow = new SceneObject("Arrow");
        arrow.Transform.Position = new Vector3(0f, height, 2f);
        for (int frame = 0; frame < 3; frame++) ObjectiveArrow.KeepInView(arrow, camera); // each frame: no further each time

        float drop = height - arrow.Transform.Position.Y;
        Assert.Equal(new Vector3(ObjectiveArrow.Scale), arrow.Transform.LocalScale);
        if (expectedDrop >= 0f) Assert.Equal(expectedDrop, drop, 3);
        else
        {
            Assert.InRange(drop, 0.01f, ObjectiveArrow.MaxDrop);
            Assert.InRange(TopOnScreen(arrow, camera), ObjectiveArrow.TopBandEnd - 0.002f, ObjectiveArrow.TopBandEnd + 0.002f);
        }
    }

    [Fact]
    public void Its_owner_moving_it_starts_the_lowering_afresh()
    {
        using var run = new GameRun();
        run.Start(TestScenes.Empty);
        var camera = Camera();
        var car = new SceneObject("Car");
        var arrow = new SceneObject("Arrow", car.Transform);
        arrow.Transform.LocalPosition = new Vector3(0f, 5.5f, 2f);
        ObjectiveArrow.KeepInView(arrow, camera);
        float lowered = arrow.Transform.LocalPosition.Y;
        Assert.True(lowered < 5.5f);

        car.Transform.Position = new Vector3(0f, 0f, 1f); // the car moves under it: the owner's placement still holds
        ObjectiveArrow.KeepInView(arrow, camera);
        Assert.True(arrow.Transform.LocalPosition.Y < 5.5f && arrow.Transform.LocalPosition.Y > 5.5f - ObjectiveArrow.MaxDrop);

        arrow.Transform.LocalPosition = new Vector3(0f, 1f, 2f); // its owner puts it low (another view)
        ObjectiveArrow.KeepInView(arrow, camera);
        Assert.Equal(new Vector3(0f, 1f, 2f), arrow.Transform.LocalPosition);
    }
}
