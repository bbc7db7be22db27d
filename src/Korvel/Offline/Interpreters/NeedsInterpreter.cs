/*
 * Clamps each record's needs after a phase, before desertion and death are interpreted.
 */
using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Interpreters;

public sealed class NeedsInterpreter : IInterpreter
{
    public void Interpret(List<RecruitStatusData> recruitsData)
    {
        foreach (var record in recruitsData)
            record.ClampNeeds();
    }
}
