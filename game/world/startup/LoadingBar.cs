using Oskaro.Startup;
using Platform.Core;

namespace Game.Content.Startup;

/// <summary>The loading screen's progress bar: the fill the loader sets, from 0 to 1.</summary>
public sealed class LoadingBar : Component, IFillImage
{
    float fill;

    public float fillAmount { get => fill; set => fill = Math.Clamp(value, 0f, 1f); }

    bool IFillImage.Exists => !IsDestroyed && !Object.IsDestroyed;

    public static LoadingBar Build() => new SceneObject("LoadingBar").AddComponent<LoadingBar>();
}
