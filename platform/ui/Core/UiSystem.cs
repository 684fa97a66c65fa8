/*
 * Layout walks each outermost enabled canvas from its root, fixing every active object's rectangle
 * and filling the draw list and the hit list in tree order. Draw runs Layout, lets the controls
 * set their looks, then plays the draw list through a painter. All of it works on shared static
 * lists with no locking, so calls must come from one thread. Both lists describe only the latest
 * pass and are rebuilt by the next one.
 */
using Platform.Core;

namespace Platform.UI;

/// <summary>
/// The process-wide interface state: the enabled canvases, the last layout pass (what is drawn, in
/// order, and what catches pointers) and the pointer routing. The interface host layer runs a pass and
/// routes pointers right after input is read each frame, and runs a pass again before drawing.
/// </summary>
public static partial class UiSystem
{
    static readonly List<Canvas> canvases = new();
    static long enabledSequence;
    static int pass;

    internal readonly record struct DrawItem(UiElement Element, UiDrawState State, Rect Clip);
    internal readonly record struct HitItem(SceneObject Object, Rect Screen, Rect Clip, float Scale);

    static readonly List<DrawItem> drawList = new();
    static readonly List<HitItem> hitList = new();
    /// <summary>
    /// Spare lists for Visit, which gives its list back before it recurses, so layout groups can
    /// share one instead of allocating.
    /// </summary>
    static readonly Stack<List<UiRect>> childLists = new();
    static readonly List<Canvas> sortedCanvases = new();

    /// <summary>
    /// Runs once before the class is first used, so Reset is registered before there is any state
    /// to clear.
    /// </summary>
    static UiSystem() => ProcessState.Register("Platform.UI", Reset);

    /// <summary>Canvases that are enabled on active objects.</summary>
    public static IReadOnlyList<Canvas> Canvases => canvases;

    internal static void AddCanvas(Canvas c)
    {
        // A canvas already listed keeps its sequence number; one disabled and enabled again gets a
        // higher one and so draws after others of equal SortOrder.
        if (canvases.Contains(c)) return;
        c.EnabledSequence = ++enabledSequence;
        canvases.Add(c);
    }

    internal static void RemoveCanvas(Canvas c) => canvases.Remove(c);

    /// <summary>Elements drawn by the last layout pass, in drawing order.</summary>
    internal static IReadOnlyList<DrawItem> DrawList => drawList;

    /// <summary>Lays every canvas out at the current screen size (positions, sizes, draw order, pointer targets).</summary>
    public static void Layout()
    {
        // The new number makes every earlier ArrangedPass stamp stale without a walk to clear
        // them.
        pass++;
        drawList.Clear();
        hitList.Clear();
        sortedCanvases.Clear();
        foreach (var c in canvases)
            if (c.IsActiveAndEnabled && !IsNested(c)) sortedCanvases.Add(c);
        // List.Sort is not stable, so equal SortOrder values need the sequence number to keep a
        // fixed order.
        sortedCanvases.Sort(static (a, b) => a.SortOrder != b.SortOrder ? a.SortOrder.CompareTo(b.SortOrder) : a.EnabledSequence.CompareTo(b.EnabledSequence));
        foreach (var c in sortedCanvases) LayoutCanvas(c);
    }

    /// <summary>
    /// The search starts at the parent so that the canvas does not find itself. A nested canvas is
    /// laid out by the outer canvas's walk as an ordinary object; listing it too would draw it
    /// twice.
    /// </summary>
    static bool IsNested(Canvas c) => c.Transform.Parent?.Object.GetComponentInParent<Canvas>() != null;

    static void LayoutCanvas(Canvas canvas)
    {
        float scale = canvas.ScaleFactor;
        var root = canvas.CanvasRect;
        var rootRect = canvas.Object.Rect();
        // The root takes the window's rectangle directly, so its own anchors and SizeDelta have no
        // effect.
        rootRect.Rect = root;
        rootRect.ScreenRect = root.Scale(scale);
        rootRect.LaidOut = true;
        var group = canvas.GetComponent<UiGroup>();
        float alpha = group?.Alpha ?? 1f;
        bool blocks = group?.BlocksPointers ?? true;
        var screenClip = new Rect(0, 0, Screen.Width, Screen.Height);
        Visit(canvas.Object, rootRect, root, scale, alpha, blocks, screenClip);
    }

    /// <summary>
    /// Settles this object's rectangle, queues its elements, then recurses into its active
    /// children. The incoming alpha and blocks already include this object's own group, because the
    /// caller applies it.
    /// </summary>
    static void Visit(SceneObject obj, UiRect self, Rect rect, float scale, float alpha, bool blocks, Rect clip)
    {
        LayoutGroup? layout = null;
        UiScrollView? scroll = null;
        foreach (var c in obj.Components)
        {
            if (c is LayoutGroup g && g.Enabled) layout = g;
            else if (c is UiScrollView s && s.Enabled) scroll = s;
        }

        List<UiRect>? children = null;
        if (layout != null)
        {
            children = childLists.Count > 0 ? childLists.Pop() : new List<UiRect>();
            children.Clear();
            var t = obj.Transform;
            for (int i = 0; i < t.ChildCount; i++)
            {
                var co = t.GetChild(i).Object;
                if (!co.ActiveSelf) continue;
                var cr = co.GetComponent<UiRect>();
                if (cr != null && !cr.IgnoreLayout) children.Add(cr);
            }
            // Fitting comes before the rectangle is stored and the children are arranged, so both
            // see the final size.
            if (layout.FitToChildren) rect = Fit(self, rect, layout.ContentSize(children, rect));
        }

        // The scroll view moves its content here, ahead of the store below, so that children and
        // pointer targets move with it.
        if (self.ScrolledBy is { } owner && owner.IsActiveAndEnabled) rect = owner.PlaceContent(rect);

        self.Rect = rect;
        var screen = rect.Scale(scale);
        self.ScreenRect = screen;
        self.LaidOut = true;

        if (layout != null)
        {
            layout.Arrange(children!, rect);
            // The stamp tells the child loop below that the group has already placed this
            // rectangle in this pass.
            foreach (var c in children!) c.ArrangedPass = pass;
            children.Clear();
            childLists.Push(children);
        }

        // An object's own elements are queued before its children, so children draw on top of
        // them.
        foreach (var c in obj.Components)
        {
            if (c is not UiElement e || !e.Enabled) continue;
            drawList.Add(new DrawItem(e, new UiDrawState(screen, scale, alpha), clip));
            if (e.RaycastTarget && blocks) hitList.Add(new HitItem(obj, screen, clip, scale));
        }

        // Narrowed only after the object's own elements were queued: they keep the outer clip, and
        // just the children are cut to the view.
        if (scroll != null && scroll.ClipContent) clip = clip.Intersect(screen);

        var tr = obj.Transform;
        for (int i = 0; i < tr.ChildCount; i++)
        {
            var co = tr.GetChild(i).Object;
            if (!co.ActiveSelf) continue;
            var cr = co.GetComponent<UiRect>();
            float a = alpha; bool b = blocks;
            var grp = co.GetComponent<UiGroup>();
            if (grp != null) { a *= grp.Alpha; b &= grp.BlocksPointers; }
            // A child without a rectangle fills its parent: it gets one that says so, so every pass agrees.
            cr ??= co.AddComponent<UiRect>().Stretch();
            // Rectangles stamped in this pass keep the place their group gave them; the others are
            // worked out from their anchors.
            var childRect = cr.ArrangedPass == pass ? cr.Rect : cr.Resolve(rect);
            Visit(co, cr, childRect, scale, a, b, clip);
        }
    }

    /// <summary>Resizes a rectangle to the wanted size along the axes its group fits, around its pivot.</summary>
    static Rect Fit(UiRect self, Rect rect, System.Numerics.Vector2 wanted)
    {
        bool vertical = self.GetComponent<LayoutGroup>() is VerticalLayoutGroup or GridLayoutGroup;
        bool horizontal = self.GetComponent<LayoutGroup>() is HorizontalLayoutGroup;
        float w = horizontal ? wanted.X : rect.Width, h = vertical ? wanted.Y : rect.Height;
        // The pivot point stays put while the size changes: with y = 10, height 40 and pivot 0.5
        // it is at 30, so a wanted height of 100 moves y to -20.
        float px = rect.X + rect.Width * self.Pivot.X, py = rect.Y + rect.Height * self.Pivot.Y;
        return new Rect(px - w * self.Pivot.X, py - h * self.Pivot.Y, w, h);
    }

    /// <summary>
    /// The pass counter is left running, so stamps on surviving rectangles cannot match a later
    /// pass.
    /// </summary>
    static void Reset()
    {
        canvases.Clear();
        drawList.Clear();
        hitList.Clear();
        enabledSequence = 0;
        selectables.Clear();
        ResetEvents();
    }
}

public static partial class UiSystem
{
    static readonly List<UiSelectable> selectables = new();

    internal static void AddSelectable(UiSelectable s) { if (!selectables.Contains(s)) selectables.Add(s); }
    internal static void RemoveSelectable(UiSelectable s) => selectables.Remove(s);

    /// <summary>Shows every control's state (normal, hover, pressed, disabled) on its target.</summary>
    public static void ApplyLooks()
    {
        // An index loop, because a foreach would throw if ApplyLook caused a control to be added
        // or removed.
        for (int i = 0; i < selectables.Count; i++) selectables[i].ApplyLook();
    }
}

public static partial class UiSystem
{
    /// <summary>Lays out and draws every canvas with the painter, clipping scroll views' content.</summary>
    public static void Draw(IUiPainter painter)
    {
        Layout();
        // Must precede the loop below, since elements read their StateTint when they draw.
        ApplyLooks();
        var full = new Rect(0, 0, Screen.Width, Screen.Height);
        Rect? current = null;
        painter.SetClip(null);
        for (int i = 0; i < drawList.Count; i++)
        {
            var item = drawList[i];
            if (item.Clip.Width <= 0 || item.Clip.Height <= 0) continue;
            // A clip equal to the whole window becomes null, which spares the painter a needless
            // clip change.
            Rect? want = item.Clip == full ? null : item.Clip;
            if (want != current) { painter.SetClip(want); current = want; }
            // Intersect zeroes the width on a miss along either axis, so testing the width alone
            // also catches elements above or below the clip.
            if (current is { } c && c.Intersect(item.State.Screen).Width <= 0) continue;
            // An element that throws is logged and skipped, so the rest of the interface still
            // draws.
            try { item.Element.Draw(painter, item.State); }
            catch (Exception e) { Log.For("Platform.UI").Exception(e, $"drawing {item.Element}"); }
        }
        if (current != null) painter.SetClip(null);
    }
}
