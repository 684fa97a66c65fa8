/*
 * Gives callers typed access to the controller's parameters, by name or by hash. Names are hashed
 * first, so both forms meet in Read and Write, which find the parameter through Lookup and use its
 * slot in the shared float store. The step reads the same store for conditions, speeds and root
 * motion, so a write takes effect when the step next looks at it. A failed lookup warns once and
 * does not throw.
 */
namespace Platform.Animation;

public sealed partial class Animator
{
    public bool HasParameter(string name) => controller?.FindParameter(name) != null;

    public float GetFloat(string name) => Read(AnimatorHash.Of(name), name, AnimatorParameterType.Float);
    public float GetFloat(int hash) => Read(hash, null, AnimatorParameterType.Float);
    public void SetFloat(string name, float value) => Write(AnimatorHash.Of(name), name, AnimatorParameterType.Float, value);
    public void SetFloat(int hash, float value) => Write(hash, null, AnimatorParameterType.Float, value);

    /// <summary>
    /// Integers are kept as floats, which hold whole numbers exactly only up to 16,777,216.
    /// </summary>
    public int GetInteger(string name) => (int)Read(AnimatorHash.Of(name), name, AnimatorParameterType.Int);
    public int GetInteger(int hash) => (int)Read(hash, null, AnimatorParameterType.Int);
    public void SetInteger(string name, int value) => Write(AnimatorHash.Of(name), name, AnimatorParameterType.Int, value);
    public void SetInteger(int hash, int value) => Write(hash, null, AnimatorParameterType.Int, value);

    public bool GetBool(string name) => Read(AnimatorHash.Of(name), name, AnimatorParameterType.Bool) != 0f;
    public bool GetBool(int hash) => Read(hash, null, AnimatorParameterType.Bool) != 0f;
    public void SetBool(string name, bool value) => Write(AnimatorHash.Of(name), name, AnimatorParameterType.Bool, value ? 1f : 0f);
    public void SetBool(int hash, bool value) => Write(hash, null, AnimatorParameterType.Bool, value ? 1f : 0f);

    /// <summary>Sets a trigger: it stays set until a transition that tests it fires (or it is reset).</summary>
    public void SetTrigger(string name) => Write(AnimatorHash.Of(name), name, AnimatorParameterType.Trigger, 1f);
    public void SetTrigger(int hash) => Write(hash, null, AnimatorParameterType.Trigger, 1f);
    public void ResetTrigger(string name) => Write(AnimatorHash.Of(name), name, AnimatorParameterType.Trigger, 0f);
    public void ResetTrigger(int hash) => Write(hash, null, AnimatorParameterType.Trigger, 0f);
    /// <summary>
    /// Reading leaves the trigger set; BeginTransition clears it when a transition that tests it
    /// starts.
    /// </summary>
    public bool IsTriggerSet(string name) => Read(AnimatorHash.Of(name), name, AnimatorParameterType.Trigger) != 0f;

    /// <summary>
    /// Skips the lookup and its checks, so the parameter must belong to this animator's controller.
    /// </summary>
    internal float Value(AnimatorParameter p) => values[p.Index];

    /// <summary>
    /// An unknown or mismatched parameter reads as 0, which the callers above turn into 0 or false.
    /// </summary>
    float Read(int hash, string? name, AnimatorParameterType type)
    {
        var p = Lookup(hash, name, type);
        return p == null ? 0f : values[p.Index];
    }

    void Write(int hash, string? name, AnimatorParameterType type, float value)
    {
        var p = Lookup(hash, name, type);
        if (p != null) values[p.Index] = value;
    }

    /// <summary>
    /// Returns null when there is no controller, no such parameter or a type that does not fit. The
    /// name only serves the warning text; calls by hash show the number instead.
    /// </summary>
    AnimatorParameter? Lookup(int hash, string? name, AnimatorParameterType type)
    {
        if (controller == null) { WarnOnce("nocontroller", $"{Name}: parameter '{name ?? hash.ToString()}' used on an animator without a controller"); return null; }
        if (!controller.ParametersByHash.TryGetValue(hash, out var p))
        {
            WarnOnce("param:" + hash, $"{Name}: controller '{controller.Name}' has no parameter '{name ?? hash.ToString()}'");
            return null;
        }
        // Bools and triggers share a store; a trigger read as a bool (or set through SetBool) is what callers expect.
        bool compatible = p.Type == type || (p.Type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger && type is AnimatorParameterType.Bool or AnimatorParameterType.Trigger);
        // Floats and integers do not stand in for each other: GetFloat on an integer parameter
        // warns and gives 0. The key includes the requested type, so each kind of mismatch is
        // reported once.
        if (!compatible)
        {
            WarnOnce("type:" + hash + type, $"{Name}: parameter '{p.Name}' is a {p.Type}, not a {type}");
            return null;
        }
        return p;
    }
}
