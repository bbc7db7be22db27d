/*
 * Runs the real content registration and services, then checks what they give: localized texts,
 * icon numbers, and the volume of the mixer groups. The constructor registers the content before
 * the service initializer runs, and each test then starts the one controller or sequence that it
 * needs.
 */
using Korvel.Content;
using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Content.Sounds;
using Korvel.Core.StateMachines;
using Korvel.Services.Assets;
using Korvel.Services.Audio;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Services.Texts;

namespace Korvel.Playthroughs.Content;

public sealed class TextsAndSoundTests : EngineTest
{
    /// <summary>
    /// xUnit makes a new instance for each test, so this runs before both of them.
    /// </summary>
    public TextsAndSoundTests()
    {
        GameContent.Register();
        ServiceInitializer.OnBeforeSceneLoad();
    }

    [Fact]
    public void Every_english_text_resolves_and_icons_are_numbered_as_in_the_sheet()
    {
        Finish(new LocalizationController().Initialize());
        var english = ServicesRegistry.Get<LocalizationSourcesDatabase>()!.Get(LocalizationContent.EnglishId)!;

        // A brace left in the result would mean an embedded key that was not replaced.
        Assert.All(english.entries, entry => Assert.DoesNotContain("{", Localization.Localize(entry.key)));
        var keys = ServicesRegistry.Get<CommonLocalizationKeys>()!;
        Assert.Equal("2h 05m", keys.FromTimespan(new TimeSpan(2, 5, 0), fractionSeconds: false));
        Assert.Equal("/h", keys.Localize(KeyId.PerHour));

        var icons = Icon.All().ToList();
        Assert.Equal(icons.Count, Label.DefaultSprites.Count);
        // The icon's place in Icon.All is also its place among the label's sprites, and the number
        // that [gold] must turn into within the sprite tag.
        var gold = icons.FindIndex(icon => icon.Name == nameof(Icon.Gold));
        Assert.Same(Icon.Gold, Label.DefaultSprites[gold]);
        Assert.Equal($"<sprite={gold}> 35", TextKit.Own("{test.gold}", "[gold] 35").Localize());
    }

    [Fact]
    public void The_music_starts_with_the_sound_and_the_sounds_switch_leaves_it_playing()
    {
        AssetSystemObject.Build().Spawn().Require<AssetSystem>().Initialize();
        SequenceSSM.CreateAndRun(new InitAudioService());
        Step();
        var service = ServicesRegistry.Get<AudioService>()!;

        var music = service.GetMixerGroup(MixerGroupId.Music)!;
        Assert.True(music.AudioSource.IsPlaying);
        Assert.Same(SoundKit.Music, music.AudioSource.Clip);

        // One settings group covers both the UI and the effects mixer groups; the music's gain
        // must stay at 1.
        service.GetGroup(SettingsGroupId.Sounds).SetVolumeEnabled(false);
        Assert.Equal(0, service.GetMixerGroup(MixerGroupId.UI)!.AudioSource.Output!.Gain);
        Assert.Equal(0, service.GetMixerGroup(MixerGroupId.Effects)!.AudioSource.Output!.Gain);
        Assert.Equal(1, music.AudioSource.Output!.Gain);
    }
}
