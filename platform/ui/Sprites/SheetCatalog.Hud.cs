/*
 * Pairs picture names with the code that paints them, one list per sheet theme: HUD icons,
 * interface parts, menu options, crosshairs, achievements and minimap markers. Each method builds
 * a new list, and its delegates paint only when they are handed a PictureCanvas, in design units
 * from 0 to 100 with y pointing down. Later shapes cover earlier ones, so a dark plate has to come
 * before the smaller face that leaves its edge showing. Two contours in a single Fill cut a hole
 * instead, as in the Selector frame. Names such as Shop, Close and Circle recur, so a name
 * identifies a picture only together with its list.
 */
using Platform.UI.Art;
using P = System.Action<Platform.UI.PictureCanvas>;

namespace Platform.UI;

internal static partial class SheetCatalog
{
    /// <summary>
    /// Shared glyph colour for the lists below, read once when the class initialises; changing it
    /// recolours marks in each of them, but not shapes given their own colour. Drawings placed
    /// through Within map a point p to offset + p * scale: the lock in SlotDisabled, at offset 25
    /// and scale 0.5, covers 25 to 75 of the cell, and the tick in Owned, at 15 and 0.7, covers 15
    /// to 85. The Player arrow goes through Outlined, which runs its delegate thirteen times,
    /// twelve for the rim and one for the colour, so such a delegate must draw the same thing on
    /// every run.
    /// </summary>
    static readonly UiColor W = Palette.Glyph;

    /// <summary>HUD icons: weapons for the attack button, the touch controls, bars and stars.</summary>
    static List<(string, P)> IconPictures() => new()
    {
        ("Fist", Glyphs.Icon(c => Glyphs.Fist(c, Palette.Skin))),
        ("Beretta", Glyphs.Icon(c => Glyphs.Weapon(c, Gun.Beretta))),
        ("Desert Eagle", Glyphs.Icon(c => Glyphs.Weapon(c, Gun.DesertEagle))),
        ("Magnum", Glyphs.Icon(c => Glyphs.Weapon(c, Gun.Magnum))),
        ("AK47", Glyphs.Icon(c => Glyphs.Weapon(c, Gun.AK47))),
        ("M4", Glyphs.Icon(c => Glyphs.Weapon(c, Gun.M4))),
        ("Remington", Glyphs.Icon(c => Glyphs.Weapon(c, Gun.Remington))),
        ("RPG", Glyphs.Icon(c => Glyphs.Weapon(c, Gun.RPG))),
        ("Grenade", Glyphs.Icon(Glyphs.Grenade)),
        ("Missile", Glyphs.Icon(c => Glyphs.Missile(c, Palette.Steel))),
        ("Attack", Glyphs.Icon(c => Glyphs.Target(c, W))),
        ("Jump", Glyphs.Icon(c => Glyphs.Arrow(c, -90, W))),
        ("Up", Glyphs.Icon(c => Glyphs.Arrow(c, -90, W))),
        ("Down", Glyphs.Icon(c => Glyphs.Arrow(c, 90, W))),
        ("Change", Glyphs.Icon(c => { c.Fill(W, Glyphs.Arc2(50, 50, 26, 36, 20, 160)); c.Polygon(W, new(14, 60), new(30, 44), new(36, 66)); c.Fill(W, Glyphs.Arc2(50, 50, 26, 36, 200, 340)); c.Polygon(W, new(86, 40), new(70, 56), new(64, 34)); })),
        ("EnterVehicle", Glyphs.Icon(c => { c.Within(0, 8, 0.8f, () => Glyphs.Car(c, CarShape.Sedan, W)); c.Within(46, -4, 0.5f, () => Glyphs.Arrow(c, 90, Palette.Gold)); })),
        ("Melee", Glyphs.Icon(c => Glyphs.Fist(c, W))),
        ("Pause", Glyphs.Icon(c => Glyphs.Pause(c, W))),
        ("Health", Glyphs.Icon(c => Glyphs.Heart(c, Palette.Red))),
        ("Armor", Glyphs.Icon(c => Glyphs.Shield(c, Palette.Vehicle))),
        ("Stamina", Glyphs.Icon(c => Glyphs.Lightning(c, Palette.Gold))),
        ("Money", Glyphs.Icon(Glyphs.Coin)),
        ("StarEnabled", Glyphs.Icon(c => Glyphs.StarShape(c, Palette.Gold))),
        ("StarDisabled", Glyphs.Icon(c => Glyphs.StarShape(c, new UiColor(90, 94, 104, 200)))),
        ("Shop", Glyphs.Icon(c => Glyphs.Cart(c, W))),
        ("Video", Glyphs.Icon(c => Glyphs.Video(c, W))),
        ("Jetpack", Glyphs.Icon(Glyphs.Jetpack)),
        ("Timer", Glyphs.Icon(c => { c.Ring(50, 54, 38, 8, W); c.Rect(44, 6, 12, 8, W); c.Stroke(50, 54, 50, 30, 7, W); c.Stroke(50, 54, 66, 62, 7, W); })),
    };

    /// <summary>Panels, buttons, badges and the joystick.</summary>
    static List<(string, P)> InterfacePictures() => new()
    {
        ("Panel", c => { c.RoundRect(2, 2, 96, 96, 12, new UiColor(16, 18, 24, 235)); c.RoundRect(5, 5, 90, 90, 10, new UiColor(38, 42, 54, 235)); }),
        ("Button", c => { c.RoundRect(2, 10, 96, 80, 18, Palette.Ink); c.RoundRect(5, 13, 90, 74, 15, new UiColor(46, 124, 210)); c.RoundRect(9, 16, 82, 28, 12, new UiColor(110, 170, 240, 120)); }),
        ("ButtonPressed", c => { c.RoundRect(2, 10, 96, 80, 18, Palette.Ink); c.RoundRect(5, 13, 90, 74, 15, new UiColor(30, 84, 150)); }),
        ("ButtonGreen", c => { c.RoundRect(2, 10, 96, 80, 18, Palette.Ink); c.RoundRect(5, 13, 90, 74, 15, Palette.Green); c.RoundRect(9, 16, 82, 28, 12, new UiColor(150, 230, 160, 120)); }),
        ("Tab", c => { c.RoundRect(2, 14, 96, 86, 14, Palette.Ink); c.RoundRect(5, 17, 90, 83, 11, new UiColor(60, 66, 80)); }),
        ("TabSelected", c => { c.RoundRect(2, 14, 96, 86, 14, Palette.Ink); c.RoundRect(5, 17, 90, 83, 11, new UiColor(230, 170, 40)); }),
        ("Check", Glyphs.Icon(c => Glyphs.Check(c, Palette.Green))),
        ("Close", Glyphs.Icon(c => Glyphs.CrossMark(c, Palette.Red))),
        ("New", c => { c.Star(50, 50, 48, 38, Palette.Ink, 12); c.Star(50, 50, 43, 34, Palette.Red, 12); c.Circle(50, 50, 20, Palette.Lighter(Palette.Red, 0.3f)); }),
        ("Selector", c => { c.Fill(Palette.Gold, PictureCanvas.RoundRectPoints(2, 2, 96, 96, 14), PictureCanvas.RoundRectPoints(9, 9, 82, 82, 9)); }),
        ("FrameThin", c => { c.Fill(Palette.Gold, PictureCanvas.RoundRectPoints(1, 1, 98, 98, 8), PictureCanvas.RoundRectPoints(4, 4, 92, 92, 6)); }),
        ("Lock", Glyphs.Icon(c => Glyphs.Lock(c, Palette.Steel))),
        ("ArrowLeft", Glyphs.Icon(c => Glyphs.Arrow(c, 180, W))),
        ("ArrowRight", Glyphs.Icon(c => Glyphs.Arrow(c, 0, W))),
        ("BarBackground", c => { c.RoundRect(0, 30, 100, 40, 20, Palette.Ink); c.RoundRect(3, 33, 94, 34, 17, new UiColor(50, 54, 64)); }),
        ("BarFill", c => { c.RoundRect(0, 30, 100, 40, 20, UiColor.White); c.RoundRect(4, 34, 92, 12, 6, new UiColor(255, 255, 255, 140)); }),
        ("JoystickBase", c => { c.Circle(50, 50, 48, new UiColor(10, 12, 16, 120)); c.Ring(50, 50, 48, 5, new UiColor(240, 240, 240, 200)); c.Ring(50, 50, 30, 2, new UiColor(240, 240, 240, 90)); }),
        ("JoystickHandle", c => { c.Circle(50, 50, 46, Palette.Ink); c.Circle(50, 50, 41, new UiColor(230, 232, 236)); c.Circle(50, 44, 28, UiColor.White); }),
        ("Circle", c => c.Circle(50, 50, 48, UiColor.White)),
        ("RoundButton", c => { c.Circle(50, 50, 48, new UiColor(10, 12, 16, 150)); c.Ring(50, 50, 48, 5, new UiColor(240, 240, 240, 210)); }),
        ("SlotEnabled", c => { c.RoundRect(2, 2, 96, 96, 14, Palette.Ink); c.RoundRect(6, 6, 88, 88, 10, new UiColor(60, 130, 80)); }),
        ("SlotDisabled", c => { c.RoundRect(2, 2, 96, 96, 14, Palette.Ink); c.RoundRect(6, 6, 88, 88, 10, new UiColor(70, 72, 80)); c.Within(25, 25, 0.5f, () => Glyphs.Lock(c, Palette.Steel)); }),
        ("Owned", c => { c.Circle(50, 50, 46, Palette.Ink); c.Circle(50, 50, 41, Palette.Green); c.Within(15, 15, 0.7f, () => Glyphs.Check(c, W)); }),
        ("Cash", Glyphs.Icon(Glyphs.Coin)),
        ("Loading", c => { c.Fill(Palette.Gold, Glyphs.Arc2(50, 50, 30, 42, 0, 270)); c.Circle(50, 8, 6, Palette.Gold); }),
        ("StarEnabled", Glyphs.Icon(c => Glyphs.StarShape(c, Palette.Gold))),
        ("StarDisabled", Glyphs.Icon(c => Glyphs.StarShape(c, new UiColor(90, 94, 104, 200)))),
    };

    /// <summary>The main menu and settings screens.</summary>
    static List<(string, P)> OptionPictures() => new()
    {
        ("Settings", Glyphs.Icon(c => Glyphs.Gear(c, W))),
        ("Sound", Glyphs.Icon(c => Glyphs.Speaker(c, W, muted: false))),
        ("SoundOff", Glyphs.Icon(c => Glyphs.Speaker(c, W, muted: true))),
        ("Music", Glyphs.Icon(c => Glyphs.Note(c, W))),
        ("Sensitivity", Glyphs.Icon(c => Glyphs.Sliders(c, W))),
        ("Controls", Glyphs.Icon(c => { c.RoundRect(6, 28, 88, 48, 22, W); c.Rect(22, 48, 20, 6, Palette.Ink); c.Rect(29, 41, 6, 20, Palette.Ink); c.Circle(66, 46, 5, Palette.Ink); c.Circle(76, 56, 5, Palette.Ink); })),
        ("Play", Glyphs.Icon(c => Glyphs.Play(c, Palette.Green))),
        ("FreeRide", Glyphs.Icon(c => Glyphs.Car(c, CarShape.Sports, Palette.Red))),
        ("Missions", Glyphs.Icon(c => Glyphs.Flag(c, Palette.Gold))),
        ("Shop", Glyphs.Icon(c => Glyphs.Cart(c, W))),
        ("Back", Glyphs.Icon(c => Glyphs.Arrow(c, 180, W))),
        ("Restore", Glyphs.Icon(c => { c.Fill(W, Glyphs.Arc2(50, 52, 26, 38, 60, 360)); c.Polygon(W, new(60, 4), new(84, 22), new(56, 34)); })),
        ("Privacy", Glyphs.Icon(c => Glyphs.Document(c, W))),
        ("Quit", Glyphs.Icon(c => Glyphs.Exit(c, W))),
        ("Home", Glyphs.Icon(c => Glyphs.House(c, W))),
        ("Close", Glyphs.Icon(c => Glyphs.CrossMark(c, W))),
    };

    /// <summary>Crosshairs: thin white marks with a dark rim, legible over sky and asphalt alike.</summary>
    static List<(string, P)> CrosshairPictures() => new()
    {
        ("Cross", Glyphs.Icon(c => { c.Rect(47, 10, 6, 28, W); c.Rect(47, 62, 6, 28, W); c.Rect(10, 47, 28, 6, W); c.Rect(62, 47, 28, 6, W); }, 2.5f)),
        ("Dot", Glyphs.Icon(c => c.Circle(50, 50, 7, W), 2.5f)),
        ("CrossDot", Glyphs.Icon(c => { c.Rect(47, 14, 6, 24, W); c.Rect(47, 62, 6, 24, W); c.Rect(14, 47, 24, 6, W); c.Rect(62, 47, 24, 6, W); c.Circle(50, 50, 4, W); }, 2.5f)),
        ("Circle", Glyphs.Icon(c => { c.Ring(50, 50, 30, 5, W); c.Circle(50, 50, 4, W); }, 2.5f)),
        ("Shotgun", Glyphs.Icon(c => { c.Ring(50, 50, 40, 5, W); for (int i = 0; i < 4; i++) c.Circle(50 + 22 * MathF.Sin(i * MathF.PI / 2 + 0.8f), 50 - 22 * MathF.Cos(i * MathF.PI / 2 + 0.8f), 4, W); }, 2.5f)),
        ("Rocket", Glyphs.Icon(c => { c.Fill(W, PictureCanvas.Arc(50, 50, 36, 0, 360), PictureCanvas.Arc(50, 50, 31, 0, 360)); c.Polygon(W, new(50, 40), new(58, 56), new(42, 56)); c.Rect(20, 49, 14, 4, W); c.Rect(66, 49, 14, 4, W); }, 2.5f)),
        ("Sniper", Glyphs.Icon(c => { c.Ring(50, 50, 44, 4, W); c.Rect(48, 4, 4, 40, W); c.Rect(48, 56, 4, 40, W); c.Rect(4, 48, 40, 4, W); c.Rect(56, 48, 40, 4, W); }, 2.5f)),
        ("Hit", Glyphs.Icon(c => { c.Line(20, 20, 38, 38, 6, Palette.Red); c.Line(80, 20, 62, 38, 6, Palette.Red); c.Line(20, 80, 38, 62, 6, Palette.Red); c.Line(80, 80, 62, 62, 6, Palette.Red); }, 2.5f)),
    };

    /// <summary>The achievement families (by their type names), the card and the claim marks.</summary>
    static List<(string, P)> AchievementPictures() => new()
    {
        ("Kills", Glyphs.Badge(Palette.Enemy, c => Glyphs.Skull(c, W))),
        ("Money", Glyphs.Badge(Palette.Green, Glyphs.Coin)),
        ("Missions", Glyphs.Badge(Palette.Vehicle, c => Glyphs.Flag(c, Palette.Gold))),
        ("Trophy", Glyphs.Icon(c => Glyphs.Trophy(c, Palette.Gold))),
        ("Locked", Glyphs.Badge(new UiColor(80, 84, 94), c => Glyphs.Lock(c, Palette.Steel))),
        ("Claimed", Glyphs.Badge(Palette.Green, c => Glyphs.Check(c, W))),
        ("Card", c => { c.RoundRect(2, 14, 96, 72, 10, Palette.Ink); c.RoundRect(5, 17, 90, 66, 8, new UiColor(245, 245, 245)); }),
        ("Widget", Glyphs.Badge(Palette.Gold, c => Glyphs.Trophy(c, W))),
    };

    /// <summary>Minimap markers: round badges, one colour per kind.</summary>
    static List<(string, P)> MinimapPictures() => new()
    {
        ("Player", c => { c.Circle(50, 50, 46, Palette.Ink); c.Circle(50, 50, 40, new UiColor(40, 140, 240)); c.Within(0, 0, 1, () => c.Outlined(() => c.Polygon(W, new(50, 16), new(76, 78), new(50, 64), new(24, 78)), 3)); }),
        ("Enemy", Glyphs.Badge(Palette.Enemy, c => Glyphs.Skull(c, W))),
        ("Boss", Glyphs.Badge(Palette.Boss, c => c.Polygon(Palette.Gold, new(14, 80), new(14, 24), new(32, 48), new(50, 16), new(68, 48), new(86, 24), new(86, 80)))),
        ("Police", Glyphs.Badge(new UiColor(30, 60, 170), c => c.Star(50, 52, 42, 20, Palette.Gold))),
        ("Vehicle", Glyphs.Badge(Palette.Vehicle, c => Glyphs.Car(c, CarShape.Sedan, W))),
        ("Helicopter", Glyphs.Badge(Palette.Vehicle, c => Glyphs.Helicopter(c, W))),
        ("Tank", Glyphs.Badge(new UiColor(80, 100, 60), c => Glyphs.Tank(c, W))),
        ("Mission", Glyphs.Badge(Palette.Gold, c => Glyphs.Flag(c, W))),
        ("Target", Glyphs.Badge(Palette.Red, c => Glyphs.Target(c, W))),
        ("Destination", Glyphs.Badge(Palette.Green, c => Glyphs.Arrow(c, 90, W))),
        ("Package", Glyphs.Badge(Palette.Cargo, Glyphs.Package)),
        ("Taxi", Glyphs.Badge(new UiColor(240, 190, 30), c => Glyphs.Car(c, CarShape.Sedan, Palette.Ink))),
        ("Shop", Glyphs.Badge(Palette.Power, c => Glyphs.Cart(c, W))),
        ("Building", Glyphs.Badge(new UiColor(120, 90, 160), c => Glyphs.House(c, W))),
        ("Waypoint", Glyphs.Badge(new UiColor(170, 70, 230), c => { c.Polygon(W, new(50, 86), new(28, 46), new(72, 46)); c.Circle(50, 40, 24, W); c.Circle(50, 40, 10, new UiColor(170, 70, 230)); })),
    };
}
