/*
 * Checks how a dressing controller times a change of look around a visual effect: the effect
 * appears, a first pause passes, the look changes and a second pause follows. Each test builds its
 * settings from tuples of a skin type and two delays in seconds, gives them to a small concrete
 * controller and moves the clock with Advance. The cases also cover which settings entry applies,
 * what a cancellation leaves behind and what happens when there are no settings.
 */
using Korvel.Core.Entities;
using Korvel.Core.Skins;
using Korvel.Services.Sources;
using Korvel.Shell.Effects;

namespace Korvel.Tests.Core.Skins;

public class DressingTests : EngineTest
{
    private readonly SceneObject _puff = new("Puff");

    /// <summary>
    /// The tests find the shown effect by its WorldEffect component, so the template has to carry
    /// one before any settings use it.
    /// </summary>
    public DressingTests() => _puff.Add<WorldEffect>();

    [Fact]
    public void A_type_without_its_own_entry_dresses_with_the_default_one()
    {
        var settings = Settings((KorvelSkinType.Shower, 1, 2), (KorvelSkinType.Default, 3, 4));

        Assert.Equal(
            TimeSpan.FromSeconds(1),
            settings.GetKorvelDressingEffectData(KorvelSkinType.Shower).DelayAfterVfx
        );
        // Combat has no entry, so the Default entry answers with (3, 4). Without a Default entry,
        // as in the Urban lookup below, the call throws instead of returning null.
        var fallback = settings.GetKorvelDressingEffectData(KorvelSkinType.Combat);
        Assert.Equal((3, 4), (fallback.DelayAfterVfx.TotalSeconds, fallback.DelayAfterChangeSkin.TotalSeconds));

        Assert.Throws<InvalidOperationException>(() =>
            Settings((KorvelSkinType.Shower, 1, 2)).GetKorvelDressingEffectData(KorvelSkinType.Urban)
        );
    }

    [Fact]
    public void Dressing_shows_the_effect_waits_changes_the_look_and_waits_again()
    {
        var soldier = Looks.Soldier((KorvelSkinType.Default, "Uniform"), (KorvelSkinType.Shower, "Towel"));
        soldier.SetSkin(KorvelSkinType.Default, null);
        // Shower has no entry of its own, so Default's delays apply: the look changes at second 1
        // and the task ends at second 3.
        var dresser = new Dresser(Settings((KorvelSkinType.Default, 1, 2)));

        var dressing = dresser.SetSkinAsync(soldier, KorvelSkinType.Shower, CancellationToken.None);

        // Found before any Advance, so the effect must already be in place under the soldier's
        // root when the call returns its task.
        var puff = Assert.Single(soldier.Root.SceneObject.GetAllInChildren<WorldEffect>());
        Assert.Equal("Uniform", soldier.Shown());
        Advance(1);
        Assert.Equal("Towel", soldier.Shown());
        Assert.False(dressing.IsCompleted);
        Advance(2);
        Assert.True(dressing.IsCompletedSuccessfully);
        Step();
        Assert.True(puff.IsDestroyed);
    }

    [Fact]
    public void Dressing_cancelled_in_the_first_pause_keeps_the_old_look()
    {
        var soldier = Looks.Soldier((KorvelSkinType.Default, "Uniform"), (KorvelSkinType.Shower, "Towel"));
        soldier.SetSkin(KorvelSkinType.Default, null);
        var dresser = new Dresser(Settings((KorvelSkinType.Default, 1, 2)));
        using var stop = new CancellationTokenSource();

        var dressing = dresser.SetSkinAsync(soldier, KorvelSkinType.Shower, stop.Token);
        Assert.Single(soldier.Root.SceneObject.GetAllInChildren<WorldEffect>());
        // The cancel falls halfway through the one-second pause. The 2 seconds after it carry the
        // clock past the moment of the change, so a token that was ignored would show "Towel".
        Advance(0.5);
        stop.Cancel();
        Advance(2);

        Assert.True(dressing.IsCanceled);
        Assert.Equal("Uniform", soldier.Shown());
    }

    [Fact]
    public void A_dresser_needs_dressing_settings_on_its_blueprint()
    {
        var dresser = new Dresser(null);
        // The entity is empty, so Initialize finds no settings to use and throws.
        dresser.SetEntity(new Entity());

        var error = Assert.ThrowsAny<Exception>(() => dresser.Initialize().GetAwaiter().GetResult());
        Assert.Contains("Not found required component", error.Message);
    }

    private DressingSettings Settings(params (KorvelSkinType Type, float AfterVfx, float AfterChange)[] entries) =>
        new()
        {
            korvelDressingEffects =
            [
                .. entries.Select(entry => new DressingEffectData<KorvelSkinType>
                {
                    SkinType = entry.Type,
                    _delayAfterVfx = entry.AfterVfx,
                    _delayAfterChangeSkin = entry.AfterChange,
                    _vfx = new WorldEffectInfo
                    {
                        source = new SceneObjectSource { sourceType = SourceType.Project, sceneObject = _puff },
                        positionMode = PositionMode.ParentToTarget,
                    },
                }),
            ],
        };

    private sealed class Dresser : DressingControllerBase<KorvelSkinType>
    {
        public Dresser(DressingSettings? settings)
        {
            // Null leaves the field untouched, so that a test can let Initialize look for the
            // settings itself.
            if (settings is not null)
                _dressingSettings = settings;
        }

        public override Korvel.Core.Types.TypeAlias TypeAlias => Korvel.Core.Types.TypeAlias.DressingController;

        public override IDressingEffectData GetDressingEffect(KorvelSkinType skinType) =>
            _dressingSettings.GetKorvelDressingEffectData(skinType);
    }
}
