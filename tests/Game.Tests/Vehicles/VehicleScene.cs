/*
 * Sets up a running scene with player, ground and vehicle system for the vehicle tests, and
 * advances it after each helper's action. The constructor registers the scene if needed, starts it
 * and only then looks up the player and the vehicle entry, which the scene's builder creates.
 * Callers dispose it to end the run.
 */
using System.Numerics;
using Game.Data;
using Oskaro.Statistics;
using Game.Vehicles;
using Game.Vehicles.Street;
using Game.World.Templates;
using Game.World.Yard;
using Platform.Core;
using Platform.Testing;
using In = Platform.Input.Input;
using Key = Platform.Input.Key;

namespace Game.Tests.Vehicles;

/// <summary>A run with the player on a flat ground (or the test street), the vehicles' machinery, and helpers to press V.</summary>
sealed class VehicleScene : IDisposable
{
    public readonly GameRun Run;
    /// <summary>
    /// Works only while a scene is running, since the collector is created by the scene's builder.
    /// </summary>
    public static int Counter(DataType kind) => GameplayDataCollector.instance!.GetCounter(kind);
    public SceneObject Player = null!;
    public VehicleEntry Entry = null!;

    public VehicleScene(bool street = false, int seed = 12345)
    {
        Run = new GameRun(seed, frameTime: 0.02f);
        string name = "VehicleTests." + (street ? "Street" : "Flat");
        // Registered scenes outlast a single run, so a name is registered once and reused. The
        // name includes the street choice because the builder captures it; one shared name would
        // give later tests the first caller's ground.
        if (!SceneRegistry.Contains(name)) SceneRegistry.Register(name, -1, _ =>
        {
            PlayerTuning.NameLayers();
            BoughtItems.UseWithoutDataStore(TrainingYard.YardItems());
            new SceneObject(GameplayDataCollector.ObjectName).AddComponent<GameplayDataCollector>();
            // The flat block is 1 m thick and centred at y = -0.5, so its top is at y = 0, just
            // below the player's start.
            if (street) TestStreet.Build(Vector3.Zero);
            else YardLayout.Block("Ground", new Vector3(0f, -0.5f, 0f), new Vector3(600f, 1f, 600f));
            new SceneObject("Characters") { Tag = "Characters" };
            var player = Engine.Instantiate(PlayerTemplates.Player, new Vector3(0f, 0.02f, 0f), Quaternion.Identity);
            VehicleSystem.Build(player);
        });
        Run.Start(name);
        Player = Engine.Find("Player")!;
        Entry = VehicleEntry.Instance!;
        Run.Frames(2);
    }

    /// <summary>
    /// The yaw is in degrees. The frame run here gives the new vehicle one update before the caller
    /// uses it.
    /// </summary>
    public SceneObject Spawn(string kind, Vector3 at, float yaw = 0)
    {
        var v = Engine.Instantiate(Game.Vehicles.Templates.DrivableTemplates.Get(kind)!, at, MathX.Euler(0, yaw, 0));
        Run.Frames(1);
        return v;
    }

    /// <summary>Moves the player to a place on the ground.</summary>
    public void PutPlayer(Vector3 at)
    {
        Player.Transform.Position = at;
        Run.Frames(1);
    }

    /// <summary>
    /// A tap has no effect until a frame reads it, hence the frame that follows.
    /// </summary>
    public void PressV()
    {
        In.Scripted.Tap(Key.V);
        Run.Frames(1);
    }

    public void Dispose() => Run.Dispose();
}
