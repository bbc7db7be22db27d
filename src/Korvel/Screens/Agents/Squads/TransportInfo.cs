using Korvel.Services.Sprites;

namespace Korvel.Screens.Agents.Squads;

/// <summary>How a transport stands as the squad's picker shows it.</summary>
public enum TransportStatus
{
    Available = 0,
    OnMission = 1,
    OnRepair = 2,
}

/// <summary>One transport on offer to a squad: its picture, seats and whether it can go.</summary>
public sealed class TransportInfo(SpriteSource? iconSource, TransportStatus status, int seats)
{
    public SpriteSource? IconSource { get; } = iconSource;

    public TransportStatus Status { get; private set; } = status;

    public int Seats { get; } = seats;

    public void ChangeStatus(TransportStatus status) => Status = status;
}
