namespace Oskaro.Startup;

/// <summary>
/// Declares a parameterless static method as an initializer that runs once at start, in ascending
/// <see cref="order"/> (see <see cref="InitializationOrder"/>).
/// </summary>
[AttributeUsage(AttributeTargets.Method, AllowMultiple = false, Inherited = false)]
public sealed class InitializeAttribute : Attribute
{
    public readonly int order;

    public InitializeAttribute(int order = InitializationOrder.Default) { this.order = order; }
}

/// <summary>Named initializer orders; lower runs earlier.</summary>
public static class InitializationOrder
{
    public const int EarliestPossible = int.MinValue;
    public const int VeryEarly = -3;
    public const int Early = -2;
    public const int PreDefault = -1;
    public const int Default = 0;
    public const int PostDefault = 1;
    public const int Late = 2;
    public const int VeryLate = 3;
    public const int LatestPossible = int.MaxValue;
}

/// <summary>The event raised when every initializer has run.</summary>
public static class InitializationEvent
{
    public const string Completed = "InitializationCompleted";
}
