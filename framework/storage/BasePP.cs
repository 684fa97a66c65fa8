using Platform.Storage;

namespace Oskaro.Storage;

/// <summary>
/// One stored preference with its value cached after the first read. Writing stores the value but does
/// not flush the preferences to disk.
/// </summary>
public abstract class BasePP<T>
{
    protected readonly string key;
    protected T defaultValue;
    protected bool isCached;
    protected T cachedValue = default!;

    protected BasePP(string key, T defaultValue = default!)
    {
        this.key = key ?? throw new ArgumentNullException(nameof(key));
        this.defaultValue = defaultValue;
    }

    public string Key => key;

    public T Value
    {
        get
        {
            if (isCached) return cachedValue;
            cachedValue = Preferences.HasKey(key) ? GetValueByKey(key) : defaultValue;
            isCached = true;
            return cachedValue;
        }
        set
        {
            SetValueByKey(key, value);
            cachedValue = value;
            isCached = true;
        }
    }

    protected abstract T GetValueByKey(string key);
    protected abstract void SetValueByKey(string key, T value);
}

/// <summary>A stored bool: the preference integer 1 or 0; only the integer 1 reads as true.</summary>
public class BoolPP : BasePP<bool>
{
    public BoolPP(string key, bool defaultValue = false) : base(key, defaultValue) { }

    public void SetDefaultValue(bool defaultValue) => this.defaultValue = defaultValue;

    protected override bool GetValueByKey(string key) => Preferences.GetInt(key) == 1;
    protected override void SetValueByKey(string key, bool value) => Preferences.SetInt(key, value ? 1 : 0);
}

/// <summary>A stored text; an absent key reads as empty text.</summary>
public class StringPP : BasePP<string>
{
    public StringPP(string key, string defaultValue = "") : base(key, defaultValue ?? "") { }

    protected override string GetValueByKey(string key) => Preferences.GetString(key, "");
    protected override void SetValueByKey(string key, string value) => Preferences.SetString(key, value ?? "");
}
