using System.Numerics;
using Game.Data;
using Game.Player.Damage;
using Game.Player.Input;
using Platform.Core;

namespace Game.Player.Links;

/// <summary>
/// Presents the player character to the mission flow and the shop data (<see cref="IGamePlayer"/>): it
/// registers itself as <see cref="GamePlayer.Current"/> when the player is created in a game scene.
/// </summary>
public sealed class GamePlayerLink : Behaviour, IGamePlayer
{
    PlayerController? controller;
    PlayerInput? input;

    SceneObject IGamePlayer.Object => Object;

    public List<ItemType> MissionItems => Controller?.missionItems ?? fallbackItems;
    readonly List<ItemType> fallbackItems = new();

    PlayerController? Controller => controller ??= GetComponent<PlayerController>();

    protected override void OnCreate()
    {
        input = GetComponent<PlayerInput>();
        GamePlayer.Current = this;
    }

    protected override void OnDestroyed()
    {
        if (ReferenceEquals(GamePlayer.Current, this)) GamePlayer.Current = null;
    }

    /// <summary>Moves the character to the spawn pose and turns the follow camera's pivot to its facing.</summary>
    public void PlaceAt(Vector3 position, Quaternion rotation)
    {
        Transform.SetPositionAndRotation(position, rotation);
        // the character faces where the camera looks: the pivot takes the spawn's facing, level
        var follow = Controller?.cameraController;
        if (follow?.cameraTarget is { } pivot)
        {
            float yaw = MathX.ToEuler(rotation).Y;
            pivot.Transform.Rotation = MathX.Euler(0f, yaw, 0f);
            follow.UpdateFollow();
        }
    }

    public void SetJetpack(bool on)
    {
        if (Controller == null) return;
        if (on) Controller.activateJetpack(); else Controller.deativateJetpack();
    }

    public void SetGodMode(bool on)
    {
        if (Controller == null) return;
        if (on) { Controller.enableGodMode(); return; }
        if (GetComponent<Damageable>() is { } health) { health.isGod = false; health.Enabled = true; }
    }

    public void ResetWantedPoints()
    {
        if (input != null) input.wantedPoints = 0;
    }

    /// <summary>The bomb went off: the player and its camera rig (a child) are hidden with its object.</summary>
    public void HideForDetonation() => Object.SetActive(false);
}
