using Platform.Animation;

namespace Game.World.Yard;

/// <summary>
/// The yard dummy's machine: standing, a flinch on each hit, a collapse when it dies (knees first, then onto
/// its back, held there) and the rise back to its feet.
/// </summary>
public static class DummyAnimation
{
    public const string Stand = "Stand", Flinch = "Flinch", Collapse = "Collapse", Rise = "Rise";
    public const string HitTrigger = "Hit", FallTrigger = "Fall", RiseTrigger = "Rise";

    static AnimatorController? controller;

    public static AnimatorController Controller => controller ??= Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("TrainingDummy");
        c.AddTrigger(HitTrigger).AddTrigger(FallTrigger).AddTrigger(RiseTrigger);
        var l = c.AddLayer("Base Layer");
        var stand = l.AddState(Stand, PeopleClips.Idle);
        var flinch = l.AddState(Flinch, PeopleClips.Hurt);
        var collapse = l.AddState(Collapse, PeopleClips.Collapse);
        var rise = l.AddState(Rise, PeopleClips.Respawn);
        l.SetDefault(stand);
        stand.AddTransition(flinch).WhenTrigger(HitTrigger).Blend(0.05f);
        flinch.AddTransition(flinch).AllowToSelf().WhenTrigger(HitTrigger).Blend(0.05f);
        flinch.AddTransition(stand).AtExitTime(0.9f).Blend(0.15f);
        // the fall wins over a flinch of the same hit, and the collapse holds its last frame until the rise
        l.AddAnyStateTransition(collapse).WhenTrigger(FallTrigger).Blend(0.08f);
        collapse.AddTransition(rise).WhenTrigger(RiseTrigger).Blend(0.2f);
        rise.AddTransition(stand).AtExitTime(0.95f).Blend(0.2f);
        return c;
    }
}
