/*
 * Loads each sheet listed in SpriteSheets.KnownPaths and lays its sprites out with layout groups,
 * in two independent ways. Build fills a canvas of its own with one row of small pictures per
 * sheet, while Browser fills a panel handed in by UiGallery and keeps one page per sheet, a single
 * one active at a time. Browser builds its pages up front, so a tab click only switches active
 * flags, tab colours and the scroll view's content.
 */
using Gallery;
using Platform.UI;
using System.Numerics;
using Platform.Core;
using Platform.Hosting;

namespace Gallery.UI;

/// <summary>The sprite sheets in the galleries: a browser with one tab per sheet, and every sheet at once.</summary>
[Gallery("ui-atlases")]
public static class GalleryAtlases
{
    /// <summary>Tabs for the nine sheets over a grid of the chosen sheet's pictures with their names.</summary>
    public static void Browser(UiRect section)
    {
        var tabs = section.CreateChild("Tabs").Place(Anchor.TopLeft, new Vector2(16, 52), new Vector2(888, 96));
        var grid = tabs.Object.AddComponent<GridLayoutGroup>();
        // Five tabs take 5 * 170 + 4 * 8 = 882 of the 888 units, and two rows take 88 of 96, so
        // ten sheets fit; an eleventh tab would start a third row that runs into the pictures.
        grid.CellSize = new Vector2(170, 40); grid.CellSpacing = new Vector2(8, 8); grid.Columns = 5;
        var view = section.CreateChild("Pictures").Place(Anchor.TopLeft, new Vector2(16, 156), new Vector2(888, 810));
        var scroll = view.Object.AddComponent<UiScrollView>();
        view.Object.AddComponent<UiImage>().Color = new UiColor(18, 20, 26);
        var pages = new List<SceneObject>();
        var buttons = new List<UiImage>();
        foreach (var path in SpriteSheets.KnownPaths)
        {
            var sheet = SpriteSheets.Load(path);
            var b = tabs.CreateChild(path);
            var img = b.Object.AddComponent<UiImage>();
            img.CornerRadius = 8;
            buttons.Add(img);
            UiBuild.Caption(img, path.Replace("Sprites/Nimbar2", ""), 20);
            // The list is still empty on the first pass, so just the first page starts active.
            var page = view.CreateChild("Page " + path, active: pages.Count == 0);
            // The page hangs from the view's top edge (y grows downwards) and spans it, so a width
            // delta of 0 means full width; the height of 100 is only a start value for
            // FitToChildren.
            page.AnchorMin = Vector2.Zero; page.AnchorMax = new Vector2(1, 0); page.Pivot = new Vector2(0.5f, 0); page.SizeDelta = new Vector2(0, 100);
            var cells = page.Object.AddComponent<GridLayoutGroup>();
            cells.CellSize = new Vector2(140, 158); cells.CellSpacing = new Vector2(6, 6); cells.Padding(8); cells.FitToChildren = true;
            foreach (var s in sheet.Sprites)
            {
                var cell = page.CreateChild(s.Name);
                cell.Object.AddComponent<UiImage>().Color = new UiColor(36, 40, 52);
                // In the 158 high cell the picture covers 8 to 118 and the name 120 to 154, so
                // they don't overlap.
                var pic = UiBuild.Box(cell, "Picture", Anchor.Top, new Vector2(0, 8), new Vector2(110, 110), UiColor.White);
                pic.Rect.Pivot = new Vector2(0.5f, 0);
                pic.Sprite = s; pic.RaycastTarget = false;
                var t = UiBuild.Label(cell, "Name", s.Name, 18, Anchor.Bottom, new Vector2(0, -4), new Vector2(136, 34), TextAlign.Center);
                t.Rect.Pivot = new Vector2(0.5f, 1); t.Wrap = false;
            }
            pages.Add(page.Object);
            // Declared inside the loop, so each click handler keeps its own number, while the two
            // lists are shared and complete by the time of a click. Each pass adds one entry to
            // both, which keeps their indices matched.
            int index = pages.Count - 1;
            var button = b.Object.AddComponent<UiButton>();
            button.Clicked.Add(() =>
            {
                for (int i = 0; i < pages.Count; i++) { pages[i].SetActive(i == index); buttons[i].Color = i == index ? new UiColor(230, 170, 40) : new UiColor(60, 66, 80); }
                scroll.Content = pages[index].GetComponent<UiRect>();
                // Without this a short page opened after a long one could start scrolled past its
                // top.
                scroll.Offset = Vector2.Zero;
            });
            // No handler has run yet, so the starting colours are set here to match the active
            // first page.
            img.Color = index == 0 ? new UiColor(230, 170, 40) : new UiColor(60, 66, 80);
        }
        scroll.Content = pages[0].GetComponent<UiRect>();
    }

    /// <summary>All nine sheets at once, small, for one screenshot of every picture.</summary>
    public static void Build(Scene scene)
    {
        var canvas = Canvas.Create("Atlases");
        UiBuild.Box(canvas, "Background", Anchor.Center, Vector2.Zero, new Vector2(1920, 1080), new UiColor(22, 25, 32));
        var column = canvas.CreateChild("Sheets").Place(Anchor.TopLeft, new Vector2(10, 6), new Vector2(1900, 1070));
        var v = column.Object.AddComponent<VerticalLayoutGroup>();
        v.Spacing = 4; v.CrossAlignment = ChildAlignment.Start;
        foreach (var path in SpriteSheets.KnownPaths)
        {
            var sheet = SpriteSheets.Load(path);
            var row = column.CreateChild(path);
            row.SizeDelta = new Vector2(1900, 114);
            UiBuild.Label(row, "Name", path.Replace("Sprites/Nimbar2", ""), 24, Anchor.TopLeft, new Vector2(0, 0), new Vector2(190, 114), TextAlign.Left, UiColor.Yellow, bold: true);
            var pics = row.CreateChild("Pictures").Place(Anchor.TopLeft, new Vector2(190, 0), new Vector2(1710, 114));
            var g = pics.Object.AddComponent<GridLayoutGroup>();
            // Two lines of 55 plus a gap of 4 fill the 114 high row, and 28 columns take 1648 of
            // 1710 units, so a sheet shows up to 56 pictures before it runs into the next row.
            g.CellSize = new Vector2(55, 55); g.CellSpacing = new Vector2(4, 4); g.Columns = 28;
            foreach (var s in sheet.Sprites) UiBuild.Picture(pics, s.Name, s, new Vector2(55, 55));
        }
    }
}
