using Platform.Core;

namespace Platform.Audio;

/// <summary>The ears of the scene (on the camera): 3D sources are heard from its position and orientation.</summary>
public sealed class AudioListener : Behaviour
{
    protected internal override void OnEnabled() => AudioSystem.Listener = this;
    protected internal override void OnDisabled() { if (AudioSystem.Listener == this) AudioSystem.Listener = null; }
}
