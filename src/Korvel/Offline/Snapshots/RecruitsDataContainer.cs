/*
 * Pairs live recruits with status records and leads a run's outcome back to their controllers. The
 * constructor takes a record of each recruit and maps it. A record put into RecruitsData without a
 * mapping counts as generated until AddGeneratedRecruitToMap ties it to a controller. Deserted and
 * dead records go into lists of their own, and marking one does not take it out of RecruitsData.
 */
using Korvel.Recruits.Model;

namespace Korvel.Offline.Snapshots;

/// <summary>The run's recruit records and the live recruits they were taken from.</summary>
public sealed class RecruitsDataContainer
{
    private readonly Dictionary<RecruitStatusData, RecruitController> _mapping = new(
        ReferenceEqualityComparer.Instance
    );

    // The mapping's own order is not kept by a dictionary, and write-back goes in the order recruits were taken.
    private readonly List<RecruitStatusData> _mappingOrder = [];
    private readonly List<RecruitStatusData> _deserted = [];
    private readonly List<RecruitStatusData> _dead = [];

    public RecruitsDataContainer(IEnumerable<RecruitController> recruits)
    {
        foreach (var recruit in recruits)
        {
            var record = RecruitDataProvider.GetRecruitStatusData(recruit);
            Map(record, recruit);
            RecruitsData.Add(record);
        }
    }

    public List<RecruitStatusData> RecruitsData { get; } = [];

    public IReadOnlyList<RecruitStatusData> Deserted => _deserted;

    public IReadOnlyList<RecruitStatusData> Dead => _dead;

    public void AddDesertedRecruit(RecruitStatusData record) => _deserted.Add(record);

    public void AddDeadRecruit(RecruitStatusData record) => _dead.Add(record);

    /// <summary>
    /// A record already mapped keeps its first controller, since the dictionary's Add would throw
    /// on a repeated key. Once mapped, it drops out of GetGeneratedRecruits.
    /// </summary>
    public void AddGeneratedRecruitToMap(RecruitStatusData record, RecruitController recruit)
    {
        if (!_mapping.ContainsKey(record))
            Map(record, recruit);
    }

    public List<RecruitController> GetDesertedRecruitControllers() => ControllersOf(_deserted);

    public List<RecruitController> GetDeadRecruitControllers() => ControllersOf(_dead);

    public List<RecruitStatusData> GetGeneratedRecruits() =>
        RecruitsData.Where(record => !_mapping.ContainsKey(record)).ToList();

    public RecruitController? GetController(RecruitStatusData record) => _mapping.GetValueOrDefault(record);

    /// <summary>
    /// Both collections must grow together: ControllersOf walks the order list and indexes the
    /// dictionary with its records.
    /// </summary>
    private void Map(RecruitStatusData record, RecruitController recruit)
    {
        _mapping.Add(record, recruit);
        _mappingOrder.Add(record);
    }

    /// <summary>
    /// With A and B mapped in that order and B marked before A, the result is still A, B. A record
    /// marked twice gives one controller, an unmapped one gives none.
    /// </summary>
    private List<RecruitController> ControllersOf(List<RecruitStatusData> records)
    {
        var controllers = new List<RecruitController>();
        foreach (var record in _mappingOrder)
        {
            if (records.Contains(record))
                controllers.Add(_mapping[record]);
        }
        return controllers;
    }
}
