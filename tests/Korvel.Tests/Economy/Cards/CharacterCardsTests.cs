/*
 * Tests how a character card, its slot and the hired member depend on one another. The base class
 * adds a card to the collection whose hire is a task the test completes, so a test can act between
 * the request and the member's arrival. ActivateCard leads to Hire, FinishHire hands over the
 * member, and DeactivateCard ends in the card config's Fired list. The two test classes run the
 * same setup in an ordinary base and in the event base, where the card sits in the other row.
 */
using Korvel.Agents.Model;
using Korvel.Agents.Stats;
using Korvel.Bases.Centers;
using Korvel.Combat.Fighters;
using Korvel.Combat.Weapons;
using Korvel.Core.Blueprints;
using Korvel.Economy.Cards;
using Korvel.Services.Assets;
using Korvel.Shell.Holders;
using Korvel.Tests.Agents;

namespace Korvel.Tests.Economy.Cards;

/// <summary>
/// A character card whose member is hired by the test: a sergeant of speed 20, health 100, perception 5 and power 8,
/// carrying a rifle of power 12, perception 3, range 30, area 1 and 2 s per attack. The card adds 0.5 speed a level,
/// and its three levels need one shard each.
/// </summary>
public abstract class CharacterCardWorld : AgentWorld
{
    private const string Member = "CardMember";
    private const string Slots = "CardSlots";
    /// <summary>
    /// Kept so that tests can read which members the config was told to let go.
    /// </summary>
    private readonly HiredCardConfig _config;
    /// <summary>
    /// One pending task per hire request, oldest first; it stays open until FinishHire completes
    /// it.
    /// </summary>
    private readonly List<TaskCompletionSource<BaseAgentController>> _hires = [];

    protected CharacterCardWorld(CenterType centerType)
        : base(
            centerType,
            Asset(Member, MemberBlueprint(), AssetLabelNames.EntityBuilder),
            Asset(Slots, SlotsBlueprint(), AssetLabelNames.EntityBuilder)
        )
    {
        _ = new Korvel.Tests.Services.Localizations.TextsFixture();
        Finish(new Korvel.Services.Localizations.LocalizationController().Initialize());
        // The Hire function uses the list above, which its field initialiser has already made by
        // the time this body runs.
        _config = new HiredCardConfig
        {
            Name = "card_sergeant_test",
            cardId = CardId.SergeantBlame,
            _characterConfig = StableHash.Of(Member),
            _perLevelChanges = [new StatValue(Stat.Speed, 0.5f)],
            _levelData = new LevelDataConfig { _levelCaps = [1, 1, 1], _levelUpCost = [new(), new(), new()] },
            Hire = () =>
            {
                var hire = new TaskCompletionSource<BaseAgentController>();
                _hires.Add(hire);
                return hire.Task;
            },
        };
        var collection = Game.CardsController;
        // The collection already exists in this world, so the card is added to its settings and
        // the same entity is set once more to have the catalogue read again. Without that second
        // step, looking up SergeantBlame would not find the new card.
        collection.Settings._configs.Add(_config);
        collection.SetEntity(collection.Entity);
        // Set up but not switched on: each test calls Activate itself, because one of them links a
        // member before that.
        Mechanic = new ActiveCardsMechanic();
        Mechanic.SetEntity(Center0.CreateEntity(StableHash.Of(Slots))!);
        Mechanic.OnAfterCreated();
    }

    protected ActiveCardsMechanic Mechanic { get; }

    protected CharacterCard Card => (CharacterCard)Game.CardsController.GetCard(CardId.SergeantBlame);

    protected List<BaseAgentController?> Fired => _config.Fired;

    protected void OwnAtLevel(int level)
    {
        // One shard meets the first cap of 1, and AddLevels(0) turns it into level 1. Further
        // levels are given without shards, so level 3 means AddLevels(2). The lowest level this
        // can give is 1.
        Card.AddShards(1);
        Card.AddLevels(0);
        if (level > 1)
            Card.AddLevels(level - 1);
    }

    /// <summary>A member of the card, as his guild makes or loads him.</summary>
    protected StaffAgent CardMember()
    {
        var agent = Spawn(type: AgentType.Sergeant);
        // The card's ID on the agent is what ties him to the card; a sergeant without it is just
        // another sergeant to the mechanic.
        agent.SetSpecial(Card.ID);
        return agent;
    }

    protected void FinishHire(BaseAgentController agent)
    {
        // Completes the newest request, so the card must have been activated first: with no
        // request in the list the index throws. A second call for the same request throws as well.
        _hires[^1].SetResult(agent);
        Step();
    }

    private static EntityBuilder MemberBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new Korvel.Recruits.Identity.GenderComponentBuilder
                {
                    component = new() { _gender = Korvel.Recruits.Identity.Gender.Male },
                },
                new AgentStatsSettingsBuilder
                {
                    component = new AgentStatsSettings
                    {
                        configsForCenters =
                        [
                            new AgentStatsConfig
                            {
                                // Constants take chance out of the stats, so tests can compare
                                // exact sums. The zeros for range, area and attack rate let the
                                // weapon's own numbers show through.
                                health = StatInitialValue.Constant(100),
                                speed = StatInitialValue.Constant(20),
                                perception = StatInitialValue.Constant(5),
                                power = StatInitialValue.Constant(8),
                                armor = StatInitialValue.Constant(0),
                                work = StatInitialValue.Constant(0),
                                range = StatInitialValue.Constant(0),
                                area = StatInitialValue.Constant(0),
                                attackRate = StatInitialValue.Constant(0),
                            },
                        ],
                    },
                },
                new AgentCombatSettingsBuilder
                {
                    component = new AgentCombatSettings
                    {
                        weaponConfig = new WeaponConfig
                        {
                            power = 12,
                            perception = 3,
                            attackRange = 30,
                            area = 1,
                            minAttackTime = 0.5f,
                            cooldownTime = 1.5f,
                        },
                    },
                },
            ],
        };

    private static EntityBuilder SlotsBlueprint() =>
        new()
        {
            componentBuilders =
            [
                new ActiveCardsControllerSettingsBuilder
                {
                    // Opens a single character slot. The directive settings keep their defaults,
                    // which the event base tests depend on, since the card goes into that row
                    // there.
                    component = new ActiveCardsControllerSettings { _characterSlotsUnlockedOnStart = 1 },
                },
            ],
        };

    /// <summary>A sergeant's card whose hire the test completes by hand.</summary>
    protected sealed class HiredCardConfig : CharacterCardConfig
    {
        /// <summary>
        /// Has no usable value until the object initialiser sets it, so a config made without it
        /// fails on its first activation.
        /// </summary>
        public Func<Task<BaseAgentController>> Hire = null!;
        public readonly List<BaseAgentController?> Fired = [];

        public override AgentType AgentType => AgentType.Sergeant;

        public override Task<BaseAgentController> OnActivated() => Hire();

        /// <summary>
        /// Only records the call and leaves the agent alone, so a test can still compare him
        /// afterwards. The argument may be null, and a null would be recorded too.
        /// </summary>
        public override void OnDeactivated(BaseAgentController? agent) => Fired.Add(agent);
    }
}

public sealed class CharacterCardsTests() : CharacterCardWorld(CenterType.Center1)
{
    [Fact]
    public void A_member_loaded_before_the_slots_are_switched_on_carries_his_cards_bonus()
    {
        // Level 2 gives 2 × 0.5 = 1 on top of the speed of 20.
        OwnAtLevel(2);
        var member = CardMember();

        Mechanic.LinqAgentToCard(member);
        // A sergeant with no card ID must pass through the same call without upsetting it.
        Mechanic.LinqAgentToCard(Spawn(type: AgentType.Sergeant));

        Assert.Equal(20 + 2 * 0.5f, member.GetStat(Stat.Speed));
    }

    [Fact]
    public void A_hired_member_works_with_his_bonus_at_once_and_it_grows_with_the_card()
    {
        OwnAtLevel(2);
        Mechanic.Activate();

        Mechanic.ActivateCard(Card.ID);
        // The card counts as active and holds its slot while the hire is still pending; the member
        // is not needed for that.
        Assert.True(Mechanic.IsCardActive(Card.ID));
        Assert.Equal([Card.ID], Mechanic.ActiveCharacterCardsIDs);
        var member = CardMember();
        FinishHire(member);
        Assert.Equal(21, member.GetStat(Stat.Speed));

        // At level 3 the bonus is 1.5. The member already at work gets it without being linked
        // again.
        Card.AddLevels(1);
        Assert.Equal(21.5f, member.GetStat(Stat.Speed));

        Mechanic.DeactivateCard(Card.ID);
        Assert.Equal([member], Fired);
        Assert.Empty(Mechanic.ActiveCharacterCardsIDs);
    }

    [Fact]
    public void A_member_who_arrives_after_his_card_left_its_slot_is_sent_away()
    {
        OwnAtLevel(1);
        Mechanic.Activate();
        Mechanic.ActivateCard(Card.ID);

        // The slot is emptied while the hire is still open. The single entry expected below shows
        // that nothing, not even a null, was recorded at this point and that the member is let go
        // only on arrival.
        Mechanic.DeactivateCard(Card.ID);
        var member = CardMember();
        FinishHire(member);

        Assert.Equal([member], Fired);
        Assert.False(Mechanic.IsCardActive(Card.ID));
    }

    [Fact]
    public void The_screens_show_the_members_stats_with_his_weapon_and_the_gain_of_a_level()
    {
        // No member is hired and the card is not even owned: the numbers come from the member's
        // blueprint and his weapon.
        var level1 = Card.GetCharacterStatsForLevel(1);
        var level3 = Card.GetCharacterStatsForLevel(3);

        // Sums are the member's value plus the weapon's: perception 5 + 3, power 8 + 12, range 0 +
        // 30, area 0 + 1. The 2 seconds per attack are the weapon's 0.5 of attack and 1.5 of
        // cooldown.
        Assert.Equal(new CharacterStats(100, 0, 5 + 3, 8 + 12, 20, 0, 0 + 30, 0 + 2, 0 + 1), level1);
        // Two steps of 0.5 lie between levels 1 and 3, so speed goes from 20 to 21 and the rest
        // stays equal.
        Assert.Equal(level1 with { Speed = 21 }, level3);
        // The difference of one level holds only the card's own change; member and weapon cancel
        // out.
        Assert.Equal(new CharacterStats(0, 0, 0, 0, 0.5f, 0, 0, 0, 0), Card.GetDeltaStatsBetweenLevels(2, 3));
        Assert.Equal(0, Card.GetStatBonus(Stat.Power, 3));
        // The card has three caps, so level 4 is outside its range and is refused, not cut down to
        // 3.
        Assert.Throws<ArgumentOutOfRangeException>(() => Card.GetDeltaStatsBetweenLevels(2, 4));
    }
}

/// <summary>In the event base character cards share the directive row.</summary>
public sealed class EventCharacterCardsTests() : CharacterCardWorld(CenterType.ZombieEvent)
{
    [Fact]
    public void An_event_character_card_sits_in_the_directive_row_and_its_member_is_fired_with_it()
    {
        OwnAtLevel(1);
        Mechanic.Activate();
        Mechanic.ActivateCard(Card.ID);
        // The same call that fills the character row in an ordinary base fills the directive row
        // here, and the card must appear in one row only.
        Assert.Equal([Card.ID], Mechanic.ActiveDirectiveCardsIDs);
        Assert.Empty(Mechanic.ActiveCharacterCardsIDs);
        var member = CardMember();
        FinishHire(member);

        Mechanic.DeactivateCard(Card.ID);

        Assert.Equal([member], Fired);
        Assert.Empty(Mechanic.ActiveDirectiveCardsIDs);
    }

    [Fact]
    public void Leaving_the_event_base_while_a_member_is_being_hired_clears_the_slots()
    {
        OwnAtLevel(1);
        Mechanic.Activate();
        Mechanic.ActivateCard(Card.ID);

        // The hire is never completed in this test. Switching off empties the visible row, but the
        // mechanic still remembers the card and puts it back on the next Activate.
        Mechanic.Deactivate();
        Assert.Empty(Mechanic.ActiveDirectiveCardsIDs);
        Mechanic.Activate();

        Assert.Equal([Card.ID], Mechanic.ActiveDirectiveCardsIDs);
        Assert.True(Mechanic.IsCardActive(Card.ID));
    }
}
