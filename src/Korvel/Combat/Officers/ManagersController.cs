/*
 * Joins the officer configs authored in ManagersSettings with the unlocked list kept in
 * ManagersComponent. SetEntity fetches both; Activate must then run before configs and statuses
 * are looked up, since it fills the two dictionaries behind them. Activate sends the officers
 * already unlocked through ActivateManager, which raises the status and applies the effects.
 * UnlockManager records a new officer, takes the same path, then announces him to the game's
 * broker, the app's broker and analytics.
 */
using Korvel.Analytics.Events;
using Korvel.Combat.Effects;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Combat.Officers;

/// <summary>
/// The game's officers: which are unlocked, and their bonuses, applied once each game for every officer unlocked.
/// </summary>
[TypeAlias(TypeAlias.ManagersController)]
public sealed class ManagersController : EntityController
{
    private readonly Dictionary<ManagerType, ManagerConfig> _managerConfigsByType = [];
    private readonly Dictionary<ManagerType, ReactiveProperty<bool>> _managerStatusByType = [];
    private ManagersSettings _settings = null!;
    private ManagersComponent _managersComponent = null!;

    public override TypeAlias TypeAlias => TypeAlias.ManagersController;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        // A game whose blueprint lists no officers has none to unlock.
        _settings = entity.GetStaticComponent<ManagersSettings>() ?? new ManagersSettings();
        _managersComponent = entity.GetOrAddComponent<ManagersComponent>();
    }

    public void Activate()
    {
        // The configs are all registered, with their statuses false, before the first officer is
        // activated below, so whatever reacts to an activation can look up the others. Of two
        // configs with the same type the later one wins.
        foreach (var config in _settings.Configs)
        {
            _managerConfigsByType[config.managerType] = config;
            _managerStatusByType[config.managerType] = new ReactiveProperty<bool>(false);
        }
        // Walking the enum applies bonuses in ascending type order, whatever the order of
        // unlocking: for a list of Colonel (3), PersonalAssistant (1), the assistant comes first.
        // A saved byte that matches no enum member is passed over.
        foreach (var type in Enum.GetValues<ManagerType>())
            if (type != ManagerType.None && _managersComponent._unlockedManagers.Contains(type))
                ActivateManager(type);
    }

    internal void ActivateManager(ManagerType type)
    {
        // The status is raised before the effects are applied, so its subscribers run first. A
        // type without a config throws KeyNotFoundException here.
        _managerStatusByType[type].Value = true;
        foreach (var effect in _managerConfigsByType[type].effects)
            effect.Apply();
    }

    /// <summary>Callers check <see cref="IsManagerUnlocked"/> first: a second unlock applies the bonuses again.</summary>
    public void UnlockManager(ManagerType type)
    {
        if (!_managersComponent._unlockedManagers.Contains(type))
            _managersComponent._unlockedManagers.Add(type);
        ActivateManager(type);
        var message = new ManagerUnlockedMessage(type);
        Game.MessageBroker?.Publish(message);
        App.MessageBroker.Publish(message);
        VelquarinAnalytics.Log(new ManagerUnlockedEvent(type));
    }

    /// <summary>
    /// Asks the component's list, not the status, so the answer is already right between SetEntity
    /// and Activate.
    /// </summary>
    public bool IsManagerUnlocked(ManagerType type) => _managersComponent._unlockedManagers.Contains(type);

    /// <summary>
    /// This is the live list, in unlocking order: a later unlock shows up in it and breaks an
    /// enumeration still running.
    /// </summary>
    public IReadOnlyCollection<ManagerType> GetUnlockedManagers() => _managersComponent._unlockedManagers;

    public ManagerConfig GetConfig(ManagerType type) => _managerConfigsByType[type];

    public ReadOnlyReactiveProperty<bool> GetStatus(ManagerType type) => _managerStatusByType[type];

    /// <summary>Every officer with at least one bonus of kind <typeparamref name="T"/>, once each.</summary>
    public IEnumerable<ManagerConfig> GetManagerConfigsWithEffect<T>()
        where T : EffectConfig =>
        _managerConfigsByType.Values.Where(static config => config.effects.Any(static effect => effect is T));
}

/// <summary>
/// An empty sequence of types counts as all unlocked, because All finds none that fails.
/// </summary>
public static class ManagersControllerExtension
{
    public static bool IsAllManagersUnlocked(this ManagersController controller, IEnumerable<ManagerType> types) =>
        types.All(controller.IsManagerUnlocked);
}
