/*
 * Drives the main menu through a FlowRun, partly with real clicks (MenuKeys, Mouse) and partly by
 * calling the menu's own methods. The paging tests set the saved progress first and then open the
 * mission select, since the panel picks its page and its open tiles from that progress. The
 * remaining tests cover text fitting, a doubled load request, the timing of the back key and the
 * saving of a volume. Menu, clock, mixer and input are static, so these tests share a collection
 * and do not run side by side.
 */
using Game.Data;
using Game.Missions;
using Game.Tests.Missions;
using Game.UI.Menu;
using Game.World.Scenes;
using Platform.Audio;
using Platform.Core;
using Platform.Testing;
using Platform.Input;
using Platform.UI;
using In = Platform.Input.Input;

namespace Game.Tests.UI;

/// <summary>The main menu and its mission select: pages, locks, the "New" badge, one load however often asked, the back key.</summary>
[Collection(RunCollection.Name)]
public sealed class MenuTests
{
    /// <summary>
    /// Reads the mission ids from the names of the tile objects. The iterator is lazy and looks at
    /// the list while it is enumerated, so the result must be consumed before the page changes.
    /// </summary>
    static IEnumerable<int> ListedIds(MissionSelectPanel select)
    {
        var list = select.missionList!.Transform;
        for (int i = 0; i < list.ChildCount; i++) yield return int.Parse(list.GetChild(i).Object.Name, System.Globalization.CultureInfo.InvariantCulture);
    }

    /// <summary>
    /// Waits out the reveal after the click, because the paging buttons are back only then and
    /// Mouse.Click needs to hit the button.
    /// </summary>
    static void Page(FlowRun f, MissionSelectPanel select, string button)
    {
        Mouse.Click(f.Run, Mouse.Button(select.Object, button));
        f.Run.Seconds(MissionSelectPanel.RevealSeconds + 0.1f);
    }

    [Fact]
    public void Forty_one_missions_make_three_pages_whose_buttons_stop_at_the_ends()
    {
        using var f = new FlowRun();
        Assert.Equal(41, f.Data.missionData.missions.Count);
        var select = MenuKeys.OpenMissionSelect(f.Run);
        Assert.Equal(3, select.totalPages);
        Assert.Equal(1, select.currentPage);
        // One entry of the catalogue has no tile: ids start at 1, and 41 entries give 40 tiles,
        // split 15, 15 and 10 over the pages.
        Assert.Equal(Enumerable.Range(1, 15), ListedIds(select));
        Assert.False(select.previousPageButton!.ActiveSelf, "no previous page from page 1");
        Assert.True(select.nextPageButton!.ActiveSelf);

        Page(f, select, MissionSelectPanel.NextPageButton);
        Page(f, select, MissionSelectPanel.NextPageButton);
        Assert.Equal(3, select.currentPage);
        Assert.Equal(Enumerable.Range(31, 10), ListedIds(select));
        Assert.False(select.nextPageButton.ActiveSelf, "no next page from the last");
        // Calls the handler directly, since a hidden button cannot be hit by a click.
        select.OnButton(MissionSelectPanel.NextPageButton); // pressed anyway: stays
        f.Run.Seconds(0.2f);
        Assert.Equal(3, select.currentPage);
        Assert.Equal(Enumerable.Range(31, 10), ListedIds(select));
        Assert.Equal("Page 3 / 3", select.pageText!.Text);
        // The entry without a tile matters at the boundary: 16 entries leave 15 tiles and fill one
        // page exactly, while 17 leave 16 and need a second.
        Assert.Equal(1, MissionSelectPanel.PagesFor(16));
        Assert.Equal(2, MissionSelectPanel.PagesFor(17));
    }

    [Fact]
    public void After_mission_16_the_panel_opens_on_page_2_with_17_new_and_later_ones_locked()
    {
        using var f = new FlowRun();
        // Progress has to be in place before the panel opens. With 16 finished, mission 17 is
        // next, and as page 1 ends at 15 the panel opens on page 2, which holds 16 to 30.
        f.Data.finishedMissionId = 16;
        f.Data.missionData.Find(16)!.missionStatus = MissionStatus.completed;
        var select = MenuKeys.OpenMissionSelect(f.Run);
        Assert.Equal(2, select.currentPage);
        Assert.Equal(Enumerable.Range(16, 15), ListedIds(select));

        var seventeen = MenuKeys.Face(17);
        Assert.Equal("Unlocked", seventeen.Name);
        Assert.True(seventeen.Transform.Find("New")!.Object.ActiveSelf);
        Assert.Equal("17", MenuKeys.Text(seventeen, "Number"));
        Assert.Equal(f.Data.missionData.Find(17)!.title, MenuKeys.Text(seventeen, "Header"));
        var sixteen = MenuKeys.Face(16);
        Assert.False(sixteen.Transform.Find("New")!.Object.ActiveSelf);
        Assert.True(sixteen.Transform.Find("Done")!.Object.ActiveSelf, "a completed mission shows its tick");
        // Samples the first mission after the open one, one in the middle and the last of the
        // page.
        foreach (int id in new[] { 18, 25, 30 })
        {
            var face = MenuKeys.Face(id);
            Assert.Equal("Locked", face.Name);
            Assert.Equal(MissionSelectPanel.LockedText, MenuKeys.Text(face, "Description"));
            Assert.False(face.GetComponent<UiButton>()!.IsInteractable());
        }
    }

    [Fact]
    public void Long_titles_shrink_to_fit_their_tile()
    {
        const string title = "The very long way round the whole industrial district at night";
        // Asks for size 30 in a box 32 narrower than the tile and 64 high. A text that fits keeps
        // the wished size, as "Delivery" does below; a longer one comes back smaller, here not
        // under 20.
        float size = MissionTile.FittingSize(title, 30, MissionTile.Size.X - 32, 64, bold: true);
        Assert.True(size < 30);
        Assert.True(size >= 20);
        Assert.Equal(30, MissionTile.FittingSize("Delivery", 30, MissionTile.Size.X - 32, 64, bold: true));
    }

    [Fact]
    public void Every_title_and_description_fits_its_tile_and_no_tile_runs_under_the_paging_buttons()
    {
        using var f = new FlowRun();
        f.Data.finishedMissionId = 40; // every tile open, with its description
        var select = MenuKeys.OpenMissionSelect(f.Run);
        while (select.currentPage > 1) Page(f, select, MissionSelectPanel.PreviousPageButton);
        // the headless measure runs wider than the window's font (DejaVu Sans draws about 0.4 of its size a letter)
        var painter = new CountingPainter();
        // With 40 missions finished the panel opens on a late page, so the loop above walks back
        // to page 1 first. From there one click per round leads forward, and the first round needs
        // none.
        for (int page = 1; page <= select.totalPages; page++)
        {
            if (select.currentPage != page) Page(f, select, MissionSelectPanel.NextPageButton);
            // Draws the page before its texts are examined, so that size and line count are read
            // for what is shown now.
            UiSystem.Draw(painter);
            // Collected anew for each page, because the hidden buttons differ: page 1 has no
            // previous button and the last page no next one.
            var buttons = new[] { select.previousPageButton!, select.missionSelectBackButton!, select.nextPageButton! }
                .Where(b => b.ActiveSelf).Select(b => b.Rect().ScreenRect).ToList();
            foreach (int id in ListedIds(select))
            {
                var tile = MenuKeys.Tile(id).Rect().ScreenRect;
                // Rectangles that merely touch pass; an overlap needs both a width and a height
                // above zero.
                Assert.All(buttons, b => Assert.False(tile.Intersect(b) is { Width: > 0, Height: > 0 }, $"tile {id} runs under a paging button"));
                foreach (var part in new[] { "Header", "Description" })
                {
                    var text = MenuKeys.Face(id).Transform.Find(part)!.Object.GetComponent<UiText>()!;
                    float px = text.DrawnPixelSize, lineH = painter.Text.LineHeight(px);
                    Assert.True(px >= 12, $"mission {id}'s {part} is drawn at {px} px");
                    // The last line counts as 1.15 times the pixel size instead of a full line
                    // height, so the empty space below it is not held against the text. For
                    // example, two lines at 20 px with a line height of 24 need 48 - (24 - 23) =
                    // 47, and the half pixel of tolerance lets a box of 46.5 pass.
                    Assert.True(text.Lines.Count * lineH - (lineH - px * 1.15f) <= text.Object.Rect().ScreenRect.Height + 0.5f,
                        $"mission {id}'s {part} \"{text.Text}\" takes {text.Lines.Count} lines at {px} px");
                }
            }
        }
    }

    [Fact]
    public void Two_presses_of_free_play_load_the_game_scene_once()
    {
        using var f = new FlowRun();
        // Both requests come without a frame between them, so the second arrives before the first
        // load can have finished.
        Menu.Instance!.OperWorld();
        Menu.Instance!.OperWorld();
        f.Run.Until(() => GameManager.Instance.Exists(), 30, "free play loaded");
        var first = GameManager.Instance;
        // Gives a second load time to show itself; it would replace the GameManager remembered
        // above.
        f.Run.Seconds(3f);
        Assert.Same(first, GameManager.Instance);
        Assert.True(Menu.Instance == null, "the menu is gone, replaced once");
    }

    static void Back(FlowRun f)
    {
        In.Scripted.Tap(Key.Escape);
        f.Run.Frames(2); // down, then up again so the next tap is a new press
    }

    [Fact]
    public void The_back_key_quits_the_main_menu_only_on_a_second_press_within_the_window_of_real_time()
    {
        using var f = new FlowRun();
        f.Run.Frames(2);
        var note = Engine.Find("QuitNote")!.GetComponent<UiText>()!;
        Assert.False(note.Enabled);
        Back(f);
        f.Run.Frames(1);
        Assert.True(note.Enabled, "the note asks for a second press");
        // Together with the last step of this test this brackets the window: 1.5 s is too late,
        // 1.0 s is still in time.
        f.Run.Seconds(1.5f);
        Assert.False(note.Enabled);
        // Counts as a first press and opens a window of its own. The two seconds that follow let
        // it run out; otherwise the next press would quit.
        Back(f);
        Assert.False(f.Run.Runtime.QuitRequested, "presses 1.5 s apart are two single presses");

        // game time standing still does not hold the window open
        f.Run.Seconds(2f);
        GameClock.TimeScale = 0f;
        Back(f);
        f.Run.Seconds(120f);
        Back(f);
        Assert.False(f.Run.Runtime.QuitRequested, "presses two minutes apart with time stopped");
        GameClock.TimeScale = 1f;
        // Lets the window opened by the last press expire, so that the mission select step starts
        // with no press pending.
        f.Run.Seconds(2f);

        // with the mission select open the key closes it and counts for nothing
        MenuKeys.OpenMissionSelect(f.Run);
        Back(f);
        Assert.False(MenuKeys.Select.Object.ActiveSelf);
        Assert.True(Engine.Find("MainMenuPanel")!.ActiveSelf);
        Assert.False(note.Enabled);

        // The press that closed the mission select did not count, so this is the first of the pair
        // and the one a second later completes it.
        Back(f);
        f.Run.Seconds(1.0f);
        Back(f);
        Assert.True(f.Run.Runtime.QuitRequested, "a second press 1.0 s later quits");
    }

    [Fact]
    public void A_volume_changed_in_the_options_reaches_the_mixer_and_survives_a_restart()
    {
        using var f = new FlowRun();
        Mouse.Click(f.Run, Mouse.Button(Engine.Find("MainMenuPanel")!, "OptionsButton"));
        var options = Engine.Find("OptionsScreen")!;
        var slider = options.GetComponentsInChildren<UiSlider>().Single(s => s.Object.Name == "MusicVolume");
        // Setting the slider's value is enough to reach the mixer; the check below comes before
        // the screen is closed.
        slider.Value = -35f;
        Assert.True(AudioMixers.Game.GetFloat("MusicVolume", out float db));
        Assert.Equal(-35f, db);
        Mouse.Click(f.Run, Mouse.Button(options, "BackButton"));

        f.Run.Start(MenuScene.Name); // a new process on the same folder
        f.Run.Frames(2);
        Assert.Equal(-35f, GameOptions.Volume("MusicVolume"));
        // The options screen has not been opened since the restart, so the mixer value must come
        // from loading the saved options.
        Assert.True(AudioMixers.Game.GetFloat("MusicVolume", out float after));
        Assert.Equal(-35f, after);
    }
}
