namespace Korvel.Core.Extensions;

public static class EnumExtensions
{
    /// <summary>In ascending order of the values read as unsigned numbers; empty, with an error, for a non-enum.</summary>
    public static T[] GetEnumValues<T>()
        where T : struct
    {
        if (!typeof(T).IsEnum)
        {
            Log.Error("Это не enum " + typeof(T).FullName);
            return [];
        }
        return (T[])Enum.GetValues(typeof(T));
    }

    /// <summary>The names, in the order of <see cref="GetEnumValues{T}"/>.</summary>
    public static string[] GetEnumToStringValues<T>()
        where T : struct
    {
        if (!typeof(T).IsEnum)
        {
            Log.Error("Это не enum " + typeof(T).FullName);
            return [];
        }
        return Enum.GetNames(typeof(T));
    }
}
