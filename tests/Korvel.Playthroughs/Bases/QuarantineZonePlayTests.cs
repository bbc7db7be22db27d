using Korvel.Agents.Enemies;
using Korvel.Bases.Centers;
using Korvel.Bases.Facilities;
using Korvel.Combat.Messages;
using Korvel.Content.Balance;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Playthroughs.Bases;

/// <summary>The zombie event's base as a player meets it in a window: travelled to, fought in, reinforced and left.</summary>
public sealed class QuarantineZonePlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer(seed: 3, startUtc: OutbreakWeekend.Saturday);

    private readonly List<ZombieType> _spawned = [];
    private readonly List<ZombieType> _killed = [];
    private int _fought;

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    [Fact]
    public void The_quarantine_zone_is_attacked_from_its_first_minute_by_all_three_kinds_each_kill_pays_and_the_camp_waits()
    {
        _player.WaitForBase(withStaff: false);
        var harrow = Current;
        var harrowRooms = harrow.InnerModules(true).Select(module => module.Entity.Guid).ToList();
        var controller = Game.GetEventController(CenterType.ZombieEvent)!;
        Assert.True(controller.AvailableForTravel());

        controller.TravelToEventCenter().Forget();
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.ZombieEvent, "the zone to load", 30);
        _player.WaitForBase(withStaff: false, inputFree: true);
        // The first visit opens the zone's cards with a word on them: a tap closes the word, Esc the cards.
        _player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.EventCardsScreen), "the zone's cards", 10);
        _player.Wait(1);
        _player.Tap(new System.Numerics.Vector2(200, 200));
        _player.Wait(0.5);
        _player.Back();
        _player.WaitUntil(
            () => !UiManager.Instance!.IsShowing(UiElementType.EventCardsScreen),
            "the cards to close",
            5
        );
        var zone = Current;
        // The sorties into the city are on the zone's own map.
        _player.Tap("Missions");
        _player.WaitUntil(() => UiManager.Instance!.IsShowing(UiElementType.MissionMap), "the zone's map", 5);
        _player.Wait(1);
        Pictures.Shots.Shot(_player, "quarantine-zone-map");
        _player.Back();
        Assert.Equal(CenterStatus.NotActive, harrow.CenterStatus);
        using var listening = Listen();

        // The first attack comes within two minutes, too weak to bring a juggernaut on the three starting recruits.
        _player.WaitUntil(() => zone.CombatController!.CombatInstance is not null, "the first attack", 2 * 60);
        Pictures.Shots.Shot(_player, "quarantine-zone-attack");
        FightOut(1);
        Assert.NotEmpty(_killed);
        Assert.DoesNotContain(ZombieType.Reaper, _spawned);

        // Reinforced, the zone draws the juggernauts too, and puts them down.
        Reinforce(zone);
        for (var attack = 2; attack <= 16 && _killed.Distinct().Count() < 3; attack++)
            FightOut(attack);
        Assert.Equal([ZombieType.Walker, ZombieType.Hunter, ZombieType.Reaper], _killed.Distinct().Order());
        Assert.Equal(Worth(_killed), controller.Points.CurrentValue);

        // Back to the camp as a player goes: the Bases button, the camp's tab, "Go there".
        _player.Tap("BasesButton");
        _player.WaitFor("You are here:");
        _player.Wait(0.5);
        _player.Tap("Camp Harrow");
        _player.WaitFor("Go there", 5);
        _player.Tap("Go there");
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center1, "the camp to load", 30);
        _player.WaitForBase(withStaff: false);
        Assert.Same(harrow, Current);
        Assert.Equal(harrowRooms, Current.InnerModules(true).Select(module => module.Entity.Guid));
        Assert.Equal(CenterStatus.NotActive, zone.CenterStatus);
    }

    private CompositeDisposable Listen()
    {
        var broker = Game.MessageBroker!;
        return new CompositeDisposable(
            broker
                .Receive<EnemySpawnedMessage>()
                .Subscribe(m => _spawned.Add(((EnemyController)m.SpawnedEnemy).ZombieType)),
            broker.Receive<EnemyDiedMessage>().Subscribe(m => _killed.Add(m.Agent.ZombieType)),
            broker.Receive<CombatFinishedMessage>().Subscribe(_ => _fought++)
        );
    }

    /// <summary>Waits for the attack to end, and reads and closes its result as a player does.</summary>
    private void FightOut(int attack)
    {
        _player.WaitUntil(() => _fought >= attack, $"attack {attack} to be fought out", 12 * 60);
        _player.Wait(1);
        if (!_player.Sees("After the attack"))
            return;
        Pictures.Shots.Shot(_player, "quarantine-zone-after");
        _player.Back();
        _player.Wait(1);
    }

    /// <summary>
    /// The four corner towers built, every set of bunks in the dormitory bought and upgraded, and a party filling
    /// them, as one from the camp steps down.
    /// </summary>
    private void Reinforce(CenterController zone)
    {
        foreach (var tower in zone.DefenseTowerControllers)
        {
            Korvel.Economy.Money.CurrentCenterMoney.Wallet.AddMoney(tower.ConstructionCost);
            Assert.True(tower.TryStartConstruction(engineersCount: 1));
            tower.ForceCompleteConstruction();
            _player.WaitUntil(() => tower.IsTowerAlive.CurrentValue, "the tower to stand", 10);
        }
        var dormitory = zone.SectorController!.BarrackController.LivingRoomController;
        foreach (var bunks in dormitory.Facilities.Where(f => f.FacilityType == FacilityType.Living_Room_Bed))
            for (var tier = 0; tier < 3; tier++)
            {
                var bought = ((FacilityBehaviour)bunks).Upgrade(force: true);
                _player.WaitUntil(() => bought.IsCompleted, "the bunks to be bought", 5);
                if (!bought.Result)
                    break;
            }
        var free = zone.RecruitFellowship.FreeBedsCount.CurrentValue;
        Assert.True(free >= 2, $"Only {free} beds are free for a party.");
        for (var i = 0; i < free; i++)
            zone.RecruitGenerator!.SpawnSettledRecruit(-1, null).Forget();
        _player.WaitUntil(() => zone.RecruitFellowship.FreeBedsCount.CurrentValue == 0, "the party to settle", 10);
    }

    private static int Worth(IEnumerable<ZombieType> killed) =>
        killed.Sum(type =>
            type switch
            {
                ZombieType.Walker => EventBalance.WalkerPoints,
                ZombieType.Hunter => EventBalance.HunterPoints,
                _ => EventBalance.ReaperPoints,
            }
        );
}
