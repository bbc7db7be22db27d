using Korvel.Core.Controllers;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Buffs;

/// <summary>
/// The base's timed bonuses and the time left on each, which the HUD counts down. The attack alert counts down to the
/// next attack and the spawn timer to the next arrival of recruits.
/// </summary>
[TypeAlias(TypeAlias.BuffMechanic)]
public sealed class BuffMechanic : EntityController, IActivatable
{
    private readonly ReactiveProperty<bool> _isActive = new(false);
    private readonly ReactiveProperty<bool> _shouldShowSpawnTimer = new(false);
    private readonly ReactiveProperty<bool> _shouldShowTrainigBuffTimer = new(false);

    // TODO(combat): the training buff (its settings, saved status, timer and drills effect) and the next-spawn bonus
    // that patron offers grant; until they exist neither timer is asked to show.

    public override TypeAlias TypeAlias => TypeAlias.BuffMechanic;

    public bool IsActive => _isActive.Value;

    public ReadOnlyReactiveProperty<bool> IsActiveReactive => _isActive;

    public ReadOnlyReactiveProperty<bool> ShouldShowSpawnTimer => _shouldShowSpawnTimer;

    public ReadOnlyReactiveProperty<bool> ShouldShowTrainingBuffTimer => _shouldShowTrainigBuffTimer;

    public void Activate()
    {
        if (_isActive.Value)
            return;
        _isActive.Value = true;
    }

    public void Deactivate()
    {
        if (!_isActive.Value)
            return;
        _isActive.Value = false;
        _shouldShowSpawnTimer.Value = false;
        _shouldShowTrainigBuffTimer.Value = false;
    }

    public TimeSpan GetTimeLeft(BuffType buffType) =>
        buffType switch
        {
            BuffType.RecruitSpawn => Game.CurrentCenter?.RecruitGenerator?.GetTimeTillNextSpawn() ?? TimeSpan.Zero,
            BuffType.Training => TimeSpan.Zero,
            BuffType.CombatAlert => Game.CurrentCenter?.CombatController?.GetTimeTillCombat() ?? TimeSpan.Zero,
            _ => throw new ArgumentOutOfRangeException(nameof(buffType), buffType, null),
        };
}
