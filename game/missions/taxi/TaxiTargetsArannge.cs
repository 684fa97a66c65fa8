using System.Numerics;
using Platform.Core;

namespace Game.Missions.Taxi;

/// <summary>
/// The parent of a region's pick-up spots: gives each spot its fare id (its child index) and its
/// destination (<see cref="pointToMissoin"/>), and shows or hides the region's destinations.
/// </summary>
public sealed class TaxiTargetsArannge : Behaviour
{
    public const float MinimumFareDistance = 82f;
    public static TaxiTargetsArannge? Instance { get; private set; }

    /// <summary>The object whose children are the region's destinations.</summary>
    public SceneObject? Targets;
    public int[] pointToMissoin = new int[33];

    static TaxiTargetsArannge() => ProcessState.Register("Game.TaxiTargetsArannge", () => Instance = null);

    public int Count => Targets?.Transform.ChildCount ?? 0;

    protected override void OnCreate()
    {
        AssignStarters();
        Instance = this;
    }

    protected override void OnDestroyed() { if (Instance == this) Instance = null; }

    void AssignStarters()
    {
        for (int i = 0; i < pointToMissoin.Length && i < Transform.ChildCount; i++)
        {
            var starter = Transform.GetChild(i).Object.GetComponent<TaxiQuestStarter>();
            if (starter == null) continue;
            starter.missionID = i;
            starter.taxiTarget = pointToMissoin[i];
        }
    }

    public SceneObject SetTargetActive(int targetID)
    {
        var t = Targets!.Transform.GetChild(targetID).Object;
        t.SetActive(true);
        return t;
    }

    public void HideAllTargets()
    {
        if (Targets == null) return;
        for (int i = 0; i < Targets.Transform.ChildCount; i++) Targets.Transform.GetChild(i).Object.SetActive(false);
    }

    /// <summary>
    /// Authoring: gives every pick-up spot a destination at least 82 m away, drawn at random. A spot with
    /// no destination that far is refused with a clear error rather than looping for ever.
    /// </summary>
    public void Arrange(Random random)
    {
        if (Targets == null || Targets.Transform.ChildCount == 0) throw new InvalidOperationException("no destinations to arrange");
        int spots = Math.Min(pointToMissoin.Length, Transform.ChildCount);
        for (int i = 0; i < spots; i++)
        {
            var from = Transform.GetChild(i).Position;
            var far = Enumerable.Range(0, Targets.Transform.ChildCount)
                .Where(k => Vector3.Distance(from, Targets.Transform.GetChild(k).Position) >= MinimumFareDistance).ToList();
            if (far.Count == 0) throw new InvalidOperationException($"pick-up spot {i} has no destination {MinimumFareDistance} m away");
            pointToMissoin[i] = far[random.Next(far.Count)];
        }
        AssignStarters();
    }
}
