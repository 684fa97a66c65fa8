using Game.Player.Input;
using Platform.Core;

namespace Game.World.Yard;

/// <summary>
/// A hands-off demonstration of the yard for screenshots and showing off (environment variable
/// NIMBAR_YARD_DEMO = run | aim | grenade):
/// the player runs ahead, or aims and fires at the first dummy, or throws a grenade.
/// </summary>
public sealed class YardDemo : Behaviour
{
    public string mode = "run";
    bool turnedAfterThrow;

    /// <summary>The demonstration asked for, or null.</summary>
    public static string? Requested => Environment.GetEnvironmentVariable("NIMBAR_YARD_DEMO") is { Length: > 0 } m ? m : null;

    protected override void OnStart()
    {
        PlayerInput.AfterRead = Drive;
        // The grenade is thrown towards the open corner of the yard, where its blast is in plain view.
        if (mode == "grenade") Game.Player.Camera.CameraPlayerFollow.Instance?.cameraTarget?.Transform.Rotate(MathX.Up, 50f, worldSpace: true);
    }

    protected override void OnDestroyed() { if (PlayerInput.AfterRead == Drive) PlayerInput.AfterRead = null; }

    void Drive(PlayerInput input)
    {
        float t = GameClock.Time;
        switch (mode)
        {
            case "run":
                input.m_Movement = new System.Numerics.Vector2(0.25f, 1f);
                break;
            case "aim":
                input.m_Attack = t > 0.5f;
                break;
            case "grenade":
                var holder = Game.Player.PlayerController.instance?.grenadeHolder;
                input.m_Grenade = t > 0.3f && holder != null && holder.ammunitionLeft == holder.maxAmmunition;
                // Once thrown, look a little left, so the blast is not hidden behind the player's back.
                if (!turnedAfterThrow && holder != null && holder.ammunitionLeft < holder.maxAmmunition)
                {
                    turnedAfterThrow = true;
                    Game.Player.Camera.CameraPlayerFollow.Instance?.cameraTarget?.Transform.Rotate(MathX.Up, -12f, worldSpace: true);
                }
                break;
        }
    }
}
