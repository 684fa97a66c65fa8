using System.Collections;
using Oskaro.Events;
using Platform.Core;

namespace Oskaro.Startup;

/// <summary>
/// The loading screen (build index 3): fills the progress bar step by step and opens the menu when the
/// first remote-configuration fetch completes, or after about 100 steps of 0.035 s. Its object survives
/// scene loads; the bar itself belongs to the loading scene.
/// </summary>
public sealed class Scene0 : Behaviour
{
    public const string ObjectName = "Scene 0 Object";
    public const float Step = 0.01f;
    public const float StepSeconds = 0.035f;

    public static string menuName = "Menu_new";

    /// <summary>The progress bar's fill image, set by the scene; may be missing.</summary>
    public IFillImage? fillImage;

    float elapsed;
    bool fetched;

    /// <summary>The bar's progress (0 to 1), also when the scene has no bar image.</summary>
    public float Progress => fetched ? 1f : Math.Min(1f, elapsed);

    protected override void OnStart()
    {
        Engine.KeepAcrossLoads(Object);
        StartRoutine(Load());
    }

    /// <summary>
    /// One step every 0.035 s of game time, counted against the clock rather than per wait: a frame
    /// longer than a step takes the steps it owes, so the wait is about 3.5 s at any frame rate.
    /// </summary>
    IEnumerator Load()
    {
        EventSystem.RegisterEventListenerOneTime(EventNames.OnRemoteConfigFetchComplete, OnRemoteConfigFetched, true);
        elapsed = 0f;
        double nextStepAt = GameClock.Time;
        while (true)
        {
            while (GameClock.Time >= nextStepAt - 1e-6)
            {
                if (fetched || (BarExists ? fillImage!.fillAmount >= 1f - 1e-4f : elapsed >= 1f - 1e-4f))
                {
                    Engine.Scenes.Load(menuName);
                    yield break;
                }
                elapsed += Step;
                if (BarExists) fillImage!.fillAmount = elapsed;
                nextStepAt += StepSeconds;
            }
            yield return null;
        }
    }

    bool BarExists => fillImage != null && fillImage.Exists;

    void OnRemoteConfigFetched(EventArgs? _)
    {
        fetched = true;
        if (BarExists) fillImage!.fillAmount = 1f;
    }
}

/// <summary>An interface image whose fill amount (0 to 1) a loader sets.</summary>
public interface IFillImage
{
    float fillAmount { get; set; }
    /// <summary>False once the image has been destroyed.</summary>
    bool Exists { get; }
}
