/*
 * Tests the audio service from its stored switches down to the samples that reach the speakers.
 * Start registers a service and initializes it with _settings, Play sends a clip to a mixer group,
 * and AssertHeard mixes one sample and compares its level. Volumes are also read straight from
 * _mixer, which the groups share. Tests that need a stored switch or other settings must set them
 * before Start, because the service takes them up there.
 */
using Korvel.Core.Settings;
using Korvel.Core.StateMachines;
using Korvel.Services.Assets;
using Korvel.Services.Audio;
using Korvel.Services.Registry;

namespace Korvel.Tests.Services.Audio;

public sealed class AudioServiceTests : EngineTest
{
    private readonly AudioMixer _mixer = new();
    private readonly AudioSettings _settings;

    public AudioServiceTests()
    {
        // Each clip holds one constant level, so any sample shows what is playing: the clip level
        // times its volume times the gain of its group.
        Clip("Sounds/Tone", 0.25f);
        Clip("Sounds/Low", 0.1f);
        Clip("Sounds/Music", 0.05f);
        // Two switches govern three groups: Sounds covers both UI and Effects, and Music rests at
        // -6 dB when it is on.
        _settings = new AudioSettings
        {
            groups =
            [
                Group(MixerGroupId.Music, SettingsGroupId.Music, "MusicVolume", -6),
                Group(MixerGroupId.UI, SettingsGroupId.Sounds, "UiVolume", 0),
                Group(MixerGroupId.Effects, SettingsGroupId.Sounds, "EffectsVolume", 0),
            ],
        };
    }

    private AudioService Service => ServicesRegistry.Get<AudioService>()!;

    [Fact]
    public void The_first_run_turns_both_switches_on_and_stores_them()
    {
        Start();

        Assert.False(Service.GetGroup(SettingsGroupId.Music).IsMuted);
        Assert.False(Service.GetGroup(SettingsGroupId.Sounds).IsMuted);
        // The default of -1 tells a missing value from a stored 0, so a 1 here was really written.
        Assert.Equal(1, SettingsStore.GetInt("Music", -1));
        Assert.Equal(1, SettingsStore.GetInt("Sounds", -1));
        Assert.Equal(-6, _mixer.GetVolume("MusicVolume"));
        Assert.Equal(0, _mixer.GetVolume("UiVolume"));
    }

    [Fact]
    public void A_sound_is_heard_through_its_group_at_its_volume()
    {
        Start();

        Play("Sounds/Tone", MixerGroupId.UI, volume: 0.5f);

        // 0.25 from the clip times 0.5 volume, in a group at 0 dB, gives 0.125.
        AssertHeard(0.125f);
    }

    [Fact]
    public void Switching_sounds_off_silences_their_groups_and_skips_their_one_shots()
    {
        Start();
        Play("Sounds/Music", MixerGroupId.Music, loop: true);
        Service.GetGroup(SettingsGroupId.Sounds).SetVolumeEnabled(false);

        Play("Sounds/Tone", MixerGroupId.Effects);

        Assert.Equal(0, SettingsStore.GetInt("Sounds", -1));
        Assert.Equal(MixerGroup.MuteValue, _mixer.GetVolume("UiVolume"));
        Assert.Equal(MixerGroup.MuteValue, _mixer.GetVolume("EffectsVolume"));

        // Had the tone started, it would be heard now.
        Service.GetGroup(SettingsGroupId.Sounds).SetVolumeEnabled(true);
        // Only the music remains: 0.05 times 10^(-6/20), or about 0.025. The tone would have added
        // 0.25.
        AssertHeard(0.05f * MathF.Pow(10, -6 / 20f));
    }

    [Fact]
    public void A_loop_started_while_muted_is_heard_once_the_music_is_on_again()
    {
        SettingsStore.SetInt("Music", 0);
        Start();
        Assert.True(Service.GetGroup(SettingsGroupId.Music).IsMuted);

        // Unlike a one-shot, a loop does start in a muted group; it is silent for now and needs no
        // second Play after unmuting.
        Play("Sounds/Music", MixerGroupId.Music, loop: true);
        AssertHeard(0);
        Service.GetGroup(SettingsGroupId.Music).SetVolumeEnabled(true);

        Assert.Equal(1, SettingsStore.GetInt("Music", -1));
        // Mixes past the moment of switching on before the level is measured.
        Hear(1024);
        AssertHeard(0.05f * MathF.Pow(10, -6 / 20f));
    }

    [Fact]
    public void The_switches_survive_a_restart()
    {
        Start();
        Service.GetGroup(SettingsGroupId.Music).SetVolumeEnabled(false);
        Step();

        Relaunch();
        Start();

        // The second Start makes a new service, which must take up the stored switch and not the
        // first-run default of on.
        Assert.True(Service.GetGroup(SettingsGroupId.Music).IsMuted);
        Assert.False(Service.GetGroup(SettingsGroupId.Sounds).IsMuted);
    }

    [Fact]
    public void Losing_focus_silences_only_the_switches_that_are_on()
    {
        SettingsStore.SetInt("Sounds", 0);
        Start();

        // Focus loss mutes at the mixer only. When focus returns, groups whose switch is on get
        // their volume back, and Sounds stays muted because its stored value is 0.
        Service.OnApplicationFocus(false);
        Assert.Equal(MixerGroup.MuteValue, _mixer.GetVolume("MusicVolume"));

        Service.OnApplicationFocus(true);
        Assert.Equal(-6, _mixer.GetVolume("MusicVolume"));
        Assert.Equal(MixerGroup.MuteValue, _mixer.GetVolume("UiVolume"));
        Assert.True(Service.GetGroup(SettingsGroupId.Sounds).IsMuted);
    }

    [Fact]
    public void A_fade_glides_the_volume_and_leaves_a_muted_group_alone()
    {
        SettingsStore.SetInt("Sounds", 0);
        Start();
        var music = Service.GetGroup(SettingsGroupId.Music);

        music.FadeMute(1);
        Service.GetGroup(SettingsGroupId.Sounds).FadeUnmute(1);
        Advance(0.5);
        // Halfway through, the volume must lie between -6 and the mute value, which rules out a
        // jump at either end of the fade.
        Assert.InRange(_mixer.GetVolume("MusicVolume"), -60, -10);
        Advance(0.6);

        Assert.Equal(MixerGroup.MuteValue, _mixer.GetVolume("MusicVolume"));
        Assert.Equal(MixerGroup.MuteValue, _mixer.GetVolume("UiVolume"));
        // A fade moves the mixer volume but not the switch or its stored value, so a restart after
        // a fade-out would still begin with music on.
        Assert.False(music.IsMuted);
        Assert.Equal(1, SettingsStore.GetInt("Music", -1));

        music.FadeUnmute(1);
        Advance(1.1);
        Assert.Equal(-6, _mixer.GetVolume("MusicVolume"), 1e-3f);
    }

    [Fact]
    public void Switching_off_during_a_fade_stays_off()
    {
        Start();
        var music = Service.GetGroup(SettingsGroupId.Music);
        music.FadeMute(1);
        Advance(0.5);
        music.FadeUnmute(1);
        Advance(0.2);

        // The fade back up has 0.8 of its second left. Switching off must end it, or the next
        // Advance would carry the volume back to -6.
        music.SetVolumeEnabled(false);
        Advance(1);

        Assert.Equal(MixerGroup.MuteValue, _mixer.GetVolume("MusicVolume"));
    }

    [Fact]
    public void The_music_of_the_settings_starts_with_the_service()
    {
        _settings.playOnInit = true;
        _settings.playback = Playback("Sounds/Music", MixerGroupId.Music, loop: true);

        Start();
        Step();

        // A loop plays on the group's own AudioSource, so its state can be read there.
        Assert.True(Service.GetMixerGroup(MixerGroupId.Music)!.AudioSource.IsPlaying);
    }

    [Fact]
    public void A_sound_for_its_own_source_needs_one()
    {
        Start();
        var playback = Playback("Sounds/Tone", MixerGroupId.UI);
        // In this mode the group's source is not used as a fallback: Play without a source is
        // silent.
        playback.mode = AudioClipPlayMode.CustomAudioSource;

        playback.Play();
        Step();
        AssertHeard(0);

        var own = new SceneObject("Speaker").Spawn().Add(new AudioSource());
        playback.Play(own);
        Step();
        AssertHeard(0.25f);
    }

    [Fact]
    public void A_sound_for_an_object_plays_on_the_nearest_player_above_it()
    {
        Start();
        var speaker = new SceneObject("Speaker").Spawn();
        var source = speaker.Add(new AudioSource());
        speaker.Add(new AudioClipPlayer { audioSource = source });
        var child = new SceneObject("Child");
        speaker.AddChild(child);
        var playback = Playback("Sounds/Tone", MixerGroupId.UI, loop: true);
        playback.mode = AudioClipPlayMode.CustomAudioSource;

        // The child has no player, so the search climbs to the speaker and uses the source named
        // by its AudioClipPlayer.
        Service.Play(playback, child);
        Step();

        Assert.True(source.IsPlaying);
    }

    [Fact]
    public void A_random_sound_never_plays_the_same_clip_twice_in_a_row()
    {
        // The volumes serve as labels that tell the three entries apart.
        var config = new RandomAudioClipConfig
        {
            audioClipInfos = [new() { volume = 1 }, new() { volume = 2 }, new() { volume = 3 }],
        };
        var drawn = Enumerable.Range(0, 60).Select(_ => config.GetInfo().volume).ToList();

        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.NotEqual(pair.First, pair.Second));
        Assert.Equal(3, drawn.Distinct().Count());

        // A lone entry has to repeat, so the rule against repeats must give way here.
        var single = new RandomAudioClipConfig { audioClipInfos = [new() { volume = 5 }] };
        Assert.All(Enumerable.Range(0, 3), _ => Assert.Equal(5, single.GetInfo().volume));

        var empty = new RandomAudioClipConfig();
        // The second call shows that a failed draw leaves nothing behind that changes the next
        // one.
        Assert.All(Enumerable.Range(0, 2), _ => Assert.Throws<InvalidOperationException>(() => empty.GetInfo()));
    }

    [Fact]
    public void Nothing_plays_before_the_service_starts_and_a_missing_clip_plays_nothing()
    {
        // Without a registered service the call does nothing and throws nothing.
        Playback("Sounds/Tone", MixerGroupId.UI).Play();
        Step();
        AssertHeard(0);

        Start();
        Playback("Sounds/Missing", MixerGroupId.UI).Play();
        Step();
        AssertHeard(0);
        ExpectError("Sounds/Missing");
    }

    [Fact]
    public void A_sound_that_plays_on_start_waits_for_its_delay()
    {
        Start();
        // The two sounds use different groups, so each can be watched on a source of its own.
        new SceneObject("Now").Spawn().Add(new AudioClipAutoPlay { playback = Looping("Sounds/Tone") });
        new SceneObject("Later").Spawn().Add(new AudioClipAutoPlay { playback = Looping("Sounds/Low"), delay = 1 });

        Step(2);
        Assert.True(Service.GetMixerGroup(MixerGroupId.UI)!.AudioSource.IsPlaying);

        Advance(0.9);
        // 0.9 is short of the delay of 1, and the further 0.2 passes it.
        Assert.False(Service.GetMixerGroup(MixerGroupId.Effects)!.AudioSource.IsPlaying);
        Advance(0.2);
        Assert.True(Service.GetMixerGroup(MixerGroupId.Effects)!.AudioSource.IsPlaying);

        // Looping keeps IsPlaying true however short the clip is.
        AudioClipPlayback Looping(string key) =>
            Playback(key, key == "Sounds/Low" ? MixerGroupId.Effects : MixerGroupId.UI, loop: true);
    }

    [Fact]
    public void The_sound_starts_once_and_only_where_there_are_settings()
    {
        StartAssetSystem();
        // With no AudioSettings in the database the class lookup ends at id 0, hence the expected
        // error. The sequence still completes, so missing sound settings do not block what
        // follows.
        Assert.True(SequenceSSM.CreateAndRun(new InitAudioService()).IsCompleted);
        Assert.Null(ServicesRegistry.Get<AudioService>());
        ExpectError("0");

        Relaunch();
        Clip("Sounds/Tone", 0.25f);
        StartAssetSystem(_settings);
        SequenceSSM.CreateAndRun(new InitAudioService());
        var first = Service;
        // Running the state again must keep the registered service; the clip state after it then
        // plays through that same one.
        SequenceSSM.CreateAndRun(
            new InitAudioService(),
            new PlayAudioClipState(Playback("Sounds/Tone", MixerGroupId.UI))
        );
        Step();

        Assert.Same(first, Service);
        AssertHeard(0.25f);
    }

    [Fact]
    public void The_older_sound_switch_is_stored_as_soon_as_it_is_made()
    {
        var settings = new SettingsManager();
        Assert.Equal(1, SettingsStore.GetInt(SettingsManager.SoundPrefsKey, -1));

        settings.SoundActive.Value = false;
        // No Step comes between the assignment and this read, so the write happens within the
        // assignment.
        Assert.Equal(0, SettingsStore.GetInt(SettingsManager.SoundPrefsKey, -1));
    }

    private void Start()
    {
        var service = new AudioService();
        // Registering comes before Init, so a sound that Init starts can already find the service
        // in the registry.
        ServicesRegistry.Register(service);
        service.Init(_settings);
    }

    private void Play(string key, MixerGroupId group, float volume = 1, bool loop = false)
    {
        Playback(key, group, volume, loop).Play();
        // The clip is loaded through a reference, and the step lets it arrive before the test
        // listens.
        Step();
    }

    private static AudioClipPlayback Playback(string key, MixerGroupId group, float volume = 1, bool loop = false) =>
        new()
        {
            mixerGroupId = group,
            info = new AudioClipInfo
            {
                audioClip = new AssetReference(key),
                volume = volume,
                loop = loop,
            },
        };

    /// <summary>
    /// The same parameter name goes to the settings and to the mixer group, so the volume the
    /// service writes is the one applied to the sound.
    /// </summary>
    private MixerGroupSettings Group(MixerGroupId id, SettingsGroupId switchId, string parameter, float on) =>
        new()
        {
            groupId = id,
            settingsId = switchId,
            volumeMixerParameter = parameter,
            unmuteVolume = on,
            mixerGroup = new AudioMixerGroup { Mixer = _mixer, VolumeParameter = parameter },
        };

    private static void Clip(string key, float level)
    {
        var clip = new AudioClip(key, () => [.. Enumerable.Repeat(level, 4096)]);
        // Reads the samples up front, so they have been asked for before a test plays the clip.
        _ = clip.Samples;
        AssetCatalog.Register(key, () => clip);
    }

    /// <summary>A project scene's asset system whose database lists these configurations by their class.</summary>
    private static void StartAssetSystem(params AuthoredAsset[] configurations)
    {
        var database = new GameAssetsDatabaseAuthoredAsset
        {
            assetInfos =
            [
                .. configurations.Select(configuration => new AssetInfo
                {
                    assetName = configuration.Name,
                    hash = StableHash.Of(configuration.Name),
                    assetLoadType = AssetLoadType.Project,
                    asset = configuration,
                    assetLabels = [AssetLabelNames.Unique],
                    type = configuration.GetType().FullName!,
                }),
            ],
        };
        var root = new SceneObject(AssetSystem.AssetSystemTemplateName);
        root.Add(new AssetSystem { assetDatabase = database });
        root.AddChild(new SceneObject(nameof(AssetPool))).Add(new AssetPool());
        root.Spawn().Require<AssetSystem>().Initialize();
    }

    /// <summary>
    /// Takes the next samples from the speakers.
    /// </summary>
    private static float[] Hear(int count)
    {
        var heard = new float[count];
        Speakers.Mix(heard);
        return heard;
    }

    /// <summary>
    /// One sample is enough because the clips are constant; the tolerance absorbs rounding in the
    /// gain.
    /// </summary>
    private static void AssertHeard(float level) => Assert.Equal(level, Hear(1)[0], 1e-4f);
}
