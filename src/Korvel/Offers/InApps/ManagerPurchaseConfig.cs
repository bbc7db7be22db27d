using Korvel.Combat.Officers;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;

namespace Korvel.Offers.InApps;

/// <summary>An officer for real money, with what the store shows of him.</summary>
public sealed class ManagerPurchaseConfig : InAppPurchaseConfig
{
    public ManagerType _managerType;
    public OfficersCategoryName OfficersCategory;
    public Sprite? _picture;
    public Sprite? _background;
    public LocalizableText _descriptionAlias = new();
    public Sprite? _effectIcon;
    public Sprite? newManagerIcon;
    public Sprite? managerIcon;
    public bool isNewManager;
    public LocalizableText _effectDescription = new();

    public ManagerType ManagerType => _managerType;
    public Sprite? Picture => _picture;
    public Sprite? Background => _background;
    public Sprite? EffectIcon => _effectIcon;
    public Sprite? ManagerIcon => managerIcon;
    public Sprite? StoreManagerIcon => isNewManager ? newManagerIcon : managerIcon;
    public string Description => _descriptionAlias.Localize();
    public string EffectDescription => _effectDescription.Localize();

    /// <summary>
    /// An officer already serving is not unlocked again, which would add his bonuses a second time: a combo offer or
    /// a restore may bring one the player has.
    /// </summary>
    protected internal override bool InnerTryApplyPurchase()
    {
        if (Game.GameInstanceController?.ManagersController is not { } managers)
            return false;
        if (!managers.IsManagerUnlocked(_managerType))
            managers.UnlockManager(_managerType);
        return true;
    }
}
