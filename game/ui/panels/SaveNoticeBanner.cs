using System.Numerics;
using Game.UI.Look;
using Platform.Core;
using Platform.Storage;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// Tells the player about saves once, in the game: a banner along the top of the screen shows each new
/// storage notice (a save that could not be read and where its copy is kept, a folder that cannot be
/// written) for <see cref="ShowSeconds"/> of real time, one after another. It lives across scene loads;
/// a second banner removes itself.
/// </summary>
public sealed class SaveNoticeBanner : Behaviour
{
    public const float ShowSeconds = 10f;
    public const string ObjectName = "SaveNoticeBanner";

    static SaveNoticeBanner? instance;
    readonly Queue<string> waiting = new();
    SceneObject? panel;
    UiText? text;
    float shownFor;

    static SaveNoticeBanner() => ProcessState.Register("Game.SaveNoticeBanner", () => instance = null);

    /// <summary>The notice on screen now (empty when none).</summary>
    public string Showing => panel.Exists() && panel!.ActiveSelf ? text!.Text : "";

    public static void Create()
    {
        if (instance.Exists()) return;
        var o = new SceneObject(ObjectName);
        o.AddComponent<SaveNoticeBanner>();
        Engine.KeepAcrossLoads(o);
    }

    protected override void OnCreate()
    {
        if (instance.Exists() && instance != this)
        {
            Engine.Destroy(Object);
            return;
        }
        instance = this;
        PanelBuilder.MakeCanvas(Object, sortOrder: 200);
        var box = PanelBuilder.Box(Object.Rect(), "Notice", Anchor.Top, new Vector2(0, 70), new Vector2(1500, 110), new UiColor(120, 36, 30, 235), 12);
        box.RaycastTarget = false;
        panel = box.Object;
        text = PanelBuilder.Text(box, "NoticeText", "", 30, Anchor.Center, Vector2.Zero, new Vector2(1440, 100), TextAlign.Center, NimbarLook.Text);
        panel.SetActive(false);
    }

    protected override void OnDestroyed()
    {
        if (instance == this) instance = null;
    }

    protected override void OnFrame()
    {
        if (instance != this || !panel.Exists()) return;
        foreach (var n in StorageNotices.TakeNew()) waiting.Enqueue(n);
        if (panel!.ActiveSelf)
        {
            shownFor += GameClock.UnscaledDeltaTime;
            if (shownFor < ShowSeconds) return;
            panel.SetActive(false);
        }
        if (waiting.Count == 0) return;
        text!.Text = waiting.Dequeue();
        shownFor = 0;
        panel.SetActive(true);
    }
}
