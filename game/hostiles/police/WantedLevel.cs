using Game.Data;
using Game.Player.Input;

namespace Game.Hostiles.Police;

/// <summary>
/// The wanted level's rules, run once per frame on the player's input: the stars follow from the points,
/// and the points decay while no pursuer is close — the first 2 points 10 s after the last rise (20 s after
/// the last pursuer fell back), then 2 more every 5 s. A mission without police holds everything at 0.
/// </summary>
public static class WantedLevel
{
    public const int MaxLevel = 5;
    public const float DecayStep = 5f;
    public const int DecayPoints = 2;
    /// <summary>Head start of the decay timer after the last pursuer fell back.</summary>
    public const float AfterPursuitWait = -15f;
    /// <summary>Head start of the decay timer after the points rose.</summary>
    public const float AfterRiseWait = -5f;

    /// <summary>Stars for a number of points; exactly 1 point keeps the level it had.</summary>
    public static int LevelFor(int points, int current) => points switch
    {
        >= 301 => 5,
        >= 151 => 4,
        >= 51 => 3,
        >= 11 => 2,
        >= 2 => 1,
        1 => current,
        _ => 0,
    };

    /// <summary>Whether the current mission lets the police in (free play and missions without a record do).</summary>
    public static bool PoliceEnabled() =>
        MissionCurrentData.Instance?.currentMission is not { } mission || mission.policeEnabled;

    public static void Update(PlayerInput input, bool policeEnabled, float frameTime)
    {
        if (!policeEnabled)
        {
            input.wantedLevel = 0;
            input.wantedPoints = 0;
            return;
        }

        input.wantedLevel = LevelFor(input.wantedPoints, input.wantedLevel);
        if (input.wantedPoints <= 0) input.wantedPoints = 0;
        switch (input.wantedLevel)
        {
            case 5: HostileCounters.Add(HostileCounters.gotFiveStars); break;
            case 4: HostileCounters.Add(HostileCounters.gotFourStars); break;
            case 3: HostileCounters.Add(HostileCounters.gotThreeStars); break;
        }

        if (input.policeInPursuit > 0 || input.wantedPoints < 1)
        {
            input.noPursuitTime = AfterPursuitWait;
            return;
        }
        if (input.wantedPoints > input.previousWantedPoints)
        {
            input.noPursuitTime = AfterRiseWait;
            input.previousWantedPoints = input.wantedPoints;
            return;
        }
        input.previousWantedPoints = input.wantedPoints;
        input.noPursuitTime += frameTime;
        if (input.noPursuitTime >= DecayStep)
        {
            input.noPursuitTime = 0f;
            input.wantedPoints -= DecayPoints;
        }
    }
}
