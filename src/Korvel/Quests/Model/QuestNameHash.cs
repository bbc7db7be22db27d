namespace Korvel.Quests.Model;

/// <summary>
/// The hash that keys quest statuses in saves. It must give the same number on every run and device, so it is
/// written out here rather than taken from the runtime's string hash.
/// </summary>
public static class QuestNameHash
{
    public static int Of(string name)
    {
        unchecked
        {
            uint h1 = 5381;
            uint h2 = 5381;
            for (var i = 0; i < name.Length; i++)
            {
                if (i % 2 == 0)
                    h1 = (h1 * 33) ^ name[i];
                else
                    h2 = (h2 * 33) ^ name[i];
            }
            return (int)(h1 + h2 * 1566083941u);
        }
    }
}
