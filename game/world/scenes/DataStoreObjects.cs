using Game.Data;
using Platform.Audio;
using Platform.Core;

namespace Game.World.Scenes;

/// <summary>
/// The objects every playing scene starts with: the data store, given the game's two mixers so the
/// stored volumes reach them, and the chosen-mission record, and the banner that tells of
/// saves that could not be read or written. Only the first of each survives; later ones
/// remove themselves.
/// </summary>
public static class DataStoreObjects
{
    public static DataManager Build()
    {
        var data = new SceneObject("DataManager").AddComponent<DataManager>();
        data.audioMixers[0] = new MixerVolumes(AudioMixers.Game);
        data.audioMixers[1] = new MixerVolumes(AudioMixers.Vehicle);
        new SceneObject("MissionCurrentData").AddComponent<MissionCurrentData>();
        Game.UI.Panels.SaveNoticeBanner.Create();
        return data;
    }

    sealed class MixerVolumes(AudioMixer mixer) : IVolumeMixer
    {
        public void SetFloat(string parameter, float decibels) => mixer.SetFloat(parameter, decibels);
    }
}
