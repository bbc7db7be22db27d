using System.Globalization;

namespace Korvel.Quests.Trackers;

/// <summary>Reads a tracker's parameter texts back, each by its position; a missing or unreadable one keeps the field.</summary>
internal static class TrackerData
{
    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static void ReadInt(object[] data, int index, ref int field)
    {
        if (data.Length > index && int.TryParse(data[index]?.ToString(), CultureInfo.InvariantCulture, out var value))
            field = value;
    }

    public static void ReadEnum<T>(object[] data, int index, ref T field)
        where T : struct, Enum
    {
        if (data.Length > index && Enum.TryParse<T>(data[index]?.ToString(), out var value))
            field = value;
    }
}
