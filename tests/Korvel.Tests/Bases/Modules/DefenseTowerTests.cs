/*
 * Covers the defence tower's repair time and price, the JSON form of its settings, its health
 * limits and the pitch of its gun. The cases are independent and mostly call one method with plain
 * values; only the last one builds a scene, to see the angle that Aim leaves on the gun body.
 * Angles are in degrees, positive when the gun points down.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Modules;
using Korvel.Combat.Fighters;
using Korvel.Engine.Assets;

namespace Korvel.Tests.Bases.Modules;

public sealed class DefenseTowerTests
{
    /// <summary>
    /// The z part adds nothing: 45 there gives 0 seconds, while 30 in y gives 30 * 60 = 1800.
    /// </summary>
    [Theory]
    [InlineData(1, 0, 0, 361)]
    [InlineData(0, 30, 0, 1800)]
    [InlineData(0, 0, 45, 0)]
    public void A_repair_lasts_361_seconds_a_unit_of_x_and_a_minute_a_unit_of_y(int x, int y, int z, int seconds) =>
        Assert.Equal(seconds, new DefenseTowerSettings { repairBaseTime = new(x, y, z) }.RepairTimeIntoSeconds);

    [Fact]
    public void A_towers_settings_are_saved_as_their_fields_text_read_back_whole_and_saved_again_without_garbage()
    {
        var settings = new DefenseTowerSettings
        {
            repairBaseTime = new(2, -3, 40),
            repairPerMinuteCost = 2.5f,
            autoHealthIntervalValue = 2,
            autoHealthResetValue = 6,
        };
        // Fixes field names, their order and number format, so renaming or reordering a settings
        // field breaks this text.
        const string text =
            """{"repairBaseTime":{"x":2,"y":-3,"z":40},"repairPerMinuteCost":2.5,"autoHealthIntervalValue":2,"autoHealthResetValue":6}""";
        Assert.Equal(text, FieldJson.Write(settings));
        Assert.Equal(settings.repairBaseTime, FieldJson.Read<DefenseTowerSettings>(text)!.repairBaseTime);
        // Missing x and z read as 0, and the unknown w is skipped whole, so the x of 9 nested in
        // it must not reach repairBaseTime.
        const string partial = """{"repairBaseTime":{"y":5,"w":[1,{"x":9}]},"autoHealthResetValue":4}""";
        var read = FieldJson.Read<DefenseTowerSettings>(partial)!;
        Assert.Equal((new Int3(0, 5, 0), 4), (read.repairBaseTime, read.autoHealthResetValue));

        // The first write takes any one-time allocations. The 1024 bytes are reserved up front and
        // the writer is rewound, so the measured write reuses the same space and the stream need
        // not grow.
        using var writer = new BinaryWriter(new MemoryStream(1024));
        FieldJson.WriteTo(writer, settings);
        writer.Seek(0, SeekOrigin.Begin);
        var before = GC.GetAllocatedBytesForCurrentThread();
        FieldJson.WriteTo(writer, settings);
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// 30.5 minutes at 2 cost 61; 0.2 minutes come to 0.4 and are lifted to 1, as is a repair with
    /// no time left.
    /// </summary>
    [Theory]
    [InlineData(30.5f, 2f, 61)]
    [InlineData(0.2f, 2f, 1)]
    [InlineData(0f, 2f, 1)]
    public void Finishing_a_repair_costs_its_minutes_left_at_the_price_and_at_least_one_gold(
        float minutes,
        float perMinute,
        int gold
    ) => Assert.Equal(gold, DefenseTowerController.CalculateRepairCost(minutes, perMinute));

    [Fact]
    public void Health_stays_between_nothing_and_the_maximum_and_a_stronger_footing_heals_fully()
    {
        var status = new DefenseTowerStatus();
        status.UpgradeMaxHealth(100);
        status.GetDamage(7);
        Assert.Equal(93, status.towerHealth.Value);
        // 93 + 50 stops at the maximum of 100, and the 500 damage below stops at 0 rather than
        // going negative.
        status.AddHealth(50);
        Assert.Equal(100, status.towerHealth.Value);
        status.GetDamage(500);
        Assert.Equal(0, status.towerHealth.Value);
        // Raising the maximum refills the tower even from 0 health.
        status.UpgradeMaxHealth(150);
        Assert.Equal(150, status.towerHealth.Value);
        status.DoDestroy();
        Assert.Equal(0, status.towerHealth.Value);
    }

    /// <summary>The same line to the target, wherever the tower stands, gives the same pitch.</summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(-130, 11, -100)]
    [InlineData(500, 40, 900)]
    public void The_gun_pitches_by_how_far_the_target_lies_below_its_level_wherever_the_tower_stands(
        float x,
        float y,
        float z
    )
    {
        var body = new Vector3(x, y, z);
        // A drop of 10 over a level distance of 10 is 45 degrees. Adding and subtracting the body
        // position lets rounding far from the origin show, hence the tolerance.
        Assert.Equal(45, DefenseTowerGun.PitchDown(body + new Vector3(0, -10, 10) - body, Vectors.Up), 0.01);
        Assert.Equal(0, DefenseTowerGun.PitchDown(body + new Vector3(7, 0, 3) - body, Vectors.Up), 0.01);
        // The vector is 10 long and rises 5, so its pitch is 30 degrees upward, written as -30.
        Assert.Equal(-30, DefenseTowerGun.PitchDown(new Vector3(0, 5, MathF.Sqrt(75)), Vectors.Up), 0.01);
        // A target at the gun itself has no direction and must give 0, not NaN.
        Assert.Equal(0, DefenseTowerGun.PitchDown(Vector3.Zero, Vectors.Up));
    }

    /// <summary>Aiming from a tower far from the origin pitches the body by the dip to the target, plus the offset.</summary>
    [Theory]
    [InlineData(0, 0, 0)]
    [InlineData(500, 40, 900)]
    public void Aiming_pitches_the_body_by_the_dip_to_the_target_plus_the_offset(float x, float y, float z)
    {
        var root = new SceneObject("Tower gun");
        root.Transform.Position = new Vector3(x, y, z);
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform, keepWorldPose: false);
        body.Transform.LocalPosition = new Vector3(0, 2, 0);
        var gun = root.Spawn().Add(new DefenseTowerGun { mainBody = body.Transform });
        gun.config.xAngleOffset = 5;

        // The dip is 10 over 10 seen from the body, so 45 + 5 = 50. Measured from the root, 2
        // units lower, it would be about 38.7 + 5 and fail.
        gun.Aim(body.Transform.Position + new Vector3(10, -10, 0));

        Assert.Equal(50, body.Transform.LocalEulerAngles.X, 0.1);
    }
}
