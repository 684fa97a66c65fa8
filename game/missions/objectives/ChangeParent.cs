using System.Collections;
using Platform.Core;

namespace Game.Missions.Objectives;

/// <summary>Each time it is enabled, moves its children (after a second of game time) under the scene's "Characters" group.</summary>
public sealed class ChangeParent : Behaviour
{
    public const string CharactersTag = "Characters";
    public const float DelaySeconds = 1f;

    public SceneObject? charactersHolder;

    protected override void OnEnabled()
    {
        charactersHolder = Engine.FindWithTag(CharactersTag);
        StartRoutine(MoveChildren());
    }

    IEnumerator MoveChildren()
    {
        yield return Wait.Seconds(DelaySeconds);
        if (!charactersHolder.Exists()) yield break;
        for (int i = Transform.ChildCount - 1; i >= 0; i--) Transform.GetChild(i).SetParent(charactersHolder!.Transform);
    }
}
