/*
 * Holds one mission's objective, texts, reward and two switches as plain mutable fields. The three
 * shorter constructors chain to the last one, which alone assigns the fields, so a default for an
 * omitted switch is decided in the chaining call. The parameterless constructor skips that path
 * and leaves only the field initialisers.
 */
namespace Game.Data;

/// <summary>
/// One mission of the catalogue. The fields are saved by name in declaration order, so that order is
/// the member order of the mission file and must not change.
/// </summary>
public sealed class Mission
{
    /// <summary>
    /// Lookups match on this value and not on the position in a list; when two records share an id,
    /// MissionsData.Find returns the first.
    /// </summary>
    public int missionId;
    public MissionType missionType;
    public MissionStatus missionStatus;
    public string target = "";
    /// <summary>
    /// The built-in catalogue gives a count above 0 only to enemies and boss missions; steal,
    /// deliver, detonate and free play rows carry 0.
    /// </summary>
    public int targetAmount;
    public float targetTime;
    public float targetScore;
    public string title = "";
    public string description = "";
    public int moneyReward;
    /// <summary>
    /// When false, MissionsData.NextEnabledId passes over the mission, though Find still returns
    /// it.
    /// </summary>
    public bool enabled = true;
    public bool policeEnabled = true;

    /// <summary>An empty record for the JSON reader; every member comes from the file.</summary>
    public Mission() { }

    public Mission(int missionId, MissionType missionType, MissionStatus missionStatus, string target, int targetAmount,
        float targetTime, float targetScore, string title, string description, int moneyReward)
        : this(missionId, missionType, missionStatus, target, targetAmount, targetTime, targetScore, title, description, moneyReward, true, true) { }

    public Mission(int missionId, MissionType missionType, MissionStatus missionStatus, string target, int targetAmount,
        float targetTime, float targetScore, string title, string description, int moneyReward, bool enabled)
        : this(missionId, missionType, missionStatus, target, targetAmount, targetTime, targetScore, title, description, moneyReward, enabled, true) { }

    /// <summary>
    /// The switch stands second because, placed last, it would give this constructor the same
    /// parameter types as the one taking enabled, and the two could not coexist.
    /// </summary>
    public Mission(int missionId, bool policeEnabled, MissionType missionType, MissionStatus missionStatus, string target, int targetAmount,
        float targetTime, float targetScore, string title, string description, int moneyReward)
        : this(missionId, missionType, missionStatus, target, targetAmount, targetTime, targetScore, title, description, moneyReward, true, policeEnabled) { }

    public Mission(int missionId, MissionType missionType, MissionStatus missionStatus, string target, int targetAmount,
        float targetTime, float targetScore, string title, string description, int moneyReward, bool enabled, bool policeEnabled)
    {
        this.missionId = missionId;
        this.missionType = missionType;
        this.missionStatus = missionStatus;
        this.target = target;
        this.targetAmount = targetAmount;
        this.targetTime = targetTime;
        this.targetScore = targetScore;
        this.title = title;
        this.description = description;
        this.moneyReward = moneyReward;
        this.enabled = enabled;
        this.policeEnabled = policeEnabled;
    }
}
