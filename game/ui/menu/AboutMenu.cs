/*
 * Builds the card once from code and leaves its later behaviour to the components it attaches.
 * Build makes the hidden panel and the slot manager, then Frame adds each page's area to the
 * manager's frame list while Slot returns a row for its slot list. The two lists are tied together
 * only by the slot name they share. Count and CreditsList fill in parts of the pages. The buttons
 * get empty press callbacks, and what they act on is set on a component added to them afterwards.
 */
using System.Numerics;
using Game.UI.Atlases;
using Game.UI.Look;
using Game.UI.Menu.Slots;
using Game.UI.Screens;
using Game.UI.Widgets;
using Oskaro.Events;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Menu;

/// <summary>
/// The main menu's "About" card, a slot menu: slots down the left ("About", "Credits", "Privacy" and the
/// not yet available "Achievements"), the chosen slot's frame on the right, and a close button. Opened
/// and closed by the events "ShowMenu" and "HideMenu"; the back key closes it too.
/// </summary>
public static class AboutMenu
{
    public const string AboutSlot = "About", CreditsSlot = "Credits", PrivacySlot = "Privacy", AchievementsSlot = "Achievements";
    public const string PolicyUrl = "https://nimbar.example.org/privacy";
    public const string Tagline = "An open-world action game: story missions, taxi fares, chases and a whole city to roam.";

    /// <summary>
    /// An empty string separates sections, and CreditsList works out the headings from those gaps.
    /// Without the blank entry before it, a section's heading would be drawn as ordinary text.
    /// </summary>
    static readonly string[] Credits =
    {
        "NIMBAR", "", "Design and code", "the Nimbar team", "", "Engine", "Oskaro, our own", "", "Pictures and sounds",
        "made in code, no asset files", "", "Testing", "everyone who played it early", "", "Thank you for playing!",
    };

    static readonly Vector2 CardSize = new(1400, 820);
    /// <summary>
    /// Slots start 40 in from the card's left edge and end at 380, so frames starting at 420 leave
    /// a gap of 40. With 40 kept free on the other sides, a frame is 1400 - 420 - 40 = 940 wide and
    /// 820 - 80 = 740 high, which the page contents must fit.
    /// </summary>
    const float SlotsWidth = 340, FrameLeft = 420;

    /// <summary>Builds the card (hidden) under the menu canvas and its manager; returns the card's screen.</summary>
    public static GameScreen Build(SceneObject canvas, string legalLine)
    {
        var panel = PanelBuilder.Panel("AboutMenu", canvas, active: false);
        PanelBuilder.Dimmer(panel.Rect());
        var screen = panel.AddComponent<GameScreen>();
        var card = PanelBuilder.Card(panel.Rect(), "Card", Anchor.Center, Vector2.Zero, CardSize);

        // The manager sits beside the panel under the canvas, not inside it, so switching the
        // panel off does not switch off the object that manages it.
        var managerObject = new SceneObject("AboutMenuManager", canvas.Transform);
        var manager = managerObject.AddComponent<MenuManager>();
        var pages = managerObject.AddComponent<MenuSlotFrames>();
        pages.shownSlotColor = PanelBuilder.ButtonColor(ButtonStyle.Secondary);
        pages.otherSlotColor = PanelBuilder.ButtonColor(ButtonStyle.Neutral);
        managerObject.AddComponent<ItemCountSource>();
        manager.menuCanvas = canvas;
        manager.menuTemplate = panel;

        // Only this frame starts active, so the card has one page showing before any slot is
        // chosen.
        var about = Frame(card, AboutSlot, manager, shown: true);
        var title = PanelBuilder.Text(about, "Title", "", 130, Anchor.Top, new Vector2(0, 40), new Vector2(900, 170), TextAlign.Center, NimbarLook.Accent, bold: true, shadow: true);
        title.Object.AddComponent<TitleChanger>();
        PanelBuilder.Text(about, "Tagline", Tagline, NimbarLook.BodySize, Anchor.Top, new Vector2(0, 240), new Vector2(820, 130), TextAlign.Center, NimbarLook.Text);
        PanelBuilder.Text(about, "Progress", "Your progress", NimbarLook.SubheadingSize, Anchor.Top, new Vector2(0, 400), new Vector2(820, 60), TextAlign.Center, NimbarLook.Muted, bold: true);
        Count(about, "Story missions done", ItemCountSource.CompletedMissions, 470);
        Count(about, "Weapons owned", ItemCountSource.OwnedWeapons, 530);

        var credits = Frame(card, CreditsSlot, manager, shown: false);
        CreditsList(credits);

        var privacy = Frame(card, PrivacySlot, manager, shown: false);
        PanelBuilder.Text(privacy, "LegalLine", legalLine, NimbarLook.BodySize, Anchor.Top, new Vector2(0, 60), new Vector2(820, 170), TextAlign.Center, NimbarLook.Text);
        // The note starts empty and is created before the button because PolicyButton is handed a
        // reference to it. It sits below the button, which spans 270 to 350.
        var note = PanelBuilder.Text(privacy, "PolicyAddress", "", NimbarLook.SmallSize, Anchor.Top, new Vector2(0, 380), new Vector2(820, 120), TextAlign.Center, NimbarLook.Muted);
        var link = PanelBuilder.LinkButton(privacy, "PolicyButton", "Privacy policy", Anchor.Top, new Vector2(0, 270), new Vector2(420, 80), () => { });
        var policy = link.Object.AddComponent<PolicyButton>();
        policy.policyUrl = PolicyUrl;
        policy.addressNote = note;

        float y = 48;
        // Achievements is the one slot listed as disabled and the one without a matching Frame
        // call, so enabling it also calls for a frame with the same name.
        foreach (var (name, enabled) in new[] { (AboutSlot, true), (CreditsSlot, true), (PrivacySlot, true), (AchievementsSlot, false) })
        {
            manager.menuSlotList.Add(Slot(card, name, enabled, y));
            // Rows are 96 high, so a step of 112 leaves 16 between them: they start at 48, 160,
            // 272 and 384. The loop leaves y at 496, just below the last row, where the note on
            // achievements goes; a further slot moves that note down by itself.
            y += 112;
        }
        var soon = PanelBuilder.Text(card, "AchievementsSoon", "Achievements come in a later update.", NimbarLook.SmallSize, Anchor.TopLeft, new Vector2(40, y), new Vector2(SlotsWidth, 80), TextAlign.TopLeft, NimbarLook.Muted);
        soon.RaycastTarget = false;

        var close = PanelBuilder.Button(card, "CloseButton", "Close", Anchor.BottomLeft, new Vector2(40, -40), new Vector2(SlotsWidth, 96), ButtonStyle.Neutral, () => { });
        close.Object.AddComponent<ButtonEvent>().gameEvent = GameEvent.HideMenu;
        return screen;
    }

    /// <summary>
    /// Creates a page's area and registers it with the manager in the same step, so a caller only
    /// has to fill the returned rectangle. The object is called name + "Frame", but the list entry
    /// keeps the bare name, the same one the slot carries.
    /// </summary>
    static UiRect Frame(UiImage card, string name, MenuManager manager, bool shown)
    {
        var frame = card.Rect.CreateChild(name + "Frame", shown);
        // The anchors span the whole card and the offsets cut the margins, so the frame follows
        // the card's size. Vertical offsets grow downwards, which is why the far edges take
        // negative values.
        frame.AnchorMin = Vector2.Zero; frame.AnchorMax = Vector2.One;
        frame.OffsetMin = new Vector2(FrameLeft, 40); frame.OffsetMax = new Vector2(-40, -40);
        manager.menuFrameList.Add(new MenuFrame { frameName = name, frameTemplate = frame.Object });
        return frame;
    }

    /// <summary>
    /// Builds one row and the record that describes it; the caller adds the record to the manager's
    /// list. The name goes into both MenuSlotButton and MenuSlot, and the two must stay equal.
    /// </summary>
    static MenuSlot Slot(UiImage card, string name, bool enabled, float y)
    {
        var row = PanelBuilder.Button(card, name + "Slot", "", Anchor.TopLeft, new Vector2(40, y), new Vector2(SlotsWidth, 96), ButtonStyle.Neutral, () => { });
        row.Object.Rect().Pivot = Vector2.Zero;
        // The button is made with an empty caption, yet its "Text" child must exist: the lookup
        // has no fallback and would throw here if that child were renamed.
        var caption = row.Object.Transform.Find("Text")!.Object.GetComponent<UiText>()!;
        caption.Text = name;
        caption.Align = TextAlign.Left;
        // The picture covers 20 to 84 from the row's left edge, so the caption starts at 104 to
        // stay clear of it.
        caption.Rect.OffsetMin = new Vector2(104, 0);
        var picture = PanelBuilder.Box(row, "SlotImage", Anchor.Left, new Vector2(20, 0), new Vector2(64, 64), UiColor.White);
        picture.Rect.Pivot = new Vector2(0, 0.5f);
        picture.RaycastTarget = false;
        var controller = row.Object.AddComponent<MenuSlotController>();
        controller.currentSlotImage = picture;
        controller.enabledSlotImage = AtlasManager.Interface.Get("SlotEnabled");
        controller.disabledSlotImage = AtlasManager.Interface.Get("SlotDisabled");
        controller.buttonRef = row;
        row.Object.AddComponent<MenuSlotButton>().menuSlotName = name;
        return new MenuSlot { menuSlotController = controller, SlotName = name, isEnabled = enabled };
    }

    /// <summary>
    /// Adds a right-aligned caption and, next to it, a left-aligned number that reads "0" until the
    /// counter writes to it. The item must be a name from ItemCountSource, as it is what the
    /// counter is given to look up.
    /// </summary>
    static void Count(UiRect frame, string caption, string item, float y)
    {
        PanelBuilder.Text(frame, caption, caption, NimbarLook.BodySize, Anchor.Top, new Vector2(-80, y), new Vector2(560, 56), TextAlign.Right, NimbarLook.Text);
        var number = PanelBuilder.Text(frame, item + "Count", "0", NimbarLook.BodySize, Anchor.Top, new Vector2(300, y), new Vector2(160, 56), TextAlign.Left, NimbarLook.Accent, bold: true);
        var counter = number.Object.AddComponent<ItemCounter>();
        counter.counterText = number;
        counter.itemName = item;
    }

    /// <summary>
    /// Makes one text row per credits entry inside a scroll view, then attaches the components that
    /// move it. The rows alone add up to 90 + 9 * 56 + 5 * 24 = 714, more than the 680 of the view.
    /// </summary>
    static void CreditsList(UiRect frame)
    {
        var view = PanelBuilder.Box(frame, "CreditsView", Anchor.Center, Vector2.Zero, new Vector2(860, 680), NimbarLook.Track, 14);
        var scroll = view.Object.AddComponent<UiScrollView>();
        var content = view.Rect.CreateChild("Content");
        // Anchors and pivot lie on the view's top edge, and the width comes from the anchors, so
        // the content keeps its top in place and grows downwards as rows are added.
        content.AnchorMin = new Vector2(0, 0); content.AnchorMax = new Vector2(1, 0); content.Pivot = new Vector2(0.5f, 0);
        content.SizeDelta = new Vector2(0, 100);
        var list = content.Object.AddComponent<VerticalLayoutGroup>();
        list.Spacing = 4; list.Padding(24); list.FitToChildren = true; list.ControlCrossSize = true;
        for (int i = 0; i < Credits.Length; i++)
        {
            var line = content.CreateChild("Line" + i);
            line.SizeDelta = new Vector2(800, Credits[i].Length == 0 ? 24 : 56);
            var t = line.Object.AddComponent<UiText>();
            t.Text = Credits[i];
            // A heading is the first line, or a line after a blank one with text right below it.
            // "Engine" (5) follows a blank and precedes "Oskaro, our own", so it qualifies; "Thank
            // you for playing!" (14) follows a blank too but has no next line, so it stays body
            // text. The bounds checks come before the neighbours are read, which keeps the indexes
            // inside the array.
            bool heading = i == 0 || (i > 0 && Credits[i - 1].Length == 0 && i + 1 < Credits.Length && Credits[i + 1].Length > 0 && i != Credits.Length - 1);
            t.FontSize = i == 0 ? NimbarLook.HeadingSize : heading ? NimbarLook.SubheadingSize : NimbarLook.BodySize;
            if (i == 0) line.SizeDelta = new Vector2(800, 90);
            t.Bold = heading;
            t.Color = heading ? NimbarLook.Accent : NimbarLook.Text;
            t.Align = TextAlign.Center;
            t.RaycastTarget = false;
        }
        scroll.Content = content;
        view.Object.AddComponent<InfiniteScrollView>().scrollRect = scroll;
        // CreditsRoll moves the offset from minus the view's height up to the content's height,
        // beyond both ends of the list, so the view must not clamp its offset. It does nothing
        // while the view has no Content.
        view.Object.AddComponent<CreditsRoll>().view = scroll;
    }
}
