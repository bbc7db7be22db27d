using Korvel.Agents.Stats;

namespace Korvel.Ui.Playables;

/// <summary>A popup that shows which stat changed and whether it went up.</summary>
public interface IStatChangedEffect : IPlayable
{
    void SetStatType(Stat stat);

    void SetChangeSign(bool increased);
}
