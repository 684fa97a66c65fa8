using Platform.UI;

namespace Game.UI.Look;

/// <summary>
/// The game's interface colours and text sizes in one place. Sizes are canvas units of the 1920×1080
/// reference; at 1280×720 they draw at two thirds, so body text stays at 30 units or more.
/// </summary>
public static class NimbarLook
{
    public static readonly UiColor BackdropTop = new(12, 18, 32);
    public static readonly UiColor BackdropBottom = new(34, 52, 86);
    public static readonly UiColor Card = new(22, 26, 36);
    public static readonly UiColor CardEdge = new(255, 255, 255, 28);
    public static readonly UiColor Dim = new(0, 0, 0, 150);
    public static readonly UiColor HudBox = new(10, 12, 18, 190);
    public static readonly UiColor Text = new(240, 242, 246);
    public static readonly UiColor Muted = new(176, 184, 200);
    public static readonly UiColor Accent = new(250, 196, 60);
    public static readonly UiColor Success = new(96, 210, 120);
    public static readonly UiColor Danger = new(236, 84, 70);
    public static readonly UiColor Link = new(120, 180, 255);
    public static readonly UiColor Track = new(8, 10, 16, 200);

    public const string Title = "Nimbar";
    /// <summary>The game's legal notice: under the main menu, on the about card and at the end of the game.</summary>
    public const string LegalLine = "Nimbar is a work of fiction. Any resemblance to real people or places is coincidental. \u00a9 the Nimbar team.";

    public const float TitleSize = 150;
    public const float HeadingSize = 72;
    public const float SubheadingSize = 44;
    public const float BodySize = 36;
    public const float SmallSize = 30;
    public const float ButtonTextSize = 36;
    public const float CornerRadius = 20;
}

/// <summary>How a button looks: the main action, another action, or a quiet one.</summary>
public enum ButtonStyle { Primary, Secondary, Neutral }
