/*
 * Checks the case opening screen from the granting of the cards to the paged summary that ends it.
 * A result goes to the chest director or the card director, and the one at work passes through
 * Opening, Folders, Closing and Summary; results linked through Next play one after the other. The
 * tests drive this by finishing held steps and clicking buttons, then read the phase, the current
 * card and the summary tiles. The last tests use the summary, the chest's folders and the header
 * on their own, without the screen.
 */
using Korvel.Agents.Model;
using Korvel.Economy.Cards;
using Korvel.Screens.Cards;
using Korvel.Tests.Economy.Cards;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Screens.Cards;

/// <summary>
/// The opening screen with both directors: an opening and a closing sequence of one held step each, and a reveal whose
/// per-card sequence is [held, held, wait for the card, held], so a tap hurries a card until it stands.
/// </summary>
public class CaseOpeningScreenTests : CardsWorld
{
    private readonly CaseOpeningScreen _screen;
    /// <summary>
    /// Both directors are wired to these same buttons, so a click must act only on the director
    /// whose turn it is.
    /// </summary>
    private readonly Button _continue;
    private readonly Button _skip;
    private readonly Button _close;
    private readonly Button _card;

    public CaseOpeningScreenTests()
    {
        var root = RectTransform.NewObject("Opening").Spawn();
        _continue = Spawn<Button>("Continue");
        _skip = Spawn<Button>("Skip");
        _close = Spawn<Button>("Close");
        _card = Spawn<Button>("Card");
        // The screen has to exist before the directors are built, because each of them is given a
        // reference to it.
        _screen = root.Add<CaseOpeningScreen>();
        _screen.chestOpeningDirector = Director<ChestOpenEffectDirector>(root, "Chest");
        _screen.cardOpeningDirector = Director<CardOpenedEffectDirector>(root, "Card");
    }

    /// <summary>
    /// Without a parent the object is spawned at the top of the scene, and with one it is only
    /// attached below it.
    /// </summary>
    private static T Spawn<T>(string name, SceneObject? parent = null)
        where T : SceneComponent, new()
    {
        var item = RectTransform.NewObject(name);
        if (parent is null)
            item.Spawn();
        else
            parent.AddChild(item);
        return item.Add<T>();
    }

    /// <summary>
    /// Wires either kind of director in the same way, so a difference in behaviour between the two
    /// can only come from their types.
    /// </summary>
    private T Director<T>(SceneObject root, string name)
        where T : OpenEffectDirector, new()
    {
        var director = Spawn<T>(name, root);
        var holder = director.SceneObject;
        var wait = Spawn<WaitForButtonStep>("Wait", holder);
        // The wait step listens to the card's own button, which gives a second way past a standing
        // card besides the continue button.
        wait._button = _card;
        var reveal = Spawn<OpenFoldersEffect>("Reveal", holder);
        // The order matters to the tests: two held steps bring the card in, the wait keeps it
        // standing, and the last one takes it away before the next card begins.
        reveal._folderOpeningSequence = Composite(
            holder,
            Spawn<HeldStep>("Rise", holder),
            Spawn<HeldStep>("Turn", holder),
            wait,
            Spawn<HeldStep>("Away", holder)
        );
        director.openingSequence = Composite(holder, Spawn<HeldStep>("Lid", holder));
        director.foldersOpeningEffect = reveal;
        director.closingSequence = Composite(holder, Spawn<HeldStep>("Shut", holder));
        director.summaryCardsPanel = Summary(holder, tilesOnPage: 6);
        // Every chest type and card rarity gets an entry, because the header throws for a type it
        // has no colours for.
        director.header = new CaseOpenHeader
        {
            chestColors =
            [
                .. Enum.GetValues<ChestType>().Select(type => new ColorsByType<ChestType> { needType = type }),
            ],
            cardColors = [.. Enum.GetValues<CardRarity>().Select(r => new ColorsByType<CardRarity> { needType = r })],
        };
        (director.continueButton, director.skipButton, director.closeButton) = (_continue, _skip, _close);
        director.caseOpeningScreen = _screen;
        return director;
    }

    private static ChestEffectComposite Composite(SceneObject holder, params ChestOpenEffectStep[] stages)
    {
        var composite = Spawn<ChestEffectComposite>("Sequence", holder);
        composite._effectStages = stages;
        return composite;
    }

    /// <summary>
    /// The tile template hangs under the summary and not in the grid, so the grid holds only the
    /// tiles made from it. The creator is added to the summary's object without being assigned to a
    /// field, so the summary has to find it there.
    /// </summary>
    private static SummaryCardsPanel Summary(SceneObject holder, int tilesOnPage)
    {
        var summary = Spawn<SummaryCardsPanel>("Summary", holder);
        var grid = Spawn<RectTransform>("Grid", summary.SceneObject);
        var tile = Spawn<CardPanel>("Tile", summary.SceneObject);
        var special = Spawn<SpecialItemPanel>("Special", summary.SceneObject);
        special.output.image = special.SceneObject.Add<Image>();
        summary.SceneObject.Add(new CardPanelsCreator { _parent = grid, _template = tile });
        summary.maxElementOnPanel = tilesOnPage;
        summary.specialItemInstance = special;
        return summary;
    }

    /// <summary>
    /// Looked up anew at each use, since a chain switches directors on the way. A test that needs
    /// the director after hiding the screen keeps it in a local.
    /// </summary>
    private OpenEffectDirector Active => _screen.ActivePresentation!;

    /// <summary>
    /// The cast also serves as a check: it throws if the sequence is standing at its wait step.
    /// </summary>
    private static HeldStep Held(ChestEffectComposite sequence) => (HeldStep)sequence.CurrentEffect!;

    /// <summary>Plays the opening's one step to its end, as its timeline would.</summary>
    private void EndOpening() => Held(Active.openingSequence!).Finish();

    /// <summary>
    /// Borrows the level data of an existing card, so that a summary entry needs only an id and a
    /// rarity of its own.
    /// </summary>
    private static CardInfoWithCount Entry(int id, Rarity rarity, Card like) =>
        new(new CardInfo(id, rarity, false, AgentType.None, like.LevelData, $"Card {id}", "", null, "", [], []), 1);

    [Fact]
    public void The_cards_of_an_opening_are_owned_once_it_begins_and_a_second_showing_grants_nothing()
    {
        // Building the opening data must not grant anything yet, which the level of 0 below
        // confirms.
        var info = Chests.GetCardOpeningInfo(Trophies.CardId, 2);
        var chest = new ChestOpeningData(Chests.Chests[0], [Income, Trophies], hasVaccine: false);
        Assert.Equal(0, Trophies.LevelData.Level.CurrentValue);

        // Another result is shown between the two showings of the chest, so the screen can't
        // recognise the repeat merely by comparing it with what it showed last.
        _screen.Show(chest);
        _screen.Show(info);
        _screen.Show(chest);

        // The rare card had its two shards and is owned at level 1; the common one lacks its ten and stays unowned.
        Assert.Equal((1, 0), (Trophies.LevelData.Level.CurrentValue, Income.LevelData.Level.CurrentValue));
        // Exactly one message for Trophies shows that the later showings did not level it again.
        Assert.Single(Received<CardLeveledUpMessage>(), m => m.ID == Trophies.ID);
    }

    [Fact]
    public void A_chain_plays_each_result_through_its_phases_switching_directors_and_the_last_close_hides_the_screen()
    {
        var first = Chests.GetCardOpeningInfo(Trophies.CardId, 1);
        var second = new ChestOpeningData(Chests.Chests[0], [Income, Bounty, Income], hasVaccine: false);
        // The link is set before the screen is shown, and the screen finds the second result
        // through it when the first is closed.
        first.Next = second;
        _screen.Show(first);
        Assert.Same(_screen.cardOpeningDirector, Active);
        Assert.Equal(OpeningPhase.Opening, Active.Phase);

        EndOpening();
        Assert.Equal(OpeningPhase.Folders, Active.Phase);
        Assert.Equal(Trophies.ID, Active.foldersOpeningEffect!.CurrentCard!.Info.ID);
        // The first click hurries the card to its standing place and the second moves on. Since
        // this result has only one card, the reveal ends there.
        _continue.Click();
        _continue.Click();
        Assert.Equal(OpeningPhase.Closing, Active.Phase);
        Held(Active.closingSequence!).Finish();
        Assert.Equal(OpeningPhase.Summary, Active.Phase);
        Assert.Single(Active.summaryCardsPanel!.Panels);

        // Closing the summary while another result is linked starts that one and does not hide the
        // screen. As it is a chest, the other director takes over and the card director's object
        // is switched off.
        _close.Click();
        Assert.Same(_screen.chestOpeningDirector, Active);
        Assert.False(_screen.cardOpeningDirector!.SceneObject.ActiveSelf);
        Assert.Equal(OpeningPhase.Opening, Active.Phase);
        Assert.Same(second, _screen.Result);

        // Skipping during the opening jumps straight to the summary, past both the reveal and the
        // closing sequence.
        _skip.Click();
        Assert.Equal(OpeningPhase.Summary, Active.Phase);
        // Income was drawn twice but gets a single tile, and the rarer Bounty comes before it.
        Assert.Equal([Bounty.ID, Income.ID], Active.summaryCardsPanel!.Panels.Select(p => p.CardInfo.ID));
        // On the last summary of the chain the continue button closes as well, and nothing may be
        // left as the current result.
        _continue.Click();
        Assert.False(_screen.IsShowing);
        Assert.Null(_screen.Result);
    }

    [Fact]
    public void A_tap_hurries_a_card_until_it_stands_a_second_tap_moves_on_and_after_the_last_the_chest_closes()
    {
        var chest = new ChestOpeningData(Chests.Chests[0], [Income, Bounty, Trophies], hasVaccine: false);
        _screen.Show(chest);
        EndOpening();
        var reveal = Active.foldersOpeningEffect!;
        var sequence = reveal._folderOpeningSequence!;

        // One tap carries the card through both held steps, but it stops at the wait and does not
        // go on to the next card.
        _continue.Click();
        Assert.IsType<WaitForButtonStep>(sequence.CurrentEffect);
        Assert.Equal(Income.ID, reveal.CurrentCard!.Info.ID);
        // With the card standing, a tap passes the wait and hurries the leaving step too, so the
        // next card is current at once.
        _continue.Click();
        Assert.Equal(Bounty.ID, reveal.CurrentCard!.Info.ID);
        // The second card goes the slow way: both steps play to their end, the card itself is
        // clicked, and the leaving step must finish before Trophies appears.
        Held(sequence).Finish();
        Held(sequence).Finish();
        Assert.IsType<WaitForButtonStep>(sequence.CurrentEffect);
        _card.Click();
        Held(sequence).Finish();
        Assert.Equal(Trophies.ID, reveal.CurrentCard!.Info.ID);

        // Two quick taps on the last card end the reveal.
        _continue.Click();
        _continue.Click();
        Assert.Equal(OpeningPhase.Closing, Active.Phase);
    }

    [Fact]
    public void Two_quick_taps_while_a_card_is_still_rising_end_the_reveal_of_the_rest()
    {
        var chest = new ChestOpeningData(Chests.Chests[0], [Income, Bounty, Trophies], hasVaccine: false);
        _screen.Show(chest);
        EndOpening();
        var sequence = Active.foldersOpeningEffect!._folderOpeningSequence!;
        // Held steps that cannot be hurried keep the card rising after the first tap.
        foreach (var step in sequence._effectStages.OfType<HeldStep>())
            step.Skippable = false;

        // The first tap can't bring the card to its wait step, so the second finds it still
        // rising. That ends the whole reveal, and Bounty and Trophies are passed over on the way
        // to the closing.
        _continue.Click();
        _continue.Click();

        Assert.Equal(OpeningPhase.Closing, Active.Phase);
    }

    /// <summary>
    /// The first chest is interrupted either by hiding the screen or by showing the next chest
    /// directly over it, and both must leave a clean start.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_chest_shown_after_one_cut_off_mid_opening_begins_with_its_lid(bool hidden)
    {
        // The lid of this chest is left unfinished, so its opening sequence is still running when
        // the second one arrives.
        var chest = new ChestOpeningData(Chests.Chests[0], [Income], hasVaccine: false);
        _screen.Show(chest);
        if (hidden)
            _screen.Hide(TransitionMode.OpenOrClose);

        _screen.Show(new ChestOpeningData(Chests.Chests[0], [Bounty], hasVaccine: false));

        Assert.Equal(OpeningPhase.Opening, Active.Phase);
        Assert.False(Active.foldersOpeningEffect!.Playing);
        // The opening sequence has a single step, so a held step as the current one means that it
        // was started again from its beginning.
        Assert.IsType<HeldStep>(Active.openingSequence!.CurrentEffect);
    }

    [Fact]
    public void A_lid_that_finishes_after_the_screen_was_hidden_reveals_nothing()
    {
        _screen.Show(new ChestOpeningData(Chests.Chests[0], [Income], hasVaccine: false));
        var director = Active;
        // The step is fetched while it is still running, because the test has to finish it after
        // the screen is gone.
        var lid = Held(director.openingSequence!);

        _screen.Hide(TransitionMode.OpenOrClose);
        // A step's end can arrive late, after the hide. The director must ignore it and stay Done,
        // or cards would be revealed on a hidden screen.
        lid.Finish();

        Assert.False(director.foldersOpeningEffect!.Playing);
        Assert.Equal(OpeningPhase.Done, director.Phase);
    }

    /// <summary>
    /// Eight cards with room for six give pages of 6 and 2. The special item takes one place on the
    /// first page, which makes it 5 and 3.
    /// </summary>
    [Theory]
    [InlineData(false, new[] { 6, 2 })]
    [InlineData(true, new[] { 5, 3 })]
    public void The_summary_pages_on_to_exactly_the_cards_not_yet_shown(bool vaccine, int[] pages)
    {
        var summary = Summary(RectTransform.NewObject("Holder").Spawn(), tilesOnPage: 6);
        // The only Legendary comes last in the input, yet the first tile must be card 8, so the
        // summary sorts by rarity before it cuts the pages.
        var entries = Enumerable
            .Range(1, 8)
            .Select(id => Entry(id, id == 8 ? Rarity.Legendary : Rarity.Common, Income));
        var finished = 0;
        summary.OnFinished += () => finished++;
        // The special item is added before Show, so that the first page can leave a place for it.
        if (vaccine)
            summary.AddSpecialItem(null);
        summary.Show(entries.ToArray());

        // The ids are copied out now, because the next page replaces the panels.
        var first = summary.Panels.Select(p => p.CardInfo.ID).ToArray();
        Assert.Equal(pages[0], first.Length);
        Assert.Equal(8, first[0]);
        Assert.Equal(vaccine ? 1 : 0, summary.SpecialPanels.Count);

        summary.OnContinueClick();
        var second = summary.Panels.Select(p => p.CardInfo.ID).ToArray();
        Assert.Equal(pages[1], second.Length);
        // Pages without a common id whose sizes add up to eight prove that each card was shown
        // exactly once.
        Assert.Empty(first.Intersect(second));
        Assert.Empty(summary.SpecialPanels);

        // Continuing from the last page reports the end once and hides the summary.
        summary.OnContinueClick();
        Assert.Equal(1, finished);
        Assert.False(summary.SceneObject.ActiveSelf);
    }

    [Fact]
    public void A_chest_shows_one_folder_per_rarity_drawn_in_order_with_its_count_and_hides_the_rest()
    {
        var holder = RectTransform.NewObject("Chest").Spawn();
        var folders = Enumerable.Range(0, 5).Select(i => Spawn<ChestFolderPanel>($"Folder{i}", holder)).ToArray();
        var counts = folders
            .Select(f => f.SceneObject.Add(new ChestFolderAmountText { _text = f.SceneObject.Add<Label>() }))
            .ToArray();
        var setter = holder.Add(
            new ChestContentSetter
            {
                _closedChestImage = new() { image = holder.Add<Image>() },
                _openedChestImage = new() { image = Spawn<Image>("Open", holder) },
                _chestFolders = folders,
            }
        );

        // Four cards of three rarities fill three of the five folders. Trophies is in there twice,
        // so the first folder reads x2, and the two spare folders are switched off.
        setter.ReceiveContent(new ChestOpeningData(Chests.Chests[0], [Trophies, Income, Trophies, Bounty], false));

        Assert.Equal([true, true, true, false, false], folders.Select(f => f.SceneObject.ActiveSelf));
        Assert.Equal(["x2", "x1", "x1"], counts.Take(3).Select(c => c._text!.Text));
    }

    [Fact]
    public void A_header_without_colours_for_the_chest_type_names_the_missing_type()
    {
        // The label is set but no colours are, so the lookup of the chest type is what fails. The
        // runtime throws this exception type as well, which is why the message is compared too.
        var header = new CaseOpenHeader { caseName = RectTransform.NewObject("Name").Spawn().Add<Label>() };

        var error = Assert.Throws<NullReferenceException>(() => header.SetupChestHeader(ChestType.Rare, "Rare chest"));

        Assert.Equal("Не найдено такого типа для заголовка", error.Message);
    }
}
