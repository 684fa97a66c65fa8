using System.Numerics;
using Game.UI.Look;
using Platform.Core;
using Platform.UI;

namespace Game.World.Regions.Gates;

/// <summary>
/// The loading screen a region swap shows over everything: a dark backdrop, a word and a light running
/// to and fro under it on real time (game time stands still meanwhile), while the next region comes in.
/// </summary>
public static class LoadingScreenPanel
{
    public const string Caption = "Loading...";

    public static SceneObject Build()
    {
        var canvasObject = new SceneObject("RegionLoadingCanvas");
        // above the HUD and the mission panels
        PanelBuilder.MakeCanvas(canvasObject, sortOrder: 500);
        var panel = PanelBuilder.FullPanel(canvasObject, "LoadingScreen", active: false);
        var back = panel.Object.AddComponent<UiImage>();
        back.Color = NimbarLook.BackdropTop;
        var caption = PanelBuilder.Text(panel, "Caption", Caption, NimbarLook.HeadingSize, Anchor.Center, Vector2.Zero, new Vector2(900, 120), TextAlign.Center, NimbarLook.Text, shadow: true);
        var track = PanelBuilder.Box(panel, "Track", Anchor.Center, new Vector2(0, 80), new Vector2(TrackWidth, 6), NimbarLook.CardEdge, 3);
        var light = PanelBuilder.Box(track, "Light", Anchor.Center, Vector2.Zero, new Vector2(LightWidth, 6), NimbarLook.Accent, 3);
        light.Object.AddComponent<RunningLight>().Caption = caption;
        return panel.Object;
    }

    const float TrackWidth = 320, LightWidth = 80;

    /// <summary>
    /// Moves the light along its track, one way and back every 1.6 real seconds. While a scene fade's own
    /// loading caption still shows over it (the game scene just came in), the caption here gives way, so
    /// the two never read as one word drawn twice.
    /// </summary>
    sealed class RunningLight : Behaviour
    {
        public UiText? Caption;

        protected override void OnFrame()
        {
            if (Caption != null)
            {
                var c = NimbarLook.Text;
                Caption.Color = Platform.Kits.SampleKit.ScreenFader.Alpha > 0f ? c with { A = 0 } : c;
            }
            var rect = GetComponent<UiRect>();
            if (rect == null) return;
            float t = GameClock.UnscaledTime / 0.8f % 2f;
            float along = t < 1f ? t : 2f - t;
            rect.AnchoredPosition = new Vector2((along - 0.5f) * (TrackWidth - LightWidth), 0);
        }
    }
}
