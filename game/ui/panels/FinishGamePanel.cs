using System.Collections;
using Game.UI.Look;
using Platform.Audio;
using Platform.Core;
using Platform.UI;

namespace Game.UI.Panels;

/// <summary>
/// The end of the game: types the title, the message and the small print one character at a time with a
/// click for each, at a random 0.03–0.1 s of real time apart, then closes its panel 15 s after the last
/// character. Hiding the panel ends the typing.
/// </summary>
public sealed class FinishGamePanel : Behaviour
{
    public const float ShownAfterTypingSeconds = 15f;
    public const float FastestKey = 0.03f, SlowestKey = 0.1f;
    public const string SmallPrint = NimbarLook.LegalLine;

    public UiText? title, message, smallPrint;
    public AudioSource? AudioSource;
    public string titleText = "Congratulations!";
    public string messageText = MissionPanels.FinishMessage;
    public string smallPrintText = SmallPrint;
    char[] charArray = Array.Empty<char>();
    Random? random;

    /// <summary>True once every text has been typed out.</summary>
    public bool Typed { get; private set; }

    protected override void OnEnabled()
    {
        Typed = false;
        foreach (var t in new[] { title, message, smallPrint }) if (t != null) t.Text = "";
        StartRoutine(TypeAll());
    }

    IEnumerator TypeAll()
    {
        random ??= GameRandom.Create("FinishGamePanel");
        yield return Type(title, titleText);
        yield return Type(message, messageText);
        yield return Type(smallPrint, smallPrintText);
        Typed = true;
        yield return Wait.RealSeconds(ShownAfterTypingSeconds);
        Transform.Parent?.Object.SetActive(false);
    }

    IEnumerator Type(UiText? into, string text)
    {
        charArray = text.ToCharArray();
        foreach (char c in charArray)
        {
            if (into != null) into.Text += c;
            if (AudioSource is { Clip: { } click }) AudioSource.PlayOneShot(click);
            yield return Wait.RealSeconds(FastestKey + (float)random!.NextDouble() * (SlowestKey - FastestKey));
        }
    }
}
