using Game.Data;
using Oskaro.Events;
using Platform.Core;

namespace Game.UI.Widgets;

/// <summary>
/// Answers the item counters of the menu from the saved game: "CompletedMissions" (story missions done)
/// and "OwnedWeapons" (weapons bought and kept). Replies to each request and raises "ItemCountUpdated"
/// again whenever a count changes.
/// </summary>
public sealed class ItemCountSource : Behaviour
{
    public const string CompletedMissions = "CompletedMissions", OwnedWeapons = "OwnedWeapons";
    static readonly string[] Known = { CompletedMissions, OwnedWeapons };

    readonly Dictionary<string, int> told = new();

    protected override void OnCreate() => EventSystem.RegisterEventListener(GameEvent.ItemCountUpdateRequest, OnRequest);

    protected override void OnDestroyed() => EventSystem.UnRegisterEventListener(GameEvent.ItemCountUpdateRequest, OnRequest);

    void OnRequest(Oskaro.Events.EventArgs? payload)
    {
        if (payload is CountUpdateRequestEventArgs request && Count(request.name) is { } count) Tell(request.name, count);
    }

    protected override void OnFrame()
    {
        foreach (var name in Known)
            if (Count(name) is { } count && told.TryGetValue(name, out int last) && last != count) Tell(name, count);
    }

    void Tell(string name, int count)
    {
        told[name] = count;
        EventSystem.CallEvent(GameEvent.ItemCountUpdated, new CountUpdatedEventArgs(name, count));
    }

    /// <summary>The current count of a known item; null for a name this source does not know or without a data store.</summary>
    public static int? Count(string name)
    {
        if (!DataManager.instance.Exists()) return null;
        var data = DataManager.instance!;
        return name switch
        {
            CompletedMissions => data.missionData.missions.Count(m => m.missionId > 0 && m.missionStatus == MissionStatus.completed),
            OwnedWeapons => data.shopData.boughtItems.Distinct().Count(IsWeapon),
            _ => null,
        };
    }

    static bool IsWeapon(ItemType item) => item <= ItemType.rpg;
}
