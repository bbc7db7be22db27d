using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Tutorials;

/// <summary>The recruit who came to the base first of those living there now.</summary>
public sealed class FirstRecruitInFellowshipGetter : AgentGetter<RecruitController>
{
    public override RecruitController? AgentOfConcreteType =>
        Game.CurrentCenter?.RecruitFellowship.Recruits is { Count: > 0 } recruits
            ? recruits[0] as RecruitController
            : null;
}
