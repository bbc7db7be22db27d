using Korvel.Bases.Modules;

namespace Korvel.Recruits.Model;

/// <summary>Which recruit sleeps in which known bed of a base, and the sector of each bed.</summary>
public sealed class BedToRecruitBinding
{
    private readonly Dictionary<Bed, RecruitController?> _recruits = [];
    private readonly Dictionary<Bed, SectorController?> _sectors = [];
    private readonly List<Bed> _freeBuffer = [];
    private readonly ReactiveProperty<int> _freeBedsCount = new(0);

    public ReadOnlyReactiveProperty<int> FreeBedsCount => _freeBedsCount;

    public int SectorBedCount => _sectors.Count;

    /// <summary>A bed already known stays as it is.</summary>
    public void AddBed(Bed bed, SectorController? sector)
    {
        if (!_recruits.TryAdd(bed, null))
            return;
        _sectors[bed] = sector;
        _freeBedsCount.Value++;
    }

    public void AddBeds(IEnumerable<Bed> beds, SectorController? sector)
    {
        foreach (var bed in beds)
            AddBed(bed, sector);
    }

    /// <summary>Only for a known free bed and a recruit who has none, so that a recruit holds one bed at most.</summary>
    public void BindRecruitToBed(RecruitController recruit, Bed bed)
    {
        if (!_recruits.TryGetValue(bed, out var owner))
            throw new InvalidOperationException($"Bed {bed.BedIndex} of {bed.Facility.SceneObject.Name} is not known.");
        if (owner is not null)
            throw new InvalidOperationException($"Bed {bed.BedIndex} of {bed.Facility.SceneObject.Name} is taken.");
        if (GetBed(recruit) is not null)
            throw new InvalidOperationException($"{recruit} already has a bed.");
        _recruits[bed] = recruit;
        bed.AddRecruit(recruit);
        _freeBedsCount.Value--;
    }

    public void RemoveRecruit(RecruitController recruit)
    {
        if (GetBed(recruit) is not { } bed)
            return;
        _recruits[bed] = null;
        bed.RemoveRecruit();
        _freeBedsCount.Value++;
    }

    public Bed? GetBed(RecruitController recruit)
    {
        foreach (var (bed, owner) in _recruits)
            if (owner == recruit)
                return bed;
        return null;
    }

    public RecruitController? GetRecruit(Bed bed) => _recruits.GetValueOrDefault(bed);

    public SectorController? GetBedSector(Bed bed) => _sectors.GetValueOrDefault(bed);

    /// <summary>One of the free beds, each as likely; none when every bed is taken.</summary>
    public Bed? GetFreeBed()
    {
        _freeBuffer.Clear();
        foreach (var (bed, owner) in _recruits)
            if (owner is null)
                _freeBuffer.Add(bed);
        return _freeBuffer.Count == 0 ? null : _freeBuffer[Rng.Range(0, _freeBuffer.Count)];
    }
}
