/*
 * Builds the built-in catalogue in memory and answers questions about mission order and progress
 * from it. The constructor fills the list through Catalogue, whose rows go through the helper M so
 * that they share the same starting state. The query methods read the list afresh on each call and
 * cache nothing, so a changed status or switch shows at once. They accept null entries in the
 * list, but not a null list.
 */
namespace Game.Data;

/// <summary>
/// The mission list. A new record holds the built-in catalogue of free play (0) and the 40 story
/// missions; the data store then overwrites it from the saved mission file.
/// </summary>
public sealed class MissionsData
{
    /// <summary>
    /// Public and replaceable. The queries work best when ids run from 0 without gaps, as in the
    /// built-in catalogue, because NextEnabledId uses the count as its upper limit for ids.
    /// </summary>
    public List<Mission> missions;

    /// <summary>
    /// Each new record gets its own list and its own Mission objects, so changing a mission in one
    /// record leaves other records untouched.
    /// </summary>
    public MissionsData() => missions = Catalogue();

    /// <summary>The mission with this id, or null when the list has none.</summary>
    public Mission? Find(int missionId) => missions.Find(m => m != null && m.missionId == missionId);

    /// <summary>
    /// The first id after <paramref name="missionId"/> whose mission is enabled; disabled and missing ids
    /// are skipped, and past the end of the list the answer is the list's length.
    /// </summary>
    public int NextEnabledId(int missionId)
    {
        // Steps through ids, not list positions, and searches the list for each one. The pattern
        // fails for null as well as for a disabled mission, so both are skipped alike. With the
        // built-in 41 rows, asking after 4 gives 5; if mission 5 is disabled, the loop goes on and
        // gives 6. Passing -1 starts the search at free play.
        for (int id = missionId + 1; id < missions.Count; id++)
            if (Find(id) is { enabled: true }) return id;
        // This is an end marker and not a mission: after id 40 in the built-in catalogue the loop
        // starts at 41, does not run, and 41 comes back, for which Find returns null. Callers need
        // to check for it before using the result as an id.
        return missions.Count;
    }

    /// <summary>The id of the last completed mission in list order, 0 when none is completed.</summary>
    public int LastCompletedId()
    {
        // 0 is also the id of free play, so the result alone does not tell "none completed" from
        // "free play completed last".
        int last = 0;
        // Runs to the end without stopping early, since a later completed entry replaces an
        // earlier one. With missions 3 and 7 completed the answer is 7, even if 4 to 6 are not; if
        // 7 stood before 3 in the list, it would be 3. Reordering the rows can therefore change
        // the reported progress.
        foreach (var m in missions)
            if (m != null && m.missionStatus == MissionStatus.completed) last = m.missionId;
        return last;
    }

    /// <summary>
    /// Fixes the status to avaible for each row and picks the ten-argument constructor, which turns
    /// both enabled and policeEnabled on. A mission that should start disabled or without police
    /// has to call another Mission constructor directly.
    /// </summary>
    static Mission M(int id, MissionType type, string target, int amount, float time, float score, string title, string description, int reward) =>
        new(id, type, MissionStatus.avaible, target, amount, time, score, title, description, reward);

    /// <summary>
    /// Each row's id equals its position, 0 to 40, and a new row should continue that run so the
    /// count stays one above the highest id. Titles do not identify a mission: rows 36 to 40 repeat
    /// the contents of 1, 29, 31, 32 and 35 under new ids. MissionSettings passes on only ids up to
    /// 30, so later rows do not reach remote configuration.
    /// </summary>
    static List<Mission> Catalogue() => new()
    {
        M(0, MissionType.freegame, "", 0, 0, 0, "Free Game", "Neverending fun!", 0),
        M(1, MissionType.enemies, "EnemyMafia", 2, 2000, 2000, "Mafia in training", "You need to get used to some blood", 1000),
        M(2, MissionType.enemies, "EnemyMafia", 5, 2000, 2000, "Tough situation", "Try to pick enemies one by one", 1000),
        M(3, MissionType.enemies, "EnemyMafia", 3, 2000, 2000, "Enemies introduction", "Those guys are tougher than gangsters, be careful", 1000),
        M(4, MissionType.enemies, "EnemyMafia", 5, 2000, 2000, "Enemies raid", "Sometimes enemies raids may happen, you need to learn to defend yourself", 1000),
        M(5, MissionType.enemies, "EnemyMafia", 10, 2000, 2000, "Situation slipping out of control", "First real test for you, show you're worthy", 1000),
        M(6, MissionType.steal, "Sedan", 0, 2000, 2000, "Ah shit, here we go again.", "Steal the car", 1000),
        M(7, MissionType.enemies, "EnemyMafia", 3, 2000, 2000, "Initation", "Get rid of those guys", 1000),
        M(8, MissionType.deliver, "Package", 0, 2000, 2000, "Delivery", "Our guy need this package, don't fuck this up!", 2000),
        M(9, MissionType.enemies, "EnemyMafia", 4, 2000, 2000, "Mafia encounter", "It seems like city mafia doesn't like us", 1500),
        M(10, MissionType.steal, "Subaru", 0, 2000, 2000, "Gotta start with something", "Steal the car", 2000),
        M(11, MissionType.detonate, "Detonate", 0, 2000, 2000, "Detonation", "Blow up this shit!", 5000),
        M(12, MissionType.enemies, "EnemyMafia", 7, 2000, 2000, "Street Fight", "Defend yourself from cops!", 3000),
        M(13, MissionType.steal, "Fiat", 0, 2000, 2000, "New Car, new money", "Steal the car", 6000),
        M(14, MissionType.deliver, "Package", 0, 2000, 2000, "Gring guns for gangmates", "Our guys need guns for fight, bring them now!", 15000),
        M(15, MissionType.boss, "Boss", 1, 2000, 2000, "Big Cheese", "We need to get rid of this guy.", 30000),
        M(16, MissionType.enemies, "EnemySwat", 10, 2000, 2000, "To the rescue!", "Rescue your friend!", 4000),
        M(17, MissionType.detonate, "Detonate", 0, 2000, 2000, "Mafia base", "Eradicate mafia's underground base!", 10000),
        M(18, MissionType.steal, "Chevrolet", 0, 2000, 2000, "Boss needs a new decent car", "Steal the car for your gangs boss", 8000),
        M(19, MissionType.enemies, "EnemyMafia", 12, 2000, 2000, "Gang Wars", "Show them who's the boss here", 6000),
        M(20, MissionType.deliver, "Package", 0, 2000, 2000, "Dealer shipment", "Dealer needs more stuff right now, get moving!", 25000),
        M(21, MissionType.steal, "Lamborgini", 0, 2000, 2000, "Steal stolen car", "Steal the car", 10000),
        M(22, MissionType.enemies, "Enemies", 16, 2000, 2000, "Bank Robbery", "Clear out the bank entrance", 10000),
        M(23, MissionType.detonate, "Detonate", 0, 2000, 2000, "Bank heist", "We're running out of funds, need a good chunk of it, quickly", 40000),
        M(24, MissionType.enemies, "Enemies", 12, 2000, 2000, "Dealing with army", "We need army's APC, deal with enemies guys", 15000),
        M(25, MissionType.boss, "Boss", 1, 2000, 2000, "Mafia Boss", "Because of him, we lost some good men, time to get rid of him", 60000),
        M(26, MissionType.deliver, "Package", 0, 2000, 2000, "Top Secret", "Agent is waiting for top secret informations, we're counting on you", 40000),
        M(27, MissionType.steal, "Subaru", 0, 2000, 2000, "Mafia Boss Car", "It would be a shame, if someone stole mafia's boss car...", 15000),
        M(28, MissionType.enemies, "EnemySoldier", 25, 2000, 2000, "Army parade", "Make a scene for our guys to steal a tank", 20000),
        M(29, MissionType.detonate, "Detonate", 0, 2000, 2000, "Prison Break", "We must get out our boys from nearby prison, lets do it loudly", 80000),
        M(30, MissionType.enemies, "Enemies", 22, 2000, 2000, "Cornered", "You've been cornered, fight your way out of this shit!", 25000),
        M(31, MissionType.steal, "Ferrari", 0, 2000, 2000, "Luxury Car", "Steal the car", 25000),
        M(32, MissionType.deliver, "Package", 0, 2000, 2000, "Army secret", "You managed to put your hands on army documents, bring them to safe place", 80000),
        M(33, MissionType.steal, "Diabolo", 0, 2000, 2000, "Collectioners Car", "Steal that damn car", 35000),
        M(34, MissionType.enemies, "EnemySoldier", 30, 2000, 2000, "Army investigation", "Stop army from besieging your friends!", 40000),
        M(35, MissionType.boss, "Boss", 1, 2000, 2000, "Army Captain", "He came personally to take what's ours. It's either us, or them today", 100000),
        M(36, MissionType.enemies, "EnemyMafia", 2, 2000, 2000, "Mafia in training", "You need to get used to some blood", 1000),
        M(37, MissionType.detonate, "Detonate", 0, 2000, 2000, "Prison Break", "We must get out our boys from nearby prison, lets do it loudly", 80000),
        M(38, MissionType.steal, "Ferrari", 0, 2000, 2000, "Luxury Car", "Steal the car", 25000),
        M(39, MissionType.deliver, "Package", 0, 2000, 2000, "Army secret", "You managed to put your hands on army documents, bring them to safe place", 80000),
        M(40, MissionType.boss, "Boss", 1, 2000, 2000, "Army Captain", "He came personally to take what's ours. It's either us, or them today", 100000),
    };
}
