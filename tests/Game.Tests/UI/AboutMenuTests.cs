/*
 * Tests the main menu's about card and small widgets, the pictures on the mission tiles, and the
 * slot menu's manager by itself. The first two classes work on a whole game through FlowRun, with
 * mouse clicks, keys and menu events, and read the results from the scene objects. The manager's
 * tests build slots, a frame and a template by hand in an empty scene, so that a repeated name or
 * a second manager can be tried. Slots and manager are reached through static members of
 * MenuManager, which is why one manager at a time matters.
 */
using Game.Tests.Missions;
using Game.UI.Menu;
using Game.UI.Menu.Slots;
using Game.UI.Screens;
using Game.UI.Widgets;
using Oskaro.Events;
using Platform.Core;
using Platform.Input;
using Platform.Outside;
using Platform.Testing;
using Platform.UI;
using In = Platform.Input.Input;

namespace Game.Tests.UI;

/// <summary>The main menu's about card (a slot menu), its privacy link, the money badge and the small menu widgets.</summary>
[Collection(RunCollection.Name)]
public sealed class AboutMenuTests
{
    /// <summary>
    /// The card is hidden until it is opened, so the search has to include inactive objects.
    /// </summary>
    static SceneObject Card => Engine.Find("AboutMenu", includeInactive: true)!;

    /// <summary>
    /// Frames are found by name: the slot's name followed by "Frame". The slot buttons clicked
    /// below follow the same pattern with "Slot" at the end.
    /// </summary>
    static SceneObject Frame(string slot) => Card.Transform.FindDeep(slot + "Frame")!.Object;

    static void OpenAbout(FlowRun f)
    {
        Mouse.Click(f.Run, Mouse.Button(Engine.Find("MainMenuPanel")!, "AboutButton"));
        Assert.True(Card.ActiveSelf);
    }

    [Fact]
    public void The_about_button_opens_the_card_whose_slots_turn_its_frames_and_the_back_key_closes_it()
    {
        using var f = new FlowRun();
        f.Run.Frames(2);
        Assert.Equal("Nimbar", Engine.Find("MainMenuPanel")!.Transform.Find("Title")!.Object.GetComponent<UiText>()!.Text);
        var clicked = new List<string>();
        // Arguments of another type are ignored, so the list holds just the names of clicked
        // slots, in click order.
        EventSystem.RegisterEventListener(GameEvent.MenuSlotClicked, p => { if (p is MenuSlotClickedEventArgs s) clicked.Add(s.slotName); });

        OpenAbout(f);
        Assert.Equal(4, MenuManager.menuSlotDictionary!.Count);
        Assert.True(Frame(AboutMenu.AboutSlot).ActiveSelf);
        Assert.Equal("Nimbar", Frame(AboutMenu.AboutSlot).Transform.Find("Title")!.Object.GetComponent<UiText>()!.Text);
        // A locked slot must show it in two ways: its button takes no presses and its picture is
        // the disabled one. Credits is checked next as the enabled counterpart.
        var locked = MenuManager.menuSlotDictionary[AboutMenu.AchievementsSlot];
        Assert.False(locked.buttonRef!.Interactable);
        Assert.Same(locked.disabledSlotImage, locked.currentSlotImage!.Sprite);
        Assert.Same(MenuManager.menuSlotDictionary[AboutMenu.CreditsSlot].enabledSlotImage, MenuManager.menuSlotDictionary[AboutMenu.CreditsSlot].currentSlotImage!.Sprite);

        Mouse.Click(f.Run, Mouse.Button(Card, AboutMenu.CreditsSlot + "Slot"));
        Assert.Equal(new[] { AboutMenu.CreditsSlot }, clicked);
        // Reads the colour at the time of the call, from the image on the slot's own button.
        UiColor SlotColor(string slot) => MenuManager.menuSlotDictionary![slot].buttonRef!.Object.GetComponent<UiImage>()!.Color;
        Assert.NotEqual(SlotColor(AboutMenu.AboutSlot), SlotColor(AboutMenu.CreditsSlot)); // the shown page's slot stands out
        Assert.True(Frame(AboutMenu.CreditsSlot).ActiveSelf);
        Assert.False(Frame(AboutMenu.AboutSlot).ActiveSelf);
        var scroll = Frame(AboutMenu.CreditsSlot).GetComponentInChildren<UiScrollView>()!;
        // No input is given during this second, so an offset above 10 means that the credits
        // scroll by themselves.
        f.Run.Seconds(1f);
        Assert.True(scroll.Unrestricted);
        Assert.True(scroll.Offset.Y > 10f, "the credits roll");

        In.Scripted.Tap(Key.Escape);
        f.Run.Frames(2);
        Assert.False(Card.ActiveSelf);
        Assert.True(Engine.Find("MainMenuPanel")!.ActiveSelf);

        // The same card also answers the menu events directly, without the main menu's button.
        EventSystem.CallEvent(GameEvent.ShowMenu);
        Assert.True(Card.ActiveSelf);
        EventSystem.CallEvent(GameEvent.HideMenu);
        Assert.False(Card.ActiveSelf);
    }

    [Fact]
    public void The_card_is_played_with_keys_alone()
    {
        using var f = new FlowRun();
        f.Run.Frames(2);
        EventSystem.CallEvent(GameEvent.ShowMenu);
        f.Run.Frames(2);
        // The first Down moves to the slots, the second to Credits, and Enter opens it. The two
        // frames after each tap let the focus move before the next key arrives.
        foreach (var key in new[] { Key.DownArrow, Key.DownArrow, Key.Enter })
        {
            In.Scripted.Tap(key);
            f.Run.Frames(2);
        }
        Assert.True(Frame(AboutMenu.CreditsSlot).ActiveSelf, "down to the slots, down to Credits, Enter");
        Assert.False(Frame(AboutMenu.AboutSlot).ActiveSelf);
    }

    [Fact]
    public void The_privacy_link_opens_its_address_in_the_browser_and_shows_it()
    {
        using var f = new FlowRun();
        OpenAbout(f);
        Mouse.Click(f.Run, Mouse.Button(Card, AboutMenu.PrivacySlot + "Slot"));
        var link = Mouse.Button(Card, "PolicyButton");
        Mouse.Click(f.Run, link);
        Assert.Equal(AboutMenu.PolicyUrl, WebBrowser.LastOpened);
        var policy = link.Object.GetComponent<PolicyButton>()!;
        // The address is also written on the card, so the player can read it there as well as in
        // the browser.
        Assert.Contains(AboutMenu.PolicyUrl, policy.addressNote!.Text);
    }

    [Theory]
    [InlineData("", false)]
    [InlineData("file:///etc/passwd", true)]
    [InlineData("javascript:alert(1)", true)]
    public void A_policy_address_that_is_empty_or_not_a_web_page_opens_nothing(string url, bool noted)
    {
        // The button is built by hand so that its address can be set to each bad value. An empty
        // address opens nothing and leaves no note; the other two open nothing either, but tell
        // the player so.
        using var f = new FlowRun();
        var o = new SceneObject("Policy");
        o.AddComponent<UiButton>();
        var policy = o.AddComponent<PolicyButton>();
        policy.policyUrl = url;
        policy.addressNote = o.AddComponent<UiText>();
        policy.OnClickPolicy();
        Assert.Null(WebBrowser.LastOpened);
        Assert.Equal(noted, policy.NoteText.Length > 0);
        if (noted) Assert.StartsWith("No browser could be opened", policy.NoteText);
    }

    [Fact]
    public void The_options_button_counts_an_opened_settings_on_each_click()
    {
        using var f = new FlowRun();
        int opened = 0;
        EventSystem.RegisterEventListener(AchievementEvent.OpenedSettings, _ => opened++);
        Mouse.Click(f.Run, Mouse.Button(Engine.Find("MainMenuPanel")!, "OptionsButton"));
        Assert.Equal(1, opened);
    }

    [Fact]
    public void The_menus_money_counts_up_to_new_money_and_the_about_card_counts_done_missions()
    {
        using var f = new FlowRun();
        f.Run.Frames(2);
        var counter = Engine.FindOfType<SlidingMoneyCounter>()!;
        Assert.Equal(f.Data.money.ToString(), counter.numberText!.Text);
        // Kept as the base for the later checks, because the counter must climb from the money
        // already held and not from zero.
        int start = f.Data.money;
        f.Data.money = start + 10000;
        // At 3500 a second the counter should stand near start + 3500 after one second. The whole
        // 10000 takes about 2.9 seconds, so it has arrived after the 3.5 seconds run in total.
        f.Run.Seconds(1f);
        Assert.Equal(3500, counter.CountSpeed);
        Assert.InRange(int.Parse(counter.numberText.Text), start + 3000, start + 3700);
        f.Run.Seconds(2.5f);
        Assert.Equal((start + 10000).ToString(), counter.numberText.Text);

        OpenAbout(f);
        var done = Engine.FindAllOfType<ItemCounter>().Single(c => c.itemName == ItemCountSource.CompletedMissions);
        Assert.Equal("0", done.counterText!.Text);
        // The statuses are changed directly and no event is sent, so the counter has to notice the
        // new total by itself within two frames.
        f.Data.missionData.missions[1].missionStatus = Game.Data.MissionStatus.completed;
        f.Data.missionData.missions[2].missionStatus = Game.Data.MissionStatus.completed;
        f.Run.Frames(2);
        Assert.Equal("2", done.counterText.Text);
    }
}

/// <summary>The mission tiles draw their pictures from the targets atlas.</summary>
[Collection(RunCollection.Name)]
public sealed class MissionTilePictureTests
{
    [Fact]
    public void A_tile_shows_its_targets_picture_and_nothing_for_a_target_the_atlas_lacks()
    {
        using var f = new FlowRun();
        var select = MenuKeys.OpenMissionSelect(f.Run);
        // Looked up afresh at each use, so the checks after the rebuild read the tile as it stands
        // then.
        UiImage Target() => MenuKeys.Face(1).Transform.Find("Target")!.Object.GetComponent<UiImage>()!;
        Assert.Same(select.nimbar2TargetsAtlas!.Get(f.Data.missionData.missions[1].target), Target().Sprite);
        Assert.True(Target().Enabled);

        // A name the atlas lacks. The tiles are rebuilt to take up the change, and the image must
        // then be switched off as well as left without a sprite, instead of keeping the earlier
        // picture.
        f.Data.missionData.missions[1].target = "No such target";
        select.ReBuildMissions();
        f.Run.Frames(1);
        Assert.Null(Target().Sprite);
        Assert.False(Target().Enabled);
    }
}

/// <summary>The slot menu's rules on its own: unique names, the enable switch, the show and hide events, one manager.</summary>
[Collection(RunCollection.Name)]
public sealed class MenuManagerTests
{
    /// <summary>
    /// Makes a slot with its controller, image and button on one object under the parent. The
    /// enabled and disabled sprites differ, so a test can tell the state from the picture shown.
    /// The slot is not filed anywhere until a manager takes it from its list.
    /// </summary>
    static MenuSlot Slot(SceneObject parent, string name, bool enabled)
    {
        var o = new SceneObject(name, parent.Transform);
        var c = o.AddComponent<MenuSlotController>();
        c.currentSlotImage = o.AddComponent<UiImage>();
        c.buttonRef = o.AddComponent<UiButton>();
        c.enabledSlotImage = SpriteSheets.Get(SpriteSheets.Interface, "SlotEnabled");
        c.disabledSlotImage = SpriteSheets.Get(SpriteSheets.Interface, "SlotDisabled");
        return new MenuSlot { menuSlotController = c, SlotName = name, isEnabled = enabled };
    }

    [Fact]
    public void Slots_are_filed_by_unique_name_switch_on_and_off_and_the_menu_follows_its_events()
    {
        using var run = new GameRun();
        run.Start(Player.TestScenes.Empty);
        var root = new SceneObject("Slots");
        // Starts inactive, so that the show event later makes a visible difference.
        var template = new SceneObject("Menu", active: false);
        var manager = root.AddComponent<MenuManager>();
        manager.menuTemplate = template;
        var a = Slot(root, "A", true);
        var b = Slot(root, "B", false);
        // The lists are filled before the first frame, in which the manager files them into its
        // dictionaries. The third slot repeats the name "A" on purpose.
        manager.menuSlotList.AddRange(new[] { a, b, Slot(root, "A", true) });
        manager.menuFrameList.Add(new MenuFrame { frameName = "A", frameTemplate = new SceneObject("FrameA") });
        // The repeated name is reported as an error, which has to be announced before the frame
        // that raises it.
        run.ExpectError("menu slot 'A'");
        run.Frames(1);

        Assert.Same(manager, MenuManager.instance);
        // Three slots went in and two names remain. The keys are sorted because a dictionary
        // promises no order.
        Assert.Equal(new[] { "A", "B" }, MenuManager.menuSlotDictionary!.Keys.OrderBy(k => k));
        Assert.Single(MenuManager.menuFrameDictionary!);
        // Filing empties the list, so from here on slots are reached through the dictionary.
        Assert.Empty(manager.menuSlotList);
        Assert.Same(template, manager.currentlyActiveFrame);
        Assert.True(a.menuSlotController!.buttonRef!.Interactable);
        Assert.False(b.menuSlotController!.buttonRef!.Interactable);
        Assert.Same(b.menuSlotController.disabledSlotImage, b.menuSlotController.currentSlotImage!.Sprite);
        // The field set in Slot gives only the starting state. This property updates the button
        // and the picture at once, as no frame runs before the checks.
        b.IsEnabled = true;
        Assert.True(b.menuSlotController.buttonRef.Interactable);
        Assert.Same(b.menuSlotController.enabledSlotImage, b.menuSlotController.currentSlotImage.Sprite);

        EventSystem.CallEvent(GameEvent.ShowMenu);
        Assert.True(template.ActiveSelf);
        EventSystem.CallEvent(GameEvent.HideMenu);
        Assert.False(template.ActiveSelf);

        // A second manager removes itself within two frames and must leave the static instance
        // pointing at the first.
        var second = new SceneObject("Second").AddComponent<MenuManager>();
        run.Frames(2);
        Assert.False(second.Exists());
        Assert.Same(manager, MenuManager.instance);
        EventSystem.CallEvent(GameEvent.ShowMenu); // the removed one no longer listens: shown once, by the first
        Assert.True(template.ActiveSelf);
    }
}
