using Korvel.Offline.Snapshots;

namespace Korvel.Offline.Interpreters;

/// <summary>Turns the numbers a phase left in the records into what happened: run after every phase.</summary>
public interface IInterpreter
{
    void Interpret(List<RecruitStatusData> recruitsData);
}
