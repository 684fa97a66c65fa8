/*
 * Lays out the story missions as a scrolling grid and keeps a thumb beside it in step with the
 * scroll position. Build creates the card, the viewport and the grid, calls Tile for each mission
 * that may be listed, and then connects a ScrollIndicator to the scroll view. A press on a tile
 * hands its mission id to the caller's callback, and from then on the indicator reads sizes and
 * position each frame.
 */
using System.Globalization;
using System.Numerics;
using Game.UI.Look;
using Game.Data;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu;

/// <summary>
/// The menu's list of story missions: a card with a heading over a scroll view (wheel or drag) holding
/// one tile per mission ("Mission N" and its title) in three columns, and a bar showing where it is scrolled.
/// </summary>
public static class MissionList
{
    public const int Columns = 3;
    /// <summary>
    /// Three columns take 3 * 334 + 2 * 16 = 1034. With the viewport's insets of 24 and 44 the
    /// panel has to be at least 1102 wide, so change the tile width, Columns and the panel
    /// together.
    /// </summary>
    public static readonly Vector2 TileSize = new(334, 132);
    const float Spacing = 16, Inset = 24;

    public static UiScrollView Build(UiRect panel, IEnumerable<Mission> missions, Action<int> choose)
    {
        // SizeDelta is read here and again for the track, as the panel's full size, so the panel
        // needs its size set before Build is called.
        var card = PanelBuilder.Card(panel, "Card", Anchor.Center, Vector2.Zero, panel.SizeDelta);
        PanelBuilder.Text(card, "Heading", MenuFlow.MissionsHeading, NimbarLook.SubheadingSize, Anchor.TopLeft, new Vector2(Inset + 8, 22), new Vector2(700, 60),
            TextAlign.Left, NimbarLook.Accent, bold: true);

        var view = card.CreateChild("Viewport").Stretch(Inset, 100, Inset + 20, Inset);
        var scroll = view.Object.AddComponent<UiScrollView>();
        // Alpha 1 out of 255 leaves the image practically invisible without making it fully
        // transparent.
        view.Object.AddComponent<UiImage>().Color = new UiColor(0, 0, 0, 1); // catches the wheel between tiles
        var content = view.CreateChild("Content");
        content.AnchorMin = Vector2.Zero; content.AnchorMax = new Vector2(1, 0); content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = new Vector2(0, 100);
        var grid = content.Object.AddComponent<GridLayoutGroup>();
        grid.CellSize = TileSize; grid.CellSpacing = new Vector2(Spacing, Spacing); grid.Columns = Columns; grid.FitToChildren = true;
        scroll.Content = content;

        foreach (var m in missions)
        {
            // Skips empty entries, free play (mission 0) and disabled missions. A skipped mission
            // leaves no hole in the grid, and the others keep their own numbers: with 2 disabled,
            // the tiles read 1, 3, 4.
            if (m == null || m.missionId == 0 || !m.enabled) continue;
            Tile(content, m, choose);
        }

        var track = PanelBuilder.Box(card, "ScrollTrack", Anchor.TopRight, new Vector2(-14, 100), new Vector2(10, panel.SizeDelta.Y - 100 - Inset), new UiColor(255, 255, 255, 24), 5);
        track.RaycastTarget = false;
        var thumb = PanelBuilder.Box(track, "Thumb", Anchor.Top, Vector2.Zero, new Vector2(10, 120), new UiColor(255, 255, 255, 110), 5);
        thumb.RaycastTarget = false;
        // The indicator belongs on the track, not the thumb: it measures its own object as the
        // track, and it must keep running after it has hidden the thumb.
        var indicator = track.Object.AddComponent<ScrollIndicator>();
        indicator.scroll = scroll; indicator.thumb = thumb.Rect;
        return scroll;
    }

    static void Tile(UiRect content, Mission m, Action<int> choose)
    {
        int id = m.missionId;
        var tile = content.CreateChild(id.ToString(CultureInfo.InvariantCulture));
        tile.SizeDelta = TileSize;
        var img = tile.Object.AddComponent<UiImage>();
        img.Color = PanelBuilder.ButtonColor(ButtonStyle.Neutral);
        img.CornerRadius = 14;
        var button = tile.Object.AddComponent<UiButton>();
        button.NormalTint = new UiColor(215, 215, 215);
        button.HoverTint = new UiColor(255, 255, 255);
        button.Clicked.Add(() => choose(id));
        PanelBuilder.Text(tile, "Number", "Mission " + id.ToString(CultureInfo.InvariantCulture), 26, Anchor.TopLeft, new Vector2(18, 12), new Vector2(TileSize.X - 36, 34),
            TextAlign.Left, NimbarLook.Accent, bold: true);
        PanelBuilder.Text(tile, "Title", m.title, 30, Anchor.TopLeft, new Vector2(18, 48), new Vector2(TileSize.X - 36, 76),
            TextAlign.TopLeft, NimbarLook.Text);
    }
}

/// <summary>Moves a thumb along its track to show how far a scroll view is scrolled; hidden when everything fits.</summary>
public sealed class ScrollIndicator : Behaviour
{
    public UiScrollView? scroll;
    public UiRect? thumb;

    protected override void OnLateFrame()
    {
        if (!scroll.Exists() || !thumb.Exists()) return;
        var track = Object.Rect().Rect;
        float view = scroll!.Object.Rect().Rect.Height;
        float content = scroll.Content?.Rect.Height ?? 0;
        // The margin of 1 keeps tiny rounding differences from showing a thumb. A missing Content
        // counts as height 0 and hides it too. Past this check content is above zero, so the
        // division below is sound.
        bool scrolls = content > view + 1;
        thumb!.Object.SetActive(scrolls);
        if (!scrolls || track.Height <= 0) return;
        // The thumb takes the visible share of the track, but at least 60 so that it stays easy to
        // see. With track and view at 600, content of 1800 gives 200, while content of 9000 would
        // give 40 and is raised to 60.
        float height = MathF.Max(60, track.Height * view / content);
        thumb.SizeDelta = new Vector2(thumb.SizeDelta.X, height);
        // Only the part of the track the thumb leaves free is travelled, so it never runs past the
        // end: with a track of 600 and a thumb of 200, position 0.5 puts it at 200 and position 1
        // at 400.
        thumb.AnchoredPosition = new Vector2(0, (track.Height - height) * scroll.NormalizedPosition.Y);
    }
}
