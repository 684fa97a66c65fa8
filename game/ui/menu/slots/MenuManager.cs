using Oskaro.Events;
using Platform.Core;

namespace Game.UI.Menu.Slots;

/// <summary>
/// A slot menu: <see cref="menuTemplate"/> shown on "ShowMenu" and hidden on "HideMenu", its slots and
/// frames looked up by name. Before its first frame it files every slot (enabled or disabled as set)
/// and every frame under their names, which must be unique, and drops the lists. One per process at a
/// time; a second removes itself.
/// </summary>
public sealed class MenuManager : Behaviour
{
    static readonly Logger log = Log.For("Game.MenuSlots");

    public static MenuManager? instance { get; private set; }
    public static Dictionary<string, MenuSlotController>? menuSlotDictionary { get; private set; }
    public static Dictionary<string, SceneObject>? menuFrameDictionary { get; private set; }

    public SceneObject? menuCanvas, menuTemplate;
    public List<MenuSlot> menuSlotList = new();
    public List<MenuFrame> menuFrameList = new();
    public SceneObject? currentlyActiveFrame;

    static MenuManager() => ProcessState.Register("Game.MenuManager", () =>
    {
        instance = null;
        menuSlotDictionary = null;
        menuFrameDictionary = null;
    });

    protected override void OnCreate()
    {
        EventSystem.RegisterEventListener(GameEvent.ShowMenu, OnShowMenu);
        EventSystem.RegisterEventListener(GameEvent.HideMenu, OnHideMenu);
    }

    protected override void OnStart()
    {
        if (instance.Exists() && instance != this)
        {
            Engine.Destroy(Object);
            return;
        }
        instance = this;
        menuSlotDictionary = new Dictionary<string, MenuSlotController>(StringComparer.Ordinal);
        menuFrameDictionary = new Dictionary<string, SceneObject>(StringComparer.Ordinal);
        currentlyActiveFrame = menuTemplate;
        foreach (var slot in menuSlotList)
        {
            if (slot.menuSlotController == null || !menuSlotDictionary.TryAdd(slot.SlotName, slot.menuSlotController))
            {
                log.Error($"menu slot '{slot.SlotName}' has no controller or its name is taken; left out");
                continue;
            }
            slot.IsEnabled = slot.isEnabled;
        }
        foreach (var frame in menuFrameList)
            if (frame.frameTemplate == null || !menuFrameDictionary.TryAdd(frame.frameName, frame.frameTemplate))
                log.Error($"menu frame '{frame.frameName}' has no object or its name is taken; left out");
        menuSlotList.Clear();
        menuFrameList.Clear();
    }

    protected override void OnDestroyed()
    {
        EventSystem.UnRegisterEventListener(GameEvent.ShowMenu, OnShowMenu);
        EventSystem.UnRegisterEventListener(GameEvent.HideMenu, OnHideMenu);
        if (instance != this) return;
        instance = null;
        menuSlotDictionary = null;
        menuFrameDictionary = null;
    }

    // instance methods: a second manager removing its listeners must not take the first one's with them
    void OnShowMenu(Oskaro.Events.EventArgs? _) => ShowMenu();
    void OnHideMenu(Oskaro.Events.EventArgs? _) => HideMenu();

    public static void ShowMenu() => instance?.menuTemplate?.SetActive(true);

    public static void HideMenu() => instance?.menuTemplate?.SetActive(false);
}
