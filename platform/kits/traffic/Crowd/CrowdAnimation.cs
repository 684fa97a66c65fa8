using Platform.Animation;

namespace Platform.Kits.Traffic;

/// <summary>
/// The state machine of a crowd walker, shared by all: "Walk" blends standing, walking and running by
/// "ForwardSpeed" with the people clips; "idle1" stands; "Hurt" flinches and goes back to walking.
/// </summary>
public static class CrowdAnimation
{
    public const string Walk = "Walk", Idle = "idle1", Hurt = "Hurt";

    static AnimatorController? shared;

    public static AnimatorController Controller => shared ??= Build();

    static AnimatorController Build()
    {
        var c = new AnimatorController("crowd walker")
            .AddFloat("ForwardSpeed").AddFloat("HorizontalSpeed").AddFloat("HurtFromX").AddFloat("HurtFromY");
        var layer = c.AddLayer("Base Layer");
        var walk = layer.AddState(Walk, PeopleClips.Locomotion);
        layer.AddState(Idle, PeopleClips.Idle);
        var hurt = layer.AddState(Hurt, PeopleClips.Hurt);
        layer.SetDefault(walk);
        hurt.AddTransition(walk).AtExitTime(0.9f);
        return c;
    }
}
