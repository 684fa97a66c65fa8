using Gallery.Rendering;
using System.Numerics;
using Platform.Animation;
using Platform.Core;
using Platform.Rendering.Models;

namespace Bench.Rendering;

/// <summary>Animated people added to a scene for the drawing benchmarks.</summary>
internal static class Walkers
{
    /// <summary>People walking in loops on the street in front of the camera, 4 to 60 m away.</summary>
    public static void Add(Transform camera, int count)
    {
        var controller = new AnimatorController("bench walkers").AddFloat("ForwardSpeed");
        var layer = controller.AddLayer("Base Layer");
        layer.SetDefault(layer.AddState("Locomotion", PeopleClips.Locomotion));
        var rng = new Random(11);
        var fwd = camera.Forward with { Y = 0 };
        fwd = Vector3.Normalize(fwd);
        var right = Vector3.Cross(fwd, Vector3.UnitY);
        for (int i = 0; i < count; i++)
        {
            var p = People.Build(People.Pedestrian(i));
            float d = 4 + (float)rng.NextDouble() * 56, side = ((float)rng.NextDouble() - 0.5f) * d * 0.9f;
            p.Transform.Position = camera.Position with { Y = 0.15f } + fwd * d + right * side;
            p.Transform.Rotation = MathX.Euler(0, rng.Next(360), 0);
            p.SetLayerRecursively(CityGallery.TrafficLayer);
            p.AddComponent<CharacterPose>();
            var a = p.AddComponent<Animator>();
            a.Controller = controller;
            a.SetFloat("ForwardSpeed", 1.5f);
            p.AddComponent<Walker>();
        }
    }

    /// <summary>Walks in a slow circle so the pose and the position change every frame.</summary>
    sealed class Walker : Behaviour
    {
        protected internal override void OnFrame()
        {
            Transform.Rotation *= Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.4f * GameClock.DeltaTime);
            Transform.Position += Transform.Forward * (1.4f * GameClock.DeltaTime);
        }
    }

}
