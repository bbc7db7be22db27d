/*
 * Checks the panels that show one watched agent and sell things for him, by building each from
 * bare widgets, calling Show and reading back texts, colours, sprites and active flags. xUnit
 * constructs the class anew for each test, so the constructor gives each one its own recruit, a
 * gold balance of zero, a localised text and an icon config on the HUD helper. The builder methods
 * hang their widgets under the shared _root. After Show the tests change gold, unrest or needs, or
 * publish a message, and expect the open panel to follow.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Combat.Messages;
using Korvel.Recruits.Model;
using Korvel.Recruits.Needs;
using Korvel.Recruits.Panels;
using Korvel.Screens.Agents;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;
using Korvel.Ui.Buttons;
using Korvel.Ui.Screens;
using Stat = Korvel.Agents.Stats.Stat;

namespace Korvel.Tests.Screens.Agents;

/// <summary>The parts of the watch panel that sell and show: a recruit's contract, his needs and mood, and a fighter's weapon.</summary>
public sealed class ObservePanelsTests : AgentWorld
{
    /// <summary>
    /// Assertions compare these sprites by reference, so each is one shared instance; an empty
    /// drawing is enough because no test looks at pixels.
    /// </summary>
    private static readonly Sprite Calm = Sprite.FromDrawing("calm", new Vector2(4), _ => { });
    private static readonly Sprite Restless = Sprite.FromDrawing("restless", new Vector2(4), _ => { });
    private static readonly Sprite Signed = Sprite.FromDrawing("signed", new Vector2(4), _ => { });
    private static readonly Color Good = Color.Hex("#00FF00");
    private static readonly Color Medium = Color.Hex("#FFFF00");
    private static readonly Color Bad = Color.Hex("#FF0000");

    /// <summary>The game's price of a contract, as the test game instance has it.</summary>
    private const int ContractPrice = 15;

    /// <summary>The game's price of an insurance, as the test game instance has it.</summary>
    private const int InsurancePrice = 10;

    private readonly RecruitController _recruit;
    /// <summary>
    /// A field initializer runs before the AgentWorld constructor, so this spawn cannot lean on
    /// anything that constructor sets up.
    /// </summary>
    private readonly SceneObject _root = new SceneObject("Panel").Spawn();

    public ObservePanelsTests()
    {
        // The text for {test.unarmed} is in the English fixture before the localisation controller
        // initialises, so the combat panel's LocalizableText can resolve the key.
        var texts = new Korvel.Tests.Services.Localizations.TextsFixture();
        Korvel.Tests.Services.Localizations.TextsFixture.Add(
            texts.English,
            "{test.unarmed}",
            Korvel.Tests.Services.Localizations.TextsFixture.Text("Bare hands")
        );
        Finish(new LocalizationController().Initialize());
        var helper = Korvel.Tests.Screens.Hud.HudHelper.Spawn();
        // NeedsPanel() passes no icon config, so the sprites and colours expected there come from
        // this one. The limits split three colours: above 70 is good, below 30 is bad, and both
        // limits themselves are medium.
        helper.unrestIconsConfig = new UnrestIconsUIConfig
        {
            _unrestLevelInfos =
            [
                new() { UnrestLevel = 0, Sprite = Calm },
                new() { UnrestLevel = 1, Sprite = Restless },
            ],
            _contractIcon = Signed,
            _textColorGood = Good,
            _textColorMedium = Medium,
            _textColorBad = Bad,
            goodLimit = 70,
            badLimit = 30,
        };
        _recruit = SpawnRecruit();
        // Spending exactly what is left empties the purse whatever the game started with. The
        // sales tests count on zero: adding ContractPrice - 1 must give a balance of 14, one short
        // of 15.
        Game.GoldController.SpendGold(Game.GoldController.GoldLeft, Korvel.Economy.Gold.GoldSink.Unknown);
    }

    private T Add<T>(string name, T component)
        where T : SceneComponent => _root.AddChild(RectTransform.NewObject(name)).Add(component);

    /// <summary>
    /// Wires both sales, contract and insurance, with one object per state, so a test can tell the
    /// state from which object is active. The buy and insure objects serve both as button and as
    /// GoldAvailablePanel, so hiding an offer hides its button too.
    /// </summary>
    private RecruitPremiumPanel ContractPanel()
    {
        var buyObject = _root.AddChild(RectTransform.NewObject("Buy"));
        var buy = buyObject.Add(new RegularGoldButton { _button = buyObject.Add(new Button()) });
        var insureObject = _root.AddChild(RectTransform.NewObject("Insure"));
        var insure = insureObject.Add(new RegularGoldButton { _button = insureObject.Add(new Button()) });
        return Add(
            "Contract",
            new RecruitPremiumPanel
            {
                availableContract = new() { GoldButton = buy, GoldAvailablePanel = buyObject },
                acquiredContract = new() { GoldAcquiredPanel = _root.AddChild(new SceneObject("Signed")) },
                unavailableByGoldContract = new()
                {
                    button = _root.AddChild(RectTransform.NewObject("Short")).RectTransform,
                },
                availableInsurance = new() { GoldButton = insure, GoldAvailablePanel = insureObject },
                acquiredInsurance = new()
                {
                    GoldAcquiredPanel = _root.AddChild(new SceneObject("Insured")),
                    Description = _root.AddChild(RectTransform.NewObject("InsuredText")).Add(new Label()),
                },
                unavailableInsurance = new() { Object = _root.AddChild(new SceneObject("NoInsurance")) },
                unavailableByGoldInsurance = new()
                {
                    button = _root.AddChild(RectTransform.NewObject("InsuranceShort")).RectTransform,
                },
                _insuranceAcquiredText = new("{test.insured}") { defineNewKey = true, tempValue = "Insured" },
            }
        );
    }

    /// <summary>
    /// A press is a pointer down followed by a pointer up, both with default event data, so the
    /// handlers must manage without it. The calls go straight to the button even when its object is
    /// hidden, which lets the tests try to buy something already sold.
    /// </summary>
    private static void Press(GoldButton button)
    {
        button.OnPointerDown(default!);
        button.OnPointerUp(default!);
    }

    [Fact]
    public void A_contract_costs_its_gold_once_and_one_gold_short_shows_the_greyed_offer()
    {
        var panel = ContractPanel();
        var buy = panel.availableContract.GoldButton!;
        Game.GoldController.AddGold(ContractPrice - 1, realMoney: false);
        panel.Show(_recruit, TransitionMode.OpenOrClose);
        Assert.True(panel.unavailableByGoldContract.button!.SceneObject.ActiveSelf);
        Assert.False(panel.availableContract.GoldAvailablePanel!.ActiveSelf);

        // The fifteenth coin arrives while the panel is open. There is no second Show, so the
        // panel has to react to the gold itself.
        Game.GoldController.AddGold(1, realMoney: false);
        Assert.False(panel.unavailableByGoldContract.button.SceneObject.ActiveSelf);
        Assert.True(panel.availableContract.GoldAvailablePanel.ActiveSelf);

        Press(buy);
        Assert.True(_recruit.HasContract.CurrentValue);
        Assert.Equal(0, Game.GoldController.GoldLeft);
        Assert.True(panel.acquiredContract.GoldAcquiredPanel!.ActiveSelf);
        Assert.False(panel.availableContract.GoldAvailablePanel.ActiveSelf);
        // The balance is zero again, which before the sale would have brought up the greyed offer;
        // owning the contract takes precedence.
        Assert.False(panel.unavailableByGoldContract.button.SceneObject.ActiveSelf);

        // With the full price in hand a second press must leave all 15 untouched. With less,
        // missing gold could explain why nothing was taken.
        Game.GoldController.AddGold(ContractPrice, realMoney: false);
        Press(buy);
        Assert.Equal(ContractPrice, Game.GoldController.GoldLeft);
    }

    [Fact]
    public void A_recruit_at_his_unrest_cap_or_walking_out_is_sold_nothing()
    {
        // 100 covers the price several times over, so lack of gold cannot explain a refusal in
        // this test.
        Game.GoldController.AddGold(100, realMoney: false);
        var panel = ContractPanel();
        var buy = panel.availableContract.GoldButton!;
        var deserter = _recruit.DeserterController!;
        deserter.SetMaxNumberOfFailedRolls(2);
        // Unrest equal to the cap already counts as reached: 2 of 2 blocks the button.
        deserter.SetUnrest(2);
        panel.Show(_recruit, TransitionMode.OpenOrClose);
        Assert.True(buy.IsBlocked);
        Press(buy);
        Assert.False(_recruit.HasContract.CurrentValue);

        deserter.SetUnrest(0);
        panel.Show(_recruit, TransitionMode.OpenOrClose);
        Assert.False(buy.IsBlocked);
        // The broker carries messages about any recruit, so the panel must compare the one in the
        // message with its own: a stranger's desertion leaves the button open, the shown recruit's
        // blocks it without another Show.
        Game.MessageBroker!.Publish(new RecruitStartedDesertingMessage(SpawnRecruit()));
        Assert.False(buy.IsBlocked);
        Game.MessageBroker.Publish(new RecruitStartedDesertingMessage(_recruit));
        Assert.True(buy.IsBlocked);
    }

    /// <summary>Which of the insurance's four faces is up: bought, not to be had, greyed for gold, or on offer.</summary>
    private static string InsuranceFace(RecruitPremiumPanel panel)
    {
        // The names of the faces that are up are joined in array order, so a match with one bare
        // name also proves the others are down: two at once would give "short+offered", none an
        // empty string.
        var faces = new (string Name, bool Up)[]
        {
            ("insured", panel.acquiredInsurance.GoldAcquiredPanel!.ActiveSelf),
            ("unavailable", panel.unavailableInsurance.Object!.ActiveSelf),
            ("short", panel.unavailableByGoldInsurance.button!.SceneObject.ActiveSelf),
            ("offered", panel.availableInsurance.GoldAvailablePanel!.ActiveSelf),
        };
        return string.Join("+", faces.Where(face => face.Up).Select(face => face.Name));
    }

    [Fact]
    public void The_insurance_shows_one_face_at_a_time_from_its_offer_to_its_note_once_bought()
    {
        var panel = ContractPanel();
        var insure = panel.availableInsurance.GoldButton!;
        Game.GoldController.AddGold(InsurancePrice - 1, realMoney: false);
        panel.Show(_recruit, TransitionMode.OpenOrClose);
        Assert.Equal("short", InsuranceFace(panel));
        Press(insure);
        Assert.False(_recruit.HasInsurance.CurrentValue);

        Game.GoldController.AddGold(1, realMoney: false);
        Assert.Equal("offered", InsuranceFace(panel));
        // The balance is 10 by now, so it is the desertion and not the price that takes the offer
        // down.
        Game.MessageBroker!.Publish(new RecruitStartedDesertingMessage(_recruit));
        Assert.Equal("unavailable", InsuranceFace(panel));
        Press(insure);
        Assert.False(_recruit.HasInsurance.CurrentValue);

        // Show works the state out afresh. Only the message was published and the recruit's unrest
        // was left alone, so the refusal does not outlast it.
        panel.Show(_recruit, TransitionMode.OpenOrClose);
        Assert.Equal("offered", InsuranceFace(panel));
        Press(insure);
        Assert.True(_recruit.HasInsurance.CurrentValue);
        Assert.Equal(0, Game.GoldController.GoldLeft);
        Assert.Equal("insured", InsuranceFace(panel));
        Assert.Equal("Insured", panel.acquiredInsurance.Description!.Text);

        // Bought once and for good: no offer comes back, short of gold or set on leaving.
        _recruit.DeserterController!.SetMaxNumberOfFailedRolls(2);
        // Unrest stands at its cap, 2 of 2, while the balance is zero, so two reasons against an
        // offer hold at once and the insured face still has to win.
        _recruit.DeserterController.SetUnrest(2);
        panel.Show(_recruit, TransitionMode.OpenOrClose);
        Assert.Equal("insured", InsuranceFace(panel));
        Game.GoldController.AddGold(InsurancePrice, realMoney: false);
        Press(insure);
        Assert.Equal(InsurancePrice, Game.GoldController.GoldLeft);
    }

    /// <summary>
    /// Returns the three lines beside the panel so that tests can read them. Each value label is a
    /// sibling of its line under _root, not a child, so hiding a line does not change the label's
    /// own active flag.
    /// </summary>
    private (
        RecruitNeedsPanel Panel,
        ColoredStatPanel Food,
        ColoredStatPanel Joy,
        ColoredStatPanel Comfort
    ) NeedsPanel()
    {
        ColoredStatPanel Line(string name) =>
            Add(
                name,
                new ColoredStatPanel
                {
                    valueText = _root.AddChild(RectTransform.NewObject(name + "Value")).Add(new Label()),
                }
            );
        var food = Line("Food");
        var joy = Line("Joy");
        var comfort = Line("Comfort");
        var panel = Add(
            "Needs",
            new RecruitNeedsPanel
            {
                food = food,
                joy = joy,
                comfort = comfort,
                moodFaceImage = Add("Mood", new Image()),
            }
        );
        return (panel, food, joy, comfort);
    }

    [Fact]
    public void Needs_show_their_whole_part_in_the_colour_of_their_rate_and_the_mood_follows_unrest_and_contract()
    {
        var needs = _recruit.RecruitNeedsController;
        needs.InitStats(new RecruitSettingsComponent { needsInfo = new(100, 100, 100), needsStartValue = 0.5f });
        // The start value of 0.5 does not show in the assertions, because this call puts each need
        // at its own number before the panel opens.
        needs.UnpackOfflineNeeds(food: 54.99f, joy: 71, comfort: 29);
        var (panel, food, joy, comfort) = NeedsPanel();
        panel.Show(_recruit, TransitionMode.OpenOrClose);

        // 54.99 must read 54, so the fraction is cut off, not rounded. It lies between the limits,
        // while 71 is above 70 and 29 below 30.
        Assert.Equal(["54", "71", "29"], new[] { food, joy, comfort }.Select(line => line.valueText!.Text));
        Assert.Equal([Medium, Good, Bad], new[] { food, joy, comfort }.Select(line => line.valueText!.Color));
        Assert.Same(Calm, panel.moodFaceImage!.Sprite);

        // 70 and 30 sit exactly on the limits and both come out medium, so the comparisons are
        // strict.
        needs.UnpackOfflineNeeds(food: 80.5f, joy: 70, comfort: 30);
        Game.MessageBroker!.Publish(new NeedsChangedMessage(needs));
        Assert.Equal(["80", "70", "30"], new[] { food, joy, comfort }.Select(line => line.valueText!.Text));
        Assert.Equal([Good, Medium, Medium], new[] { food, joy, comfort }.Select(line => line.valueText!.Color));

        // A cap of 3 keeps unrest 1 clear of the deserting state, so the face is the one
        // configured for level 1. The contract then replaces it although the unrest is still 1.
        _recruit.DeserterController!.SetMaxNumberOfFailedRolls(3);
        _recruit.DeserterController.SetUnrest(1);
        Assert.Same(Restless, panel.moodFaceImage.Sprite);
        _recruit.AddContract();
        Assert.Same(Signed, panel.moodFaceImage.Sprite);

        panel.Hide(TransitionMode.OpenOrClose);
        Assert.False(panel.moodFaceImage.Enabled);
        Assert.False(food.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_combat_panel_says_bare_hands_without_a_weapon_and_names_a_weapon_without_a_picture()
    {
        var agent = Spawn(type: AgentType.Sergeant);
        StatPanel Line(string name) =>
            Add(
                name,
                new StatPanel { valueText = _root.AddChild(RectTransform.NewObject(name + "Value")).Add(new Label()) }
            );
        var panel = Add(
            "Combat",
            new CombatStatsPanel
            {
                power = Line("Power"),
                range = Line("Range"),
                area = Line("Area"),
                attackRate = Line("AttackRate"),
                weaponIcon = Add("Weapon", new Image()),
                unarmedText = Add("Unarmed", new Label()),
                unarmedLocalizableText = new LocalizableText("{test.unarmed}"),
            }
        );
        panel.Show(agent, TransitionMode.OpenOrClose);
        Assert.Equal("Bare hands", panel.unarmedText!.Text);
        Assert.False(panel.weaponIcon!.SceneObject.ActiveSelf);

        // The armed look, with no weapon picture to show.
        panel.SetWeaponIconArmed();
        // One label serves two cases: the localised text when there is no weapon, and
        // MissingIconText when the armed look finds no sprite on the image. SetWeaponIconArmed is
        // called directly, so the agent himself holds nothing new.
        Assert.Equal(CombatStatsPanel.MissingIconText, panel.unarmedText.Text);
        Assert.True(panel.unarmedText.SceneObject.ActiveSelf);
    }

    [Fact]
    public void The_debug_panel_lists_the_task_offers_desertion_to_recruits_only_and_hurts_by_ten()
    {
        var desert = Add("Desert", new Button());
        var damage = Add("Damage", new Button());
        var cheats = Add(
            "Cheats",
            new AgentTaskCheats
            {
                taskText = Add("Task", new Label()),
                damageButton = damage,
                desertButton = desert,
            }
        );
        var cook = Spawn(type: AgentType.Cook);
        cheats.Show(cook, TransitionMode.OpenOrClose);
        Assert.False(desert.SceneObject.ActiveSelf);
        Assert.StartsWith("Type: ", cheats.taskText!.Text);
        // Split gives one piece more than there are line breaks, so a trailing break would count
        // as an extra, empty line.
        Assert.Equal(4, cheats.taskText.Text.Split('\n').Length);
        damage.Click();
        // One click must land one hit; a handler bound twice would leave less than 90. Health is a
        // float, hence the tolerance.
        Assert.Equal(90, cook.GetStat(Stat.CurrentHp), 0.01f);

        cheats.Show(_recruit, TransitionMode.OpenOrClose);
        Assert.True(desert.SceneObject.ActiveSelf);
        // Null is accepted and clears the text, so nothing of the recruit shown before remains in
        // it.
        cheats.Show(null, TransitionMode.OpenOrClose);
        Assert.Equal("", cheats.taskText.Text);
    }
}
