/*
 * Builds a table from Key to raylib's key once, then inverts it for codes that come from raylib's
 * key queue. RaylibDevice polls with the table and looks up queued codes with FromRaylib.
 */
using RK = Raylib_cs.KeyboardKey;

namespace Platform.Input;

/// <summary>Our keys and raylib's, both ways.</summary>
internal static class RaylibKeyMap
{
    /// <summary>Raylib's key for each of ours, indexed by <see cref="Key"/>.</summary>
    public static readonly RK[] ToRaylib = Build();
    /// <summary>
    /// Must stay below ToRaylib, because static initialisers run in the order they are written.
    /// Entries without a raylib key, such as None, are filtered out. ToDictionary throws on a
    /// repeated code, so no two keys may share one.
    /// </summary>
    static readonly Dictionary<int, Key> FromRaylibCodes = ToRaylib
        .Select((rk, i) => (rk, key: (Key)i)).Where(p => p.rk != RK.Null).ToDictionary(p => (int)p.rk, p => p.key);

    /// <summary>
    /// An unknown code gives None, which RaylibDevice skips.
    /// </summary>
    public static Key FromRaylib(int code) => FromRaylibCodes.TryGetValue(code, out var k) ? k : Key.None;

    static RK[] Build()
    {
        var map = new RK[ControlCounts.Keys];
        // These loops rely on both enumerations listing each run without gaps in the same order: i
        // = 2 pairs Key.C with RK.C. Inserting a member inside a run would shift the rest.
        for (int i = 0; i < 26; i++) map[(int)Key.A + i] = RK.A + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Digit0 + i] = RK.Zero + i;
        for (int i = 0; i < 10; i++) map[(int)Key.Keypad0 + i] = RK.Kp0 + i;
        for (int i = 0; i < 12; i++) map[(int)Key.F1 + i] = RK.F1 + i;
        (Key, RK)[] named =
        {
            (Key.Space, RK.Space), (Key.Escape, RK.Escape), (Key.Enter, RK.Enter), (Key.Tab, RK.Tab),
            (Key.Backspace, RK.Backspace), (Key.Insert, RK.Insert), (Key.Delete, RK.Delete), (Key.Home, RK.Home),
            (Key.End, RK.End), (Key.PageUp, RK.PageUp), (Key.PageDown, RK.PageDown),
            (Key.LeftShift, RK.LeftShift), (Key.RightShift, RK.RightShift), (Key.LeftControl, RK.LeftControl),
            (Key.RightControl, RK.RightControl), (Key.LeftAlt, RK.LeftAlt), (Key.RightAlt, RK.RightAlt),
            (Key.LeftSuper, RK.LeftSuper), (Key.RightSuper, RK.RightSuper), (Key.Menu, RK.KeyboardMenu),
            (Key.UpArrow, RK.Up), (Key.DownArrow, RK.Down), (Key.LeftArrow, RK.Left), (Key.RightArrow, RK.Right),
            (Key.Minus, RK.Minus), (Key.Equals, RK.Equal), (Key.LeftBracket, RK.LeftBracket),
            (Key.RightBracket, RK.RightBracket), (Key.Backslash, RK.Backslash), (Key.Semicolon, RK.Semicolon),
            (Key.Apostrophe, RK.Apostrophe), (Key.Comma, RK.Comma), (Key.Period, RK.Period), (Key.Slash, RK.Slash),
            (Key.Grave, RK.Grave), (Key.CapsLock, RK.CapsLock), (Key.ScrollLock, RK.ScrollLock),
            (Key.NumLock, RK.NumLock), (Key.PrintScreen, RK.PrintScreen), (Key.PauseBreak, RK.Pause),
            (Key.KeypadDecimal, RK.KpDecimal), (Key.KeypadDivide, RK.KpDivide), (Key.KeypadMultiply, RK.KpMultiply),
            (Key.KeypadMinus, RK.KpSubtract), (Key.KeypadPlus, RK.KpAdd), (Key.KeypadEnter, RK.KpEnter),
            (Key.KeypadEquals, RK.KpEqual),
        };
        // A key in neither the loops nor this list keeps RK.Null, so a new Key needs an entry
        // here.
        foreach (var (k, rk) in named) map[(int)k] = rk;
        return map;
    }
}
