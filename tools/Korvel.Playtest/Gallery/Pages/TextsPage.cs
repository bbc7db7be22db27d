/*
 * Lays out one panel of sample texts and saves it in a single frame. Some texts are localised at
 * once into strings for their labels, while others start as empty labels with a component added to
 * fill them. StartTexts has to run first, since the common keys are fetched from the registry
 * right after it. Sample wordings are given inline through TextKit.Own, while the level and the
 * durations are worded by the common keys.
 */
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Services.Texts;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>The English texts with their tokens, inline icons, durations and styled pieces, as labels show them.</summary>
internal sealed class TextsPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.StartTexts();
        var keys = ServicesRegistry.Get<CommonLocalizationKeys>()!;

        // Two of the three brackets get values below, giving "Hire 3 recruits for 1,500 [cash]";
        // no value is passed for [cash], which is left to become an icon.
        var hire = TextKit.Own("{gallery.hire}", "Hire [amount] recruits for [value] [cash]");
        var rich = Text().Named("Rich");
        rich.SceneObject.Add(
            new RichLocalizableText
            {
                richTextLabel = rich,
                entries =
                [
                    new()
                    {
                        // Suffixes join the entries, so the three read "Bold, golden and large";
                        // the last needs none. A colour or size is given together with its custom
                        // flag.
                        localizableText = TextKit.Own("{gallery.rich.bold}", "Bold"),
                        bold = true,
                        suffix = ", ",
                    },
                    new()
                    {
                        localizableText = TextKit.Own("{gallery.rich.gold}", "golden"),
                        customColor = true,
                        color = Theme.Accent,
                        suffix = " and ",
                    },
                    new()
                    {
                        localizableText = TextKit.Own("{gallery.rich.large}", "large"),
                        customSize = true,
                        size = 52,
                    },
                ],
            }
        );
        var fixedText = Text().Named("Static");
        fixedText.SceneObject.Add(
            new StaticLocalizableText
            {
                localizableText = TextKit.Own("{gallery.static}", "[gold] 35 and [piggy_bank] saved"),
            }
        );

        // The four-part time spans count days, hours, minutes and seconds, so the samples are 1 d
        // 3 h 20 min, 2 h 5 min 9 s, 1.5 s and 2 d 1 h. The last label asks for a key named as
        // missing, to show what a label gets then.
        var panel = Panels.Framed(
            Panels.Header(null, Title(keys.Level + " 12 · " + keys.LevelShortLocalized(12))),
            docked: false,
            0,
            Card(
                Heading(hire.Localize(new ImmutableToken("[amount]", "3"), new ImmutableToken("[value]", "1,500"))),
                Text(
                    TextKit
                        .Own("{gallery.icons}", "[cash] [gold] [energy] [food] [health] [recruit] [clock]")
                        .Localize()
                ),
                fixedText,
                rich
            ),
            Card(
                Text("Ready in " + keys.FromTimespan(new TimeSpan(1, 3, 20, 0), false)),
                Text("Building: " + keys.FromTimespan(new TimeSpan(0, 2, 5, 9), false)),
                Text("Boost: " + keys.FromTimespan(TimeSpan.FromSeconds(1.5), true)),
                Text("Away for " + keys.TwoSectionsTime(new TimeSpan(2, 1, 0, 0), false, shortFormat: false)),
                Text(TextKit.Own("{gallery.income}", "+120 [cash]").Localize() + keys.Localize(KeyId.PerHour)),
                Quiet(Localization.Localize("{gallery.missing_key}"))
            )
        );
        Widgets.ScreenCanvas().Holding(panel);
        studio.Advance(0.1);
        studio.Save();
    }
}
