/*
 * Advances the crossroad's phases by countdown each frame. When a green or pedestrian timer runs
 * out the lamps flicker, and the end of that flicker in the light heads calls back to start the
 * yellow or the break. Yellow takes precedence over the break, so timeBreak can stay set while a
 * yellow runs.
 */
using Platform.Core;

namespace Game.Vehicles.Traffic;

public sealed partial class SemaphoreSimulatorT
{
    protected override void OnFrame()
    {
        float dt = GameClock.DeltaTime;
        if (yellowOn) YellowStep(dt);
        else if (timeBreak) BreakStep(dt);

        if (greenTimer > 0f)
        {
            greenTimer -= dt;
            if (greenTimer <= 0f) foreach (var l in GreenRoad) l.FlickerGreen(FlickerTime, FlickerRate);
        }

        if (timePeople)
        {
            peopleTimer -= dt;
            if (peopleTimer <= 0f)
            {
                timePeople = false;
                for (int r = 0; r < 2; r++) foreach (var l in PeopleLights(r)) l.FlickerGreen(FlickerTime, FlickerRate);
                // Crossing is refused as the flicker starts, leaving its 4 seconds for people
                // already on the road.
                SetPeopleCan(false);
            }
        }
    }

    void YellowStep(float dt)
    {
        yellowTimer -= dt;
        if (yellowTimer > 0f) return;
        yellowOn = false;
        yellowTimer = yellowTime;
        // A break still set means this yellow came from BreakStep and leads to green, not red.
        if (timeBreak)
        {
            timeBreak = false;
            stage = 1 - stage;
            SetFlow();
            greenTimer = greenTime;
            return;
        }
        foreach (var l in GreenRoad) { l.DisableYellow(); l.EnableRed(); }
        // Stage 1 goes on to the pedestrian phase instead, whose flicker end starts the break.
        if (stage == 0) { timeBreak = true; return; }
        for (int r = 0; r < 2; r++) foreach (var l in PeopleLights(r)) { l.DisableRed(); l.EnableGreen(false); }
        SetPeopleCan(true);
        timePeople = true;
        peopleTimer = peopleTime;
    }

    void BreakStep(float dt)
    {
        redTimer -= dt;
        if (redTimer > 0f) return;
        // The road that had been stopped turns yellow (the same road when the other has no lights).
        var other = blockForward ? FWDlights : LRlights;
        bool toLR = !blockForward;
        if (other.Length == 0) { other = GreenRoad; toLR = blockForward; }
        foreach (var l in other) { l.DisableRed(); l.EnableYellow(); }
        blockForward = toLR;
        redTimer = redTime;
        // Must follow the blockForward update, since the setter closes that road's crossings to
        // cars.
        YELLOW_ON = true;
        LightLog.Debug("32");
    }

    void SetPeopleCan(bool can)
    {
        foreach (var z in FWDpeopleZebra) z.peopleCan = can;
        foreach (var z in LRpeopleZebra) z.peopleCan = can;
    }
}
