/*
 * Fills a fixed set of stat rows from the front of the list it is given and switches off the rows
 * left over.
 */
using Korvel.Agents.Stats;
using Korvel.Bases.Facilities;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

public readonly record struct FacilityEffectData(List<StatInfo> Stats, IFacility Facility);

/// <summary>The facility's stat rows, as many as there are groups; stats beyond them are not shown.</summary>
public sealed class FacilityEffectPanel : UIElement<FacilityEffectData>
{
    public StatInfoGroup[] statInfos = [];

    protected override void OnShow(FacilityEffectData data)
    {
        // With four rows and two stats this is 2, so rows 0 and 1 are filled and rows 2 and 3 go
        // dark, whatever they showed before.
        var shown = Math.Min(statInfos.Length, data.Stats.Count);
        for (var i = 0; i < statInfos.Length; i++)
        {
            statInfos[i].SceneObject.SetActive(i < shown);
            if (i < shown)
                statInfos[i].Show(data.Stats[i]);
        }
        SceneObject.SetActive(true);
    }

    protected override void OnHide(TransitionMode mode)
    {
        foreach (var group in statInfos)
            group.SceneObject.SetActive(false);
    }
}
