namespace Korvel.Services.Utility;

/// <summary>Points that unlock a list of rewards, each of which can be claimed once.</summary>
[ClassID(ClassID.BattlePassController)]
public class BattlePassController : EntityController
{
    private BattlePassSettings settings = new();
    private BattlePassStatus status = new();
    private ItemSourceSettings? itemSourceSettings;

    public List<BattlePassRewardEntry> Progression { get; private set; } = [];

    public ReadOnlyReactiveProperty<int> Points => status.points;

    /// <summary>The number of reached, unclaimed rewards: now, and whenever the points or the claims change.</summary>
    public Observable<int> ReadyToClaimAmount =>
        status
            .points.AsUnitObservable()
            .Merge(status.claimedIndices.CountChanged.AsUnitObservable())
            .Select(_ => GetReadyToClaimAmount());

    protected override void OnCreate()
    {
        var entity = Entity!;
        settings = entity.GetBlueprintComponent<BattlePassSettings>()
            ?? throw new InvalidOperationException("A battle pass blueprint needs its battle pass settings.");
        status = entity.GetOrAddComponent<BattlePassStatus>();
        itemSourceSettings = entity.GetBlueprintComponent<ItemSourceSettings>();
        Progression =
        [
            .. settings.progression.Select(reward => new BattlePassRewardEntry(
                reward.points,
                new ItemInstanceData(reward.reward.item, reward.reward.amount)
            )),
        ];
    }

    public void AddPoints(int value) => status.points.Value += value;

    public bool ValidateReward(BattlePassRewardEntry entry, out int index)
    {
        index = Progression.IndexOf(entry);
        return index >= 0;
    }

    public bool IsClaimed(BattlePassRewardEntry entry) =>
        ValidateReward(entry, out var index) && status.claimedIndices.Contains(index);

    /// <summary>Grants the reward unless it is already claimed. The threshold is the caller's to check.</summary>
    public void Claim(BattlePassRewardEntry entry)
    {
        using var tracker = itemSourceSettings?.Tracker();
        if (!ValidateReward(entry, out var index) || status.claimedIndices.Contains(index))
            return;
        status.claimedIndices.Add(index);
        entry.reward.Grant();
    }

    /// <summary>The first reward not yet reached; the last one once all are, and −1 when there are none.</summary>
    public int GetCurrentRewardIndex()
    {
        var index = Progression.FindIndex(entry => entry.points > status.points.Value);
        return index >= 0 ? index : Progression.Count - 1;
    }

    public int GetReadyToClaimAmount()
    {
        var ready = 0;
        for (var i = 0; i < settings.progression.Count; i++)
        {
            if (status.points.Value >= settings.progression[i].points && !status.claimedIndices.Contains(i))
                ready++;
        }
        return ready;
    }

    public void Reset()
    {
        status.claimedIndices.Clear();
        status.points.Value = 0;
    }
}
