using System.Reflection;
using Oskaro.Events;
using Oskaro.Threading;
using Platform.Core;

namespace Oskaro.Startup;

/// <summary>
/// Collects every initializer of our own modules once, runs them group by group in ascending order, and
/// raises "InitializationCompleted". A failing initializer is skipped; the others and the event still run.
/// </summary>
public static class InitializationManager
{
    static bool initialized;
    static Dictionary<int, List<MethodInfo>> initializationMethodGroups = new(20);
    static int totalInitMethodsFound;
    static List<string> skippedInitializers = new();

    static readonly Logger log = Oskaro.Diagnostics.FrameworkLog.For("InitializationManager");

    static InitializationManager() => ProcessState.Register("Oskaro.InitializationManager", Reset);

    internal static void Reset()
    {
        initialized = false;
        initializationMethodGroups = new(20);
        totalInitMethodsFound = 0;
        skippedInitializers = new();
    }

    public static bool Initialized => initialized;
    public static int TotalInitMethodsFound => totalInitMethodsFound;

    /// <summary>Methods marked as initializers that cannot be run (they take parameters or are generic), by full name.</summary>
    public static IReadOnlyList<string> SkippedInitializers => skippedInitializers;

    /// <summary>Discovers the initializers of our own modules and runs them; later calls do nothing.</summary>
    public static void InitializeAll() => InitializeAll(() => OwnModules.Find().SelectMany(SafeTypes));

    /// <summary>As <see cref="InitializeAll()"/>, over the given types (tests supply their own).</summary>
    internal static void InitializeAll(Func<IEnumerable<Type>> types)
    {
        if (initialized) return;
        initialized = true;
        MainThreadQueue.Init();
        foreach (var type in types())
        {
            foreach (var method in type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            {
                var attribute = method.GetCustomAttribute<InitializeAttribute>();
                if (attribute == null) continue;
                if (method.GetParameters().Length != 0 || method.ContainsGenericParameters)
                {
                    skippedInitializers.Add($"{type.FullName}.{method.Name}");
                    continue;
                }
                if (!initializationMethodGroups.TryGetValue(attribute.order, out var group))
                    initializationMethodGroups.Add(attribute.order, group = new List<MethodInfo>(1));
                group.Add(method);
                totalInitMethodsFound++;
            }
        }
        // A developer's mistake that would otherwise vanish: one line naming every method left out.
        if (skippedInitializers.Count > 0)
            log.Error($"{skippedInitializers.Count} method(s) marked as initializers were not run (an initializer takes no parameters and is not generic): {string.Join(", ", skippedInitializers)}");
        Initialize();
    }

    /// <summary>Runs the collected groups in ascending order, then raises the completion event.</summary>
    public static void Initialize()
    {
        foreach (var order in initializationMethodGroups.Keys.OrderBy(k => k).ToList())
        {
            var group = initializationMethodGroups[order];
            foreach (var method in group)
            {
                try { method.Invoke(null, null); }
                catch (Exception e)
                {
                    var inner = e is TargetInvocationException { InnerException: { } ie } ? ie : e;
                    log.Debug($"initializer {method.DeclaringType?.FullName}.{method.Name} failed: {inner.Message}");
                }
            }
        }
        EventSystem.CallEvent(InitializationEvent.Completed, null);
    }

    static IEnumerable<Type> SafeTypes(Assembly a)
    {
        try { return a.GetTypes(); }
        catch (ReflectionTypeLoadException e) { return e.Types.Where(t => t != null)!; }
    }
}
