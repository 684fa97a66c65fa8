using Platform.Core;

namespace Oskaro.Startup;

/// <summary>
/// Development aid placed in later scenes: inside the authoring tool, a scene started directly first
/// passes through the start-up road. In the shipped game it does nothing. (The app's --scene shortcut
/// uses <see cref="DevelopmentStart"/> instead.)
/// </summary>
public sealed class PlayScene0 : Behaviour
{
    /// <summary>Whether the game runs inside an authoring tool; never in the shipped game.</summary>
    public static bool RunningInAuthoringTool { get; set; }

    protected override void OnCreate()
    {
        if (!RunningInAuthoringTool) return;
        if (Engine.Find(Scene0.ObjectName, includeInactive: true) != null) return;
        Engine.Scenes.Load(0);
    }
}
