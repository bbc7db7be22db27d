/*
 * Drives fights between riflemen and zombies on the road at Arrival and checks their outcome, the
 * garbage made by a kill, the weapons in hand, and that the camera has no say in the result.
 * Soldier and Zombie both go through Spawn and leave their agent ready for combat; Fight then
 * gives one agent a target and a pursue-then-fight sequence. ListRifleman has to run before
 * Soldier, which finds its blueprint by the hash of its name. Look and Picture serve the pictures
 * only, and the checks do not depend on them.
 */
using Korvel.Agents.Enemies;
using Korvel.Agents.Model;
using Korvel.Agents.Movement;
using Korvel.Agents.Needs;
using Korvel.Agents.Stats;
using Korvel.Combat.AI;
using Korvel.Combat.Fighters;
using Korvel.Combat.Weapons;
using Korvel.Content.Agents;
using Korvel.Content.Combat.Enemies;
using Korvel.Content.Combat.Weapons;
using Korvel.Content.People;
using Korvel.Content.Services;
using Korvel.Core.Blueprints;
using Korvel.Core.Controllers;
using Korvel.Core.Dimensions;
using Korvel.Core.Entities;
using Korvel.Core.StateMachines;
using Korvel.Core.Types;
using Korvel.Economy.Rewards;
using Korvel.Playtest.Driving;
using Korvel.Recruits.Model;
using Korvel.Services.Assets;
using Korvel.Shell.Effects;
using Korvel.Shell.Holders;
using Korvel.Shell.States;
using static Korvel.Content.Bases.Centers.Center1Plan;

namespace Korvel.Playthroughs.Combat;

/// <summary>
/// Outside the first base's gate, in the running game: two recruits with rifles hold the road against zombies that come
/// up it. Pictures of the fight are kept in the folder that KORVEL_FIGHT_PICTURES names, when there is a display.
/// </summary>
public sealed class FightPlayTests : IDisposable
{
    private static readonly Pictures FightPictures = new(
        "KORVEL_FIGHT_PICTURES",
        sizeVariable: null,
        onlyOnDisplay: true,
        prefix: "fight-"
    );
    /// <summary>
    /// Not readonly, because FightWatched disposes this player and puts a new one in its place;
    /// Dispose then ends whichever came last.
    /// </summary>
    private Player _player = FightPictures.NewPlayer();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Riflemen_shoot_down_a_zombie_that_comes_up_the_road_and_the_fallen_lie_dead()
    {
        // Agents are parented to the current centre's scene object, so nothing can be spawned
        // before the centre exists.
        _player.WaitUntil(
            () => Game.CurrentCenter is { CenterTimeController.IsActive: true } && !_player.Sees("Loading"),
            "the first base to run",
            maxSeconds: 30
        );
        ListRifleman();
        var soldiers = new[] { Soldier(Arrival + new Vector3(-4, 0, 0)), Soldier(Arrival + new Vector3(4, 0, -2)) };
        var zombie = Zombie(Zombies.Walker, Arrival + new Vector3(2, 0, -42));
        var hunter = Zombie(Zombies.Hunter, Arrival + new Vector3(-6, 0, -48));
        Assert.True(zombie.IsZombie);
        Assert.Equal(ZombieType.Hunter, hunter.ZombieType);

        // Fight works one way only, so each pair needs two calls for both sides to attack.
        Fight(soldiers[0], zombie);
        Fight(soldiers[1], hunter);
        Fight(zombie, soldiers[0]);
        Fight(hunter, soldiers[1]);
        _player.Wait(0.8);
        Look(Vector3.Lerp(soldiers[0].NavigationPosition, zombie.NavigationPosition, .5f), 20);
        // The picture needs a bullet in flight, so the test waits for one to exist instead of for
        // a fixed time.
        _player.WaitUntil(() => ShotsInTheAir() > 0, "a shot in the air", maxSeconds: 10);
        Picture("shooting");

        _player.WaitUntil(
            () => !zombie.DefenceStats!.IsAlive.CurrentValue && !hunter.DefenceStats!.IsAlive.CurrentValue,
            "both zombies to fall",
            maxSeconds: 90
        );
        // A fallen zombie keeps its brain, whose current task is then the dead one; the object is
        // still there to be looked at.
        Assert.IsType<BeDeadTask>(zombie.Brain!.CurrentTask);
        _player.Wait(1.5);
        Look(zombie.NavigationPosition, 12);
        Picture("fallen");
        _player.Wait(3);
        // At least 4.5 seconds have passed since the second zombie fell, so a bullet still in the
        // scene would be one that was never cleared away.
        Assert.Equal(0, ShotsInTheAir());
        Assert.All(soldiers, soldier => Assert.True(soldier.FighterController!.IsWeaponVisible));
    }

    [Fact]
    public void After_the_first_a_zombie_falls_and_its_reward_button_first_shows_without_making_garbage()
    {
        _player.WaitUntil(
            () => Game.CurrentCenter is { CenterTimeController.IsActive: true } && !_player.Sees("Loading"),
            "the first base to run",
            maxSeconds: 30
        );
        var zombies = new[]
        {
            Zombie(Zombies.Walker, Arrival + new Vector3(2, 0, -42)),
            Zombie(Zombies.Walker, Arrival + new Vector3(-6, 0, -48)),
        };
        _player.Step(2);
        // Made ahead of the measured stretch and used for both kills, so that making it cannot
        // count against the second.
        var kill = new RewardedActionData(15, RewardActionType.EnemyKill, -1);
        // The first kill takes the one-time costs, such as compiling methods and filling static
        // caches; only the second is measured.
        zombies[0].DefenceStats!.Kill();
        zombies[0].AgentActionRewardStatus.AddRewardAction(kill);

        // The button over each new zombie shows for the first time at its kill, and its dying starts then.
        var before = GC.GetAllocatedBytesForCurrentThread();
        // Nothing but the kill and its reward may stand between the two readings: a step of the
        // game or an assertion here could allocate on this thread and spoil the zero.
        zombies[1].DefenceStats!.Kill();
        zombies[1].AgentActionRewardStatus.AddRewardAction(kill);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);

        Assert.All(zombies, zombie => Assert.IsType<BeDeadTask>(zombie.Brain!.CurrentTask));
        Assert.All(zombies, zombie => Assert.True(zombie.AgentStatusEffect!.RewardActionClick.IsActive));
        // The button swells as it did when its bounce was made at its first showing, to its full size.
        var button = zombies[1].AgentStatusEffect!.RewardActionClick.InteractionButton!.Transform;
        _player.Wait(0.3);
        // Two points of the bounce are checked: past 1.01 after 0.3 seconds, then 1.12 within
        // 0.001 after 0.8 seconds in all.
        Assert.True(button.LocalScale.X > 1.01f, $"{button.LocalScale}");
        _player.Wait(0.5);
        Assert.Equal(1.12f, button.LocalScale.X, 0.001f);
    }

    [Fact]
    public void Every_weapon_sits_in_the_right_hand_and_every_zombie_walks_with_its_claws_out()
    {
        _player.WaitUntil(
            () => Game.CurrentCenter is { CenterTimeController.IsActive: true } && !_player.Sees("Loading"),
            "the first base to run",
            maxSeconds: 30
        );
        ListRifleman();
        var weapons = new[] { WeaponKinds.Pistol, WeaponKinds.Rifle, WeaponKinds.Shotgun, WeaponKinds.Bazooka };
        for (var i = 0; i < weapons.Length; i++)
        {
            // The four soldiers stand at x offsets -9, -3, 3 and 9, so that one picture holds them
            // all.
            var soldier = Soldier(Arrival + new Vector3(-9 + 6 * i, 0, -6), Rotations.Euler(0, 225, 0));
            // The soldier already carries the rifle of his blueprint; finding a single equipped
            // item below shows that the new weapon took its place and did not join it.
            soldier.FighterController!.Arm(weapons[i].CreateWeapon());
            soldier.FighterController.EquipWeapon();
            var held = Assert.Single(soldier.EquipmentController!.EquippedItems);
            Assert.Equal(EquipmentControllerHand, held.Transform.Parent!.SceneObject.Name);
            // The range drops the last six characters of the config's name without looking at
            // them: a config named RifleWeapon is expected as Weapon/Rifle. A weapon whose name
            // ends otherwise would need another rule.
            Assert.Equal($"Weapon/{weapons[i].Name[..^"Weapon".Length]}", held.SceneObject.Name);
        }
        string[] kinds = [Zombies.Walker, Zombies.Hunter, Zombies.Reaper];
        for (var i = 0; i < kinds.Length; i++)
        {
            var zombie = Zombie(kinds[i], Arrival + new Vector3(-6 + 6 * i, 0, -16), Rotations.Euler(0, 225, 0));
            Assert.Single(zombie.EquipmentController!.EquippedItems);
            // Claws count as a weapon like the others, held as the zombie's one equipped item, and
            // no call to Arm is needed for them.
            Assert.Equal(WeaponKinds.Claws, zombie.FighterController!.Weapon!.Config);
        }
        _player.Wait(1);
        Look(Arrival + new Vector3(0, 0, -11), 12);
        Picture("weapons-and-zombies");
    }

    [Fact]
    public void A_fight_comes_out_the_same_whether_the_camera_looks_at_it_or_away()
    {
        // The two runs differ only in where the camera looks; each has a game, fighters and places
        // of its own, set up in the same order.
        var watched = FightWatched(fromAfar: false);
        var unwatched = FightWatched(fromAfar: true);

        // The entries are compared in order and hold frame, fighter and health, so a blow that
        // lands one frame later already fails the test.
        Assert.Equal(watched.Blows, unwatched.Blows);
        // Out of view the fighters were left in poses of their own: only what the rules read was kept the same.
        Assert.True(unwatched.Posed < watched.Posed, $"posed {unwatched.Posed} from afar, {watched.Posed} in view");
    }

    /// <summary>
    /// Two riflemen against two zombies, seen close up or from the far side of the base, whose people are posed only in
    /// view: each change of health, with its frame, and how many bodies were posed in all.
    /// </summary>
    private (List<string> Blows, long Posed) FightWatched(bool fromAfar)
    {
        // The player from the field, or from the run before, is ended first, so that the new game
        // starts afresh and does not run beside the old one.
        _player.Dispose();
        _player = new Player();
        _player.WaitUntil(
            () => Game.CurrentCenter is { CenterTimeController.IsActive: true } && !_player.Sees("Loading"),
            "the first base to run",
            maxSeconds: 30
        );
        ListRifleman();
        IAgent[] fighters =
        [
            Soldier(Arrival + new Vector3(-4, 0, 0)),
            Soldier(Arrival + new Vector3(4, 0, -2)),
            Zombie(Zombies.Walker, Arrival + new Vector3(2, 0, -42)),
            Zombie(Zombies.Hunter, Arrival + new Vector3(-6, 0, -48)),
        ];
        var middle = Arrival + new Vector3(0, 0, -20);
        // From afar the camera looks 400 units further along z than the middle of the fight.
        var look = fromAfar ? middle + new Vector3(0, 0, 400) : middle;
        // The focus is set again on every frame until StopFocusEveryFrame, so nothing in the game
        // can draw the camera back to the fight midway.
        App.CameraController.FocusEveryFrame(() => look);
        App.CameraController.SetZoomSpeedBased(30, 10000);
        _player.Step(3);
        // Makes sure that the fight really is in view in one run and out of it in the other;
        // otherwise equal results would mean nothing.
        Assert.Equal(!fromAfar, App.CameraController.PositionIsVisible(middle));

        // Fighters 0 and 1 are the soldiers, 2 and 3 the zombies: 0 is paired with 2, and 1 with
        // 3. The same numbers appear in the recorded blows.
        Fight(fighters[0], fighters[2]);
        Fight(fighters[1], fighters[3]);
        Fight(fighters[2], fighters[0]);
        Fight(fighters[3], fighters[1]);
        var health = fighters.Select(Health).ToArray();
        var (blows, posed) = (new List<string>(), 0L);
        for (var frame = 0; fighters[2..].Any(zombie => zombie.DefenceStats!.IsAlive.CurrentValue); frame++)
        {
            // The loop ends when both zombies are dead; this limit of 90 seconds of game frames
            // turns a fight without an end into a failure.
            Assert.True(frame < 90 * EngineLoop.FramesPerSecond, "The zombies still stand after 90 s.");
            _player.Step();
            // Added up frame by frame, since the driver reports only the last frame's number.
            posed += AnimationDriver.AskedToPoseLastFrame;
            for (var i = 0; i < fighters.Length; i++)
            {
                // Any difference is recorded, a gain as well as a loss. The assignment inside the
                // text also stores the new value, so the next frame compares with it: if fighter 2
                // drops from 100 to 80 in frame 57, the entry is "57: 2 at 80", and frame 58 adds
                // nothing unless the health moves again.
                if (Health(fighters[i]) != health[i])
                    blows.Add($"{frame}: {i} at {health[i] = Health(fighters[i])}");
            }
        }
        App.CameraController.StopFocusEveryFrame();
        return (blows, posed);
    }

    private static float Health(IAgent agent) => agent.Stats!.Health.Current;

    private const string EquipmentControllerHand = Korvel.Agents.Equipment.EquipmentController.RightHand;

    private void Look(Vector3 at, float size)
    {
        // Without a window the camera stays put and no extra frames are stepped, so a run with
        // pictures is a few frames longer than one without.
        if (!_player.HasWindow)
            return;
        App.CameraController.FocusOn(at);
        App.CameraController.SetZoomSpeedBased(size, 10000);
        _player.Step(3);
    }

    /// <summary>A recruit that owns a rifle, listed for this run only: the game's own recruits arm at the arsenal.</summary>
    private RecruitController Soldier(Vector3 at, Quaternion? facing = null)
    {
        var soldier = Spawn<RecruitController>(
            StableHash.Of(RiflemanBlueprint.Name),
            at,
            facing ?? Quaternion.Identity
        );
        var fighter = soldier.FighterController!;
        // Checked before any preparation for combat: the blueprint's always-equipped setting alone
        // has to bring the rifle into view.
        Assert.True(fighter.IsWeaponVisible);
        soldier.DefenceStats!.PrepareToCombat(soldier);
        fighter.PrepareToCombat();
        return soldier;
    }

    /// <summary>
    /// Shared by all the tests of the class. The combat settings arm the recruit from the start,
    /// which spares the tests a visit to the arsenal.
    /// </summary>
    private static readonly EntityBuilder RiflemanBlueprint = TestRecruits.Blueprint(
        "TestRifleman",
        Looks.Men[2],
        health: 120,
        power: 0,
        new AgentCombatSettingsBuilder
        {
            component = new()
            {
                armMode = ArmMode.AlwaysArmed,
                weaponConfig = WeaponKinds.Rifle,
                weaponAlwaysEquipped = true,
            },
        }
    );

    private static void ListRifleman() => TestRecruits.List(RiflemanBlueprint);

    private EnemyController Zombie(string blueprint, Vector3 at, Quaternion? facing = null)
    {
        var zombie = Spawn<EnemyController>(StableHash.Of(blueprint), at, facing ?? Quaternion.Identity);
        // The brain is started last, once the zombie is initialised and prepared, because from
        // then on it picks tasks by itself.
        zombie.PrepareToCombat();
        zombie.Brain!.StartBrain();
        return zombie;
    }

    /// <summary>
    /// Makes an agent from a blueprint's hash and steps the game until it is initialised, for five
    /// seconds at most. The place, facing and parent have to be set before Initialize. What comes
    /// back is not yet prepared for combat; Soldier and Zombie see to that.
    /// </summary>
    private T Spawn<T>(int blueprint, Vector3 at, Quaternion rotation)
        where T : BaseAgentController, new()
    {
        var dimension = DimensionsUtility.GetDimension(DimensionName.GameTemp);
        var agent = ECF.CreateWithEntityBuilder<T>(blueprint, dimension)!;
        agent.SetInstantiationInfo(new InstantiationInfo(at, rotation, Game.CurrentCenter!.SceneObject!.Transform));
        var initialised = agent.Initialize();
        _player.WaitUntil(() => initialised.IsCompleted, "the agent to come to life", maxSeconds: 5);
        Assert.True(initialised.Result);
        return agent;
    }

    /// <summary>
    /// Sets the target, then runs two states in sequence: pursue until done, then keep fighting.
    /// The range is read once, when the pursuit is built, so a weapon changed afterwards would not
    /// alter that pursuit; arm the agent first.
    /// </summary>
    private static void Fight(IAgent agent, IAgent target)
    {
        var fighter = agent.FighterController!;
        fighter.SetTarget(target);
        SequenceSSM.CreateAndRun(
            new PursueEnemyState.PursueBuilder(agent, target, fighter.Range()).Build(),
            new KeepFightingState(agent)
        );
    }

    /// <summary>
    /// Counts the bullets under the effects manager's scene object, so it needs a running game.
    /// </summary>
    private static int ShotsInTheAir() => EffectsManager.Instance!.SceneObject.GetAllInChildren<Bullet>().Count;

    private void Picture(string name) => FightPictures.Shot(_player, name);
}
