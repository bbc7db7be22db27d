using Korvel.Bases.Facilities;
using Korvel.Combat.Weapons;
using Korvel.Core.Types;
using Korvel.Shell.Effects;

namespace Korvel.Bases.Modules;

/// <summary>
/// A tower in the scene: its footing, gun and binoculars, the point enemies aim at, the fences it guards, and the
/// collider projectiles hit.
/// </summary>
[TypeAlias(TypeAlias.TowerDefenseBehaviour)]
public sealed class DefenseTowerBehaviour : FacilitiesModuleBehaviour, ITriggerEnterHandler, IDisposable
{
    public SceneTransform? damagePoint;
    public WorldEffectInfo damageEffect = new();
    public List<DecorFacilityBehavior> defenseFences = [];

    private Collider? _collider;
    private WorldEffect? _hitEffect;

    public override TypeAlias TypeAlias => TypeAlias.TowerDefenseBehaviour;

    public event Action<float>? OnGetDamage;

    public Collider? Collider => _collider;

    public SceneTransform DamagePoint => damagePoint ?? Transform;

    public IDefenseTowerFooting? TowerFootingFacility { get; private set; }

    public ITowerGun? TowerGunFacility { get; private set; }

    public ITowerBinocular? TowerBinocularFacility { get; private set; }

    public ReadOnlyReactiveProperty<int> TowerMaxHealth =>
        (TowerFootingFacility ?? throw new InvalidOperationException($"{SceneObject.Name} has no footing.")).MaxHealth;

    public override void OnAfterCreated() => FindParts();

    public override void OnAfterLoaded() => FindParts();

    /// <summary>Also run by the tower's controller, in case the entity's hooks came before the facilities were listed.</summary>
    public void FindParts()
    {
        _collider = SceneObject.Get<Collider>();
        TowerFootingFacility = facilities.OfType<IDefenseTowerFooting>().FirstOrDefault();
        TowerGunFacility = facilities.OfType<ITowerGun>().FirstOrDefault();
        TowerBinocularFacility = facilities.OfType<ITowerBinocular>().FirstOrDefault();
    }

    /// <summary>A projectile flew in: it is put away and its weapon's power is taken as damage.</summary>
    public void OnTriggerEnter(Collider other)
    {
        if (other.SceneObject.GetInParent<IDamageDealer>() is not { } dealer)
            return;
        _hitEffect?.Dispose();
        damageEffect.Show(dealer.Body, out _hitEffect);
        var power = dealer.Weapon?.Power ?? 0;
        dealer.Release();
        OnGetDamage?.Invoke(power);
    }

    public void InvokeDealDamage(float damage) => OnGetDamage?.Invoke(damage);

    public bool IsNeedDefenseTower(SceneObject? fence) =>
        fence is not null && defenseFences.Exists(guarded => guarded.SceneObject == fence);

    public void Dispose()
    {
        foreach (var facility in facilities)
            (facility as IDisposable)?.Dispose();
        _hitEffect?.Dispose();
        _hitEffect = null;
    }
}
