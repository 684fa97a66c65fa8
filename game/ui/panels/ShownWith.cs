using Platform.Core;

namespace Game.UI.Panels;

/// <summary>
/// Keeps other objects shown exactly while a leader is: the game canvas takes the player's HUD (on its
/// own, lower canvas) with it whenever the mission flow hides or shows it. Sits on an object of its own,
/// so it keeps watching while both are hidden; brought up to date after each frame's work, before drawing.
/// </summary>
public sealed class ShownWith : Behaviour
{
    public SceneObject? leader;
    public readonly List<SceneObject> followers = new();

    public static ShownWith Create(SceneObject leader, params SceneObject[] followers)
    {
        var watcher = new SceneObject(leader.Name + "Followers").AddComponent<ShownWith>();
        watcher.leader = leader;
        watcher.followers.AddRange(followers);
        return watcher;
    }

    protected override void OnLateFrame()
    {
        bool shown = leader.Exists() && leader!.ActiveInHierarchy;
        foreach (var o in followers)
            if (o.Exists() && o.ActiveSelf != shown) o.SetActive(shown);
    }
}
