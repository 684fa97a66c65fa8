using System.Numerics;
using Game.Hostiles.Ai;
using Game.World.Templates;
using Game.Player;
using Game.Player.Input;
using Game.Tests.Player;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Hostiles;

/// <summary>A run on open flat ground with the player at the origin facing +z, for hostiles placed round it.</summary>
sealed class HostileRun : IDisposable
{
    public GameRun Run { get; }

    public HostileRun(float frameTime = 1f / 60f)
    {
        Run = new GameRun(frameTime: frameTime);
        Run.Start(TestScenes.Open);
        Run.Frames(10);
    }

    public PlayerController Player => PlayerController.instance ?? throw new InvalidOperationException("no player");
    public PlayerInput Input => PlayerInput.Instance ?? throw new InvalidOperationException("no player input");

    /// <summary>A hostile of a kind standing at a point and looking at the player.</summary>
    public HostileBrain Spawn(HostileKind kind, Vector3 at, int variant = 0)
    {
        var brain = HostileTemplates.Spawn(kind, at, Player.Transform.Position - at, variant);
        Run.Frames(1);
        return brain;
    }

    /// <summary>Keeps the player wanted at one star without police in the scene (the flag is the police controller's to set).</summary>
    public void MakeWanted()
    {
        Input.wantedPoints = Math.Max(Input.wantedPoints, 5);
        Input.wanted = true;
    }

    public static string State(HostileBrain brain) => brain.Animator!.GetCurrentAnimatorStateInfo(0).Name;

    public void Dispose() => Run.Dispose();
}
