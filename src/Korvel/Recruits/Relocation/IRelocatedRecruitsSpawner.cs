namespace Korvel.Recruits.Relocation;

/// <summary>Who turns relocated records into recruits of the present center: its recruit generator.</summary>
public interface IRelocatedRecruitsSpawner
{
    /// <summary>Beds of the present center that nobody holds.</summary>
    int FreeBedsCount { get; }

    /// <summary>Places one recruit from its record at the boat, binds a bed to it and settles it.</summary>
    Task<bool> SpawnRelocatedRecruit(RelocatedRecruitData data, RelocationTransport transport);
}
