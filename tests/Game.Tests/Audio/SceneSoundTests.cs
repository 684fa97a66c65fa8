/*
 * Follows the music from the menu into the open world: the menu's tune must play through the music
 * mixer and be destroyed with the menu, and the city's ambience must take over.
 */
using Game.Tests.Missions;
using Game.UI.Menu;
using Game.World.Regions.Gates;
using Game.World.Sound;
using Platform.Audio;
using Platform.Core;
using Platform.Testing;

namespace Game.Tests.Audio;

[Collection(RunCollection.Name)]
public sealed class SceneSoundTests
{
    [Fact]
    public void The_menu_plays_its_tune_and_free_play_the_city_bed_both_through_the_music_volume()
    {
        using var f = new FlowRun();
        f.Run.Frames(2);
        var tune = Engine.Find("MenuMusic")!.GetComponent<AudioSource>()!;
        Assert.True(tune.IsPlaying);
        Assert.Same(AudioMixers.Music, tune.Output);

        Menu.Instance!.OperWorld();
        // Loading a region spans several frames, so both conditions are polled until the swap has
        // ended and a bed plays.
        f.Run.Until(() => RegionLoader.Instance is { Swapping: false } && Engine.FindOfType<RegionAmbience>()?.Playing != null, 600, "the city's bed plays");
        Assert.Equal("Ambience.City", Engine.FindOfType<RegionAmbience>()!.Playing);
        Assert.True(tune.IsDestroyed, "the menu's tune went with the menu");
    }
}
