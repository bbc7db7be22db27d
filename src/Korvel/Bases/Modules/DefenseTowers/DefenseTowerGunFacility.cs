/*
 * Feeds a scene gun with its numbers and picks its target each frame. Setup subscribes to the tier
 * and to the frame stream; a tier change leads to Refresh, a frame to Step. The gun itself arrives
 * later, when a tier's scene object has loaded, so both methods do nothing until then. Targets
 * gather in a list that lives until none can fight, the gun becomes unavailable or the facility is
 * disposed.
 */
using Korvel.Agents.Model;
using Korvel.Bases.Facilities;

namespace Korvel.Bases.Modules;

/// <summary>
/// The tower's gun facility: it hands its tier's numbers to the gun in the scene and, every frame of a fight, points
/// it at the nearest enemy attacking the tower.
/// </summary>
public sealed class DefenseTowerGunFacility : FacilityBehaviour, IDefenseTowerFacility, ITowerGun, IDisposable
{
    public int shootAvailableTier = 1;

    private readonly ReactiveProperty<bool> _isTierAvailable = new(false);
    private ITowerGunShooter? _currentGun;
    private CompositeDisposable _disposable = [];
    private bool _isGunAvailable = true;
    private List<IAgent>? _shootingTargets;
    private DefenseTowerController? _towerController;

    public IFacilitiesModule? TowerFacilitiesModule => Module;

    public ReadOnlyReactiveProperty<bool> IsTierAvailable => _isTierAvailable;

    public float Damage => CurrentTierInfo.towerDamage;

    public float AttackSpeed => CurrentTierInfo.towerReload;

    public float Perception => CurrentTierInfo.perception;

    public float Distance => CurrentTierInfo.towerAttackDistance;

    public ITowerGunShooter? CurrentGun => _currentGun;

    public IReadOnlyList<IAgent>? ShootingTargets => _shootingTargets;

    public override void Setup(
        IFacilitiesModule module,
        FacilitiesStatus facilitiesStatus,
        FacilityInfo info,
        int index
    )
    {
        base.Setup(module, facilitiesStatus, info, index);
        _towerController = module as DefenseTowerController;
        // Subscriptions of an earlier Setup must end first, or Step would run twice a frame. A
        // disposed composite disposes whatever is added to it, hence the new one.
        _disposable.Dispose();
        _disposable = [];
        CurrentTierIndex.Subscribe(this, static (tier, gun) => gun.Refresh(tier)).AddTo(_disposable);
        FrameStreams.EveryUpdate().Subscribe(this, static (_, gun) => gun.Step()).AddTo(_disposable);
    }

    protected override void OnPostLoadedTier()
    {
        if (CurrentLoadedSceneObject?.GetInChildren<ITowerGunShooter>() is not { } shooter)
            return;
        _currentGun = shooter;
        // A Refresh made before the gun was found passed it nothing, so the numbers are pushed
        // again.
        Refresh(CurrentTier);
    }

    public void UpdateGunAvailable(bool isAvailable)
    {
        // Only the change to unavailable drops the targets. Those added while the gun is out of
        // action wait, since Step returns early, and are shot at once it is available again.
        if (_isGunAvailable && !isAvailable)
            _shootingTargets = null;
        _isGunAvailable = isAvailable;
        Refresh(CurrentTier);
    }

    /// <summary>An enemy may be listed more than once; the nearest one able to fight is shot.</summary>
    public void AddShootTarget(IAgent agent) => (_shootingTargets ??= []).Add(agent);

    private void Refresh(int tier)
    {
        // With the default of 1, tier 0 leaves the gun without status or numbers and tier 1
        // activates it.
        _isTierAvailable.Value = tier >= shootAvailableTier;
        if (!_isTierAvailable.Value || _currentGun is not { } gun)
            return;
        gun.SetStatus(_isGunAvailable);
        // Perception and distance are the tower's totals, while damage and reload come from this
        // facility's tier. Under a module that is not a tower controller, both totals are 0.
        gun.UpdateMaxPerceptionValue(_towerController?.TotalPerception ?? 0);
        gun.UpdateDamageValue(CurrentTierInfo.towerDamage);
        gun.UpdateMaxDistanceValue(_towerController?.AttackDistance ?? 0);
        gun.UpdateMaxReloadDelay(CurrentTierInfo.towerReload);
    }

    private void Step()
    {
        if (
            !_isGunAvailable
            || !_isTierAvailable.Value
            || _currentGun is not { } gun
            || _shootingTargets is not { } list
        )
            return;
        var from = gun.MainBody.Position;
        IAgent? nearest = null;
        var best = float.MaxValue;
        foreach (var agent in list)
        {
            // Unfit enemies are skipped, not removed, so one that can fight again counts while the
            // list lives.
            if (agent.DefenceStats?.IsAbleToFight.CurrentValue != true || agent.SceneTransform is not { } body)
                continue;
            var distance = Vector3.Distance(from, body.Position);
            // The strict comparison keeps the earlier of equals: distances 8, 5, 5 pick the second
            // entry, so duplicates change nothing.
            if (distance < best)
                (nearest, best) = (agent, distance);
        }
        if (nearest is not null)
        {
            gun.OnUpdate(nearest);
            return;
        }
        // Dropping the list makes later frames return early, so the reset animation starts once
        // instead of restarting every frame. The next added target creates a new list.
        _shootingTargets = null;
        gun.ResetGun(true);
    }

    public void Dispose()
    {
        _disposable.Dispose();
        _shootingTargets = null;
        _currentGun?.Dispose();
    }
}
