/*
 * Forwards static calls to the running game, so game code needs no reference to the runtime.
 * Nearly all members go through `R`, which looks up `Runtime.Current` on each call and passes the
 * work to its object store or scene set. The two `Template` overloads call the template directly
 * instead. The class keeps no state of its own.
 */
using System.Numerics;

namespace Platform.Core;

/// <summary>Short calls into the running game's objects and scenes, for game code.</summary>
public static class Engine
{
    /// <summary>
    /// Evaluated on each use, never cached, so calls follow whichever runtime is current; with
    /// none, they throw here instead of failing on a null reference.
    /// </summary>
    static Runtime R => Runtime.Current ?? throw new InvalidOperationException("no game is running");

    public static SceneObject? Find(string name, bool includeInactive = false) => R.Objects.Find(name, includeInactive);
    public static SceneObject? FindWithTag(string tag) => R.Objects.FindWithTag(tag);
    public static List<SceneObject> FindAllWithTag(string tag) => R.Objects.FindAllWithTag(tag);
    public static T? FindOfType<T>(bool includeInactive = false) where T : class => R.Objects.FindOfType<T>(includeInactive);
    public static List<T> FindAllOfType<T>(bool includeInactive = false) where T : class => R.Objects.FindAllOfType<T>(includeInactive);

    /// <summary>
    /// Null is accepted and passed on unchecked, unlike in `DestroyNow`, whose parameter is
    /// non-nullable.
    /// </summary>
    public static void Destroy(SceneObject? o, float delay = 0f) => R.Objects.Destroy(o, delay);
    public static void Destroy(Component? c, float delay = 0f) => R.Objects.Destroy(c, delay);
    public static void DestroyNow(SceneObject o) => R.Objects.DestroyNow(o);

    /// <summary>
    /// Bypasses `R`, so the "no game is running" check is not made here.
    /// </summary>
    public static SceneObject Instantiate(Template t, Vector3 position, Quaternion rotation, Transform? parent = null) => t.Instantiate(position, rotation, parent);
    public static SceneObject Instantiate(Template t, Transform? parent = null) => t.Instantiate(parent);
    public static SceneObject Instantiate(SceneObject original, Vector3 position, Quaternion rotation, Transform? parent = null) => R.Objects.Instantiate(original, position, rotation, parent);
    public static SceneObject Instantiate(SceneObject original, Transform? parent = null) => R.Objects.Instantiate(original, parent);

    public static void KeepAcrossLoads(SceneObject o) => R.Scenes.KeepAcrossLoads(o);
    public static SceneSet Scenes => R.Scenes;
    public static Scene? ActiveScene => R.Scenes.Active;

    /// <summary>Asks the application to quit at the end of this frame.</summary>
    public static void Quit() => R.Quit();
}
