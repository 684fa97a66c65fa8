/*
 * Checks the taxi fares from offer to payment on a small hand-built stage. TaxiStage registers a
 * scene that wires a manager, three pick-up spots, three destinations and a taxi, and the tests
 * then move the taxi and read the manager's public state. A fare runs through ShowAllMissions, an
 * offer by a spot or a direct ShowStartMission, StartMission, and then arrival, a timeout or
 * leaving the taxi. Two tests also read the saved JSON, and one carries saved fares from one run
 * into the next.
 */
using System.Numerics;
using Game.Missions.Taxi;
using Oskaro.Storage;
using Platform.Core;
using Platform.Physics;
using Platform.Testing;
using Platform.UI;

namespace Game.Tests.Missions;

/// <summary>A small taxi stage: a manager with its panels, three pick-up spots, destinations and a taxi body to drive around.</summary>
sealed class TaxiStage : IDisposable
{
    public readonly GameRun Run;
    public TaxiMissionManager Manager = null!;
    public TaxiTargetsArannge Arrange = null!;
    public readonly List<TaxiQuestStarter> Spots = new();
    public SceneObject Taxi = null!;
    public Game.Data.DataManager Data = null!;

    /// <summary>
    /// The same district is given to all three spots. Passing a dataDir lets the stage start from
    /// data that an earlier run left there; the manager and the other fields are filled only while
    /// Run.Start builds the scene.
    /// </summary>
    public TaxiStage(string? dataDir = null, int district = 0)
    {
        Run = new GameRun(dataDir: dataDir);
        SceneRegistry.Register("taxi-test", -1, _ =>
        {
            Data = GameDataFiles.CreateDataManager();
            var m = new SceneObject("TaxiMissionManager");
            // Kept inactive until the panels, timer and arrow are assigned, so that activating it
            // finds them in place.
            m.SetActive(false);
            Manager = m.AddComponent<TaxiMissionManager>();
            Manager.enterPanel = new SceneObject("EnterPanel", active: false);
            Manager.failePanel = new SceneObject("FailPanel", active: false);
            Manager.completePanel = new SceneObject("CompleteText").AddComponent<UiText>();
            Manager.timer = new SceneObject("Timer").AddComponent<UiText>();
            Manager.arrow = new SceneObject("Arrow");
            m.SetActive(true);

            var targets = new SceneObject("Destinations");
            // The order matters: a destination is addressed by its child index, so 0 is at z 9, 1
            // at z 125 and 2 at z 200.
            foreach (var z in new[] { 9f, 125f, 200f })
            {
                var d = new SceneObject("Destination", targets.Transform, active: false);
                d.Transform.Position = new Vector3(0, 0, z);
                var box = d.AddComponent<BoxCollider>(); box.Size = new Vector3(6, 4, 6); box.IsTrigger = true;
                d.AddComponent<TaxiQuestEnd>();
            }
            var holder = new SceneObject("TaxiStarts", active: false);
            Arrange = holder.AddComponent<TaxiTargetsArannge>();
            Arrange.Targets = targets;
            // Spot i sends its fare to destination i.
            Arrange.pointToMissoin = new[] { 0, 1, 2 };
            for (int i = 0; i < 3; i++)
            {
                var s = new SceneObject("TaxiStart" + i, holder.Transform);
                // The spots stand at x 0, 40 and 80, all at z -20, far enough apart for the taxi
                // to visit one at a time.
                s.Transform.Position = new Vector3(40 * i, 0, -20);
                var starter = s.AddComponent<TaxiQuestStarter>();
                starter.districtId = district;
                Spots.Add(starter);
            }
            holder.SetActive(true);

            Taxi = new SceneObject("Taxi") { Tag = "Vehicle" };
            Taxi.Transform.Position = new Vector3(0, 1, -60);
            // The collider sits on a child with the name the spots look for, while the rigid body
            // sits on the parent. The body is kinematic, so the tests place the taxi by setting
            // its position.
            var body = new SceneObject(TaxiQuestStarter.TaxiBodyName, Taxi.Transform);
            body.AddComponent<BoxCollider>().Size = new Vector3(2, 1.5f, 4);
            var rb = Taxi.AddComponent<RigidBody>(); rb.IsKinematic = true;
            Manager.taxi = Taxi.Transform;
        });
        Run.Start("taxi-test");
        Run.Frames(2);
    }

    /// <summary>
    /// Lifts the taxi 1 m above the given point, the height it starts at, and runs three frames so
    /// that the trigger boxes can notice it entering or leaving.
    /// </summary>
    public void DriveTo(Vector3 p) { Taxi.Transform.Position = p + new Vector3(0, 1, 0); Run.Frames(3); }

    public void Dispose() => Run.Dispose();
}

[Collection(RunCollection.Name)]
public sealed class TaxiFareTests
{
    [Fact]
    public void The_ladder_pays_10_15_20_25_50_then_3850_on_the_28th_fare_and_the_top_reward_after_the_hundredth()
    {
        using var run = new GameRun();
        MissonRevardsManager.LoadData();
        // Each call moves the taxi ladder on by one, so index n holds the pay of fare n + 1:
        // paid[27] is the 28th fare and paid[99] the hundredth.
        var paid = Enumerable.Range(0, 105).Select(_ => MissonRevardsManager.GetRewardForMission(MissonRevardsManager.MissionType.Taxi)).ToArray();
        Assert.Equal(new[] { 10, 15, 20, 25, 50 }, paid[..5]);
        Assert.Equal(3850, paid[27]);
        // The neighbours of the 28th fare, the 27th and the 29th, pay 3500 and 4000.
        Assert.Equal((3500, 4000), (paid[26], paid[28]));
        Assert.Equal(20000, paid[92]);
        Assert.Equal(50000, paid[99]);
        Assert.All(paid[100..], p => Assert.Equal(50000, p));
        Assert.Equal(10, MissonRevardsManager.GetRewardForMission(MissonRevardsManager.MissionType.Bucher));   // its own place on the ladder
        Assert.True(JsonStorage.GetJsonString(MissonRevardsManager.rewardProgressFileName, out var json));
        // The saved counter goes on past the hundredth fare, although the reward stays at 50000,
        // and the butcher's single call is counted apart.
        Assert.Matches("\"taxiMission\": 105,\\s*\"butcherMission\": 1", json);
    }

    [Theory]
    [InlineData(1, 1, false)]    // factory fare 1 done: its factory spot does not register
    [InlineData(0, 1, true)]     // the same id done in the city leaves the factory spot alone
    public void A_done_fare_keeps_its_spot_out_of_the_list_only_in_its_own_district(int doneIn, int spotDistrict, bool registered)
    {
        // A new directory for each case, shared by the two runs below: the first writes the
        // finished fare, the second starts from it.
        var dir = Path.Combine(Path.GetTempPath(), "nimbar-test-" + Guid.NewGuid().ToString("N"));
        using (var first = new GameRun(dataDir: dir))
        {
            var data = new TaxiData();
            data.Done(doneIn)!.Add(1);
            JsonStorage.ToJson(data, TaxiMissionManager.taxiDataFileName);
            // Has to come before the run is disposed, so that the written data is still there for
            // the stage that opens the same directory.
            first.EndKeepingData();
        }
        using var stage = new TaxiStage(dir, spotDistrict);
        Assert.Equal(registered, stage.Manager.avilableMissions.Contains(stage.Spots[1].Object));
        // Spot 0 is registered in both cases, which shows that only the finished fare drops out
        // and not the whole list.
        Assert.Contains(stage.Spots[0].Object, stage.Manager.avilableMissions);
    }

    [Fact]
    public void A_spot_offers_its_fare_once_while_the_taxi_stays_in_its_box_and_withdraws_it_when_the_taxi_leaves()
    {
        using var stage = new TaxiStage();
        stage.Manager.ShowAllMissions();
        Assert.True(stage.Spots[1].Object.ActiveSelf);
        int offers = 0;
        stage.DriveTo(stage.Spots[1].Transform.Position);
        for (int i = 0; i < 10; i++)
        {
            if (stage.Manager.enterPanel!.ActiveSelf && i == 0) offers++;
            stage.Run.Frames(1);
        }
        Assert.Equal(1, offers);
        // Spot 1 hands over its fare id 1, district 0 and destination index 1.
        Assert.Equal((1, 0, 1), (stage.Manager.currentidMission, stage.Manager.districtMission, stage.Manager.taxiTarget));
        // Closes the offer by hand while the taxi has not moved; a spot that offered on each frame
        // of contact would open it again within the next five.
        stage.Manager.enterPanel!.SetActive(false);
        stage.Run.Frames(5);
        Assert.False(stage.Manager.enterPanel.ActiveSelf);     // not offered again while it stays
        // This point is 20 m from spots 0 and 1 along both x and z, so the taxi leaves spot 1
        // without being put at another.
        stage.DriveTo(new Vector3(20, 0, -40));
        Assert.False(stage.Spots[1].isShowed);
    }

    [Fact]
    public void A_fare_driven_to_its_destination_in_time_pays_the_ladder_and_is_done_for_good()
    {
        using var stage = new TaxiStage();
        int money = stage.Data.money;
        stage.Manager.ShowAllMissions();
        stage.DriveTo(stage.Spots[1].Transform.Position);       // fare 1 goes to the destination 125 m up the road... from here
        stage.Manager.StartMission();
        Assert.True(stage.Manager.missionIsStarted);
        // The limit is measured from where the taxi stands when the fare starts. From (40, 1, -20)
        // the way to z 125 is about 150 m.
        Assert.Equal(TaxiMissionManager.TimeLimit(stage.Taxi.Transform.Position, new Vector3(0, 0, 125)), stage.Manager.realTimeer);
        Assert.True(stage.Manager.arrow!.ActiveSelf);
        Assert.All(stage.Spots, s => Assert.False(s.Object.ActiveSelf));

        stage.Run.Seconds(2);
        // The pattern accepts only a time below one minute.
        Assert.Matches("^00:\\d\\d$", stage.Manager.timer!.Text);
        stage.DriveTo(new Vector3(0, 0, 125));
        // A new run starts at the bottom of the ladder, so this first fare adds 10.
        Assert.Equal(money + 10, stage.Data.money);
        Assert.StartsWith("Completed! \n+10", stage.Manager.completePanel!.Text);
        Assert.Equal(new[] { 1 }, stage.Manager.taxiData.completedQuestsCity);
        Assert.False(stage.Manager.missionIsStarted);
        // Just over a second, after which the completion text has been emptied.
        stage.Run.Seconds(1.1f);
        Assert.Equal("", stage.Manager.completePanel.Text);
        Assert.True(JsonStorage.GetJsonString(TaxiMissionManager.taxiDataFileName, out var json));
        // The stage's spots belong to district 0, so the id goes into the city list and the other
        // two stay empty.
        Assert.Matches("\"completedQuestsCity\": \\[\\s*1\\s*\\],\\s*\"completedQuestsDesert\": \\[\\],\\s*\"completedQuestsFactory\": \\[\\]", json);
    }

    [Fact]
    public void A_destination_nine_metres_away_gives_no_time_and_the_fare_fails_on_the_next_frame()
    {
        using var stage = new TaxiStage();
        // 125 m holds twelve whole tens of metres, and 12 × 3 gives 36. Nine metres holds none,
        // which gives the zero limit further down.
        Assert.Equal(36f, TaxiMissionManager.TimeLimit(Vector3.Zero, new Vector3(0, 0, 125)));
        stage.Manager.ShowAllMissions();
        // Sets the position directly instead of using DriveTo, so no frame passes before the fare
        // starts.
        stage.Taxi.Transform.Position = new Vector3(0, 1, 0);   // nine metres from destination 0
        stage.Manager.ShowStartMission(0, 0, 0);
        stage.Manager.StartMission();
        Assert.Equal(0f, stage.Manager.realTimeer);
        stage.Run.Frames(2);
        // An id of -1 means that no fare is under way.
        Assert.Equal(-1, stage.Manager.currentidMission);
        Assert.True(stage.Manager.failePanel!.ActiveSelf);
        Assert.True(stage.Spots[0].Object.ActiveSelf);          // shown again for another try
    }

    [Fact]
    public void Leaving_the_taxi_during_a_fare_fails_it_with_the_failure_sound_and_panel_for_a_second()
    {
        using var stage = new TaxiStage();
        stage.Manager.ShowAllMissions();
        // Makes the offer directly, without driving the taxi into a spot.
        stage.Manager.ShowStartMission(2, 0, 2);
        stage.Manager.StartMission();
        stage.Run.Frames(5);
        stage.Manager.HideAllMision();                           // what leaving the taxi does
        Assert.Equal(-1, stage.Manager.currentidMission);
        Assert.False(stage.Manager.isInTaxi);
        Assert.True(stage.Manager.failePanel!.ActiveSelf);
        Assert.True(stage.Manager.GetComponent<Platform.Audio.AudioSource>()!.IsPlaying);
        Assert.False(stage.Manager.arrow!.ActiveSelf);
        stage.Run.Seconds(1.1f);
        Assert.False(stage.Manager.failePanel.ActiveSelf);
        // A failed fare is not recorded as done, so it can be offered again.
        Assert.Empty(stage.Manager.taxiData.completedQuestsCity);
    }
}
