using Korvel.Recruits.Model;
using Korvel.Services.Sprites;
using Korvel.Ui.Displayables;

namespace Korvel.Screens.Agents.Squads;

/// <summary>
/// A recruit as the squad's screens show it: face, last name, base stats, unrest and rank. Two records stand for the
/// same recruit when they were made from the same controller.
/// </summary>
public sealed class RecruitInfo : DisplayableElementsCollection, IEquatable<RecruitInfo>
{
    public RecruitInfo(int recruitControllerHash) => RecruitControllerHash = recruitControllerHash;

    public int RecruitControllerHash { get; }

    /// <summary>A record with no contents that equals any record of the recruit; for looking one up.</summary>
    public static RecruitInfo KeyOf(RecruitController recruit) => new(recruit.GetHashCode());

    public bool Equals(RecruitInfo? other) => other is not null && other.RecruitControllerHash == RecruitControllerHash;

    public override bool Equals(object? obj) => obj is RecruitInfo other && Equals(other);

    public override int GetHashCode() => RecruitControllerHash;
}

/// <summary>The four stats a mission counts, as their base values without bonuses.</summary>
public sealed record MissionRelevantStatsInfo(
    ReadOnlyReactiveProperty<float> Health,
    ReadOnlyReactiveProperty<float> Power,
    ReadOnlyReactiveProperty<float> Speed,
    ReadOnlyReactiveProperty<float> Perception
);

/// <summary>A recruit's rank now and the highest its base allows.</summary>
public sealed record RecruitRankInfo(ReadOnlyReactiveProperty<int> CurrentRank, int MaxRank);

public sealed class PortraitSource(SpriteSource content) : DisplayableContent<SpriteSource>(content);

public sealed class MissionRelevantStats(MissionRelevantStatsInfo content)
    : DisplayableContent<MissionRelevantStatsInfo>(content);

public sealed class UnrestLevel(ReadOnlyReactiveProperty<byte> content)
    : DisplayableContent<ReadOnlyReactiveProperty<byte>>(content);

public sealed class RecruitRank(RecruitRankInfo content) : DisplayableContent<RecruitRankInfo>(content);

/// <summary>Builds the squad screens' record of a recruit.</summary>
public sealed class RecruitInfoFactory
{
    public static RecruitInfoFactory Shared { get; } = new();

    private static readonly ReadOnlyReactiveProperty<byte> Calm = new ReactiveProperty<byte>(0);

    public RecruitInfo Create(RecruitController recruit)
    {
        var info = new RecruitInfo(recruit.GetHashCode());
        if (recruit.Passport is { } passport)
        {
            if (passport.GetFacePortraitSource() is { } face)
                info.Add(new PortraitSource(face));
            info.Add(new Title(passport.GetLastName()));
        }
        if (recruit.Stats is { } stats)
            info.Add(
                new MissionRelevantStats(
                    new(
                        stats.Health.BaseReactive,
                        stats.Power.BaseReactive,
                        stats.Speed.BaseReactive,
                        stats.Perception.BaseReactive
                    )
                )
            );
        info.Add(new UnrestLevel(recruit.DeserterController?.UnrestLevel ?? Calm));
        var ranks = recruit.RecruitRankController;
        info.Add(new RecruitRank(new(ranks.CurrentRank, ranks.MaxRank)));
        return info;
    }
}
