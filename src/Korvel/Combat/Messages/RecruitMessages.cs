using Korvel.Core.Messages;
using Korvel.Recruits.Model;

namespace Korvel.Combat.Messages;

/// <summary>A recruit set off to desert the base.</summary>
public sealed class RecruitStartedDesertingMessage(RecruitController recruitController) : IMessage
{
    public RecruitController RecruitController { get; } = recruitController;
}

/// <summary>A deserter walked out of the base.</summary>
public sealed class RecruitDesertedMessage(RecruitController recruitController) : IMessage
{
    public readonly RecruitController recruitController = recruitController;
}

/// <summary>A recruit boarded a transport that left on a mission.</summary>
public sealed class RecruitLeftForMissionMessage(RecruitController recruitController) : IMessage
{
    public readonly RecruitController recruitController = recruitController;
}

/// <summary>A recruit came into the base, by whichever way it arrived.</summary>
public sealed class RecruitGeneratedMessage(RecruitController recruit) : IMessage
{
    public RecruitController Recruit { get; } = recruit;
}

/// <summary>A recruit was given a bed and lives in the base from now on.</summary>
public sealed class RecruitSettledMessage(RecruitController recruit) : IMessage
{
    public RecruitController Recruit { get; } = recruit;
}

/// <summary>A recruit rose by one rank.</summary>
public sealed class RecruitRankedUpMessage(int rank, RecruitController recruit) : IMessage
{
    public int Rank { get; } = rank;

    public readonly RecruitController recruit = recruit;
}

/// <summary>A recruit vehicle has stopped at the checkpoint; published on the application broker.</summary>
public sealed class VehicleArrivedMessage : IMessage;

/// <summary>A vehicle brought at least one recruit; published on the game broker.</summary>
public sealed class NewRecruitsArrivedMessage : IMessage;
