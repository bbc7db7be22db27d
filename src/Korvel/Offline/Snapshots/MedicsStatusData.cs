/*
 * Carries the number of medics, which limits how many infirmary places heal.
 */
namespace Korvel.Offline.Snapshots;

public sealed class MedicsStatusData
{
    public int Count { get; set; }
}
