/*
 * Registers a small fixed scene under a name and builds it from code when the registry calls
 * Build. The yard's contents hang under one root object, while the camera stands apart, behind
 * them on the z axis and looking forward. Positions and colours are constants, so repeated runs
 * show the same picture.
 */
using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;

namespace App;

/// <summary>
/// A lit yard with a ground, coloured boxes, a person, a car, a palm and a camera: the window's
/// smoke test looks at it, and a developer can open it with --scene TestYard.
/// </summary>
internal static class TestYard
{
    public const string SceneName = "TestYard";

    public static void Register() => SceneRegistry.Register(SceneName, -1, Build);

    static void Build(Scene scene)
    {
        Lighting.Reset();
        var root = new SceneObject("Yard");
        var ground = ModelKit.Node("Ground", root, Vector3.Zero);
        // The slab is 0.2 thick and centred at -0.1, which puts its top at y = 0, where everything
        // else stands.
        ModelKit.Draw(ground, ModelKit.Cached("yard-ground", b => b.WithColor(Rgba.Bytes(96, 128, 84)).Box(new Vector3(0, -0.1f, 0), new Vector3(60, 0.2f, 60))));
        var colours = new[] { Rgba.Bytes(214, 69, 65), Rgba.Bytes(241, 196, 15), Rgba.Bytes(52, 152, 219), Rgba.Bytes(155, 89, 182), Rgba.Bytes(230, 126, 34) };
        for (int i = 0; i < colours.Length; i++)
        {
            // Five boxes stand 4 apart from x = -8 to 8, alternating between z = 10 and z = 13.
            var box = ModelKit.Node("Box" + i, root, new Vector3(-8 + i * 4, 0, 10 + (i % 2) * 3));
            // Colour and height (1 up to 3.4) depend on i, so the cache key needs i too; a shared
            // key would mix up the models.
            ModelKit.Draw(box, ModelKit.Cached("yard-box" + i, b => b.WithColor(colours[i]).BoxOnGround(Vector3.Zero, new Vector3(2, 1 + i * 0.6f, 2))));
        }
        var person = People.Build(People.Pedestrian(3), root.Transform);
        person.Transform.Position = new Vector3(-2, 0, 6);
        person.Transform.Rotation = MathX.Euler(0, 200, 0);
        var car = Cars.Build(Cars.Styles["Sedan"], root.Transform);
        car.Transform.Position = new Vector3(3, 0, 7);
        car.Transform.Rotation = MathX.Euler(0, 60, 0);
        var palm = Props.Palm(root.Transform);
        palm.Transform.Position = new Vector3(9, 0, 14);

        var cam = new SceneObject("Camera") { Tag = Camera.MainCameraTag };
        cam.AddComponent<Camera>();
        cam.Transform.Position = new Vector3(0, 3.2f, -4);
        cam.Transform.LookAt(new Vector3(0, 1.2f, 10));
    }
}
