namespace Oskaro.Settings;

/// <summary>
/// The base of every settings object: named data whose field values ship with the application (the
/// field initializers of its class are its authored defaults) and which remote configuration can
/// overwrite by name. Each settings class keeps a static <c>instance</c> that its <see cref="Init"/> sets.
/// </summary>
public abstract class BaseSettings
{
    /// <summary>Lower initializes and receives remote values earlier.</summary>
    public int order;

    /// <summary>The asset name under which remote values address this object; the class name unless set.</summary>
    public string name { get; set; }

    protected BaseSettings() { name = GetType().Name; }

    public virtual void Init() { }
    public virtual void OnSettingsUpdated() { }

    public override string ToString() => $"{name} ({GetType().Name}, order {order})";
}
