namespace Korvel.Engine.Maths;

/// <summary>32-bit FNV-1a over a text's UTF-16 units. Saves hold these numbers, so it must never change.</summary>
public static class StableHash
{
    public static int Of(ReadOnlySpan<char> text)
    {
        var hash = 2166136261;
        foreach (var unit in text)
            hash = unchecked((hash ^ unit) * 16777619);
        return unchecked((int)hash);
    }
}
