namespace Korvel.Content.Bases.Centers;

/// <summary>Every base of a new game, one line each; a base's own folder holds all that is that base's.</summary>
public static class CenterBases
{
    public static IReadOnlyList<CenterBase> All { get; } =
    [Center0Base.Base, Center1Base.Base, Center2Base.Base, Center3Base.Base, ZombieEventBase.Base];
}
