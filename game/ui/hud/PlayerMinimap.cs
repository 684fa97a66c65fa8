using System.Numerics;
using Game.Player;
using Game.Player.Camera;
using Platform.Core;
using Platform.Rendering;
using Platform.UI;
using static Game.World.Templates.PlayerTuning;
using RenderCamera = Platform.Rendering.Camera;

namespace Game.UI.Hud;

/// <summary>
/// The player's minimap: an orthographic camera 200 m above the player drawing into a render target, shown
/// in a framed square at the top left of the HUD with the player's marker in the middle (the map turns
/// with the follow camera, so up on the map is where the player looks).
/// </summary>
public static class PlayerMinimap
{
    public const int TexturePixels = 256;
    /// <summary>Half the width of ground the map shows, metres.</summary>
    public const float HalfExtent = 30f;
    const float FrameSize = 300f, Border = 6f;

    public static MinimapCamera Build(Canvas canvas)
    {
        var target = new RenderTarget(TexturePixels, TexturePixels, "Minimap");
        var frame = canvas.CreateChild("Minimap").Place(Anchor.TopLeft, new Vector2(40, 40), new Vector2(FrameSize, FrameSize));
        var back = frame.Object.AddComponent<UiImage>();
        back.Color = new UiColor(20, 20, 28, 220);
        back.RaycastTarget = false;
        var map = frame.CreateChild("Map").Stretch(Border, Border, Border, Border).Object.AddComponent<UiTargetImage>();
        map.Target = target;
        map.RaycastTarget = false;
        var marker = frame.CreateChild("PlayerMarker").Place(Anchor.Center, Vector2.Zero, new Vector2(24, 24)).Object.AddComponent<UiImage>();
        marker.Sprite = SpriteSheets.Get(SpriteSheets.MinimapIcons, "Player");
        marker.RaycastTarget = false;

        var view = new SceneObject("MinimapCamera");
        var cam = view.AddComponent<RenderCamera>();
        cam.Projection = Projection.Orthographic;
        cam.OrthographicSize = HalfExtent;
        cam.NearClip = 1f;
        cam.FarClip = MinimapCamera.Height + 50f;
        cam.TargetTexture = target;
        cam.Clear = ClearMode.SolidColor;
        cam.BackgroundColor = Rgba.Bytes(60, 70, 60);
        // Projectiles are too small to read from up there.
        cam.CullingMask = Layers.AllMask & ~Layers.MaskOf(ProjectileLayer);
        cam.Depth = -10;
        cam.Fog = false;

        var minimap = view.AddComponent<MinimapCamera>();
        minimap.minimap = frame.Object;
        minimap.playerCameraHolder = PlayerController.instance?.cameraController?.cameraTarget;
        minimap.Follow();
        MinimapMarkers.Attach(frame, minimap, FrameSize / 2f - Border);
        // the touch build has no map key: a tap on the minimap opens the full map. Not on the desktop, where
        // the captured mouse's hidden pointer over the minimap would keep clicks from firing.
        if (PlayerHud.TouchControls)
        {
            back.RaycastTarget = true;
            frame.Object.AddComponent<Map.ClickAction>().clicked = () => Engine.FindOfType<Map.WorldMapKey>()?.Open();
        }
        return minimap;
    }
}
