namespace Korvel.Screens.Agents;

/// <summary>What each modified status adds to a stat's value: a prefix icon such as an arrow, and a colour.</summary>
public sealed class StatPanelInfoConfig
{
    public ModifiedStatusInfo[] _infos = [];

    /// <summary>Exactly one record per status.</summary>
    public bool AllStatesDefined()
    {
        var statuses = Enum.GetValues<ModifiedStatus>();
        return _infos.Length == statuses.Length
            && statuses.All(status => _infos.Count(info => info.Status == status) == 1);
    }

    public ModifiedStatusInfo GetInfo(ModifiedStatus status) => _infos.First(info => info.Status == status);
}
