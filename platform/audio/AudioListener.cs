using Platform.Core;

namespace Platform.Audio;

/// <summary>
/// The ears of the scene (on the camera): 3D sources are heard from its position and orientation. The listener
/// enabled last hears; when it goes, the one enabled before it takes over.
/// </summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnabled() => AudioSystem.AddListener(this);
    protected internal override void OnDisabled() => AudioSystem.RemoveListener(this);
}
