/*
 * Clones a scene object tree in two passes that share a map from each original to its copy.
 * CopyTree builds the new objects depth-first and records the component pairs; Remap then
 * redirects the reference fields of each copied component. The second pass has to wait for the
 * whole tree, because a field may point at an object that is visited later. FieldsOf picks the
 * fields worth visiting and caches them per type under a lock.
 */
using System.Collections;
using System.Reflection;

namespace Platform.Core;

/// <summary>
/// Copies an object tree the way a designer's copy of a scene object behaves: names, tags, layers,
/// poses, active flags and components are copied; a component's fields that point at objects,
/// transforms or components inside the tree point at their copies; lists and arrays are copied.
/// Other reference fields are shared, so components keep run-time state in fields they set in OnCreate.
/// </summary>
internal static class ObjectCloner
{
    static readonly Dictionary<Type, FieldInfo[]> FieldCache = new();

    public static SceneObject Clone(SceneObject original, Transform stagingParent)
    {
        // Keys compare by identity, so a type that overrides Equals can't make two originals share
        // one copy.
        var map = new Dictionary<object, object>(ReferenceEqualityComparer.Instance);
        var pairs = new List<(Component From, Component To)>();
        var copy = CopyTree(original, stagingParent, map, pairs);
        foreach (var (from, to) in pairs) Remap(from, to, map);
        return copy;
    }

    static SceneObject CopyTree(SceneObject src, Transform parent, Dictionary<object, object> map, List<(Component, Component)> pairs)
    {
        var dst = new SceneObject(src.Name, parent, src.ActiveSelf) { Tag = src.Tag, Layer = src.Layer };
        dst.SourceTemplate = src.SourceTemplate;
        dst.Transform.LocalPosition = src.Transform.LocalPosition;
        dst.Transform.LocalRotation = src.Transform.LocalRotation;
        dst.Transform.LocalScale = src.Transform.LocalScale;
        // Object and transform are both entered, since a field may hold either.
        map[src] = dst;
        map[src.Transform] = dst.Transform;
        foreach (var c in src.Components)
        {
            // A destroyed component gets no map entry, so references to it are left as they were.
            if (c.IsDestroyed) continue;
            var cc = c.CloneShallow();
            dst.AttachCopy(cc);
            map[c] = cc;
            pairs.Add((c, cc));
        }
        for (int i = 0; i < src.Transform.ChildCount; i++)
            CopyTree(src.Transform.GetChild(i).Object, dst.Transform, map, pairs);
        return dst;
    }

    /// <summary>
    /// Reads from the original and writes to the copy. Two fields that share one list or array in
    /// the original each get their own in the copy.
    /// </summary>
    static void Remap(Component from, Component to, Dictionary<object, object> map)
    {
        foreach (var f in FieldsOf(to.GetType()))
        {
            var value = f.GetValue(from);
            if (value == null) continue;
            switch (value)
            {
                case SceneObject or Transform or Component:
                    // A target outside the tree isn't in the map, so the copy goes on pointing at
                    // the same object as the original.
                    if (map.TryGetValue(value, out var mapped)) f.SetValue(to, mapped);
                    break;
                case Array arr:
                    var newArr = (Array)arr.Clone();
                    if (IsReferenceElement(arr.GetType().GetElementType()!))
                        for (int i = 0; i < newArr.Length; i++)
                            if (newArr.GetValue(i) is { } e && map.TryGetValue(e, out var me)) newArr.SetValue(me, i);
                    f.SetValue(to, newArr);
                    break;
                // Only List<> itself is copied; other collections stay shared. With a inside the
                // tree and b outside, [a, b, null] becomes [a's copy, b, null].
                case IList list when value.GetType().IsGenericType && value.GetType().GetGenericTypeDefinition() == typeof(List<>):
                    var newList = (IList)Activator.CreateInstance(value.GetType(), list.Count)!;
                    foreach (var e in list) newList.Add(e != null && map.TryGetValue(e, out var m2) ? m2 : e);
                    f.SetValue(to, newList);
                    break;
            }
        }
    }

    static bool IsReferenceElement(Type t) => typeof(SceneObject).IsAssignableFrom(t) || typeof(Transform).IsAssignableFrom(t) || typeof(Component).IsAssignableFrom(t) || t == typeof(object);

    static FieldInfo[] FieldsOf(Type t)
    {
        lock (FieldCache)
        {
            if (FieldCache.TryGetValue(t, out var fs)) return fs;
            var list = new List<FieldInfo>();
            // GetFields on a derived type omits private fields of its bases, so each level is
            // asked for its own. The walk stops before Behaviour and Component, whose fields are
            // not remapped.
            for (var x = t; x != null && x != typeof(Behaviour) && x != typeof(Component); x = x.BaseType)
                foreach (var f in x.GetFields(BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
                    if (!f.IsInitOnly || !f.FieldType.IsValueType) list.Add(f);
            // Value types, strings and delegates are dropped because Remap has no case for them;
            // this also means references inside a struct field are not redirected.
            fs = list.Where(f => !f.FieldType.IsValueType && f.FieldType != typeof(string) && !typeof(Delegate).IsAssignableFrom(f.FieldType)).ToArray();
            FieldCache[t] = fs;
            return fs;
        }
    }
}
