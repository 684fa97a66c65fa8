/*
 * Records state machine callbacks as text lines, so that a test can compare what fired and in what
 * order. State callbacks pass through Note, while sub-machine callbacks write their lines
 * directly.
 */
using Platform.Animation;

namespace Platform.Tests.Animation;

/// <summary>A state behaviour that writes down its callbacks.</summary>
internal sealed class Journal : StateBehaviour
{
    public readonly List<string> Lines = new();
    /// <summary>
    /// Null turns sharing off. Being static, it merges the lines of different Journal instances
    /// into one order, and it keeps its value from test to test until something resets it.
    /// </summary>
    public static List<string>? Shared;

    void Note(string what, AnimatorStateInfo s)
    {
        var line = $"{what}:{s.Name}";
        Lines.Add(line);
        Shared?.Add(line);
    }

    public override void OnStateEnter(Animator animator, AnimatorStateInfo state, int layer) => Note("enter", state);
    public override void OnStateUpdate(Animator animator, AnimatorStateInfo state, int layer) => Note("update", state);
    public override void OnStateExit(Animator animator, AnimatorStateInfo state, int layer) => Note("exit", state);
    public override void OnStateMachineEnter(Animator animator, string subMachine) { Lines.Add("machine-enter:" + subMachine); Shared?.Add("machine-enter:" + subMachine); }
    public override void OnStateMachineExit(Animator animator, string subMachine) { Lines.Add("machine-exit:" + subMachine); Shared?.Add("machine-exit:" + subMachine); }
}
