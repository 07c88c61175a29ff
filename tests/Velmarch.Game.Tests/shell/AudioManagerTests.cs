/*
 * Checks AudioManager by what can be heard and by the settings row that holds its volumes. The
 * constructor mounts the located content folder, from which the tests' music and sounds load. A
 * clip's first request needs frames to load, so tests call RunFrames before they listen, while a
 * clip that is already loaded starts within the call.
 */
using Quenbrook.Velmarch.Engine.Audio;
using Quenbrook.Velmarch.Game.Project.Audio;

namespace Quenbrook.Velmarch.Game.Tests.Shell;

public sealed class AudioManagerTests : GameTest
{
    public AudioManagerTests() => ContentFolder.Mount(ContentFolder.Locate());

    private static AudioManager Audio => AudioManager.Instance;

    /// <summary>
    /// Names the clips of the playing sources under the manager's node, parted by spaces, so
    /// silence reads as an empty string.
    /// </summary>
    private static string Heard =>
        string.Join(
            ' ',
            Audio.Node.FindAll<AudioSource>().Where(source => source.IsPlaying).Select(source => source.Clip?.Name)
        );

    [Fact]
    public void Music_asked_for_again_while_it_loads_plays_on_arrival_and_the_latest_request_wins()
    {
        var changes = 0;
        Audio.PlayMusic("BigMap1");
        Audio.PlayMusic("BigMap1", () => changes++);
        RunFrames();
        Assert.Equal(("BigMap1", 1), (Heard, changes));

        Audio.PlayMusic("BigMap2.mp3");
        // BigMap1 is already playing, so this request only overrides the one for BigMap2: the
        // music does not change and the callback does not run.
        Audio.PlayMusic("BigMap1", () => changes++);
        RunFrames();
        Assert.Equal(("BigMap1", 1), (Heard, changes));

        // The overridden request has loaded BigMap2 by now, so it plays and calls back without
        // another frame.
        Audio.PlayMusic("BigMap2", () => changes++);
        Assert.Equal(("BigMap2", 2), (Heard, changes));
    }

    [Fact]
    public void While_music_is_off_a_new_piece_stays_silent_until_it_is_asked_for_again()
    {
        Audio.IsMusic = false;
        Audio.PlayMusic("BigMap1");
        RunFrames();
        Assert.Equal(("", "BigMap1"), (Heard, Audio.GetCurrentMusic()));

        // Music is still off here; asking again for the current piece is what starts it.
        Audio.PlayMusic("BigMap1");
        Assert.Equal("BigMap1", Heard);
    }

    [Fact]
    public void A_failed_load_is_logged_and_forgotten()
    {
        ContentFolder.Hide("audio");
        Audio.PlayMusic("BigMap1");
        Audio.PlaySound("Bell");
        RunFrames();
        // One error for the music and one for the sound.
        Assert.Equal(2, TakeErrors().Length);
        Assert.False(Audio.IsSoundPlaying("Bell"));

        ContentFolder.Mount(ContentFolder.Locate());
        Audio.PlayMusic("BigMap1");
        Audio.PlaySound("Bell");
        RunFrames();
        // Sorted, because the order in which the sources are found does not matter here.
        Assert.Equal(["Bell", "BigMap1"], Heard.Split(' ').Order());
    }

    [Theory]
    [InlineData(false, "Bell")]
    [InlineData(true, "Bell Bell")]
    public void A_sound_cuts_itself_short_unless_it_is_additive(bool additivity, string heard)
    {
        Audio.PlaySound("Bell.wav", additivity: additivity);
        Audio.PlaySound("Bell", additivity: additivity);
        RunFrames();
        Assert.Equal(heard, Heard);

        // Sounds are matched without their extension, and one stop silences both copies in the
        // additive case.
        Audio.StopSound("Bell.mp3");
        Assert.Equal("", Heard);
    }

    [Fact]
    public void A_sound_can_hold_the_music_back_until_it_ends()
    {
        Audio.PlayMusic("BigMap1");
        Audio.PlaySound("Bell", affectMusic: true);
        RunFrames();
        // Asking again must not break the hold while the bell still rings.
        Audio.PlayMusic("BigMap1");
        Assert.Equal("Bell", Heard);

        RunSeconds(AssetStore.Load<AudioClip>("Bell").Length + 0.1f);
        Assert.Equal("BigMap1", Heard);
    }

    [Fact]
    public void The_mixer_groups_keep_their_buses_and_nothing_of_their_files_parsed_tree()
    {
        var content = Host.Data.Subfolder("groups");
        var audio = content.Subfolder("audio");
        audio.WriteText("AudioGroupBinding.yaml", "[Music, Voices]");
        ContentFolder.Mount(content.Path);
        var file = ContentFolder.At("audio/AudioGroupBinding.yaml")!;

        // Group numbers count from one, so 2 is the second entry, Voices.
        Assert.Equal("Voices", AudioGroupBinding.instance.ResolveMixerGroupID(2)?.Name);
        audio.WriteText("AudioGroupBinding.yaml", "[Crowd]");
        // The same file object has to parse the new text, which it would not do if it still held
        // the tree read for the groups.
        Assert.Equal("Crowd", file.Yaml.Items[0].Text);
    }

    [Fact]
    public void The_volumes_come_from_the_settings_row_and_go_back_to_it()
    {
        var settings = Account.f_Settings![0];
        (settings.f_MusicVolume, settings.f_SoundVolume) = (0.25f, 0.5f);
        Assert.Equal((0.25f, 0.5f), (Audio.MusicVolume, Audio.SoundVolume));

        Audio.MusicVolume = 0.75f;
        // Setting one volume writes its own field and leaves the other at 0.5.
        Assert.Equal((0.75f, 0.5f), (settings.f_MusicVolume, settings.f_SoundVolume));
    }
}
