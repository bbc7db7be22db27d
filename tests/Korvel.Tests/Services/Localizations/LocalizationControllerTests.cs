using Korvel.Core.StateMachines;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using static Korvel.Tests.Services.Localizations.TextsFixture;

namespace Korvel.Tests.Services.Localizations;

public sealed class LocalizationControllerTests : EngineTest
{
    private readonly TextsFixture _texts;

    public LocalizationControllerTests() => _texts = new();

    [Fact]
    public void The_device_language_is_chosen_and_the_default_fills_its_gaps()
    {
        Application.DeviceLanguage = "de";
        Add(_texts.German, "{hello}", Text("Hallo"));
        Add(_texts.English, "{hello}", Text("Hello"));
        Add(_texts.English, "{cash}", Text("[value] cash", ["[value]"]));

        var controller = Start();

        Assert.Equal("Deutsch", controller.CurrentLanguage);
        Assert.Equal("Hallo", Localization.Localize("{hello}"));
        Assert.Equal("5 cash", Localization.Localize("{cash}", new ImmutableToken("[value]", "5")));
    }

    [Fact]
    public void An_unknown_or_missing_language_falls_back_to_the_default()
    {
        Add(_texts.English, "{hello}", Text("Hello"));
        Application.DeviceLanguage = "fr";
        _texts.Settings.overrideSystemLanguage = true;
        _texts.Settings.overridenLanguage = Source(99);

        Assert.Equal("English", Start().CurrentLanguage);
    }

    [Fact]
    public void An_overridden_language_wins_over_the_device()
    {
        _texts.Settings.overrideSystemLanguage = true;
        _texts.Settings.overridenLanguage = Source(GermanId);

        Assert.Equal("Deutsch", Start().CurrentLanguage);
    }

    [Fact]
    public void A_missing_key_shows_the_key_and_logs_nothing()
    {
        Start();

        Assert.Equal("{nowhere}", Localization.Localize("{nowhere}"));
        Assert.Equal("{nowhere}", new LocalizableText("{nowhere}").Localize());
        Assert.Empty(Logged);
    }

    [Fact]
    public void Only_listed_placeholders_are_filled_and_a_given_token_beats_a_global_one()
    {
        Add(_texts.English, "{all}", Text("[value] [value] [amount] [game] [gold]", ["[value]", "[amount]", "[game]"]));
        Start();

        var text = Localization.Localize(
            "{all}",
            new ImmutableToken("[value]", "7"),
            new ImmutableToken("[game]", "mine"),
            new ImmutableToken("[gold]", "ignored")
        );

        Assert.Equal("7 7 [amount] mine [gold]", text);
    }

    [Fact]
    public void An_embedded_key_is_translated_with_the_same_tokens()
    {
        Add(_texts.English, "{unit}", Text("[value] recruits", ["[value]"]));
        Add(_texts.English, "{arrived}", Text("{unit} arrived at [center]", ["[center]"], ["{unit}"]));
        Start();

        var text = Localization.Localize(
            "{arrived}",
            new ImmutableToken("[value]", "3"),
            new ImmutableToken("[center]", "Camp")
        );

        Assert.Equal("3 recruits arrived at Camp", text);
    }

    [Fact]
    public void A_default_text_takes_given_tokens_then_global_ones_and_keeps_other_brackets()
    {
        Start();
        var text = new LocalizableText("{new}") { defineNewKey = true, tempValue = "Pay [cost] [cash] [game] [note]" };

        Assert.Equal("Pay 40 <sprite=0> Korvel [note]", text.Localize(new ImmutableToken("[cost]", "40")));
    }

    [Fact]
    public void A_translation_wins_over_the_default_text()
    {
        Add(_texts.English, "{new}", Text("Translated"));
        Start();

        Assert.Equal("Translated", new LocalizableText("{new}") { defineNewKey = true, tempValue = "Mine" }.Localize());
    }

    [Fact]
    public void Of_two_entries_with_one_key_the_later_answers()
    {
        Add(_texts.English, "{twice}", Text("first"));
        Add(_texts.English, "{twice}", Text("second"));
        Start();

        Assert.Equal("second", Localization.Localize("{twice}"));
    }

    [Fact]
    public void Start_up_registers_the_common_keys_and_itself_only_when_done()
    {
        var controller = new LocalizationController();
        Assert.Null(ServicesRegistry.Get<LocalizationController>());

        Finish(controller.Initialize());

        Assert.True(controller.IsReady);
        Assert.Same(controller, ServicesRegistry.Get<LocalizationController>());
        Assert.Same(_texts.Settings.commonKeys, ServicesRegistry.Get<CommonLocalizationKeys>());
    }

    [Fact]
    public void The_start_up_step_goes_on_once_the_texts_are_ready()
    {
        var sequence = SequenceSSM.CreateAndRun(new App.InitLocalization());
        StepUntil(() => sequence.IsFinished);

        Assert.True(sequence.IsCompleted);
        Assert.True(App.LocalizationController!.IsReady);
        Assert.Same(_texts.Settings.commonKeys, App.CommonLocalizationKeys);
    }

    [Fact]
    public void A_default_language_that_cannot_be_found_fails_the_start()
    {
        _texts.Settings.defaultSource = Source(99);
        var controller = new LocalizationController();

        Assert.Throws<InvalidOperationException>(() => Finish(controller.Initialize()));
        Assert.False(controller.IsReady);
        Assert.Null(ServicesRegistry.Get<LocalizationController>());
    }

    private LocalizationController Start()
    {
        var controller = new LocalizationController();
        Finish(controller.Initialize());
        return controller;
    }
}
