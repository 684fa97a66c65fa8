/*
 * Turns the interface's drawing calls into raylib ones, loading fonts and sheet textures on first
 * use and keeping them until Dispose. Calls need the window's graphics context, so Dispose must
 * run before the window closes. The current clip is remembered between calls, and EndFrame has to
 * close it so that no scissor stays open past the frame.
 */
using System.Numerics;
using Raylib_cs;

namespace Platform.UI;

/// <summary>Draws the interface with raylib on the window's thread: rectangles, sheet pictures, polygons and text.</summary>
internal sealed unsafe class RaylibPainter : IUiPainter, IDisposable
{
    readonly FontCache fonts = new();
    readonly Dictionary<SpriteSheet, Texture2D> textures = new();
    Rect? clip;

    public ITextMeasure Text => fonts;

    public void SetClip(Rect? r)
    {
        if (r == clip) return;
        // Raylib does not nest scissor regions, so the open one ends before another begins.
        if (clip != null) Raylib.EndScissorMode();
        clip = r;
        if (r is { } c)
            Raylib.BeginScissorMode((int)MathF.Floor(c.X), (int)MathF.Floor(c.Y), Math.Max(0, (int)MathF.Ceiling(c.Width)), Math.Max(0, (int)MathF.Ceiling(c.Height)));
    }

    public void FillRect(Rect r, UiColor color, float cornerRadius = 0)
    {
        if (r.Width <= 0 || r.Height <= 0) return;
        var rec = new Rectangle(r.X, r.Y, r.Width, r.Height);
        // Raylib takes roundness as a share of half the shorter side: radius 10 on a 100×40 box
        // gives 10 * 2 / 40 = 0.5.
        if (cornerRadius <= 0.5f) Raylib.DrawRectangleRec(rec, C(color));
        else Raylib.DrawRectangleRounded(rec, Math.Clamp(cornerRadius * 2 / MathF.Min(r.Width, r.Height), 0, 1), 8, C(color));
    }

    public void DrawSprite(Sprite sprite, Rect d, Rect uv, UiColor tint)
    {
        if (d.Width <= 0 || d.Height <= 0) return;
        var tex = TextureOf(sprite.Sheet);
        var s = sprite.Source;
        // Maps uv into the sprite's own area of the sheet: a source at x = 64, 32 wide, with uv.X
        // = 0.5 and uv.Width = 0.5 reads 16 pixels from x = 80.
        var src = new Rectangle(s.X + uv.X * s.Width, s.Y + uv.Y * s.Height, uv.Width * s.Width, uv.Height * s.Height);
        Raylib.DrawTexturePro(tex, src, new Rectangle(d.X, d.Y, d.Width, d.Height), Vector2.Zero, 0, C(tint));
    }

    public void FillPolygon(ReadOnlySpan<Vector2> points, ReadOnlySpan<Vector2> uvs, Sprite? sprite, UiColor color)
    {
        if (points.Length < 3) return;
        Texture2D tex = sprite != null ? TextureOf(sprite.Sheet) : Raylib.GetShapesTexture();
        Rect s = sprite?.Source ?? Rect.Empty;
        // Plain polygons sample the middle of raylib's white shapes area, so the vertex colour
        // comes out unchanged.
        var shapes = Raylib.GetShapesTextureRectangle();
        // A fan of n points has n - 2 triangles, so 5 points need 9 vertices. Room is made before
        // Begin because a full batch is flushed here, which must not happen halfway through a
        // triangle.
        Rlgl.CheckRenderBatchLimit((points.Length - 2) * 3);
        // Begin first: switching the draw mode resets the batch's texture.
        Rlgl.Begin(DrawMode.Triangles);
        Rlgl.SetTexture(tex.Id);
        Rlgl.Color4ub(color.R, color.G, color.B, color.A);
        // Each triangle joins point 0 to two neighbouring points, which covers the shape correctly
        // only if it is convex.
        for (int i = 1; i + 1 < points.Length; i++)
        {
            int b = i, c = i + 1;
            // With y downwards a positive value means clockwise on screen: (0,0), (1,0), (1,1)
            // gives 1, so b and c are swapped. Left clockwise, the triangle would be dropped by
            // back-face culling.
            var cross = (points[b].X - points[0].X) * (points[c].Y - points[0].Y) - (points[b].Y - points[0].Y) * (points[c].X - points[0].X);
            if (cross > 0) (b, c) = (c, b); // raylib keeps triangles wound anticlockwise on screen
            foreach (int k in new[] { 0, b, c })
            {
                if (sprite != null) Rlgl.TexCoord2f((s.X + uvs[k].X * s.Width) / tex.Width, (s.Y + uvs[k].Y * s.Height) / tex.Height);
                else Rlgl.TexCoord2f((shapes.X + shapes.Width / 2) / tex.Width, (shapes.Y + shapes.Height / 2) / tex.Height);
                Rlgl.Vertex2f(points[k].X, points[k].Y);
            }
        }
        Rlgl.End();
        // Unbinds the texture so that later drawing does not pick it up.
        Rlgl.SetTexture(0);
    }

    public void DrawText(string text, Vector2 position, float pixelSize, bool bold, UiColor color)
    {
        var f = fonts.Get(pixelSize, bold);
        Raylib.DrawTextEx(f, text, position, MathF.Round(pixelSize), fonts.Spacing(f, pixelSize), C(color));
    }

    Texture2D TextureOf(SpriteSheet sheet)
    {
        if (textures.TryGetValue(sheet, out var t)) return t;
        var pixels = sheet.Pixels;
        // Pins the managed pixels while raylib uploads them. The image only borrows this memory,
        // so it must not be passed to UnloadImage.
        fixed (byte* p = pixels)
        {
            var image = new Image { Data = p, Width = sheet.Width, Height = sheet.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
            t = Raylib.LoadTextureFromImage(image);
        }
        // Trilinear filtering blends between mipmap levels, so they have to exist before it is
        // set.
        Raylib.GenTextureMipmaps(ref t);
        Raylib.SetTextureFilter(t, TextureFilter.Trilinear);
        textures[sheet] = t;
        return t;
    }

    static Color C(UiColor c) => new(c.R, c.G, c.B, c.A);

    /// <summary>Ends any clip (call before the frame ends).</summary>
    public void EndFrame() => SetClip(null);

    public void Dispose()
    {
        foreach (var t in textures.Values) Raylib.UnloadTexture(t);
        textures.Clear();
        fonts.Dispose();
    }
}
