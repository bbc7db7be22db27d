using Korvel.Agents.Interactions;
using Korvel.Agents.Model;

namespace Korvel.Bases.Modules;

/// <summary>One of the three parts of a defense tower.</summary>
public interface IDefenseTowerFacility
{
    IFacilitiesModule? TowerFacilitiesModule { get; }
}

/// <summary>The tower's gun as its tower sees it.</summary>
public interface ITowerGun
{
    ReadOnlyReactiveProperty<bool> IsTierAvailable { get; }
    float Damage { get; }
    float AttackSpeed { get; }
    float Perception { get; }
    float Distance { get; }

    void UpdateGunAvailable(bool isAvailable);

    void AddShootTarget(IAgent agent);
}

public interface ITowerBinocular
{
    ReadOnlyReactiveProperty<float> CombatTimerBonus { get; }
    float Perception { get; }
    float Distance { get; }
}

public interface IDefenseTowerFooting : IInteractable
{
    float Armor { get; }
    ReadOnlyReactiveProperty<int> MaxHealth { get; }
}

/// <summary>The gun in the scene: it turns, pitches, shoots and shows itself broken.</summary>
public interface ITowerGunShooter : IDisposable
{
    SceneTransform MainBody { get; }

    void OnUpdate(IAgent targetEnemy);

    void SetStatus(bool isAvailable);

    void ResetGun(bool withAnimation);

    void UpdateMaxPerceptionValue(float value);

    void UpdateMaxDistanceValue(float value);

    void UpdateDamageValue(float value);

    void UpdateMaxReloadDelay(float value);
}
