/*
 * Runs quest-driven HUD parts against a live QuestsController: the quests screen, the quests
 * button, the strip with the main quest, the parts hidden for that strip and the progress texts.
 * Blueprint makes five linked quests, the constructor creates their controller and puts it on the
 * current center, and Finish and FinishAndTake move quests along so that the parts react. Tests
 * read back panel order, captions, active flags and published messages. Two static members carry
 * the screen's state to the rewards, so the constructor resets them before a test runs.
 */
using Korvel.Bases.Centers;
using Korvel.Core.Bindings;
using Korvel.Core.Blueprints;
using Korvel.Core.Dimensions;
using Korvel.Core.Types;
using Korvel.Offers.Interstitials;
using Korvel.Quests.Conditions;
using Korvel.Quests.Model;
using Korvel.Quests.Rewards;
using Korvel.Quests.Trackers;
using Korvel.Screens.Hud;
using Korvel.Services.Assets;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using Korvel.Tests.Bases.Centers;
using Korvel.Ui.Elements;
using Korvel.Ui.Progress;
using Korvel.Ui.Screens;

namespace Korvel.Tests.Screens.Hud;

/// <summary>An objective of one step that notes each time the player asks to be shown its place.</summary>
public sealed class FocusTracker : QuestProgressTracker
{
    /// <summary>
    /// Raised by FocusFocusPoint; a test reads it to prove that a click led to this very quest.
    /// </summary>
    public int focused;

    /// <summary>
    /// One step is the whole objective, so the single SetCurrent(1) in Finish completes it.
    /// </summary>
    public override float RequiredAmount => 1;

    public override string NameInInspector() => "focus";

    public override IEnumerable<object> GetParsableData() => [];

    public override void SetParsableData(object[] data) { }

    public override IEnumerable<TokenHelper> GetTokenHelpers() => [];

    public override void FocusFocusPoint() => focused++;

    public void Finish() => SetCurrent(1);
}

/// <summary>
/// Center1 with five quests of one step: "a" and "b" from the start, "c" once "a" is done, "d" (paid in cash) once
/// "b" is done, and "e" once "d" is paid.
/// </summary>
public sealed class QuestScreensTests : CenterWorldTest
{
    /// <summary>
    /// Names the blueprint asset and, hashed, the entity created from it; the two uses must agree
    /// or the entity can't be made from this blueprint.
    /// </summary>
    private const string QuestsName = "ScreenQuests";
    /// <summary>
    /// Holds one entry for each NotedReward paid. It is static because the rewards are made in the
    /// static Blueprint, before the test instance's constructor body runs, and know nothing of the
    /// instance.
    /// </summary>
    private static readonly List<bool> ScreenShowingAtGrant = [];
    /// <summary>
    /// The screen a NotedReward looks at when it is paid. A test that cares must assign it before
    /// claiming; while it is null the reward notes false.
    /// </summary>
    private static QuestsScreen? Screen;
    private readonly QuestsController _quests;

    public QuestScreensTests()
        : base(Asset(QuestsName, Blueprint(), AssetLabelNames.EntityBuilder))
    {
        CreateCenters();
        Visit(CenterType.Center1);
        // xUnit makes a new instance for each test case, but static members outlive it, so what an
        // earlier test left is cleared here.
        ScreenShowingAtGrant.Clear();
        Screen = null;
        // Sets the short unit names that the timer test expects in "1m 30s", before the
        // localization controller is initialized.
        var keys = new Korvel.Tests.Services.Localizations.TextsFixture().Settings.commonKeys!;
        (keys.minutesShort, keys.secondsShort) = (Own("m"), Own("s"));
        Finish(new LocalizationController().Initialize());
        HudHelper.Spawn();
        var entity = DimensionsUtility.GetDimension(DimensionName.Center1).CreateEntity(StableHash.Of(QuestsName))!;
        _quests = EntityBindingsUtility.GetOrCreateController<QuestsController>(entity);
        _quests.OnAfterCreated();
        // The tests hand no controller to the screens they build, so it is placed on the current
        // center, and that before it is activated.
        Game.CurrentCenter!.QuestsController = _quests;
        _quests.Activate();
    }

    /// <summary>A reward that is no currency, and notes whether the quests screen was still up when it was paid.</summary>
    private sealed class NotedReward : QuestReward
    {
        public override Sprite? Icon => null;

        public override string Description => "card";

        public override string NameInInspector() => "noted";

        public override IEnumerable<object> GetParsableData() => [];

        public override void SetParsableData(object[] data) { }

        /// <summary>
        /// Compares with true because the null-conditional gives a nullable: no screen and a closed
        /// screen both count as not showing.
        /// </summary>
        public override void TakeReward() => ScreenShowingAtGrant.Add(Screen?.IsShowing == true);
    }

    /// <summary>
    /// Array.Find gives null for an unknown name and the "!" hides that, so a mistyped name fails
    /// where the quest is first used.
    /// </summary>
    private Quest Find(string name) => Array.Find(_quests.Quests!, q => q.Name == name)!;

    /// <summary>
    /// Completes the quest's objective but leaves its reward unclaimed. The cast holds because Make
    /// gives the quests a FocusTracker.
    /// </summary>
    private void Finish(string name)
    {
        ((FocusTracker)Find(name).Objective).Finish();
        Step();
    }

    /// <summary>
    /// Completes and claims one quest after another. The order of the names matters, since a quest
    /// has to be opened by its predecessor first: "c" needs "a", "d" needs "b", and "e" needs the
    /// reward of "d" to be taken.
    /// </summary>
    private void FinishAndTake(params string[] names)
    {
        foreach (var name in names)
        {
            Finish(name);
            Find(name).TakeReward();
            Step();
        }
    }

    [Fact]
    public void The_list_keeps_a_spare_panel_moves_done_quests_up_and_panels_added_while_open_lead_to_their_quest()
    {
        var screen = Screen = NewScreen();
        screen.Show(null);
        // Two quests are open, so the single template has grown to three panels: one for each
        // quest and a spare, which Shown gives as null.
        Assert.Equal(3, screen._questPanels.Count);
        Assert.Equal(["a", "b", null], Shown(screen));

        Finish("b");
        // The finished "b" moves ahead of the unfinished "a" despite its higher number, and the
        // "d" it opened joins at the end.
        Assert.Equal(["b", "a", "d", null], Shown(screen));
        Assert.Equal("Claim", Button(screen._questPanels[0]).Text);
        Assert.Equal("Go", Button(screen._questPanels[1]).Text);

        Finish("a");
        Assert.Equal(5, screen._questPanels.Count);
        // Four quests and the spare make five panels. "a" and "b" are now both done, so their
        // numbers decide between them again.
        Assert.Equal(["a", "b", "c", "d", null], Shown(screen));

        // The fourth panel was added while the screen was open.
        screen._questPanels[3].button.btn!.Click();
        Assert.False(screen.IsShowing);
        // The click reached the objective of "d", so a panel made after opening is wired to its
        // own quest like the first ones.
        Assert.Equal(1, ((FocusTracker)Find("d").Objective).focused);
        Assert.All(screen._questPanels, panel => Assert.False(panel.IsShowing));
    }

    [Fact]
    public void A_reward_that_is_no_currency_closes_the_screen_before_it_is_paid_and_the_list_follows()
    {
        var screen = Screen = NewScreen();
        Finish("a");
        screen.Show(null);

        screen._questPanels[0].button.btn!.Click();
        // The single false says that the reward was paid once and that the screen was already
        // closed by then.
        Assert.Equal([false], ScreenShowingAtGrant);
        Assert.Equal(QuestState.RewardTaken, Find("a").State.CurrentValue);

        screen.Show(null);
        // The list had grown to four panels for "a", "b", "c" and the spare. With "a" claimed two
        // quests remain, and the surplus panels stay in the list, hidden.
        Assert.Equal(["b", "c", null, null], Shown(screen));
    }

    [Fact]
    public void Claiming_cash_keeps_the_screen_open_on_the_quest_it_opens()
    {
        // Leaves "d" as the only open quest; it is the one paid in cash.
        FinishAndTake("a", "b", "c");
        Finish("d");
        var screen = Screen = NewScreen();
        screen.Show(null);
        Assert.Equal(["d", null], Shown(screen));
        // Read before the claim, so the check is on the gain of 40 and not on the center's
        // starting money.
        var cash = Game.CurrentCenter!.MoneyController.Money.CurrentValue;

        screen._questPanels[0].button.btn!.Click();
        Step(2);

        Assert.True(screen.IsShowing);
        // "e" opens only when the reward of "d" is taken, so its presence shows that the open list
        // followed the claim.
        Assert.Equal(["e", null], Shown(screen));
        Assert.Equal(cash + 40, Game.CurrentCenter.MoneyController.Money.CurrentValue);
    }

    [Fact]
    public void With_no_open_quest_the_screen_closes_once_its_opening_is_over()
    {
        FinishAndTake("a", "b", "c", "d", "e");
        var screen = Screen = NewScreen();
        // Turns on the element handlers for the opening; the two steps after Show let it end
        // before the screen is expected to be closed.
        screen.useElementHandlers = true;

        screen.Show(null);
        Step(2);

        Assert.False(screen.IsShowing);
    }

    [Fact]
    public void The_quests_button_stands_while_a_quest_is_open_and_is_marked_while_a_reward_waits()
    {
        var mark = RectTransform.NewObject("Mark").Spawn().Add(new Image());
        var button = RectTransform.NewObject("QuestsButton").Spawn();
        var quests = button.Add(new QuestsButton { _button = button.Add(new Button()), _questCompletedIcon = mark });
        quests.Show(null);
        Assert.True((button.ActiveSelf, mark.Enabled) == (true, false));

        Finish("a");
        // No second Show is needed: the mark follows the quest's state as soon as it is done, and
        // goes off again when the reward is taken.
        Assert.True(mark.Enabled);
        Find("a").TakeReward();
        Assert.False(mark.Enabled);

        FinishAndTake("b", "c", "d", "e");
        Assert.False(button.ActiveSelf);
    }

    [Fact]
    public void The_strip_shows_the_main_quest_then_its_reward_with_effects_for_the_first_base_s_first_rewards()
    {
        var strip = NewStrip();
        var interstitials = new List<EInterstitialSource>();
        var shown = new List<bool>();
        // Both subscriptions come before Show, since showing the strip already publishes the first
        // availability message.
        Game.MessageBroker!.Receive<InterstitialTriggeredMessage>().Subscribe(m => interstitials.Add(m.Source));
        Game.MessageBroker.Receive<QuestRewardMessage>().Subscribe(m => shown.Add(m.IsAvailable));

        strip.Show(null);
        Assert.Equal([true], shown);
        Assert.True(strip.questProgress.IsShowing);
        Assert.Equal("0/1", strip.questProgress.progressStatusOutput.Text);
        strip.questProgress.button.Click();
        Assert.Equal(1, ((FocusTracker)Find("a").Objective).focused);

        var played = 0;
        // In each round the finished quest becomes the main one, the strip swaps progress for
        // reward, and the click claims it. The effects are counted before the click, while the
        // reward is still up.
        foreach (var name in (string[])["a", "b", "c"])
        {
            Finish(name);
            Assert.Same(Find(name), _quests.SortedQuestContainer!.MainActiveQuest);
            Assert.True(strip.questReward.IsShowing);
            Assert.False(strip.questProgress.IsShowing);
            played += strip._bigEffect!.SceneObject.ActiveSelf && strip._smallEffect!.SceneObject.ActiveSelf ? 1 : 0;
            strip.questReward.button.Click();
        }
        Assert.Equal(3, _quests.CompletedQuests);
        Assert.Equal(3, played);

        // The fourth reward is shown like the others but without the effects. "d" isn't claimed
        // yet, so the interstitial messages still number three, one for each claim so far.
        Finish("d");
        Assert.True(strip.questReward.IsShowing);
        Assert.False(strip._bigEffect!.SceneObject.ActiveSelf);
        Assert.Equal(Enumerable.Repeat(EInterstitialSource.QuestOnGameView, 3), interstitials);

        strip.questReward.button.Click();
        Step();
        Assert.True(strip.questProgress.IsShowing);
        Assert.False(strip.questReward.IsShowing);
        FinishAndTake("e");
        Assert.False(strip.questReward.IsShowing || strip.questProgress.IsShowing);
        strip.Hide();
        // The changes from quest to quest published nothing here: the whole run gives one message
        // that the strip is available and one that it no longer is.
        Assert.Equal([true, false], shown);
    }

    /// <summary>
    /// The current amount is cut down to a whole number, not rounded, so 2.9 gives 2, and it is
    /// capped at the required amount, so 7 of 5 gives "5/5".
    /// </summary>
    [Theory]
    [InlineData(2.9f, 5f, "2/5")]
    [InlineData(7f, 5f, "5/5")]
    [InlineData(0f, 1f, "0/1")]
    public void A_count_is_written_as_whole_numbers(float current, float required, string text) =>
        Assert.Equal(text, QuestProgressText.Of(new Progress(required, current, ProgressFormat.IntInt)));

    [Fact]
    public void A_timer_is_written_as_two_durations()
    {
        // Progress takes the required amount first, but the text puts the current one first: 90
        // seconds becomes "1m 30s" and 300 becomes "5m 00s", with the seconds padded to two
        // digits.
        Assert.Equal("1m 30s/5m 00s", QuestProgressText.Of(new Progress(300, 90, ProgressFormat.Timer)));
    }

    [Fact]
    public void A_progress_without_a_format_has_no_text() =>
        Assert.Throws<NotImplementedException>(() => QuestProgressText.Of(new Progress(1, 0, ProgressFormat.None)));

    [Fact]
    public void Parts_put_away_for_the_strip_follow_its_news_while_shown_and_start_away_while_a_quest_is_open()
    {
        var part = RectTransform.NewObject("Part").Spawn();
        var catcher = RectTransform.NewObject("Catcher").Spawn().Add(new HidePartCatcher { hiddenObjects = [part] });
        catcher.Show(null);
        // Quests are open from the start, so showing the catcher puts the part away before any
        // message arrives. After that, false brings the part back and true puts it away.
        Assert.False(part.ActiveSelf);
        Game.MessageBroker!.Publish(new QuestRewardMessage(false));
        Assert.True(part.ActiveSelf);
        Game.MessageBroker.Publish(new QuestRewardMessage(true));
        Assert.False(part.ActiveSelf);

        catcher.Hide();
        // While the catcher is hidden the message must have no effect; otherwise false would bring
        // the part back.
        Game.MessageBroker.Publish(new QuestRewardMessage(false));
        Assert.False(part.ActiveSelf);

        FinishAndTake("a", "b", "c", "d", "e");
        // The part is still away from the step before, so it is switched on by hand to see that
        // showing the catcher leaves it alone when no quest is open.
        part.SetActive(true);
        catcher.Show(null);
        Assert.True(part.ActiveSelf);
    }

    /// <summary>
    /// Lists the quest names in panel order, with null for a hidden panel, so one comparison checks
    /// the order, the number of panels and the spare.
    /// </summary>
    private static string?[] Shown(QuestsScreen screen) =>
        [.. screen._questPanels.Select(panel => panel.IsShowing ? panel.Quest?.Name : null)];

    /// <summary>
    /// Gives the caption's label, not the button component; its text tells "Go" from "Claim".
    /// </summary>
    private static Label Button(QuestPanel panel) => panel.button.btnText!;

    /// <summary>
    /// Builds a quests screen with a single complete row. Further panels are left for the screen to
    /// make from that row, which is why the row carries all the labels, the bar and the button.
    /// </summary>
    private static QuestsScreen NewScreen()
    {
        var root = RectTransform.NewObject("QuestsScreen").Spawn();
        var list = root.AddChild(RectTransform.NewObject("List"));
        var row = list.AddChild(RectTransform.NewObject("Quest"));
        var template = row.Add(
            new QuestPanel
            {
                _description = Child<Label>(row, "Objective"),
                _questProgressBar = Child<FillImageProgressBar>(row, "Bar"),
                _progressText = Child<Label>(row, "Progress"),
                button = new()
                {
                    btn = Child<Button>(row, "QuestButton"),
                    btnText = Child<Label>(row, "Caption"),
                    locateLocalize = Own("Go"),
                    rewardLocalize = Own("Claim"),
                },
            }
        );
        // The row starts switched off, so a panel that is seen later was shown by the screen.
        row.SetActive(false);
        return root.Add(new QuestsScreen { _questPanels = [template] });
    }

    /// <summary>
    /// Builds the strip with separate progress and reward objects, each with its own button, so a
    /// test can tell which of the two is up and click it.
    /// </summary>
    private static ActualQuestPanel NewStrip()
    {
        var root = RectTransform.NewObject("QuestStrip").Spawn();
        var progressObject = root.AddChild(RectTransform.NewObject("QuestProgress"));
        var progress = progressObject.Add(
            new QuestProgressElement
            {
                button = progressObject.Add(new Button()),
                descriptionOutput = Child<Label>(progressObject, "Objective"),
                progressBar = Child<FillImageProgressBar>(progressObject, "Bar"),
                progressStatusOutput = Child<Label>(progressObject, "Progress"),
            }
        );
        var rewardObject = root.AddChild(RectTransform.NewObject("QuestReward"));
        var reward = rewardObject.Add(
            new QuestRewardElement
            {
                button = rewardObject.Add(new Button()),
                rewardIcon = Child<Image>(rewardObject, "Icon"),
                rewardDataOutput = Child<Label>(rewardObject, "Amount"),
                descriptionOutput = Child<Label>(rewardObject, "Objective"),
            }
        );
        return root.Add(
            new ActualQuestPanel
            {
                questProgress = progress,
                questReward = reward,
                background = root.Add(new Image()),
                _bigEffect = root.AddChild(RectTransform.NewObject("Glow")).Add(new ParticlesElement()),
                _smallEffect = root.AddChild(RectTransform.NewObject("Badge")).Add(new ParticlesElement()),
            }
        );
    }

    /// <summary>
    /// The tripled braces put the text itself in braces, so "Go" gets the key "{Go}". With
    /// defineNewKey set and tempValue filled, the tests read back the plain "Go".
    /// </summary>
    private static LocalizableText Own(string text) => new($"{{{text}}}") { defineNewKey = true, tempValue = text };

    private static T Child<T>(SceneObject parent, string name)
        where T : SceneComponent, new() => parent.AddChild(RectTransform.NewObject(name)).Add(new T());

    private static EntityBuilder Blueprint()
    {
        // Makes one quest of one step. Without "after" it gets no trigger and is open from the
        // start; otherwise it opens when that quest reaches the state "when", by default as soon
        // as its reward is available, even if unclaimed.
        static Quest Make(
            string name,
            int order,
            Quest? after = null,
            QuestState when = QuestState.RewardAvailable,
            QuestReward? reward = null
        )
        {
            var quest = new Quest { Name = name, sortedNumber = order };
            // The condition, reward and trigger are set through the interface, while the name and
            // number are set on the quest itself.
            IParsableQuest parsable = quest;
            parsable.Condition = new FocusTracker();
            parsable.Reward = reward ?? new NotedReward();
            if (after is not null)
                parsable.Trigger = new AnotherQuestStateActivationCondition
                {
                    _questStateInfos = [new QuestStateConditionInfo(after, when)],
                };
            return quest;
        }
        // The conditions hold references to the quests themselves, so a quest must be made before
        // those that wait for it.
        var a = Make("a", 1);
        var b = Make("b", 2);
        var c = Make("c", 3, a);
        var d = Make("d", 4, b, reward: new GiveMoneyReward { _amount = 40 });
        // Waits for the reward of "d" to be taken, not just for "d" to be done, which lets a test
        // see the list change at the moment of a claim.
        var e = Make("e", 5, d, QuestState.RewardTaken);
        return new()
        {
            componentBuilders = [new QuestSettingsComponentBuilder { component = new() { _quests = [a, b, c, d, e] } }],
        };
    }
}
