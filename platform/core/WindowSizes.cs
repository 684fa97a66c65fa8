namespace Platform.Core;

/// <summary>The window sizes a player may choose: common 16:9 sizes that fit the display, and the display's own size.</summary>
public static class WindowSizes
{
    static readonly (int Width, int Height)[] Common =
    {
        (960, 540), (1024, 576), (1280, 720), (1366, 768), (1600, 900), (1920, 1080), (2560, 1440), (3200, 1800), (3840, 2160),
    };

    /// <summary>Smallest first; never empty (a display smaller than every common size offers its own size).</summary>
    public static IReadOnlyList<(int Width, int Height)> Fitting(int displayWidth, int displayHeight)
    {
        var list = Common.Where(s => s.Width <= displayWidth && s.Height <= displayHeight).ToList();
        if (displayWidth > 0 && displayHeight > 0 && !list.Contains((displayWidth, displayHeight))) list.Add((displayWidth, displayHeight));
        list.Sort((a, b) => (a.Width * a.Height).CompareTo(b.Width * b.Height));
        return list;
    }

    /// <summary>The listed size nearest to a wanted one (by area), for a saved size the display no longer fits.</summary>
    public static (int Width, int Height) Nearest(IReadOnlyList<(int Width, int Height)> sizes, int width, int height)
    {
        if (sizes.Contains((width, height))) return (width, height);
        long wanted = (long)width * height;
        return sizes.MinBy(s => Math.Abs((long)s.Width * s.Height - wanted));
    }

    public static string Describe((int Width, int Height) size) => $"{size.Width} \u00d7 {size.Height}";
}
