namespace Korvel.Agents.Stats;

/// <summary>The caps of the nine stats of a recruit, by rank.</summary>
public sealed class RecruitStatsCapsPerRanks
{
    public CapsPerRanks health = new();
    public CapsPerRanks speed = new();
    public CapsPerRanks perception = new();
    public CapsPerRanks armor = new();
    public CapsPerRanks work = new();
    public CapsPerRanks range = new();
    public CapsPerRanks area = new();
    public CapsPerRanks attackTime = new();
    public CapsPerRanks power = new();
}
