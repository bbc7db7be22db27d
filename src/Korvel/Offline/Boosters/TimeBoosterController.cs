using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;

namespace Korvel.Offline.Boosters;

/// <summary>The game's time boosters: the kinds offered and the ones owned.</summary>
[TypeAlias(TypeAlias.TimeBoosterController)]
public sealed class TimeBoosterController : EntityController
{
    private readonly Subject<Unit> _onBoostersChanged = new();
    private TimeBoosterSettings settings = null!;
    private TimeBoosterStatus status = null!;

    public override TypeAlias TypeAlias => TypeAlias.TimeBoosterController;

    public Observable<Unit> OnBoostersChanged => _onBoostersChanged;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        // A game that offers no boosters still keeps the stock the player was given.
        settings = entity.GetStaticComponent<TimeBoosterSettings>() ?? new TimeBoosterSettings();
        status = entity.GetOrAddComponent<TimeBoosterStatus>(TypeAlias.TimeBoosterStatus);
    }

    public TimeBoosterData GetTimeBoosterData(TimeBoosterConfig.TimeBoosterType type) => status.GetData(type);

    public TimeBoosterConfig? GetTimeBoosterConfig(TimeBoosterConfig.TimeBoosterType type) => settings.GetConfig(type);

    public void AddBooster(TimeBoosterConfig.TimeBoosterType type, int count)
    {
        status.GetData(type).Add(count);
        _onBoostersChanged.OnNext(Unit.Default);
    }

    /// <summary>An owned booster is taken at once; the skip, the gold and the result screen follow when it is done.</summary>
    public void ActivateBooster(TimeBoosterConfig config)
    {
        var entry = GetTimeBoosterData(config.Type);
        var used = entry.Count > 0;
        config.ActivateBooster(used);
        if (used)
            entry.Use();
        _onBoostersChanged.OnNext(Unit.Default);
    }
}
