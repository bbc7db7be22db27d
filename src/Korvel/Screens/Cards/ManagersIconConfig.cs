/*
 * Maps each officer type to a sprite held in a field of this asset, through a switch in GetIcon.
 */
using Korvel.Combat.Officers;

namespace Korvel.Screens.Cards;

/// <summary>The picture of each officer.</summary>
public sealed class ManagersIconConfig : AuthoredAsset
{
    public Sprite? PersonalAssistant;
    public Sprite? SpecialAgent;
    public Sprite? Colonel;
    public Sprite? Lieutenant;
    public Sprite? Recruiter;
    public Sprite? Ensign;
    public Sprite? Quartermaster;
    public Sprite? Analyst;
    public Sprite? Cleaner;
    public Sprite? Veteran;
    public Sprite? HighRankedGeneral;

    /// <summary>
    /// A type without a case throws, so a new ManagerType needs both a field and an arm here. A
    /// field left unassigned does not throw: its null is returned, and the caller has to cope with
    /// a missing picture.
    /// </summary>
    public Sprite? GetIcon(ManagerType managerType) =>
        managerType switch
        {
            ManagerType.PersonalAssistant => PersonalAssistant,
            ManagerType.SpecialAgent => SpecialAgent,
            ManagerType.Colonel => Colonel,
            ManagerType.Lieutenant => Lieutenant,
            ManagerType.Recruiter => Recruiter,
            ManagerType.Ensign => Ensign,
            ManagerType.Quartermaster => Quartermaster,
            ManagerType.Analyst => Analyst,
            ManagerType.Cleaner => Cleaner,
            ManagerType.Veteran => Veteran,
            ManagerType.HighRankedGeneral => HighRankedGeneral,
            _ => throw new ArgumentOutOfRangeException(nameof(managerType), managerType, null),
        };
}
