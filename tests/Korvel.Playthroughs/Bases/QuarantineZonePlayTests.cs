using Korvel.Agents.Enemies;
using Korvel.Bases.Centers;
using Korvel.Combat.Messages;
using Korvel.Content.Balance;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;
using R3;

namespace Korvel.Playthroughs.Bases;

/// <summary>The zombie event's base as a player meets it in a window: travelled to, fought in, and left.</summary>
public sealed class QuarantineZonePlayTests : IDisposable
{
    /// <summary>A Saturday noon, inside the weekend window.</summary>
    private static readonly DateTime Saturday = new(2026, 12, 26, 12, 0, 0, DateTimeKind.Utc);

    private readonly Player _player = new(
        new PlayerOptions
        {
            Seed = 3,
            StartUtc = Saturday,
            Window = Pictures.Shots.Window,
            Size = Pictures.Shots.Size,
        }
    );

    public void Dispose() => _player.Dispose();

    private static CenterController Current => Game.CurrentCenter!;

    [Fact]
    public void The_quarantine_zone_is_attacked_from_its_first_minute_every_kill_pays_and_camp_harrow_waits_unchanged()
    {
        _player.WaitForBase(withStaff: false);
        var harrow = Current;
        var harrowRooms = harrow.InnerModules(true).Select(module => module.Entity.Guid).ToList();
        var controller = Game.GetEventController(CenterType.ZombieEvent)!;
        Assert.True(controller.AvailableForTravel());

        controller.TravelToEventCenter().Forget();
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.ZombieEvent, "the zone to load", 30);
        _player.WaitForBase(withStaff: false);
        var zone = Current;
        Assert.Equal(CenterStatus.NotActive, harrow.CenterStatus);
        Assert.True(zone.CombatController!.IsActive);

        var spawned = new List<ZombieType>();
        var killed = new List<ZombieType>();
        using var spawns = Game.MessageBroker!.Receive<EnemySpawnedMessage>()
            .Subscribe(m => spawned.Add(((EnemyController)m.SpawnedEnemy).ZombieType));
        using var deaths = Game.MessageBroker!.Receive<EnemyDiedMessage>()
            .Subscribe(m => killed.Add(m.Agent.ZombieType));

        // The zone is attacked within its first two minutes, and again within minutes.
        _player.WaitUntil(() => zone.CombatController.CombatInstance is not null, "the first attack", 2 * 60);
        Pictures.Shots.Shot(_player, "quarantine-zone-attack");
        var fought = 0;
        using var finishes = Game.MessageBroker!.Receive<CombatFinishedMessage>().Subscribe(_ => fought++);
        for (var attack = 1; attack <= 2; attack++)
        {
            _player.WaitUntil(() => fought >= attack, $"attack {attack} to be fought out", 12 * 60);
            _player.Wait(1);
            if (!_player.Sees("After the attack"))
                continue;
            Pictures.Shots.Shot(_player, "quarantine-zone-after");
            _player.Back();
            _player.Wait(1);
        }
        Assert.All(spawned, type => Assert.NotEqual(ZombieType.None, type));
        Assert.NotEmpty(killed);
        var worth = killed.Sum(type =>
            type switch
            {
                ZombieType.Walker => EventBalance.WalkerPoints,
                ZombieType.Hunter => EventBalance.HunterPoints,
                _ => EventBalance.ReaperPoints,
            }
        );
        Assert.Equal(worth, controller.Points.CurrentValue);

        App.GameCycleController.SwitchToCenter(CenterType.Center1);
        _player.WaitUntil(() => Game.CurrentCenter?.CenterType == CenterType.Center1, "the camp to load", 30);
        _player.WaitForBase(withStaff: false);
        Assert.Same(harrow, Current);
        Assert.Equal(harrowRooms, Current.InnerModules(true).Select(module => module.Entity.Guid));
        Assert.Equal(CenterStatus.NotActive, zone.CenterStatus);
    }
}
