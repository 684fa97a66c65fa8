using Platform.Core;

namespace Platform.Outside;

/// <summary>
/// The bridge to the platform's own classes: a class is looked up by name and its static operations
/// without arguments are called by name, as the framework does with the hang supervisor.
/// </summary>
public static class PlatformClasses
{
    static readonly Dictionary<string, PlatformClass> Known = new(StringComparer.Ordinal)
    {
        [HangSupervisor.ClassName] = new PlatformClass(HangSupervisor.ClassName, new Dictionary<string, Action>(StringComparer.Ordinal)
        {
            ["create"] = HangSupervisor.create,
            ["start"] = HangSupervisor.start,
            ["stop"] = HangSupervisor.stop,
            ["generateANROnMainThreadTEST"] = HangSupervisor.generateANROnMainThreadTEST,
        }),
    };

    /// <summary>The platform class of that name, or null where the platform has none.</summary>
    public static PlatformClass? Find(string className) => Known.GetValueOrDefault(className);
}

/// <summary>A handle to one platform class.</summary>
public sealed class PlatformClass
{
    readonly IReadOnlyDictionary<string, Action> operations;
    static readonly Logger log = Log.For("Platform.Bridge");

    internal PlatformClass(string name, IReadOnlyDictionary<string, Action> operations)
    {
        Name = name;
        this.operations = operations;
    }

    public string Name { get; }

    /// <summary>Calls a static operation without arguments; an unknown name is logged and does nothing.</summary>
    public void CallStatic(string operation)
    {
        if (operations.TryGetValue(operation, out var call)) call();
        else log.Warning($"{Name} has no static operation '{operation}'");
    }
}
