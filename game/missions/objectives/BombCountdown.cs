using System.Globalization;

namespace Game.Missions.Objectives;

/// <summary>The text of a planted bomb's countdown: "0:" and the whole seconds left, at least two digits.</summary>
public static class BombCountdown
{
    public static string Format(float secondsLeft)
    {
        int whole = (int)MathF.Round(MathF.Max(0f, secondsLeft), MidpointRounding.AwayFromZero);
        return "0:" + whole.ToString("00", CultureInfo.InvariantCulture);
    }
}
