/*
 * Checks how the day and night controller colours outdoor materials by the clock and raises or
 * lowers the fog. Day builds a controller with two presets over one outdoor and one shadow
 * material; the tests then call Init with a clock they can set, followed by Activate or the fog
 * calls. Results are read straight from the material properties. Time passes through Advance and
 * Step, while the time of day changes only when a test sets it.
 */
using Korvel.Combat.DayNight;
using Korvel.Services.Intraday;

namespace Korvel.Tests.Combat.DayNight;

public sealed class DayNightMaterialsControllerTests : EngineTest
{
    private static readonly Color Morning = new(1, 0.8f, 0.6f);
    private static readonly Color Night = new(0.2f, 0.3f, 0.6f);

    private readonly Material _outdoors = new("BaseMaterialOutdoors");
    private readonly Material _shadow = new("shadow_object_outdoors");
    /// <summary>
    /// Starts at noon and stands still. Tests move it through CenterTimeOfDay, apart from the frame
    /// time that Advance runs.
    /// </summary>
    private readonly FixedClock _clock = new(12);

    // Authored first, then brought to life, as a scene does: the set of materials is taken when it is created.
    private DayNightMaterialsController Day()
    {
        var holder = new SceneObject("DayNight");
        var day = holder.Add(
            new DayNightMaterialsController
            {
                config = new DayNightPresetsConfig
                {
                    presets =
                    [
                        new DayNightPreset
                        {
                            // Starts at 6:00 and 20:00 split the day into a morning stretch of 14
                            // hours and a night stretch of 10 that runs over midnight.
                            start = new IntradayTime(6, 0),
                            tint = Morning,
                            saturation = 1f,
                        },
                        new DayNightPreset
                        {
                            start = new IntradayTime(20, 0),
                            tint = Night,
                            saturation = 0.5f,
                        },
                    ],
                },
                startMaterials = [_outdoors],
                shadowMaterials = [_shadow],
            }
        );
        holder.Spawn();
        return day;
    }

    /// <summary>
    /// The share is the time since the last start over the length of the stretch. 21:00 is 1 of 10
    /// hours, so 0.1; 2:00 is 6 of 10 hours, counted over midnight, so 0.6; 13:00 is 7 of 14 hours,
    /// so 0.5; and 6:00 has just begun, so 0.
    /// </summary>
    [Theory]
    [InlineData(21, 0, 0.1f)]
    [InlineData(2, 0, 0.6f)]
    [InlineData(6, 0, 0f)]
    [InlineData(13, 0, 0.5f)]
    public void The_tint_blends_from_the_preset_that_began_last_towards_the_next(int hours, int minutes, float toNext)
    {
        var day = Day();
        _clock.CenterTimeOfDay = new TimeSpan(hours, minutes, 0);
        day.Init(_clock);

        day.Activate();

        var (from, to) = hours is >= 6 and < 20 ? (Morning, Night) : (Night, Morning);
        var expected = Color.LerpUnclamped(from, to, toNext);
        var tint = _outdoors.GetColor(MaterialProperty.Tint);
        Assert.Equal(expected.R, tint.R, 3);
        Assert.Equal(expected.B, tint.B, 3);
        var (fromSaturation, toSaturation) = from == Morning ? (1f, 0.5f) : (0.5f, 1f);
        // Saturation blends by the same share as the tint. At 13:00 it is 1 + 0.5 * (0.5 - 1) =
        // 0.75, and at 21:00 it is 0.5 + 0.1 * 0.5 = 0.55.
        Assert.Equal(
            fromSaturation + toNext * (toSaturation - fromSaturation),
            _outdoors.GetFloat(MaterialProperty.Saturation),
            3
        );
    }

    [Fact]
    public void The_tint_follows_the_clock_every_few_seconds_until_deactivated()
    {
        var day = Day();
        day.Init(_clock);
        _clock.CenterTimeOfDay = new TimeSpan(6, 0, 0);
        day.Activate();
        Assert.Equal(Morning, _outdoors.GetColor(MaterialProperty.Tint));

        _clock.CenterTimeOfDay = new TimeSpan(20, 0, 0);
        // Nothing has changed after 2 seconds, but 0.3 later the new tint is there, so the next
        // update falls between 2 and 2.3 seconds after activation.
        Advance(2);
        Assert.Equal(Morning, _outdoors.GetColor(MaterialProperty.Tint));
        Advance(0.3);
        Assert.Equal(Night, _outdoors.GetColor(MaterialProperty.Tint));

        day.Deactivate();
        _clock.CenterTimeOfDay = new TimeSpan(6, 0, 0);
        // Longer than two update periods, so a controller still running would have gone back to
        // the morning tint.
        Advance(5);
        Assert.Equal(Night, _outdoors.GetColor(MaterialProperty.Tint));
    }

    [Fact]
    public void Outdoor_copies_are_made_once_and_carry_the_fog_at_once_but_the_tint_only_from_the_next_step()
    {
        var day = Day();
        day.Init(_clock);
        var skin = new Material("Recruit") { Color = Color.Red };
        _clock.CenterTimeOfDay = new TimeSpan(20, 0, 0);

        var copy = day.OutdoorsMaterial(skin);

        Assert.NotSame(skin, copy);
        Assert.Same(copy, day.OutdoorsMaterial(skin));
        // The same source twice in one list gives the same copy twice, so a copy is kept by its
        // source and not by its place in the list.
        Assert.Equal([copy, copy], day.OutdoorsMaterials([skin, skin]));
        Assert.Equal(-98.5f, copy.GetFloat(MaterialProperty.FogStart));
        Assert.Equal(Color.White, copy.GetColor(MaterialProperty.Tint));
        day.Activate();
        // At exactly 20:00 the share towards morning is 0, so the copy takes the night tint
        // unmixed. The source material stays white, as the tint goes to the copy alone.
        Assert.Equal(Night, copy.GetColor(MaterialProperty.Tint));
        Assert.Equal(Color.White, skin.GetColor(MaterialProperty.Tint));
    }

    [Fact]
    public void The_fog_rises_and_falls_back_from_where_it_stood_and_the_materials_are_reset_when_destroyed()
    {
        var day = Day();
        day.Init(_clock);
        var copy = day.OutdoorsMaterial(new Material("Recruit"));

        day.EnableFog();
        Advance(2);
        var raised = _outdoors.GetFloat(MaterialProperty.FogStart);
        // The full rise is 70, from -98.5 to -28.5. After 2 seconds about 40% of it should be
        // done, which puts the fog start between -72.6 and -68.4. The margin allows for the length
        // of a step.
        Assert.InRange(raised, -98.5f + 70 * 0.37f, -98.5f + 70 * 0.43f);
        Assert.Equal(raised, copy.GetFloat(MaterialProperty.FogStart));
        Assert.True(_shadow.GetFloat(MaterialProperty.Brightness) < -0.3f);

        // The fog is turned off halfway up. One second later it must already be below the height
        // it had reached, and 2.5 seconds after the call it is back at its resting values.
        day.DisableFog();
        Advance(1);
        Assert.True(_outdoors.GetFloat(MaterialProperty.FogStart) < raised);
        Advance(1.5);
        Assert.Equal(-98.5f, _outdoors.GetFloat(MaterialProperty.FogStart), 3);
        Assert.Equal(-20f, _outdoors.GetFloat(MaterialProperty.FogHeight), 3);
        Assert.Equal(0f, _shadow.GetFloat(MaterialProperty.Brightness), 3);

        day.EnableFog();
        Advance(6);
        Assert.Equal(-28.5f, _outdoors.GetFloat(MaterialProperty.FogStart), 3);
        // Activating gives the materials a tint other than white, so the checks below can tell
        // that destroying the controller resets it.
        day.Activate();
        day.SceneObject.Destroy();
        Step();

        // The reset value is -90, not the -98.5 at which the fog rests while the controller lives.
        // The copies are reset along with the materials that were set up at the start.
        Assert.Equal(-90f, _outdoors.GetFloat(MaterialProperty.FogStart));
        Assert.Equal(-20f, copy.GetFloat(MaterialProperty.FogHeight));
        Assert.Equal(Color.White, _outdoors.GetColor(MaterialProperty.Tint));
        Assert.Equal(1f, copy.GetFloat(MaterialProperty.Saturation));
        Assert.Equal(0f, _shadow.GetFloat(MaterialProperty.Brightness));
    }
}
