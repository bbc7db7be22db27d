namespace Korvel.Bases.Facilities;

/// <summary>What the transport panels show of a vehicle and its party.</summary>
public struct TransportPanelData
{
    public int Power;
    public int Perception;
    public int Speed;
    public int Health;
    public int RecruitsCount;
    public int MaxRecruitsCount;
}
