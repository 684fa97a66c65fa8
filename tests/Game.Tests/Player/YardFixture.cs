/*
 * Starts the training yard, runs 30 frames by default so the scene can settle, and gives tests the
 * player, the scripted device and named objects; disposing it disposes the run.
 */
using System.Numerics;
using Game.World.Yard;
using Game.Player;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Player;

/// <summary>A run of the training yard with the player, for tests that need the whole character.</summary>
public sealed class YardRun : IDisposable
{
    public GameRun Run { get; }

    public YardRun(int settleFrames = 30, string? audioOutPath = null)
    {
        Run = new GameRun(audioOutPath: audioOutPath);
        // Comes before Start, which gets only the scene's name.
        TrainingYard.Register();
        Run.Start(TrainingYard.SceneName);
        Run.Frames(settleFrames);
    }

    /// <summary>
    /// Looked up on each access, and throws when there is no player.
    /// </summary>
    public PlayerController Player => PlayerController.instance ?? throw new InvalidOperationException("no player");
    public Platform.Input.ScriptedDevice Device => Platform.Input.Input.Scripted;
    public SceneObject Find(string name) => Engine.Find(name) ?? throw new InvalidOperationException("no object " + name);

    public void Dispose() => Run.Dispose();
}
