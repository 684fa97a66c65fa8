using Platform.Core;

namespace Game.Data;

/// <summary>The mission objective groups of the game scene, indexed by mission id.</summary>
public sealed class MissionsReferenceHolder : Component
{
    public SceneObject[] missions = Array.Empty<SceneObject>();

    /// <summary>
    /// The first group whose object name contains the id's decimal digits. The groups are ordered so
    /// that, for example, the group of mission 1 comes before those of missions 10 to 19.
    /// </summary>
    public SceneObject? FindGroup(int missionId)
    {
        string digits = missionId.ToString(System.Globalization.CultureInfo.InvariantCulture);
        foreach (var group in missions)
            if (group != null && group.Name.Contains(digits, StringComparison.Ordinal)) return group;
        return null;
    }
}
