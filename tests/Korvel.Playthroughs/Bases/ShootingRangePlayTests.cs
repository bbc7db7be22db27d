using Korvel.Agents.Brains;
using Korvel.Agents.Interactions;
using Korvel.Bases.Facilities;
using Korvel.Bases.Modules;
using Korvel.Playtest.Driving;
using Korvel.Shell.Holders;

namespace Korvel.Playthroughs.Bases;

/// <summary>The range in the first base: recruits shoot its plates down one after another, and the plates come back.</summary>
public sealed class ShootingRangePlayTests : IDisposable
{
    private readonly Player _player = Pictures.Shots.NewPlayer();

    public void Dispose() => _player.Dispose();

    [Fact]
    public void Each_lanes_shots_knock_its_plates_down_in_turn_and_after_the_last_the_row_stands_up_again()
    {
        _player.WaitForBase();
        var range = Game.CurrentCenter!.SectorController!.ShootingGroundController;
        range.ForceBuild();
        _player.Wait(1);
        // The second tier: three plates a shooter, each down at its second hit.
        foreach (var lane in range.TrainingFacilities)
        {
            while (lane.CurrentTier < 2)
                Assert.True(_player.Await(lane.Upgrade(force: true)));
            if (!lane.IsActivated)
                Assert.True(lane.Activate());
        }
        _player.Wait(1);

        // Three recruits at home: settled in the free beds, or come in by themselves.
        var fellowship = Game.CurrentCenter!.RecruitFellowship;
        while (fellowship.GetRecruitControllers().Count < 3 && fellowship.FreeBedsCount.CurrentValue > 0)
            _player.Await(Game.CurrentCenter!.RecruitGenerator!.SpawnSettledRecruit(-1, null));
        _player.WaitUntil(() => fellowship.GetRecruitControllers().Count >= 3, "three recruits", maxSeconds: 120);

        var rows = new List<(TargetsShootingInteractionHandler Row, List<ShootingGroundTarget> Fallen)>();
        foreach (var lane in range.TrainingFacilities)
        {
            var row = lane
                .SceneObject.GetAllInChildren<TargetsShootingInteractionHandler>()
                .Single(h => h._infoIndex == 0);
            Assert.Equal(3, row.targets.Length);
            var fallen = new List<ShootingGroundTarget>();
            foreach (var plate in row.targets)
            {
                Assert.Equal(2, plate.maxHitCount);
                plate.OnFallTarget += () => fallen.Add(plate);
            }
            rows.Add((row, fallen));
            // A recruit of the base put at the lane's first place and drilling there: the walk, the line and the
            // sergeant are the station's business, and the plates only the drill's.
            var recruit = fellowship.GetRecruitControllers()[rows.Count - 1];
            var point = lane.interactionInfos[0];
            recruit.MovementBehaviour!.WarpTo(point.approach!.Position, null);
            recruit.Brain!.SetTask(
                new DynamicAgentSequenceTask(
                    Priorities.RecruitTraining + 1,
                    AgentTaskTag.RecruitTrainingTask,
                    [InteractionBuilder.FromInfo(point).Build(recruit, 600)]
                ),
                null
            );
        }

        // Each row falls plate by plate, the drill aiming at the next; after the third the row stands up again and
        // the drill begins over with the first, which is seen upright before it falls again.
        var upAgain = new HashSet<TargetsShootingInteractionHandler>();
        var pictures = new Queue<(string Name, Func<bool> When)>();
        if (_player.HasWindow)
        {
            // The first lane's first plate up, swinging back from its first hit, and down.
            var plate = rows[0].Row.targets[0];
            App.CameraController.FocusOn(plate.Transform.Position);
            App.CameraController.SetZoomSpeedBased(7, 10000);
            var frames = 0;
            pictures.Enqueue(("range-plates-up", () => ++frames > 10 && rows[0].Fallen.Count == 0));
            pictures.Enqueue(("range-plate-hit", () => rows[0].Fallen.Count == 0 && Pitch(plate.Target!) > 8));
            pictures.Enqueue(("range-plate-down", () => rows[0].Fallen.Count == 1 && Pitch(plate.Target!) > 70));
        }
        _player.WaitUntil(
            () =>
            {
                if (pictures.TryPeek(out var picture) && picture.When())
                    Pictures.Shots.Shot(_player, pictures.Dequeue().Name);
                foreach (var (row, fallen) in rows)
                    if (fallen.Count == 3 && Pitch(row.targets[0].Target!) < 5)
                        upAgain.Add(row);
                return rows.All(r => r.Fallen.Count >= 4);
            },
            "every lane's plates to fall in turn and the first again",
            maxSeconds: 300
        );
        foreach (var (row, fallen) in rows)
        {
            Assert.Equal([.. row.targets, row.targets[0]], fallen.Take(4));
            Assert.Contains(row, upAgain);
        }
        Assert.Empty(pictures);
    }

    /// <summary>How far a plate leans from upright, in degrees.</summary>
    private static float Pitch(SceneTransform plate) =>
        MathF.Acos(Math.Clamp(Vector3.Dot(plate.Rotation.Rotate(Vectors.Up), Vectors.Up), -1, 1)) * 180 / MathF.PI;
}
