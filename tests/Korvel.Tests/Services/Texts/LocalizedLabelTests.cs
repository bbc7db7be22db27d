/*
 * Checks that the components which put localized text on a label do so when their object first
 * becomes active. The constructor adds the English texts and then starts localization, so the
 * entries are there before anything looks them up. The main test builds plain, composite and rich
 * labels under a screen that is not yet spawned, then spawns it and reads them. A separate test
 * covers the time of day taken from a duration.
 */
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Tests.Services.Localizations;

namespace Korvel.Tests.Services.Texts;

public sealed class LocalizedLabelTests : EngineTest
{
    public LocalizedLabelTests()
    {
        var texts = new TextsFixture();
        TextsFixture.Add(texts.English, "{hq}", TextsFixture.Text("Headquarters"));
        // The second argument lists the marks in the text that stand for inline sprites; a rich
        // label turns the first into <sprite=0>.
        TextsFixture.Add(texts.English, "{cash}", TextsFixture.Text("[cash] Cash", ["[cash]"]));
        Finish(new LocalizationController().Initialize());
    }

    [Fact]
    public void Labels_are_filled_when_their_object_first_becomes_active()
    {
        var screen = RectTransform.NewObject("Screen");
        var plain = Labelled(screen, "Plain");
        plain.SceneObject.Add(new StaticLocalizableText { localizableText = new("{hq}") });
        var composite = Labelled(screen, "Composite");
        composite.SceneObject.Add(
            new CompositeLocalizableText
            {
                prefix = "1. ",
                localizableText = new("{hq}"),
                suffix = ":",
            }
        );
        var rich = Labelled(screen, "Rich");
        rich.SceneObject.Add(
            new RichLocalizableText
            {
                richTextLabel = rich,
                entries =
                [
                    new() { localizableText = new("{cash}"), bold = true },
                    new() { localizableText = new("{hq}"), prefix = " in " },
                ],
            }
        );
        // Adding the component does not fill the label; that waits for the screen to be spawned.
        Assert.Equal("", plain.Text);

        screen.Spawn();

        Assert.Equal("Headquarters", plain.Text);
        Assert.Equal("1. Headquarters:", composite.Text);
        // Entries are joined with nothing between them, so the spaces around "in" come from the
        // second entry's prefix. Bold closes before that entry begins.
        Assert.Equal("<b><sprite=0> Cash</b> in Headquarters", rich.Text);
    }

    [Fact]
    public void The_time_of_day_of_a_duration_leaves_out_its_days()
    {
        // 2 days 7:45:30 gives 7 and 45, not 55 hours.
        var time = new TimeSpan(2, 7, 45, 30).ToIntradayTime();

        Assert.Equal((7, 45), (time.hours, time.minutes));
    }

    private static Label Labelled(SceneObject parent, string name) =>
        parent.AddChild(RectTransform.NewObject(name)).Add(new Label());
}
