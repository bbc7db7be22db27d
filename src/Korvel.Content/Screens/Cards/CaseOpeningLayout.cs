/*
 * Builds the opening screen as a tree plus timelines, all authored in code. Build makes one stage
 * with two directors on it, one for chests and one for plain card grants; they share the screen,
 * the header, the buttons and the tappable background. Each director gets an opening sequence, a
 * card reveal, a closing sequence and a summary. Timelines are made by Player, wrapped by Step and
 * ordered by Composite, and their nodes hang under a "Steps" node of the director. A timeline
 * starts from the values the one before left, so keys at the joins must be changed in pairs.
 */
using Korvel.Content.Icons;
using Korvel.Content.Services;
using Korvel.Content.Ui;
using Korvel.Economy.Cards;
using Korvel.Engine.Animations;
using Korvel.Screens.Cards;
using Korvel.Ui.Colors;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Screens.Cards;

/// <summary>
/// The opening of a chest or a grant of cards. A chest shakes in a growing glow, its lid flies open and folders of its
/// rarities spring out; each card rises from its folder face down and turns; the chest shuts and the summary shows
/// every card, a page at a time.
/// </summary>
public static class CaseOpeningLayout
{
    /// <summary>
    /// The stage's fixed size. Positions inside it are worked out from these numbers, so changing
    /// them means checking the places below as well.
    /// </summary>
    public const float StageWidth = 1000;
    public const float StageHeight = 1060;
    /// <summary>
    /// The size of the revealed card. Things beside the card are placed from half this width.
    /// </summary>
    public const float RevealWidth = 480;
    public const float RevealHeight = 680;
    /// <summary>
    /// Three columns and six tiles a page give two full rows; the two values should change
    /// together.
    /// </summary>
    public const int SummaryColumns = 3;
    public const int TilesOnPage = 6;

    /// <summary>Common, uncommon, rare, epic, legendary.</summary>
    public static readonly Color[] RarityColors =
    [
        Color.Hex("#A6B1C2"),
        Color.Hex("#58C15A"),
        Color.Hex("#4AA8E8"),
        Color.Hex("#9A6BE0"),
        Color.Hex("#FF9A2E"),
    ];

    /// <summary>
    /// Runs parallel to RarityColors: the reveal card receives both arrays, so an index must mean
    /// the same rarity in each.
    /// </summary>
    public static readonly string[] RarityNames = ["Common", "Uncommon", "Rare", "Epic", "Legendary"];

    /// <summary>
    /// Places are offsets from the stage's centre with y upwards, so a height of 1060 puts the
    /// edges at 530 and -530.
    /// </summary>
    private static readonly Vector2 ChestAt = new(0, 90);
    /// <summary>
    /// The card is 680 high, so here it reaches from -330 to 350.
    /// </summary>
    private static readonly Vector2 CardAt = new(0, 10);
    /// <summary>
    /// The reveal folder is 150 high and reaches from -485 to -335, just under the card's lower
    /// edge, so the two do not overlap once the card has risen.
    /// </summary>
    private static readonly Vector2 FolderAt = new(0, -410);
    /// <summary>
    /// Folders of 120 reach from 405 to 525 here, under the stage's top edge, which leaves room for
    /// their amounts above the card.
    /// </summary>
    private static readonly Vector2 FolderRowAt = new(0, 465);
    /// <summary>
    /// Distance between the centres of neighbouring folders; with folders 120 wide it leaves 50
    /// free between them.
    /// </summary>
    private const float FolderSpacing = 170;

    /// <summary>
    /// The screen and the directors refer to each other, so the screen object is created first,
    /// passed to both directors, and then given them. The stage is placed in the layout while empty
    /// and filled afterwards.
    /// </summary>
    public static CaseOpeningScreen Build()
    {
        var title = Heading("Chest", Theme.HeadingText).Named("CaseName");
        var plate = Row(title)
            .Padded(new(Theme.Gap, Theme.Tight, Theme.Gap, Theme.Tight))
            .Named("HeaderPlate")
            .Filling();
        // Must come before the lookup on the next line: this call gives the row the background
        // image that the header then recolours.
        plate.On(Theme.Raised, Theme.Radius);
        var plateImage = plate.Get<Image>()!;
        // The colour tables are spread into the header here, so both iterators run once, while the
        // screen is being built.
        var header = new CaseOpenHeader
        {
            caseName = title,
            panel = plate.With(new PanelWithShadowAndEdge { _panel = plateImage }),
            chestColors = [.. ChestColors()],
            cardColors = [.. CardColors()],
        };
        var close = Panels.CloseButton().Named("CloseOpening");
        var headerRow = Row(Picture(Icon.Card, Theme.Icon), plate, close).Spaced(Theme.Gap);

        var skipText = Heading("Skip");
        var skip = Buttons.Button(Theme.Raised, skipText).Named("SkipOpening").Width(280);
        var continueText = Heading("Continue");
        var go = Buttons.Button(Theme.Confirm, continueText).Named("Continue");
        var buttons = Row(skip, go.Filling()).Spaced(Theme.Gap);

        var stage = Node("Stage").Sized(StageWidth, StageHeight);
        var body = Column(headerRow, stage, buttons).Spaced(Theme.Gap);
        var panel = Panels.Framed(null, false, 0, body);

        var screen = new CaseOpeningScreen();
        // Both directors receive the same three buttons and header, so at most one of them may be
        // running at a time.
        var chest = ChestDirector(screen, header, go, skip, close);
        var card = CardDirector(screen, header, go, skip, close);
        stage.Holding(chest, card);
        screen.chestOpeningDirector = chest;
        screen.cardOpeningDirector = card;

        var built = ScreenKit.Screen(
            screen,
            panel,
            veil: true,
            // A chain is never cut off half-played: Esc does nothing; the summary closes by its buttons.
            closesOnBack: false
        );
        // Takes the first child of the built screen as the veil. This depends on the veil being
        // asked for above and on its standing first; another child put before it would become the
        // background button instead.
        var veil = built.SceneObject.Transform.ChildSpan[0].SceneObject;
        // One button serves both directors, so a tap beside the panel reaches whichever opening is
        // in progress.
        var background = veil.Add(new Button());
        chest.backgroundButton = background;
        card.backgroundButton = background;
        return built;
    }

    /// <summary>
    /// Builds the chest with its glow, the folders, the reveal and the summary, then four timelines
    /// over them: Shake, Burst, Aside and Shut. The first three form the opening, the card reveal
    /// runs from its own effect, and Shut is the closing. This root starts visible, unlike that of
    /// the card director.
    /// </summary>
    private static ChestOpenEffectDirector ChestDirector(
        CaseOpeningScreen screen,
        CaseOpenHeader header,
        Button go,
        Button skip,
        Button close
    )
    {
        var root = Node("ChestOpening").Stretched();

        // Negative margins push the glow 110 past each side of the 320 chest, which makes it 540
        // wide.
        var glowImage = Shape(Color.Hex("#FFE08A"), 220).Named("Glow").Stretched(new(-110, -110, -110, -110));
        glowImage.Softness = 120;
        var glow = glowImage.SceneObject.Add(new CanvasGroup { Alpha = 0 });
        var closedImage = Picture(Icon.RareChest, 320).Named("ClosedChest").Stretched();
        // Both pictures fill the same node and the timelines show one or the other, so each
        // timeline that changes the lid has to set both.
        var openedImage = Picture(Icon.RareChestOpen, 320).Named("OpenedChest").Stretched().Hidden();
        var chest = Node("Chest", glowImage, closedImage, openedImage).Pinned(Alignment.Center, ChestAt, new(320, 320));
        // The glow is a child of the chest, so fading this group takes the glow with it. That is
        // why Aside has no track for the glow.
        var chestGroup = chest.SceneObject.Add(new CanvasGroup());

        // Five folders, one for each rarity in the sprite table. They are built without contents,
        // which the content setter receives them to fill.
        var folders = new ChestFolderPanel[5];
        var folderRow = Node("Folders").Stretched();
        var folderGroup = folderRow.SceneObject.Add(new CanvasGroup { Alpha = 0 });
        for (var i = 0; i < folders.Length; i++)
        {
            folders[i] = Folder($"Folder{i}", 120, withAmount: true);
            folderRow.Holding(folders[i]);
        }
        // Built like the others but without an amount. Its picture is set by hand and its rarity
        // sprites are removed, since it stands for no rarity.
        var vaccine = Folder("Vaccine", 120, withAmount: false);
        vaccine._folderImage!.Sprite = Icon.Vaccine;
        vaccine._config = null;
        folderRow.Holding(vaccine);

        // The folder and the fade group come back separately, because the timelines here fade the
        // group and the reveal effect needs the folder.
        var reveal = Reveal(out var folders2, out var revealGroup);
        var summary = Summary();
        var steps = Node("Steps").Stretched();
        root.Holding(chest, folderRow, reveal.Root, summary, steps);

        var lidSound = AudioContent.Ui(nameof(Sounds.SoundKit.ChestOpen));
        var closeSound = AudioContent.Ui(nameof(Sounds.SoundKit.Close));
        var slots = FolderSlots(folders.Length);

        // The chest shakes harder as the glow behind it grows, then the lid gives.
        var shake = Player(
            steps,
            "Shake",
            0.9f,
            new PoseTrack
            {
                Target = chest.SceneObject.Transform,
                Rotation = new VectorCurve(
                    (0f, Vector3.Zero),
                    (0.15f, new(0, 0, 3)),
                    (0.3f, new(0, 0, -4)),
                    (0.45f, new(0, 0, 5)),
                    (0.6f, new(0, 0, -6)),
                    (0.72f, new(0, 0, 7)),
                    (0.84f, new(0, 0, -7)),
                    (0.9f, Vector3.Zero)
                ),
                Scale = new VectorCurve((0f, Vector3.One), (0.8f, new(1.06f, 0.94f, 1)), (0.9f, Vector3.One)),
            },
            new AlphaTrack { Target = glow, Alpha = Curve.EaseInOut(0, 0, 0.9f, 0.7f) },
            new AlphaTrack { Target = chestGroup, Alpha = Curve.Constant(1) },
            new AlphaTrack { Target = folderGroup, Alpha = Curve.Constant(0) },
            new AlphaTrack { Target = revealGroup, Alpha = Curve.Constant(0) },
            new ActivationTrack { Target = closedImage.SceneObject },
            new ActivationTrack { Target = openedImage.SceneObject, From = float.PositiveInfinity }
        );
        // The sound starts at 0.86, after the last swing at 0.84 and 0.04 before the shake ends,
        // so it leads into the burst. A signal has to lie within the 0.9 seconds of its timeline.
        shake.Timeline.Signals.Add(Signal(0.86f, new AuthoredEvent().Add(lidSound, static s => s.Play())));

        // The lid flies open in a flash and the folders spring out to their places.
        var burstTracks = new List<TimelineTrack>
        {
            new ActivationTrack { Target = closedImage.SceneObject, Until = 0 },
            new ActivationTrack { Target = openedImage.SceneObject },
            new AlphaTrack { Target = glow, Alpha = Curve.Through((0, 0.7f), (0.12f, 1), (0.8f, 0.45f)) },
            new AlphaTrack { Target = folderGroup, Alpha = Curve.Through((0, 0), (0.2f, 1)) },
            new PoseTrack
            {
                Target = chest.SceneObject.Transform,
                Scale = new VectorCurve((0f, new(1.18f, 1.18f, 1)), (0.35f, Vector3.One)),
            },
        };
        // Folders leave one after another, 0.07 seconds apart: the first at 0.1, the fifth at
        // 0.38. Each flight takes 0.4, so the fifth lands at 0.78, inside the 0.9 of the burst.
        // More folders or a wider gap need a longer timeline.
        for (var i = 0; i < folders.Length; i++)
            burstTracks.AddRange(FlyOut(folders[i].SceneObject.RectTransform, ChestAt, slots[i], 0.1f + 0.07f * i));
        // Leaves last, at 0.45, and lands at 0.85. Its place is x 240 + 140 = 380 and y 465 - 170
        // = 295, to the right of the card and below the row.
        burstTracks.AddRange(
            FlyOut(vaccine.SceneObject.RectTransform, ChestAt, new(RevealWidth / 2 + 140, FolderRowAt.Y - 170), 0.45f)
        );
        // The glow links the timelines: Shake leaves it at 0.7, where Burst begins, and Burst
        // leaves it at 0.45, where Shut begins. Different values at a join would make it jump.
        var burst = Player(steps, "Burst", 0.9f, [.. burstTracks]);

        // The chest steps back so the cards can take the middle.
        var aside = Player(
            steps,
            "Aside",
            0.35f,
            new AlphaTrack { Target = chestGroup, Alpha = Curve.EaseInOut(0, 1, 0.35f, 0) },
            new AlphaTrack { Target = revealGroup, Alpha = Curve.EaseInOut(0.1f, 0, 0.35f, 1) }
        );

        // The chest comes back, shuts with a thud and fades away before the summary.
        var closing = Player(
            steps,
            "Shut",
            0.75f,
            new AlphaTrack { Target = revealGroup, Alpha = Curve.EaseInOut(0, 1, 0.2f, 0) },
            new AlphaTrack { Target = folderGroup, Alpha = Curve.EaseInOut(0, 1, 0.25f, 0) },
            new AlphaTrack { Target = chestGroup, Alpha = Curve.Through((0, 0), (0.2f, 1), (0.5f, 1), (0.75f, 0)) },
            new AlphaTrack { Target = glow, Alpha = Curve.EaseInOut(0.2f, 0.45f, 0.4f, 0) },
            new ActivationTrack { Target = openedImage.SceneObject, Until = 0.35f },
            new ActivationTrack { Target = closedImage.SceneObject, From = 0.35f },
            new PoseTrack
            {
                Target = chest.SceneObject.Transform,
                Rotation = new VectorCurve((0f, Vector3.Zero)),
                Scale = new VectorCurve(
                    (0.35f, Vector3.One),
                    (0.42f, new(1.08f, 0.9f, 1)),
                    (0.75f, new(0.7f, 0.7f, 1))
                ),
            }
        );
        // The thud comes at 0.35, the moment the tracks above swap the open chest for the closed
        // one and the squash begins. Move the sound, the swap and that key together.
        closing.Timeline.Signals.Add(Signal(0.35f, new AuthoredEvent().Add(closeSound, static s => s.Play())));

        // Wires the finished pieces together. The opening lists its steps in playing order, and
        // Aside must be the last of them: it brings in the reveal group that the card effect then
        // uses. The content setter sits on the same root and gets the same folders the burst
        // moves.
        var director = root.With(
            new ChestOpenEffectDirector
            {
                _chestContentSetter = root.With(
                    new ChestContentSetter
                    {
                        _closedChestImage = new() { image = closedImage },
                        _openedChestImage = new() { image = openedImage },
                        _chestFolders = folders,
                        _vaccinePanel = vaccine,
                    }
                ),
                openingSequence = Composite(steps, "Opening", Step(shake), Step(burst), Step(aside)),
                foldersOpeningEffect = reveal.Effect(steps, folders2),
                closingSequence = Composite(steps, "Closing", Step(closing)),
                summaryCardsPanel = summary,
                header = header,
                continueButton = go,
                skipButton = skip,
                closeButton = close,
                caseOpeningScreen = screen,
            }
        );
        return director;
    }

    /// <summary>
    /// The shorter variant, for cards granted without a chest. It keeps the same reveal and summary
    /// but has two timelines of its own in place of the chest's four. Its root starts hidden.
    /// </summary>
    private static CardOpenedEffectDirector CardDirector(
        CaseOpeningScreen screen,
        CaseOpenHeader header,
        Button go,
        Button skip,
        Button close
    )
    {
        var root = Node("CardOpening").Stretched().Hidden();
        var reveal = Reveal(out var folder, out var revealGroup);
        var summary = Summary();
        var steps = Node("Steps").Stretched();
        root.Holding(reveal.Root, summary, steps);

        // Does what Aside does for a chest: raises the reveal group from 0 to 1 before the first
        // card. Without it the cards would play at alpha 0. The folder grows from half size
        // meanwhile, as there is no chest for it to come from.
        var appear = Player(
            steps,
            "Appear",
            0.35f,
            new AlphaTrack { Target = revealGroup, Alpha = Curve.EaseInOut(0, 0, 0.35f, 1) },
            new PoseTrack
            {
                Target = folder.SceneObject.Transform,
                Scale = new VectorCurve((0f, new(0.5f, 0.5f, 1)), (0.35f, Vector3.One)),
            }
        );
        // Starts from the alpha of 1 that Appear left and takes the whole reveal out ahead of the
        // summary.
        var fade = Player(
            steps,
            "Fade",
            0.3f,
            new AlphaTrack { Target = revealGroup, Alpha = Curve.EaseInOut(0, 1, 0.3f, 0) }
        );
        // Fills the same fields as the chest director except the content setter, since there are
        // no chest pictures or folder row to fill.
        return root.With(
            new CardOpenedEffectDirector
            {
                openingSequence = Composite(steps, "Opening", Step(appear)),
                foldersOpeningEffect = reveal.Effect(steps, folder),
                closingSequence = Composite(steps, "Closing", Step(fade)),
                summaryCardsPanel = summary,
                header = header,
                continueButton = go,
                skipButton = skip,
                closeButton = close,
                caseOpeningScreen = screen,
            }
        );
    }

    /// <summary>The card reveal: a folder of the card's rarity, the card rising from it, its copies and any gold.</summary>
    private sealed record RevealParts(
        RectTransform Root,
        OpeningCardTile Card,
        CardPanelModeSwitcher Switcher,
        CardDuplicateCountPanel Copies,
        CardDuplicateCountPanel Gold,
        RectTransform Hint,
        Button CardButton
    )
    {
        /// <summary>
        /// Builds the sequence for one card: photo mode, rise, turn, full mode, a wait for a tap,
        /// and away. Its nodes go under the given steps node, and the returned effect sits on that
        /// node itself, so each director needs a steps node of its own.
        /// </summary>
        public OpenFoldersEffect Effect(RectTransform steps, ChestFolderPanel folder)
        {
            var card = Card.SceneObject.RectTransform;
            var back = Card.back!;
            var face = Card.face!;
            // Fetches the fade group that Card put on the glow. The tracks below animate it, so
            // the two places must stay in step.
            var glow = Card.glow!.SceneObject.Get<CanvasGroup>()!;

            // Besides lifting the card from the folder, this resets it: back on, face off (an
            // activation from infinity never comes), glow at 0, full set of starting values for
            // place, scale and tilt. A new run therefore starts face down whatever the last one
            // left.
            var rise = Player(
                steps,
                "Rise",
                0.45f,
                new ActivationTrack { Target = back },
                new ActivationTrack { Target = face, From = float.PositiveInfinity },
                new AlphaTrack { Target = glow, Alpha = Curve.Constant(0) },
                new AnchoredPositionTrack
                {
                    Target = card,
                    Position = new VectorCurve((0f, new(FolderAt, 0)), (0.45f, new(CardAt, 0))),
                },
                new PoseTrack
                {
                    Target = card,
                    Scale = new VectorCurve((0f, new(0.25f, 0.25f, 1)), (0.45f, Vector3.One)),
                    Rotation = new VectorCurve((0f, new(0, 0, -8)), (0.45f, Vector3.Zero)),
                }
            );
            // Plays at time 0, so each rise is heard as it begins.
            rise.Timeline.Signals.Add(
                Signal(0, new AuthoredEvent().Add(AudioContent.Ui(nameof(Sounds.SoundKit.Tap)), static s => s.Play()))
            );
            // The flip is faked by scale: the width shrinks to 0 at 0.2, and at that moment the
            // back goes off and the face comes on, so the swap is not seen. The card then
            // overshoots to 1.1 and settles at 1.
            var turn = Player(
                steps,
                "Turn",
                0.9f,
                new ActivationTrack { Target = back, Until = 0.2f },
                new ActivationTrack { Target = face, From = 0.2f },
                new PoseTrack
                {
                    Target = card,
                    Scale = new VectorCurve(
                        (0f, Vector3.One),
                        (0.2f, new(0, 1.06f, 1)),
                        (0.4f, new(1.1f, 1.1f, 1)),
                        (0.9f, Vector3.One)
                    ),
                },
                new AlphaTrack { Target = glow, Alpha = Curve.Through((0.2f, 0), (0.35f, 1), (0.9f, 0.55f)) }
            );
            // Tells the tile it has turned at the same 0.2 as the swap. If the swap moves, this
            // must move too.
            turn.Timeline.Signals.Add(Signal(0.2f, new AuthoredEvent().Add(Card, static c => c.OnTurned())));
            // The tile needs the finished player, so the link is made here and not where the card
            // is built.
            Card.turn = turn;

            // Begins where Rise ended and carries the card up by 260, from y 10 to 270, while it
            // shrinks to a fifth. It does not hide the card; the next rise or the closing fade
            // deals with that.
            var away = Player(
                steps,
                "Away",
                0.3f,
                new AnchoredPositionTrack
                {
                    Target = card,
                    Position = new VectorCurve((0f, new(CardAt, 0)), (0.3f, new(CardAt + new Vector2(0, 260), 0))),
                },
                new PoseTrack { Target = card, Scale = new VectorCurve((0f, Vector3.One), (0.3f, new(0.2f, 0.2f, 1))) }
            );
            // The step sits on the hint but listens to the card's button, so the tap goes to the
            // card. The hint starts hidden and is in the switcher's list, which is why the change
            // to full mode stands before this step.
            var wait = Hint.SceneObject.Add(new WaitForButtonStep { _button = CardButton });
            var sequence = Composite(
                steps,
                "CardSequence",
                Mode(steps, CardPanelMode.PhotoOnly, Switcher),
                Step(rise),
                Step(turn),
                Mode(steps, CardPanelMode.Full, Switcher),
                wait,
                Step(away)
            );
            // The effect receives both views of the card: the details panel, found on the card's
            // object, and the tile with its faces.
            return steps.With(
                new OpenFoldersEffect
                {
                    _folderOpeningSequence = sequence,
                    _cardPanel = Card.SceneObject.Get<CardWithDetailsPanel>(),
                    _revealTile = Card,
                    _folderPanel = folder,
                    _duplicateCountPanel = Copies,
                    _hardByDuplicateCountPanel = Gold,
                }
            );
        }
    }

    /// <summary>
    /// Lays out folder, card, gold and hint under one root whose group starts at alpha 0, so none
    /// of it is seen until Aside or Appear raises it. The out parameters go to the director, which
    /// animates them and hands the folder back to Effect.
    /// </summary>
    private static RevealParts Reveal(out ChestFolderPanel folder, out CanvasGroup group)
    {
        var root = Node("Reveal").Stretched();
        group = root.SceneObject.Add(new CanvasGroup { Alpha = 0 });
        folder = Folder("RevealFolder", 150, withAmount: false);
        // Folder places its node at the chest, so it is pinned again here, at the reveal's own
        // spot.
        folder.SceneObject.RectTransform.Pin(Alignment.Center, FolderAt, new(150, 150));
        var card = Card().Hidden();
        card.SceneObject.RectTransform.Pin(Alignment.Center, CardAt, new(RevealWidth, RevealHeight));
        // The frame is part of the face, so while the back is showing the button is inactive along
        // with it, and a tap cannot skip the turn this way.
        var cardButton = Buttons.Clickable(card.frame!);

        var copiesText = Heading("x2", Theme.TitleText, Theme.Accent).Named("Copies");
        var copiesBadge = Badge(copiesText, Theme.Panel).Pinned(Alignment.TopRight, new(30, 30)).Hidden();
        var copies = copiesBadge.With(new CardDuplicateCountPanel { countText = copiesText, delayToShow = 0.9f });
        // The copies badge is a child of the card and so rises, turns and leaves with it. The gold
        // is attached to the root instead and stays in place.
        card.SceneObject.AddChild(copiesBadge.SceneObject);

        var goldText = Heading("x0", Theme.HeadingText, Theme.Accent).Named("GoldForCopies");
        // Centred at x 240 + 120 = 360 and 220 wide, it reaches from 250 to 470: clear of the
        // card's edge at 240 and inside the stage's edge at 500.
        var goldPill = Pill(Picture(Icon.Gold, Theme.SmallIcon), goldText)
            .Named("GoldPanel")
            .Pinned(Alignment.Center, CardAt + new Vector2(RevealWidth / 2 + 120, 0), new(220, 90))
            .Hidden();
        var gold = goldPill.With(
            new CardDuplicateCountPanel
            {
                countText = goldText,
                delayToShow = 1.1f,
                showIfGreaterOne = false,
            }
        );

        var hint = Quiet("Tap to go on").Centered().Named("TapHint").Hidden();
        // The centre is at -530 + 22 = -508 with a height of 44, so the hint touches the stage's
        // bottom edge and ends at -486, just below the folder.
        hint.SceneObject.RectTransform.Pin(Alignment.Center, new(0, -StageHeight / 2 + 22), new(StageWidth, 44));
        root.Holding(folder, card, goldPill, hint);

        // Lists what photo mode leaves out: the details and the hint. The lookup needs the details
        // panel that Card attached, and fails while the screen is built if it is gone.
        var switcher = root.With(
            new CardPanelModeSwitcher
            {
                _objectsExceptForPhoto =
                [
                    card.SceneObject.Get<CardWithDetailsPanel>()!._detailsPanel!.SceneObject,
                    hint.SceneObject,
                ],
            }
        );
        return new RevealParts(root, card, switcher, copies, gold, hint.SceneObject.RectTransform, cardButton);
    }

    /// <summary>
    /// Builds a grid that starts empty and two templates beside it. The creator gets the grid as
    /// parent and the tile as template; the special item goes to the summary panel directly. Each
    /// director calls this for itself, so the two summaries share no tiles.
    /// </summary>
    private static SummaryCardsPanel Summary()
    {
        var tile = CardsLayout.Tile();
        // A gold tag on the tile's top edge, clear of the card's picture.
        var copiesText = Heading("x2", Theme.SmallestText, Theme.Sunken).Centered().Named("Copies");
        // The badge is fitted to the template before it is used, so tiles made from it have the
        // badge as well. It starts hidden, as most counts need no tag.
        var copiesBadge = Badge(copiesText, Theme.Accent).Pinned(Alignment.Top, new(0, 36), new(84, 40)).Hidden();
        tile.SceneObject.AddChild(copiesBadge.SceneObject);
        tile.duplicatePanel = copiesBadge.With(new CardDuplicateCountPanel { countText = copiesText });

        var special = SpecialItem();
        // The cell has the tile's own size, so the grid does not stretch or crop its cards.
        var cell = new Vector2(CardsLayout.TileWidth, CardsLayout.TileHeight);
        var grid = Grid(cell, SummaryColumns).Named("SummaryCards");
        grid.Spacing = new(Theme.Gap);
        grid.ChildAlignment = Alignment.Center;
        var column = Column(Heading("You got").Centered(), grid)
            .Spaced(Theme.Gap)
            .Aligned(Alignment.Center)
            .Stretched(new(0, 40, 0, 40));
        var root = Node("Summary", column, tile, special).Stretched();
        // Templates are children of the root, not of the grid. Inactive, they neither show nor
        // count as cards on the page.
        tile.SceneObject.SetActive(false);
        special.SceneObject.SetActive(false);
        root.With(new CardPanelsCreator { _parent = grid.SceneObject.RectTransform, _template = tile });
        return root.With(new SummaryCardsPanel { maxElementOnPanel = TilesOnPage, specialItemInstance = special });
    }

    /// <summary>
    /// A tile for a reward that is not a card. It has the size of a card tile, so it fits a grid
    /// cell, but no rarity, level or shards.
    /// </summary>
    private static SpecialItemPanel SpecialItem()
    {
        var frame = Shape(Color.Hex("#7CE0B0"), Theme.Radius).Named("Frame").Stretched();
        var inner = Shape(Theme.Sunken, Theme.Radius * 0.7f).Named("Inner").Stretched(new(8));
        var picture = Picture(Icon.Vaccine, 120).Named("Picture");
        var name = Caption("Vaccine", Theme.SmallestText).Centered();
        var body = Column(picture, name).Spaced(8).Aligned(Alignment.Center).Stretched(new(12));
        var root = Node("SpecialItem", frame, inner, body).Sized(CardsLayout.TileWidth, CardsLayout.TileHeight);
        return root.With(new SpecialItemPanel { output = new() { image = picture } });
    }

    /// <summary>
    /// Makes a folder centred at the chest, where its flight begins. The amount is optional because
    /// the vaccine and the reveal folder stand for one thing each.
    /// </summary>
    private static ChestFolderPanel Folder(string name, float size, bool withAmount)
    {
        var picture = Picture(Icon.Card, size).Named("FolderPicture").Stretched();
        var root = Node(name, picture).Pinned(Alignment.Center, ChestAt, new(size, size));
        var folder = root.With(new ChestFolderPanel { _folderImage = picture, _config = FolderSprites });
        if (withAmount)
        {
            var amount = Heading("x1", Theme.HeadingText).Centered().Named("Amount");
            // The label is 56 high and moved down by 56, so it hangs under the picture without
            // covering it.
            amount.SceneObject.RectTransform.Pin(Alignment.Bottom, new(0, -56), new(size, 56));
            root.Holding(amount);
            root.With(new ChestFolderAmountText { _text = amount });
        }
        return folder;
    }

    /// <summary>
    /// Created once and shared by the folders, so a change to it at run time would show in each
    /// that still uses it. The vaccine drops its reference and leaves the shared object alone.
    /// </summary>
    private static CardFoldersRaritySpritesConfig FolderSprites { get; } =
        new()
        {
            Name = "CardFolderSprites",
            _raritySpritePairs =
            [
                new(Rarity.Common, Icon.CommonCard),
                new(Rarity.Uncommon, Icon.UncommonCard),
                new(Rarity.Rare, Icon.RareCard),
                new(Rarity.Epic, Icon.EpicCard),
                new(Rarity.Legendary, Icon.LegendaryCard),
            ],
            _fallbackSprite = Icon.Card,
        };

    /// <summary>The big card of the reveal: a patterned back, and a face with picture, name, rarity, level and text.</summary>
    private static OpeningCardTile Card()
    {
        // White, so the rarity colour can be set later. It reaches 50 past the card on each side,
        // and its group starts at alpha 0 until Turn lights it.
        var glowImage = Shape(Color.White, Theme.Radius * 3).Named("Glow").Stretched(new(-50, -50, -50, -50));
        glowImage.Softness = 50;
        glowImage.SceneObject.Add(new CanvasGroup { Alpha = 0 });
        var backPlate = Shape(Theme.Raised, Theme.Radius).Named("BackPlate").Stretched();
        var backInner = Outline(Theme.Accent.WithAlpha(0.7f), Theme.Radius).Named("BackEdge").Stretched(new(18));
        var backIcon = Picture(Icon.Card, Theme.LargeIcon * 1.3f).Pinned(Alignment.Center);
        // The back and the face are built at full size on top of each other and both active; the
        // Rise timeline is what first leaves just one of them on.
        var back = Node("Back", backPlate, backInner, backIcon).Stretched();

        var frame = Shape(Color.White, Theme.Radius).Named("Frame").Stretched();
        var inner = Shape(Theme.Sunken, Theme.Radius * 0.7f).Named("Inner").Stretched(new(10));
        var picture = Picture(Icon.Card, 150).Named("Picture");
        // The fixed height holds the rows below in place: a long name wraps and then shrinks
        // within 100 instead of pushing the details down.
        var name = Caption("", Theme.BodyText).Centered().Named("Name").Height(100);
        name.Wrap = true;
        name.ShrinkToFit = true;
        var rarity = Text("", Theme.SmallestText).Centered().Named("Rarity");
        var details = Details();
        var body = Column(picture, name, rarity, details.SceneObject.RectTransform)
            .Spaced(4)
            .Aligned(Alignment.Top)
            .Stretched(new(20));
        var face = Node("Face", frame, inner, body).Stretched();

        var root = Node("RevealCard", glowImage, back, face);
        // Attached to the same object as the tile, where Reveal and Effect look it up by type.
        root.With(new CardWithDetailsPanel { _detailsPanel = details });
        return root.With(
            new OpeningCardTile
            {
                back = back.SceneObject,
                face = face.SceneObject,
                frame = frame,
                glow = glowImage,
                picture = picture,
                nameText = name,
                rarityText = rarity,
                flipSound = AudioContent.Ui(nameof(Sounds.SoundKit.CardFlip)),
                rareFlipSound = AudioContent.Ui(nameof(Sounds.SoundKit.RankUp)),
                rarityColors = RarityColors,
                rarityNames = RarityNames,
            }
        );
    }

    /// <summary>What the card does at its level: a line of its level, its description and its effects or stats.</summary>
    private static CardDetailsPanel Details()
    {
        // The value is a label of its own, so the level can be written without touching the word
        // beside it. Spacers on both sides keep the pair centred as the number grows.
        var levelValue = Heading("", Theme.SmallText, Theme.Accent).Named("Value");
        var levelRow = Row(Spacer(), Text("Level", Theme.SmallText, Theme.Quiet), levelValue, Spacer())
            .Spaced(Theme.Tight)
            .Named("Level");
        var level = levelRow.With(new TextPanel { _text = levelValue });
        var descriptionText = Text("", Theme.SmallestText * 0.85f, Theme.Quiet)
            .Centered()
            .Named("Description")
            .Height(84);
        // With a fixed height of 84, a longer description wraps and shrinks and does not push the
        // stats off the card.
        descriptionText.Wrap = true;
        descriptionText.ShrinkToFit = true;
        var description = descriptionText.With(new TextPanel { _text = descriptionText });

        var icon = Picture(null, Theme.SmallIcon * 0.8f).Named("Icon");
        var value = Heading("", Theme.SmallText, Theme.Confirm).Named("Value");
        var line = Row(Spacer(), icon, value, Spacer()).Spaced(Theme.Tight).Named("Effect");
        var effect = line.With(new EffectPanel { _image = icon, _value = value });
        var lines = Column(line).Spaced(4).Named("Effects");
        // This line is the template for a card's effects. It stays inactive in the column that
        // also receives the lines made from it.
        line.SceneObject.SetActive(false);
        var list = lines.With(new EffectPanelListCreator { template = effect, _parent = lines.RectTransform });
        // Effects and the stats grid stand in one column, and one stats panel receives both, so it
        // can fill whichever the card has.
        var grid = CardPickingLayout.StatsGrid();
        var stats = Column(lines, grid.SceneObject.RectTransform).Spaced(4).Aligned(Alignment.Center).Named("Now");
        var now = stats.With(new StatsPanel { _listCreator = list, _statsInfoPanel = grid });

        var column = Column(level.SceneObject.RectTransform, description.SceneObject.RectTransform, stats)
            .Spaced(6)
            .Named("Details");
        // The panel can also compare levels; here those two sections are off, and no objects are
        // supplied for them.
        return column.With(
            new CardDetailsPanel
            {
                _cardLevel = level,
                _cardDescription = description,
                _currentStats = now,
                showNextLevelPanel = false,
                showMaxLevelPanel = false,
            }
        );
    }

    /// <summary>
    /// Spreads the folders evenly around the middle of the row. For five the offsets are -340,
    /// -170, 0, 170 and 340. Dividing by 2f keeps the half step an even count needs: four give
    /// -255, -85, 85 and 255.
    /// </summary>
    private static Vector2[] FolderSlots(int count)
    {
        var slots = new Vector2[count];
        for (var i = 0; i < count; i++)
            slots[i] = FolderRowAt + new Vector2((i - (count - 1) / 2f) * FolderSpacing, 0);
        return slots;
    }

    /// <summary>A folder flies from the chest to its place, growing as it goes.</summary>
    private static TimelineTrack[] FlyOut(RectTransform target, Vector2 from, Vector2 to, float start) =>
        [
            new AnchoredPositionTrack
            {
                // The middle key is the halfway point raised by 80, which bends the path. From (0,
                // 90) to (-340, 465), halfway is (-170, 277.5), so the folder passes (-170, 357.5)
                // 0.2 seconds after its start and lands 0.2 later.
                Target = target,
                Position = new VectorCurve(
                    (start, new(from, 0)),
                    (start + 0.2f, new((from + to) / 2 + new Vector2(0, 80), 0)),
                    (start + 0.4f, new(to, 0))
                ),
            },
            new PoseTrack
            {
                Target = target,
                Scale = new VectorCurve((start, new(0.2f, 0.2f, 1)), (start + 0.4f, Vector3.One)),
            },
        ];

    /// <summary>
    /// Each timeline gets a node of its own under the steps node. The length is given apart from
    /// the keys, so keys and signals have to be kept within it by hand.
    /// </summary>
    private static TimelinePlayer Player(RectTransform steps, string name, float seconds, params TimelineTrack[] tracks)
    {
        var node = Node(name).Stretched();
        steps.Holding(node);
        return node.With(
            new TimelinePlayer
            {
                Timeline = new Timeline { Duration = seconds, Tracks = [.. tracks] },
            }
        );
    }

    /// <summary>
    /// Puts the step on the player's own object, so that a composite, which takes steps, can run a
    /// timeline.
    /// </summary>
    private static PlayPlayableDirectorStep Step(TimelinePlayer player) =>
        player.SceneObject.Add(new PlayPlayableDirectorStep { _playableDirector = player });

    /// <summary>
    /// A step without a timeline: it changes what the card shows between two animations. It gets
    /// its own node, named after the mode.
    /// </summary>
    private static SwitchCardPanelModeEffectStep Mode(
        RectTransform steps,
        CardPanelMode mode,
        CardPanelModeSwitcher switcher
    )
    {
        var node = Node(mode.ToString()).Stretched();
        steps.Holding(node);
        return node.With(new SwitchCardPanelModeEffectStep { _cardPanelMode = mode, _panelModeSwitcher = switcher });
    }

    /// <summary>
    /// The order of the arguments is the order of the stages. The steps stay on their own nodes;
    /// the composite just refers to them.
    /// </summary>
    private static ChestEffectComposite Composite(RectTransform steps, string name, params ChestOpenEffectStep[] stages)
    {
        var node = Node(name).Stretched();
        steps.Holding(node);
        return node.With(new ChestEffectComposite { _effectStages = stages });
    }

    /// <summary>
    /// The time is in seconds from the start of the timeline the signal is added to, not of the
    /// whole sequence.
    /// </summary>
    private static TimelineSignal Signal(float time, AuthoredEvent call) => new() { Time = time, Event = call };

    /// <summary>
    /// The first three colours repeat the uncommon, rare and epic entries of RarityColors as
    /// literals, so a new hue there has to be copied here. Both event chests share one colour. A
    /// chest type that is not listed gets no entry in the header's table.
    /// </summary>
    private static IEnumerable<ColorsByType<ChestType>> ChestColors()
    {
        (ChestType Type, string Hex)[] chests =
        [
            (ChestType.Uncommon, "#58C15A"),
            (ChestType.Rare, "#4AA8E8"),
            (ChestType.Epic, "#9A6BE0"),
            (ChestType.ZombieEventChest, "#7C9E69"),
            (ChestType.ZombieEventChestWithNoBoost, "#7C9E69"),
        ];
        foreach (var (type, hex) in chests)
            yield return new ColorsByType<ChestType>
            {
                needType = type,
                colorsConfig = Plate("Chest" + type, Color.Hex(hex)),
            };
    }

    private static IEnumerable<ColorsByType<CardRarity>> CardColors()
    {
        // Pairs with RarityColors by index, so the order must be the same, and a sixth rarity here
        // without a sixth colour would throw when the header is built.
        CardRarity[] rarities =
        [
            CardRarity.Common,
            CardRarity.Uncommon,
            CardRarity.Rare,
            CardRarity.Epic,
            CardRarity.Legendary,
        ];
        for (var i = 0; i < rarities.Length; i++)
        {
            yield return new ColorsByType<CardRarity>
            {
                needType = rarities[i],
                colorsConfig = Plate("Card" + rarities[i], RarityColors[i]),
            };
        }
    }

    /// <summary>
    /// The shadow and the edge take the colour as it is, while the plate is 55% of the way from the
    /// panel's colour to it: a channel of 40 in the panel and 240 in the colour gives 40 + 200 ×
    /// 0.55 = 150.
    /// </summary>
    private static PanelWithShadowAndEdgeConfig Plate(string name, Color color) =>
        new()
        {
            Name = "CaseHeader" + name,
            _panel = Color.Lerp(Theme.Panel, color, 0.55f),
            _shadow = color,
            _edge = color,
        };
}
