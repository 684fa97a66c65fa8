using System.Numerics;
using Platform.Core;
using Platform.Rendering;

namespace Game.Player;

/// <summary>
/// The character's renderers, collected when it is enabled. When the follow camera is pushed in so close
/// that it would look from inside the head (a wall right behind the player), the character is hidden;
/// it shows again as soon as the camera backs off, and always when the character is disabled.
/// </summary>
public sealed partial class PlayerController
{
    /// <summary>Closer than this (metres from the head) the camera hides the character.</summary>
    public const float CameraHideDistance = 0.8f;
    const float HeadHeight = 1.6f;

    public readonly List<MeshRenderer> m_Renderers = new();
    bool hiddenByCamera;

    void CollectRenderers()
    {
        m_Renderers.Clear();
        Object.GetComponentsInChildren(includeInactive: true, into: m_Renderers);
        hiddenByCamera = false;
    }

    void ShowRenderers()
    {
        foreach (var r in m_Renderers)
            if (r.Exists()) r.Enabled = true;
        hiddenByCamera = false;
    }

    protected override void OnLateFrame()
    {
        var view = playerCamera;
        if (view == null || m_Renderers.Count == 0) return;
        var head = Transform.Position + MathX.Up * HeadHeight;
        bool tooClose = Vector3.Distance(view.Transform.Position, head) < CameraHideDistance;
        if (tooClose == hiddenByCamera) return;
        hiddenByCamera = tooClose;
        foreach (var r in m_Renderers)
            if (r.Exists()) r.Enabled = !tooClose;
    }
}
