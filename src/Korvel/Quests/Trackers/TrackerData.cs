using System.Globalization;

namespace Korvel.Quests.Trackers;

/// <summary>
/// Reads a tracker's parameter texts back, each by its position. A text that does not read, or a missing position,
/// throws to the caller; the fields read before it keep their new values.
/// </summary>
internal static class TrackerData
{
    public static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);

    public static void ReadInt(object[] data, int index, ref int field) =>
        field = int.Parse(Item(data, index), NumberStyles.Integer, CultureInfo.InvariantCulture);

    public static void ReadEnum<T>(object[] data, int index, ref T field)
        where T : struct, Enum => field = Enum.Parse<T>(Item(data, index));

    private static string Item(object[] data, int index) =>
        data[index]?.ToString() ?? throw new FormatException($"The parameter at {index} is empty.");
}
