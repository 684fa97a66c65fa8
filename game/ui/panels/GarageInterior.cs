using System.Numerics;
using Platform.Core;
using Platform.Rendering;
using Platform.Rendering.Models;
using Platform.UI;
using RenderCamera = Platform.Rendering.Camera;

namespace Game.UI.Panels;

/// <summary>
/// The garage's 3D interior: a lit bay far below the map where the stored cars stand, filmed by its own
/// camera into a picture on the garage panel. The shown car turns slowly on the display spot; the others
/// wait off camera at the sides. Active (and drawn) only while the garage panel is open.
/// </summary>
public static class GarageInterior
{
    /// <summary>Where the bay stands: under the map, out of sight of every other camera.</summary>
    public static readonly Vector3 Origin = new(0f, -400f, 0f);
    public const int TextureWidth = 960, TextureHeight = 540;
    const float Width = 16f, Depth = 12f, Height = 5f;

    public sealed record Parts(SceneObject Root, Transform Display, Transform Left, Transform Right, RenderTarget Picture);

    public static Parts Build()
    {
        var root = new SceneObject("GarageInside3D");
        root.Transform.Position = Origin;
        var room = new SceneObject("Room", root.Transform);
        ModelKit.Draw(room, ModelKit.Cached("garage interior", Room));

        var display = new SceneObject("CarListParent", root.Transform);
        display.Transform.LocalPosition = new Vector3(0f, 0.22f, 0.5f);
        display.Transform.LocalRotation = MathX.Euler(0f, 215f, 0f);
        display.AddComponent<GarageTurntable>();
        // off camera, beyond the bay's side walls
        var left = new SceneObject("LeftSide", root.Transform);
        left.Transform.LocalPosition = new Vector3(-Width, 0.22f, 0.5f);
        var right = new SceneObject("RightSide", root.Transform);
        right.Transform.LocalPosition = new Vector3(Width, 0.22f, 0.5f);

        var picture = new RenderTarget(TextureWidth, TextureHeight, "GarageInside");
        var view = new SceneObject("GarageCamera", root.Transform);
        view.Transform.LocalPosition = new Vector3(0f, 2.3f, -5.6f);
        view.Transform.LocalRotation = MathX.LookRotation(Vector3.Normalize(new Vector3(0f, 0.7f, 0.5f) - view.Transform.LocalPosition), MathX.Up);
        var cam = view.AddComponent<RenderCamera>();
        cam.FieldOfView = 46f;
        cam.NearClip = 0.3f;
        cam.FarClip = 40f;
        cam.TargetTexture = picture;
        cam.Clear = ClearMode.SolidColor;
        cam.BackgroundColor = Rgba.Bytes(24, 26, 32);
        cam.Depth = -20;
        cam.Fog = false;
        root.SetActive(false);
        return new Parts(root, display.Transform, left.Transform, right.Transform, picture);
    }

    /// <summary>The picture of the bay for the panel, stretched over its rectangle.</summary>
    public static UiTargetImage Picture(SceneObject parent, RenderTarget target)
    {
        var image = parent.CreateChild("GarageView").Stretch(6, 6, 6, 6).Object.AddComponent<UiTargetImage>();
        image.Target = target;
        image.RaycastTarget = false;
        return image;
    }

    static void Room(MeshBuilder b)
    {
        // floor with a painted bay, back wall with a roller door, side walls, a strip of light above
        b.WithColor(Rgba.Bytes(92, 94, 98)).Box(new Vector3(0f, -0.1f, 0f), new Vector3(Width, 0.2f, Depth));
        foreach (float x in new[] { -3.6f, 3.6f })
            b.WithColor(Rgba.Bytes(230, 190, 40)).Box(new Vector3(x, 0.005f, 0.5f), new Vector3(0.14f, 0.01f, 8f));
        b.WithColor(Rgba.Bytes(60, 62, 70)).Cylinder(new Vector3(0f, 0f, 0.5f), 3.2f, 3.2f, 0.2f, 32);
        b.WithColor(Rgba.Bytes(150, 140, 128)).Box(new Vector3(0f, Height / 2f, Depth / 2f), new Vector3(Width, Height, 0.3f));
        b.WithColor(Rgba.Bytes(110, 116, 124)).Box(new Vector3(0f, 1.8f, Depth / 2f - 0.2f), new Vector3(6f, 3.6f, 0.1f));
        for (int i = 0; i < 9; i++)
            b.WithColor(Rgba.Bytes(90, 96, 104)).Box(new Vector3(0f, 0.2f + i * 0.4f, Depth / 2f - 0.26f), new Vector3(6f, 0.05f, 0.04f));
        foreach (float x in new[] { -Width / 2f, Width / 2f })
            b.WithColor(Rgba.Bytes(132, 124, 114)).Box(new Vector3(x, Height / 2f, 0f), new Vector3(0.3f, Height, Depth));
        b.WithColor(Rgba.Bytes(250, 248, 230)).Box(new Vector3(0f, Height - 0.3f, 1f), new Vector3(8f, 0.12f, 0.4f));
        // a bench with tools along the left wall
        b.WithColor(Rgba.Bytes(150, 60, 40)).Box(new Vector3(-Width / 2f + 0.8f, 0.5f, 3.5f), new Vector3(1.2f, 1f, 3f));
        b.WithColor(Rgba.Bytes(70, 72, 80)).Box(new Vector3(-Width / 2f + 0.3f, 2f, 3.5f), new Vector3(0.1f, 1.4f, 3f));
    }
}

/// <summary>Turns the shown car slowly, in real time (the panel may be open while game time stands still).</summary>
public sealed class GarageTurntable : Behaviour
{
    public float degreesPerSecond = 18f;

    protected override void OnFrame() =>
        Transform.LocalRotation = MathX.Euler(0f, degreesPerSecond * GameClock.UnscaledDeltaTime, 0f) * Transform.LocalRotation;
}
