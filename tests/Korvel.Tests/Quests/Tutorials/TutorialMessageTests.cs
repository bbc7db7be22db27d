/*
 * Checks how a tutorial message becomes what the player sees: its marked words, its popup settings
 * and speaker, and the shade behind it. The text and settings tests call Message and CreateContent
 * directly, while the shade is spawned in the scene and followed over time.
 */
using Korvel.Quests.Tutorials;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Services.Sprites;
using Korvel.Tests.Quests.Scenarios;
using Korvel.Ui.TextIcons;
using static Korvel.Screens.Hud.PopupSettings;

namespace Korvel.Tests.Quests.Tutorials;

public sealed class TutorialMessageTests : ScenarioStepTest
{
    public TutorialMessageTests()
    {
        // Constructing the fixture is all that is needed, so the instance is discarded; it comes
        // before the controller is initialized.
        _ = new Korvel.Tests.Services.Localizations.TextsFixture();
        Finish(new LocalizationController().Initialize());
    }

    [Theory]
    [InlineData("Tap <Missions> to send a squad.", "Tap <color=#E52C04>Missions</color> to send a squad.")]
    [InlineData(
        "Build the <storeroom> and the <hangar>.",
        "Build the <color=#E52C04>storeroom</color> and the <color=#E52C04>hangar</color>."
    )]
    [InlineData("Nothing stands out here.", "Nothing stands out here.")]
    public void A_message_shows_its_marked_words_in_the_highlight_colour_without_their_brackets(
        string said,
        string shown
    ) => Assert.Equal(shown, Message(said).Message());

    [Fact]
    public void A_message_that_places_itself_keeps_the_darkness_of_its_settings_and_one_without_a_picture_has_no_speaker()
    {
        var settings = new PopupScreenSettings
        {
            _position = Position.Bottom,
            _opacity = OpacityLevel.Custom,
            _customOpacity = 0.4f,
        };
        var placed = new ShowMessage
        {
            _screenSettings = settings,
            overridePosition = true,
            customYPosition = 0.7f,
        };
        var plain = new ShowMessage { _screenSettings = settings };

        // The override replaces Bottom with Custom at height 0.7 but keeps the opacity of 0.4.
        // Without it the position stays Bottom and the height is 0, though customYPosition was not
        // set either.
        Assert.Equal(
            new PopupSettings(OpacityLevel.Custom, Position.Custom, 0.4f, 0.7f),
            placed.CreateContent(Message("a")).Settings
        );
        Assert.Equal(
            new PopupSettings(OpacityLevel.Custom, Position.Bottom, 0.4f, 0),
            plain.CreateContent(Message("a")).Settings
        );
        Assert.Null(plain.CreateContent(Message("a")).Source);
        var speaking = Message("a");
        // A picture reference on the message alone is enough to give the content a speaker.
        speaking._pictureReference = new AssetReference("speaker");
        Assert.Equal(SpriteSource.SourceType.AtlasedReference, plain.CreateContent(speaking).Source!.sourceType);
    }

    [Fact]
    public void The_shade_behind_a_message_fades_in_to_the_darkness_it_is_shown_with_and_goes_when_hidden()
    {
        var picture = RectTransform
            .NewObject("Shade")
            .Add(new Image { Color = Color.Black.WithAlpha(0), Enabled = false });
        var shade = picture.SceneObject.Add(new BackgroundElement { picture = picture });
        picture.SceneObject.Spawn(Root);
        Step();

        shade.Show(0.6f);
        Assert.True(picture.Enabled);
        // After 0.15 the fade is under way, and after 0.35 in all it must have settled at 0.6, to
        // three decimals.
        Advance(0.15);
        Assert.InRange(picture.Color.A, 0.2f, 0.59f);
        Advance(0.2);
        Assert.Equal(0.6f, picture.Color.A, 3);

        shade.Hide();
        Step();
        Assert.False(picture.Enabled);
    }

    /// <summary>
    /// The wording travels in tempValue, so messages can share one key and still differ in text.
    /// </summary>
    private static TutorialMessage Message(string text) =>
        new()
        {
            _message = new LocalizableText
            {
                defineNewKey = true,
                localizationKey = "test_message",
                tempValue = text,
            },
        };
}
