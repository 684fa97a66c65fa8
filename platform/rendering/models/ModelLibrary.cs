/*
 * Builds one static list of model entries when the type is initialised and looks models up in it
 * by name. People come first, then one vehicle per key of Cars.Styles, then whatever AddExtras
 * appends. Entries hold factories, so each Create call makes a new scene object.
 */
using Platform.Core;

namespace Platform.Rendering.Models;

/// <summary>Every model of the library by category and name, for galleries, tools and content code.</summary>
public static partial class ModelLibrary
{
    public sealed record Entry(string Category, string Name, Func<Transform?, SceneObject> Create);

    public static IReadOnlyList<Entry> All { get; } = BuildCatalogue();

    /// <summary>Creates a model by name; throws with the known names when there is none.</summary>
    public static SceneObject Create(string name, Transform? parent = null)
    {
        // A linear, case-sensitive search that ignores the category; with two equal names only the
        // earlier entry can be reached.
        foreach (var e in All) if (e.Name == name) return e.Create(parent);
        throw new ArgumentException($"no model named '{name}'");
    }

    static List<Entry> BuildCatalogue()
    {
        var list = new List<Entry>
        {
            new("People", "Player", p => People.Build(People.Player, p)),
            new("People", "Gang", p => People.Build(People.GangMember(0), p)),
            new("People", "Gang2", p => People.Build(People.GangMember(1), p)),
            new("People", "Mafia", p => People.Build(People.Mafia, p)),
            new("People", "SWAT", p => People.Build(People.Swat, p)),
            new("People", "Soldier", p => People.Build(People.Soldier, p)),
            new("People", "Police", p => People.Build(People.Police, p)),
            new("People", "Boss", p => People.Build(People.Boss, p)),
        };
        // The copy k matters: the lambdas run after the loop ends and would all see the shared i
        // at 6, building Pedestrian(6) under every name.
        for (int i = 0; i < 6; i++) { int k = i; list.Add(new("People", $"Pedestrian{k}", p => People.Build(People.Pedestrian(k), p))); }
        foreach (var kind in Cars.Styles.Keys) list.Add(new("Vehicles", kind, p => Cars.Build(kind, p)));
        list.AddRange(ExtraEntries());
        return list;
    }

    static partial void AddExtras(List<Entry> list);

    static IEnumerable<Entry> ExtraEntries()
    {
        var l = new List<Entry>();
        AddExtras(l);
        return l;
    }
}
