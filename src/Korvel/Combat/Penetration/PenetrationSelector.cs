namespace Korvel.Combat.Penetration;

/// <summary>Chooses, once per attack, the ways into the base its enemies take.</summary>
public abstract class PenetrationSelector : SceneComponent
{
    public abstract EnemyPenetrationInfo[] GetRandomPenetrationInfo(EnemyPenetrationInfo[] infos);
}

/// <summary>Enemies come through every way in.</summary>
public sealed class AllPenetrationSelector : PenetrationSelector
{
    public override EnemyPenetrationInfo[] GetRandomPenetrationInfo(EnemyPenetrationInfo[] infos) => infos;
}

/// <summary>Enemies come through one way in, never the same one twice running while there are others.</summary>
public sealed class OneRandomPenetrationSelector : PenetrationSelector
{
    private int? _lastIndex;

    public override EnemyPenetrationInfo[] GetRandomPenetrationInfo(EnemyPenetrationInfo[] infos)
    {
        if (infos.Length == 0)
            return infos;
        int index;
        if (infos.Length == 1 || _lastIndex is not { } last || last >= infos.Length)
            index = Rng.Range(0, infos.Length);
        else
        {
            // Draw among the others: skip the last index by shifting the draws at or above it.
            index = Rng.Range(0, infos.Length - 1);
            if (index >= last)
                index++;
        }
        _lastIndex = index;
        return [infos[index]];
    }
}
