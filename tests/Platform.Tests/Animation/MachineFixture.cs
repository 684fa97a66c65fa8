/*
 * Builds a small animator controller for tests and puts it on a scene object. Build makes the
 * states and lets the caller extend them, Make assigns the result to an Animator, and Steps and
 * Current then drive and read that animator by hand.
 */
using Platform.Animation;
using Platform.Core;

namespace Platform.Tests.Animation;

/// <summary>A small controller like a character's: idle, walk on a speed, a triggered attack, a combo sub-machine.</summary>
internal static class MachineFixture
{
    public static AnimatorController Build(Action<AnimatorController, AnimatorLayer>? extra = null)
    {
        var c = new AnimatorController("test")
            .AddFloat("Speed").AddBool("Grounded", true).AddTrigger("Attack").AddInt("Mode").AddFloat("Rate", 1f);
        var layer = c.AddLayer("Base Layer");
        var idle = layer.AddState("Idle", 1f, loop: true);
        var walk = layer.AddState("Walk", 1f, loop: true).WithTag("Moving");
        // The sub-machine becomes part of the path, so Current gives "Base
        // Layer.MeleeCombatSM.Attack".
        var attack = layer.AddState("Attack", 0.5f, loop: false, subMachine: "MeleeCombatSM").WithTag("BlockInput");
        idle.AddTransition(walk).WhenGreater("Speed", 0.1f).Blend(0.2f);
        walk.AddTransition(idle).WhenLess("Speed", 0.1f).Blend(0.2f);
        idle.AddTransition(attack).WhenTrigger("Attack").Blend(0f);
        // 0.9 of the 0.5 s clip is 0.45 s, so with the blend Attack lasts about 0.55 s.
        attack.AddTransition(idle).AtExitTime(0.9f).Blend(0.1f);
        // Runs once the standard states exist, so the callback can find and change them.
        extra?.Invoke(c, layer);
        return c;
    }

    public static Animator Make(AnimatorController c, string name = "character")
    {
        var o = new SceneObject(name);
        var a = o.AddComponent<Animator>();
        a.Controller = c;
        return a;
    }

    /// <summary>Steps the animator n times by dt.</summary>
    public static void Steps(this Animator a, int n, float dt = 0.05f)
    {
        for (int i = 0; i < n; i++) a.Step(dt);
    }

    public static string Current(this Animator a, int layer = 0) => a.GetCurrentAnimatorStateInfo(layer).FullPath;
}
