namespace Korvel.Screens.Hud;

/// <summary>A built-module screen on which a facility can be chosen from outside, as tutorials and quests do.</summary>
public interface IFacilitySelectable
{
    void Select(int facilityIndex, bool scrollToIndex);
}
