namespace Oskaro.Settings;

/// <summary>
/// The convention in one class: fields with their defaults, a static <c>instance</c> set by Init(), and
/// a reaction to remote values.
/// </summary>
public sealed class ExampleSettings : BaseSettings
{
    public static ExampleSettings? instance;

    public bool exampleFlag = true;
    public int exampleCount = 1;
    public string exampleText = "example";

    public int updatesReceived { get; private set; }

    public override void Init() => instance = this;
    public override void OnSettingsUpdated() => updatesReceived++;
}
