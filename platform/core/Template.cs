using System.Numerics;

namespace Platform.Core;

/// <summary>
/// A named factory of an object tree. Instantiating gives a fresh tree at a pose and parent;
/// the builder runs each time, so every copy starts from the same state.
/// </summary>
public sealed class Template
{
    readonly Func<Transform?, SceneObject> build;

    /// <param name="build">Creates the tree's root (under the given parent) with its children and components.</param>
    public Template(string name, Func<Transform?, SceneObject> build) { Name = name; this.build = build; }

    public string Name { get; }

    public SceneObject Instantiate(Vector3 position, Quaternion rotation, Transform? parent = null) =>
        Runtime.Current!.Objects.InstantiateTemplate(this, position, rotation, parent, hasPose: true);

    public SceneObject Instantiate(Transform? parent = null) =>
        Runtime.Current!.Objects.InstantiateTemplate(this, Vector3.Zero, Quaternion.Identity, parent, hasPose: false);

    /// <summary>Builds the tree under an inactive staging parent so no hook runs before the whole tree exists.</summary>
    internal SceneObject BuildUnder(Transform staging) => build(staging);

    public override string ToString() => Name;
}
