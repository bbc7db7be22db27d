namespace Korvel.Agents.Stats;

/// <summary>How far a recruit can train one stat at each rank.</summary>
public sealed class CapsPerRanks
{
    public float[] caps = [];

    /// <summary>No caps mean no limit; a rank past the list takes the last cap.</summary>
    public float GetCap(int rank)
    {
        if (rank < 0)
            throw new ArgumentOutOfRangeException(nameof(rank), rank, null);
        if (caps.Length == 0)
            return float.PositiveInfinity;
        if (rank < caps.Length)
            return caps[rank];

        Log.Warning(
            string.Format(
                "Нет капа прокачки стата для ранга {0} в конфиге. Будет применен кап для ранга {1}",
                rank,
                caps.Length - 1
            )
        );
        return caps[^1];
    }
}
