using System.Numerics;
using Platform.Core;
using Platform.Input;
using Platform.UI;
using In = Platform.Input.Input;

namespace Game.UI.Screens;

/// <summary>
/// Keyboard and pad control of the top screen of a stack: the arrows, the d-pad or the left stick move
/// the focus to the nearest control in that direction, Enter or A presses it (flips a switch), left and
/// right move a focused slider. The focus shows only once a key has been used, so mouse players never see
/// it. Over the running game (the stack at its base) the keys belong to the player and nothing is focused.
/// </summary>
public sealed class ScreenNavigator : Behaviour
{
    const float StickThreshold = 0.5f, SliderStep = 0.05f;

    public ScreenStack? stack;
    /// <summary>The base screen takes the keys too (the main menu; not the game's HUD).</summary>
    public bool navigateBase;
    public FocusRing? ring;

    UiSelectable? focused;
    Vector2 stickWas;
    readonly List<UiSelectable> candidates = new();

    public UiSelectable? Focused => focused.Exists() ? focused : null;

    /// <summary>Adds keyboard and pad control to a canvas's stack; call after the canvas's panels are built, so the ring draws over them.</summary>
    public static ScreenNavigator Add(SceneObject canvas, ScreenStack stack, bool navigateBase)
    {
        var navigator = canvas.AddComponent<ScreenNavigator>();
        navigator.stack = stack;
        navigator.navigateBase = navigateBase;
        var ringObject = canvas.Rect().CreateChild("FocusRing").Stretch().Object;
        navigator.ring = ringObject.AddComponent<FocusRing>();
        return navigator;
    }

    protected override void OnStart() => stack ??= GetComponent<ScreenStack>();

    protected override void OnFrame()
    {
        var screen = stack?.Top;
        if (screen == null || (!navigateBase && stack!.AtBase))
        {
            SetFocus(null);
            return;
        }
        if (In.CaptureHoldsInput) return; // the keys belong to a binding being changed
        Collect(screen.Object);
        if (focused != null && !candidates.Contains(focused)) SetFocus(null);

        var move = Direction();
        bool press = In.GetButtonDown("Submit");
        if (move == Vector2.Zero && !press) return;
        if (focused == null)
        {
            SetFocus(First());
            return;
        }
        if (press) Press(focused);
        else if (focused is UiSlider slider && move.X != 0 && move.Y == 0) slider.Normalized += move.X * SliderStep;
        else if (Nearest(focused, move) is { } next) SetFocus(next);
    }

    void Collect(SceneObject screen)
    {
        candidates.Clear();
        foreach (var s in screen.GetComponentsInChildren<UiSelectable>())
            if (s.Enabled && s.IsInteractable() && s.Object.Rect() is { LaidOut: true }) candidates.Add(s);
    }

    Vector2 Direction()
    {
        var d = Vector2.Zero;
        if (In.GetKeyDown(Key.UpArrow) || In.GetPadButtonDown(PadButton.DPadUp)) d = new Vector2(0, -1);
        else if (In.GetKeyDown(Key.DownArrow) || In.GetPadButtonDown(PadButton.DPadDown)) d = new Vector2(0, 1);
        else if (In.GetKeyDown(Key.LeftArrow) || In.GetPadButtonDown(PadButton.DPadLeft)) d = new Vector2(-1, 0);
        else if (In.GetKeyDown(Key.RightArrow) || In.GetPadButtonDown(PadButton.DPadRight)) d = new Vector2(1, 0);
        // the stick counts once each time it is pushed past half way (its up is positive, the screen's down)
        var stick = new Vector2(In.GetPadAxis(PadAxis.LeftX), -In.GetPadAxis(PadAxis.LeftY));
        var pushed = Quantize(stick);
        if (d == Vector2.Zero && pushed != Vector2.Zero && pushed != Quantize(stickWas)) d = pushed;
        stickWas = stick;
        return d;
    }

    static Vector2 Quantize(Vector2 v)
    {
        if (MathF.Max(MathF.Abs(v.X), MathF.Abs(v.Y)) < StickThreshold) return Vector2.Zero;
        return MathF.Abs(v.X) > MathF.Abs(v.Y) ? new Vector2(MathF.Sign(v.X), 0) : new Vector2(0, MathF.Sign(v.Y));
    }

    UiSelectable? First()
    {
        UiSelectable? best = null;
        foreach (var c in candidates)
        {
            var r = c.Object.Rect().ScreenRect;
            if (best == null) { best = c; continue; }
            var b = best.Object.Rect().ScreenRect;
            if (r.Y < b.Y - 1 || (MathF.Abs(r.Y - b.Y) <= 1 && r.X < b.X)) best = c;
        }
        return best;
    }

    /// <summary>The control nearest in a direction: distance along it, with sideways distance weighing double.</summary>
    UiSelectable? Nearest(UiSelectable from, Vector2 direction)
    {
        var origin = from.Object.Rect().ScreenRect.Center;
        UiSelectable? best = null;
        float bestScore = float.MaxValue;
        foreach (var c in candidates)
        {
            if (c == from) continue;
            var delta = c.Object.Rect().ScreenRect.Center - origin;
            float along = Vector2.Dot(delta, direction);
            if (along <= 1f) continue;
            float aside = MathF.Abs(direction.X != 0 ? delta.Y : delta.X);
            float score = along + 2f * aside;
            if (score < bestScore) { bestScore = score; best = c; }
        }
        return best;
    }

    static void Press(UiSelectable s)
    {
        switch (s)
        {
            case UiButton b: b.Click(); break;
            case UiToggle t: t.IsOn = !t.IsOn; break;
        }
    }

    void SetFocus(UiSelectable? next)
    {
        focused = next;
        if (ring != null) ring.target = next != null ? next.Object.Rect() : null;
    }
}

/// <summary>The focus highlight: a gold frame drawn just outside the focused control, over everything on its canvas.</summary>
public sealed class FocusRing : UiElement
{
    public UiRect? target;
    public UiColor color = new(250, 196, 60);

    public FocusRing() { RaycastTarget = false; }

    public override void Draw(IUiPainter painter, in UiDrawState state)
    {
        if (!target.Exists() || !target!.LaidOut || !target.Object.ActiveInHierarchy) return;
        float gap = 4 * state.Scale + 2, width = 6 * state.Scale + 2;
        var r = target.ScreenRect;
        var outer = new Rect(r.X - gap - width, r.Y - gap - width, r.Width + 2 * (gap + width), r.Height + 2 * (gap + width));
        painter.FillRect(new Rect(outer.X, outer.Y, outer.Width, width), color);
        painter.FillRect(new Rect(outer.X, outer.Bottom - width, outer.Width, width), color);
        painter.FillRect(new Rect(outer.X, outer.Y + width, width, outer.Height - 2 * width), color);
        painter.FillRect(new Rect(outer.Right - width, outer.Y + width, width, outer.Height - 2 * width), color);
    }
}
