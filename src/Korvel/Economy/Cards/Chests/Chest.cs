namespace Korvel.Economy.Cards;

/// <summary>A chest of the running game, built from its config.</summary>
public class Chest(ChestConfig config)
{
    public string ID { get; } = config.ID;

    public string Title { get; } = config.Title;

    public double Price { get; } = config.Price;

    public Sprite? Picture { get; } = config.Picture;

    public Sprite? OpenedPicture { get; } = config.OpenedPicture;

    public FoldersSettings FoldersSettings { get; } = config.FoldersSettings;

    public ChestType ChestType { get; } = config.ChestType;

    public bool IsEventChest() => ChestType == ChestType.ZombieEventChest;
}

/// <summary>The live event's chest: it may carry the event's points boost.</summary>
public sealed class ZombieChest(ZombieChestConfig config) : Chest(config)
{
    private readonly float _baseVaccineDropChance = config.BaseVaccineDropChance;
    private readonly float _cumulativePityBonus = config.CumulativePityBonus;

    public float BaseVaccineDropChance => _baseVaccineDropChance;

    public float CumulativePityBonus => _cumulativePityBonus;

    /// <summary>
    /// Without a running event, or once it has its boost, there is none. The first event chest the player ever opens
    /// carries it; later ones by the base chance plus the pity bonus for each chest this event has counted.
    /// </summary>
    public bool HasVaccine()
    {
        if (
            Korvel.Shell.Holders.Game.GetEventController(Korvel.Bases.Centers.CenterType.ZombieEvent)
                is not { } controller
            || controller.HasPointsBoost
        )
            return false;
        var status = controller.InstanceStatus;
        if (!status.FistChestEverTaken)
        {
            status.FistChestEverTaken = true;
            return true;
        }
        return Rng.Range(0f, 1f) <= _baseVaccineDropChance + _cumulativePityBonus * controller.NumberOfOpenedChests;
    }
}

/// <summary>Turns chest configs into the chests of a running game.</summary>
public static class ChestConfigExtension
{
    public static Chest ToChest(this ChestConfig config) =>
        config is ZombieChestConfig zombie ? zombie.ToChest() : new Chest(config);

    public static ZombieChest ToChest(this ZombieChestConfig config) => new(config);
}
