using System.Numerics;
using Platform.Core;

namespace MissionBot;

public sealed partial class MissionBot
{
    /// <summary>Mouse pixels per degree of look (the desktop look turns 1 degree per axis unit, 0.1 unit per pixel).</summary>
    const float PixelsPerDegree = 10f;
    /// <summary>Share of the remaining angle turned per frame: the view follows a little later, so the bot does not overshoot.</summary>
    const float LookGain = 0.5f;

    /// <summary>Where the player's shots leave: the gun mount at the right shoulder; they fly along the view from there.</summary>
    static Vector3 Mount => Player.Transform.Position + Player.Transform.Right * 0.25f + new Vector3(0f, 1.35f, 0f);

    static Vector3 ViewForward => (Player.playerCamera?.Transform ?? Player.Transform).Forward;

    static float YawOf(Vector3 d) => MathF.Atan2(d.X, d.Z) * MathX.Rad2Deg;

    static float PitchDownOf(Vector3 d) => MathF.Asin(Math.Clamp(-Vector3.Normalize(d).Y, -1f, 1f)) * MathX.Rad2Deg;

    /// <summary>Degrees the view must turn (right positive) to face the direction horizontally.</summary>
    static float YawError(Vector3 direction) => MathX.DeltaAngle(YawOf(ViewForward), YawOf(direction));

    /// <summary>Moves the mouse this frame to turn the view towards a direction; pitch only when asked (aiming), else level-ish.</summary>
    void LookTowards(Vector3 direction, float? pitchDown = null)
    {
        float yaw = YawError(direction);
        float wantPitch = pitchDown ?? 8f;
        float pitch = wantPitch - PitchDownOf(ViewForward);
        game.Device.SetMouseDelta(new Vector2(yaw, pitch) * PixelsPerDegree * LookGain);
    }
}
