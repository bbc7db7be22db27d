/*
 * Builds in code the HUD's quest corner and the quests screen, and returns the components that run
 * them. Hud joins the results of Button and Strip into one pinned row. Strip lays a progress plate
 * and a reward plate over the same area and gives both to ActualQuestPanel. Screen builds a list
 * around a single row from QuestRow and passes that row to QuestsScreen as its template. Nodes are
 * made first and the component that points at them last, so a new node also needs its field set
 * there.
 */
using Korvel.Content.Icons;
using Korvel.Content.Quests;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Ui.Colors;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Hud;

/// <summary>The quest strip and the quests button on the HUD, and the quests screen they lead to.</summary>
public static class QuestsLayout
{
    public const float StripWidth = 820;
    public const float StripHeight = 192;
    private const float PanelHeight = 1140;
    private const float RowHeight = 204;
    /// <summary>
    /// Shared by the strip and the list rows. The count has a fixed width and the bar beside it
    /// fills the rest, so the bar keeps its length when the text grows from "0/1" to "10/12".
    /// </summary>
    private const float ProgressWidth = 180;

    /// <summary>The quests button and the strip beside it, along the left edge above the bottom buttons.</summary>
    public static (RectTransform Row, QuestsButton Button, ActualQuestPanel Strip) Hud()
    {
        var button = Button();
        var strip = Strip();
        var row = Row(button, strip).Spaced(Theme.Tight).Aligned(Alignment.Bottom).Named("QuestsCorner").Fitted();
        // The height adds up as one gap below the bottom buttons, the buttons themselves, and one
        // gap above them. With a gap of 20 and buttons 100 high the row would sit at 140.
        row.Pinned(Alignment.BottomLeft, new(Theme.Gap, 2 * Theme.Gap + Theme.ButtonHeight));
        row.With(new HudRowFit());
        // The lookup relies on Button having attached a QuestsButton to the plate it returns; the
        // null-forgiving mark rests on that.
        return (row.SceneObject.RectTransform, button.Get<QuestsButton>()!, strip);
    }

    /// <summary>
    /// Returns the plate switched off, so whoever uses it must activate its object before anything
    /// shows.
    /// </summary>
    public static SceneComponent Button()
    {
        var plate = Buttons.IconButton(Icon.Quests, Theme.Raised).Named("QuestsButton");
        var mark = Picture(Icon.Exclamation, 48).Named("RewardMark");
        // The positive offset pushes the mark 6 units past the plate's upper right corner, so it
        // overhangs the edge.
        mark.Pinned(Alignment.TopRight, new(6, 6), new(48, 48));
        // Just the picture is disabled here, while the plate below is switched off as a whole
        // object. The two are separate switches: the button can show without its reward mark.
        mark.Enabled = false;
        // As a child of the plate, the mark moves and hides with it.
        plate.SceneObject.RectTransform.Holding(mark);
        plate.With(new QuestsButton { _button = plate, _questCompletedIcon = mark });
        plate.SceneObject.SetActive(false);
        return plate;
    }

    /// <summary>
    /// The two plates, the glow and the badge come out switched off, so a strip fresh from here
    /// shows its background alone until something turns them on.
    /// </summary>
    public static ActualQuestPanel Strip()
    {
        var background = Shape(Theme.Panel.WithAlpha(0.94f), Theme.Radius).Named("Background").Stretched();
        // The inset of -6 puts the outline 6 units outside the strip on each side, 832 by 204
        // around 820 by 192. The radius grows by the same 6 so that its corners run parallel to
        // the background's.
        var glow = Outline(Theme.Accent, Theme.Radius + 6).Named("Glow").Stretched(new(-6));
        // The panel gets what Pulsing returns as its big effect, not the glow itself; for the
        // small effect it gets the badge directly.
        var big = WidgetKit.Pulsing(glow, 1.03f, 0.7f);
        glow.SceneObject.SetActive(false);
        var badge = WidgetKit.Rocking(Icon.Exclamation).Named("Badge");
        badge.SceneObject.RectTransform.Pinned(Alignment.TopRight, new(18, 18), new(60, 60));
        badge.SceneObject.SetActive(false);
        var progress = ProgressElement();
        var reward = RewardElement();
        // Later children lie over earlier ones, so the background must come first and the badge
        // last, or a plate would cover the badge.
        var strip = Node("QuestStrip", background, glow, progress, reward, badge).Sized(StripWidth, StripHeight);
        return strip.With(
            new ActualQuestPanel
            {
                questProgress = progress,
                questReward = reward,
                background = background,
                _bigEffect = big,
                _smallEffect = badge,
            }
        );
    }

    private static QuestProgressElement ProgressElement()
    {
        // Two lines at most: the longest objectives name a facility, its tier and its room.
        var description = Text("", Theme.SmallText).Named("Objective");
        var bar = WidgetKit.FillBar(Theme.Confirm);
        var status = Heading("0/1", Theme.SmallText)
            .Named("Progress")
            .AlignedText(Alignment.Right)
            .Width(ProgressWidth);
        // The column fills the width that the locate icon leaves, and inside it the bar fills what
        // the count leaves.
        var column = Column(description, Row(bar.Filling(), status).Spaced(Theme.Tight).Aligned(Alignment.Center))
            .Spaced(6)
            .Filling();
        var content = Row(column, Picture(Icon.Locate, Theme.SmallIcon))
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Padded(new(Theme.Gap, Theme.Tight))
            .Stretched();
        // The plate is transparent because the strip's own background shows through it; it is
        // there to hold the content and to take the tap over the whole strip.
        var plate = Shape(Color.Clear, Theme.Radius).Named("QuestProgress").Stretched().Holding(content);
        var button = Buttons.Clickable(plate);
        // Progress and reward plates stretch over the same area and both start off. Showing one
        // calls for hiding the other, or their texts would overlap.
        plate.SceneObject.SetActive(false);
        return plate.With(
            new QuestProgressElement
            {
                button = button,
                descriptionOutput = description,
                progressBar = bar,
                progressStatusOutput = status,
            }
        );
    }

    private static QuestRewardElement RewardElement()
    {
        var description = Text("", Theme.SmallText, Theme.Quiet).Named("Objective");
        var icon = Picture(null, Theme.SmallIcon);
        var amount = Heading("0", Theme.HeadingText).Named("Amount");
        // Painted like a button but not one: the click belongs to the whole plate, made clickable
        // below, so a tap beside the green part counts too.
        var claim = Row(Caption("Claim", Theme.HeadingText), icon, amount)
            .Spaced(Theme.Tight)
            .Aligned(Alignment.Center)
            .On(Theme.Confirm)
            .Padded(new(Theme.Gap, 6))
            .Height(84);
        var column = Column(description, claim).Spaced(6).Filling();
        var content = Row(Picture(Icon.Done, Theme.SmallIcon), column)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Padded(new(Theme.Gap, Theme.Tight))
            .Stretched();
        var plate = Shape(Color.Clear, Theme.Radius).Named("QuestReward").Stretched().Holding(content);
        var button = Buttons.Clickable(plate);
        plate.SceneObject.SetActive(false);
        return plate.With(
            new QuestRewardElement
            {
                button = button,
                rewardIcon = icon,
                rewardDataOutput = amount,
                descriptionOutput = description,
            }
        );
    }

    public static QuestsScreen Screen()
    {
        // Used twice: the header gives it a place, and ScreenKit.Screen receives it as the
        // screen's close button. Leaving out either one breaks the other's purpose.
        var close = Panels.CloseButton();
        var header = Title("Quests");
        // The same row goes into the list and into _questPanels. They must stay one object, or the
        // screen would fill a row that is not in the list.
        var template = QuestRow();
        var list = Column(template).Spaced(Theme.Tight).Named("Quests");
        var scroll = Scroll(list).Named("List");
        var stash = Korvel.Content.Screens.Offers.StashLayout.QuestsButton();
        var panel = Panels.Framed(
            Panels.Header(Picture(Icon.Quests, Theme.Icon), header, stash, close),
            false,
            PanelHeight,
            scroll
        );
        panel.Width(Theme.PanelWidth);
        return ScreenKit.Screen(
            new QuestsScreen
            {
                _header = header,
                _headerText = new LocalizableText("{quests.screen.header}"),
                _questPanels = [template],
                _piggyBankHelperButton = stash,
            },
            panel,
            veil: true,
            closesOnBack: true,
            close
        );
    }

    /// <summary>
    /// One row serves both kinds of reward: a currency block and a card block share the column, and
    /// the card block starts hidden.
    /// </summary>
    private static QuestPanel QuestRow()
    {
        var icon = Picture(null, Theme.Icon);
        var iconPlate = Node("IconPlate", icon.Pinned(Alignment.Center, default, new(Theme.Icon, Theme.Icon)))
            .On(Theme.Sunken)
            .Sized(120, 120);
        var description = Text("", Theme.BodyText).Named("Objective");
        var bar = WidgetKit.FillBar(Theme.Confirm);
        var progressText = Heading("0/1", Theme.SmallText)
            .Named("Progress")
            .AlignedText(Alignment.Right)
            .Width(ProgressWidth);
        var progressRow = Row(bar.Filling(), progressText).Spaced(Theme.Tight).Aligned(Alignment.Center);
        var middle = Column(description, progressRow).Spaced(Theme.Tight).Filling();

        var cashIcon = Picture(null, Theme.SmallIcon);
        var cashAmount = Heading("0", Theme.HeadingText).Named("Reward");
        var currency = Row(cashIcon, cashAmount).Spaced(6).Aligned(Alignment.Center).Named("CurrencyReward");
        var cardIcon = Picture(null, Theme.SmallIcon);
        // The shadow sits on the card's icon and is also handed to cardReward below, so that the
        // panel can reach it apart from the icon.
        var cardShadow = cardIcon.With(new ShadowEffect { Color = Color.Black.WithAlpha(0.5f), Offset = new(0, -6) });
        var cardName = Heading("", Theme.SmallText);
        // Beside its name, which takes a word a line, so that the row keeps its height.
        var card = Row(cardIcon, cardName.Width(150)).Spaced(6).Aligned(Alignment.Center).Named("CardReward").Hidden();

        var buttonText = Caption("Go", Theme.HeadingText);
        var control = Buttons.Button(Theme.Info, buttonText).Named("QuestButton").Width(200);
        // Needs the ChunkyLook that the button is built with; its face is the image that the two
        // looks below repaint. Without that component this line throws.
        var buttonFace = control.Get<ChunkyLook>()!.face;
        var rewardColumn = Column(currency, card, control).Spaced(6).Aligned(Alignment.Center).Width(220);

        var row = ListRow(iconPlate, middle, rewardColumn).Named("Quest").Height(RowHeight);
        // Reuses the image ListRow may have put on the row and adds one only if there is none, so
        // the state below colours the background that is really drawn.
        var plate = row.SceneObject.Get<Image>() ?? row.With(new Image { Color = Theme.Raised });
        var state = row.With(
            new ColoredStatePanel
            {
                coloredStates =
                [
                    new ColoredState
                    {
                        // The second colour lies 30 percent of the way from Raised to Confirm: a
                        // channel at 0.2 in one and 0.7 in the other comes out at 0.35, a tint and
                        // not the full colour.
                        graphic = plate,
                        firstColor = Theme.Raised,
                        secondColor = Color.Lerp(Theme.Raised, Theme.Confirm, 0.3f),
                    },
                ],
            }
        );
        // In the card's block the rewardAmount slot holds the card's name, so what is written
        // there must be a name and not a number.
        return row.With(
            new QuestPanel
            {
                _description = description,
                _icon = new() { image = icon },
                iconConfig = QuestDescriptions.Icons(),
                _questProgressBar = bar,
                _questProgressState = state,
                _progressText = progressText,
                currencyReward = new()
                {
                    panelObject = currency.SceneObject,
                    rewardIcon = cashIcon,
                    rewardAmount = cashAmount,
                },
                cardReward = new()
                {
                    panelObject = card.SceneObject,
                    rewardIcon = cardIcon,
                    rewardAmount = cardName,
                    rewardShadow = cardShadow,
                },
                button = new()
                {
                    btn = control,
                    btnText = buttonText,
                    focusState = Look(control, buttonFace, Theme.Info),
                    rewardState = Look(control, buttonFace, Theme.Confirm),
                    locateLocalize = new LocalizableText("{quests.button.locate}"),
                    rewardLocalize = new LocalizableText("{quests.button.reward}"),
                },
                rewardSound = AudioContent.Ui(nameof(Korvel.Content.Sounds.SoundKit.QuestReward)),
                clickSound = AudioContent.Ui(nameof(Korvel.Content.Sounds.SoundKit.QuestClick)),
            }
        );
    }

    /// <summary>
    /// Called twice for the same button, once per colour, so one object carries two components of
    /// this type. Keep the returned reference; a lookup by type could not tell them apart.
    /// </summary>
    private static EventExecutionerComponent Look(Button owner, Image face, Color color)
    {
        // An authored call, so that every copy of the row paints its own button; the lip follows the face.
        var changed = new AuthoredEvent().Add(face, twin => twin.Color = color);
        return owner.SceneObject.Add(new EventExecutionerComponent { _event = changed });
    }
}
