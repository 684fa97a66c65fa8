using Game.Player.Camera;
using Platform.Core;
using Platform.Storage;
using Platform.UI;

namespace Game.Player.Input;

/// <summary>
/// A settings slider for the touch look gain of one axis ("SensitivityX" or "SensitivityY"): the slider's
/// travel maps linearly onto [<see cref="minAttenuation"/>, <see cref="maxAttenuation"/>]; each change goes
/// to the follow camera (when there is one) and into the preferences under <see cref="axisParameter"/>.
/// </summary>
public sealed class SensitivitySlider : Behaviour
{
    public const string AxisX = "SensitivityX";
    public const string AxisY = "SensitivityY";
    public const float DefaultX = 8f;
    public const float DefaultY = 4f;

    public string axisParameter = AxisX;
    public float minAttenuation = 0.5f;
    public float maxAttenuation = 20f;
    /// <summary>The slider it sits on (found on the object when not set).</summary>
    public UiSlider? slider;

    bool listening;

    /// <summary>The stored gain of an axis: the preference, else its default (8 for X, 4 for Y).</summary>
    public static float StoredValue(string axis) => axis switch
    {
        AxisX => Preferences.GetFloat(AxisX, DefaultX),
        AxisY => Preferences.GetFloat(AxisY, DefaultY),
        _ => 8f,
    };

    protected override void OnStart()
    {
        slider ??= GetComponent<UiSlider>();
        float value = CurrentValue();
        if (slider == null) return;
        MoveSlider(value);
        if (listening) return;
        var s = slider;
        s.Changed.Add(_ => SliderValueChange(s.Normalized));
        listening = true;
    }

    void MoveSlider(float value)
    {
        if (slider != null) slider.SetWithoutNotify(slider.Min + (slider.Max - slider.Min) * PositionOf(value));
    }

    /// <summary>The gain in use: the follow camera's, or the stored one.</summary>
    public float Value => CurrentValue();

    float CurrentValue()
    {
        var cam = CameraPlayerFollow.Instance;
        if (cam == null) return StoredValue(axisParameter);
        return axisParameter switch
        {
            AxisX => cam.TouchSensitivityX,
            AxisY => cam.TouchSensitivityY,
            _ => 0f,
        };
    }

    /// <summary>The slider position (0 to 1) of a gain.</summary>
    public float PositionOf(float value) => (value - minAttenuation) / (maxAttenuation - minAttenuation);

    /// <summary>The slider moved to position <paramref name="value"/> (0 to 1).</summary>
    public void SliderValueChange(float value) => Apply(minAttenuation + (maxAttenuation - minAttenuation) * value);

    /// <summary>Back to the default gain of the axis (8 for X, 4 for Y); other parameters have none.</summary>
    public void RestoreDefault()
    {
        float value;
        if (axisParameter == AxisX) value = DefaultX;
        else if (axisParameter == AxisY) value = DefaultY;
        else return;
        MoveSlider(value);
        Apply(value);
    }

    void Apply(float value)
    {
        var cam = CameraPlayerFollow.Instance;
        if (cam != null)
        {
            if (axisParameter == AxisX) cam.TouchSensitivityX = value;
            else if (axisParameter == AxisY) cam.TouchSensitivityY = value;
        }
        Preferences.SetFloat(axisParameter, value);
    }
}
