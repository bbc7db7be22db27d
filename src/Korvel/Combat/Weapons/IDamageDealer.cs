namespace Korvel.Combat.Weapons;

/// <summary>Something flying that hurts what it enters: a tower takes its weapon's power.</summary>
public interface IDamageDealer
{
    IWeapon? Weapon { get; }

    SceneTransform Body { get; }

    void Release();
}
