using System.Numerics;
using Platform.Core;
using Platform.Hosting;
using Raylib_cs;

namespace Platform.Kits.SampleKit;

/// <summary>
/// Draws the fader over everything in the window: a black rectangle, or the loading picture (or a dark screen
/// with the loading text, in the interface's font, once the screen is fully covered), at the fader's alpha.
/// Headless runs have no layer; the fade still runs.
/// </summary>
[HostLayerFactory]
public sealed class ScreenFaderLayer : IHostLayer
{
    static readonly Logger FaderLog = Log.For("Platform.Fader");
    readonly Platform.UI.FontCache fonts = new();
    Texture2D picture;
    string? loadedPath;

    public static IHostLayer? Create(bool headless) => headless ? null : new ScreenFaderLayer();

    /// <summary>Above the 3D views and the interface canvases.</summary>
    public int Order => 10_000;

    public void Draw()
    {
        float a = ScreenFader.Alpha;
        if (a <= 0f) return;
        int w = Raylib.GetScreenWidth(), h = Raylib.GetScreenHeight();
        byte alpha = (byte)Math.Clamp((int)MathF.Round(a * 255f), 0, 255);
        if (ScreenFader.Cover == FadeCover.Black)
        {
            Raylib.DrawRectangle(0, 0, w, h, new Color(0, 0, 0, (int)alpha));
            return;
        }
        Raylib.DrawRectangle(0, 0, w, h, new Color(12, 14, 20, (int)alpha));
        if (Picture() is { } tex)
        {
            // Cover the screen, keeping the picture's proportions.
            float scale = MathF.Max(w / (float)tex.Width, h / (float)tex.Height);
            var size = new Vector2(tex.Width * scale, tex.Height * scale);
            var src = new Rectangle(0, 0, tex.Width, tex.Height);
            var dst = new Rectangle((w - size.X) / 2f, (h - size.Y) / 2f, size.X, size.Y);
            Raylib.DrawTexturePro(tex, src, dst, Vector2.Zero, 0f, new Color(255, 255, 255, (int)alpha));
        }
        else if (ScreenFader.LoadingTextShown)
        {
            // the size and place of the interface's own loading screen (a heading at the screen's centre)
            float size = MathF.Max(20, h / 15f);
            var font = fonts.Get(size, bold: false);
            float tw = fonts.Width(ScreenFader.LoadingText, size, bold: false);
            var at = new Vector2(MathF.Round((w - tw) / 2f), MathF.Round((h - fonts.LineHeight(size)) / 2f));
            Raylib.DrawTextEx(font, ScreenFader.LoadingText, at, MathF.Round(size), fonts.Spacing(font, size), new Color(240, 242, 246, 255));
        }
    }

    Texture2D? Picture()
    {
        var path = ScreenFader.LoadingPicturePath;
        if (path != loadedPath)
        {
            Unload();
            loadedPath = path;
            if (path != null)
            {
                if (File.Exists(path)) picture = Raylib.LoadTexture(path);
                else FaderLog.Warning($"loading picture '{path}' does not exist; showing the loading text");
            }
        }
        return picture.Id != 0 ? picture : null;
    }

    void Unload()
    {
        if (picture.Id != 0) Raylib.UnloadTexture(picture);
        picture = default;
    }

    public void Close()
    {
        Unload();
        fonts.Dispose();
    }
}
