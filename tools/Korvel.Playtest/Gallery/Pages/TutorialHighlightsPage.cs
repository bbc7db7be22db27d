/*
 * Shows the tutorial highlights on sample widgets that all listen to one tag, and saves them
 * before, during and after the highlight. The widgets are wrapped by TutorialHighlights and put on
 * the canvas first; running an enabling step and then a disabling step with the same tag drives
 * them all at once.
 */
using Korvel.Content.Icons;
using Korvel.Content.Quests;
using Korvel.Content.Ui;
using Korvel.Core.StateMachines;
using Korvel.Quests.Scenarios;
using Korvel.Quests.Tutorials;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The highlights a tutorial switches by tag, on sample cards: a panel that slides up from the lower edge, a lock that
/// opens, a badge that appears and a glow behind a star; before, while highlighted, and gliding back.
/// </summary>
internal sealed class TutorialHighlightsPage : IGalleryPage
{
    /// <summary>
    /// The widgets and both steps must use the same tag, or the steps would leave the samples as
    /// they are.
    /// </summary>
    private const string Tag = "gallery_highlight";

    public void Show(Studio studio)
    {
        studio.StartTexts();
        new SceneObject("Tutorials").Spawn().Add(new TutorialManager());
        var canvas = Widgets.ScreenCanvas();
        canvas.SceneObject.Add(new Image { Color = Theme.Panel.Darker(0.3f) });

        var slide = Card(Heading("Slides up"), Quiet("from the lower edge")).Named("Slide");
        slide.Pinned(Alignment.Bottom, new(0, -260), new(520, 240)).Fitted(width: false);
        // The usual height repeats the -260 the card was pinned at; change both together, or the
        // card would rest at a different height from the one it was laid out at.
        TutorialHighlights.SlidesTo(slide, Tag, usualY: -260, tutorialY: 160);

        var lockPicture = TutorialHighlights.Swaps(Picture(Icon.Lock, 160), Tag, Icon.Unlock);
        var badge = TutorialHighlights.OnlyInTutorial(
            Pill(Caption("New!", Theme.SmallText)).On(Theme.Danger, Theme.Radius).Sized(140, 64),
            Tag
        );
        var glow = TutorialHighlights.Toggles(Shape(Theme.Confirm.WithAlpha(0.6f), 80).Sized(180, 180), Tag);
        var starPicture = Picture(Icon.Star, 140);
        var star = Node("Star", glow, starPicture).Sized(180, 180);
        // Both pieces are pinned to the same centre so that they overlap, with the glow listed
        // before the star in the node to lie behind it.
        glow.Pinned(Alignment.Center, default, new(180, 180));
        starPicture.Pinned(Alignment.Center, default, new(140, 140));

        var row = EvenRow(
                Sample("A picture changes", lockPicture),
                Sample("Something appears", badge),
                Sample("A glow switches on", star)
            )
            .Spaced(Theme.Gap)
            .Pinned(Alignment.Center, new(0, 160), new(1040, 320));
        canvas.Holding(row, slide);
        studio.Advance(0.5);
        studio.Save("before");

        SequenceSSM.CreateAndRun(new EnableTutorialObjectsStep { _tag = Tag });
        studio.Advance(0.5);
        studio.Save("highlighted");

        SequenceSSM.CreateAndRun(new DisableTutorialObjectStep { _tag = Tag });
        // Much shorter than the waits before, to catch the card still on its way back.
        studio.Advance(0.12);
        studio.Save("gliding-back");
    }

    private static VerticalLayout Sample(string title, SceneComponent piece) =>
        Card(Heading(title).Centered(), piece).Aligned(Alignment.Top).Spaced(Theme.Gap).Sized(320, 320);
}
