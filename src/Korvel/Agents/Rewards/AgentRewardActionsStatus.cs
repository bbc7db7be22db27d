/*
 * Tracks an agent's rewards in two collections: a reactive list of pending ones and a set of those
 * received. AddRewardAction refuses a reward found in either, and collecting or removing moves
 * rewards from the first to the second, except collection by type, which only drops them. Both
 * collections are saved, loaded and cloned together, so a received reward stays known afterwards.
 */
using Korvel.Core.Entities;
using Korvel.Core.Serialization;
using Korvel.Core.Types;
using Korvel.Economy.Rewards;

namespace Korvel.Agents.Rewards;

/// <summary>
/// Cash rewards waiting on an agent for the player to collect, and those already paid, so that each is paid once.
/// </summary>
[TypeAlias(TypeAlias.AgentRewardActionsStatusComponent)]
public sealed class AgentRewardActionsStatus : Component, IBinarySerializable
{
    /// <summary>
    /// Null until first needed; reach it through PendingRewards, which creates it.
    /// </summary>
    private ReactiveList<RewardedActionData>? rewards;
    private HashSet<RewardedActionData> receivedReward = [];

    public override TypeAlias TypeAlias => TypeAlias.AgentRewardActionsStatusComponent;

    /// <summary>In the order they arrived.</summary>
    public IReadOnlyReactiveList<RewardedActionData> Rewards => PendingRewards;

    public IReadOnlyCollection<RewardedActionData> ReceivedReward => receivedReward;

    private ReactiveList<RewardedActionData> PendingRewards => rewards ??= MakePendingRewards();

    // Made when the agent's reward button first follows it; room for one, so that an enemy's kill adds its reward
    // without growing the list.
    private static ReactiveList<RewardedActionData> MakePendingRewards()
    {
        var pending = new ReactiveList<RewardedActionData>();
        pending.EnsureCapacity(1);
        return pending;
    }

    public void AddRewardAction(RewardedActionData data)
    {
        // Checking the received set as well keeps a reward from being queued again after it was
        // collected.
        if (PendingRewards.Contains(data) || receivedReward.Contains(data))
            return;
        PendingRewards.Add(data);
    }

    public void GetAllRewards()
    {
        // Pays from a copy, so the loop stays valid even if paying changes the list. Moving the
        // rewards to the received set is left to the call below.
        foreach (var reward in PendingRewards.ToArray())
            reward.GetReward();
        RemoveAllRewardActions();
    }

    /// <summary>
    /// Pays nothing itself: it marks all pending rewards as received, so a caller that wants them
    /// paid must do that first.
    /// </summary>
    public void RemoveAllRewardActions()
    {
        foreach (var reward in PendingRewards)
            receivedReward.Add(reward);
        PendingRewards.Clear();
    }

    public void RemoveRewardAction(RewardedActionData data)
    {
        // Only a reward that was really pending is marked as received; an unknown one changes
        // nothing. No payment happens here.
        if (PendingRewards.Remove(data))
            receivedReward.Add(data);
    }

    /// <summary>Pays and drops the rewards of one type, without remembering them as paid.</summary>
    public void GetRewardsByRewardType(RewardActionType rewardActionType)
    {
        // The copy is needed because the loop removes from the list it would otherwise be walking.
        foreach (var reward in PendingRewards.ToArray())
        {
            if (reward.RewardType != rewardActionType)
                continue;
            reward.GetReward();
            PendingRewards.Remove(reward);
        }
    }

    public void SetupRewardActions(RewardedActionData[]? activeRewards, RewardedActionData[]? receivedRewards)
    {
        // Creates the list even when the method returns early below.
        _ = PendingRewards;
        // Both arrays are needed; if either is null, the present contents stay untouched.
        if (activeRewards is null || receivedRewards is null)
            return;
        PendingRewards.Clear();
        receivedReward.Clear();
        foreach (var reward in activeRewards)
            PendingRewards.Add(reward);
        foreach (var reward in receivedRewards)
            receivedReward.Add(reward);
    }

    public void SaveBinary(BinaryWriter writer, SerializationContext context)
    {
        // Pending rewards come first, received ones second; LoadBinary relies on that order.
        SaveRewardedDataArray(writer, [.. PendingRewards]);
        SaveRewardedDataArray(writer, [.. receivedReward]);
    }

    public void LoadBinary(BinaryReader reader, SerializationContext context)
    {
        // Both arrays are read before anything is changed, so a failed read leaves the present
        // rewards as they were.
        var pending = LoadRewardedDataArray(reader);
        var received = LoadRewardedDataArray(reader);
        // The list is refilled, not replaced, so whoever observes Rewards keeps following the same
        // instance.
        PendingRewards.Clear();
        foreach (var reward in pending)
            PendingRewards.Add(reward);
        receivedReward = [.. received];
    }

    public override object Clone()
    {
        var copy = new AgentRewardActionsStatus();
        // The arrays are fresh, so the copy has its own list and set, and later additions or
        // removals on one do not show in the other.
        copy.SetupRewardActions([.. PendingRewards], [.. receivedReward]);
        return copy;
    }

    /// <summary>Three parallel lists of amounts, types and ids, each counted in one byte; none is three empty lists.</summary>
    public static void SaveRewardedDataArray(BinaryWriter writer, RewardedActionData[]? rewards)
    {
        rewards ??= [];
        // A larger number would wrap in the one-byte count: 256 would be written as 0.
        if (rewards.Length > byte.MaxValue)
            throw new InvalidOperationException($"{rewards.Length} rewards cannot be saved; at most 255 fit.");
        var count = (byte)rewards.Length;
        writer.Write(count);
        // Two rewards are written as 2, both amounts, 2, both types, 2, both ids.
        foreach (var reward in rewards)
            writer.Write(reward.RewardAmount);
        writer.Write(count);
        foreach (var reward in rewards)
            writer.Write((int)reward.RewardType);
        writer.Write(count);
        foreach (var reward in rewards)
            writer.Write(reward.Id);
    }

    public static RewardedActionData[] LoadRewardedDataArray(BinaryReader reader)
    {
        var amounts = reader.ReadIntArray(isByteLength: true);
        var types = reader.ReadIntArray(isByteLength: true);
        var ids = reader.ReadIntArray(isByteLength: true);
        // Entries are matched by position, so unequal counts would leave some reward without its
        // type or id.
        if (types.Length != amounts.Length || ids.Length != amounts.Length)
            throw new InvalidDataException(
                $"Saved rewards disagree on their number: {amounts.Length} amounts, {types.Length} types, {ids.Length} ids."
            );
        var rewards = new RewardedActionData[amounts.Length];
        for (var i = 0; i < rewards.Length; i++)
            rewards[i] = new RewardedActionData(amounts[i], (RewardActionType)types[i], ids[i]);
        return rewards;
    }
}
