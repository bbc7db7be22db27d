/*
 * Two streams draw on the same icon, and the contract wins. OnUnrestLevel gives way while a
 * contract is held, and OnContract paints over the unrest face when one is signed. Both end at the
 * owner's purge.
 */
using Korvel.Recruits.Desertion;
using Korvel.Recruits.Model;
using Korvel.Recruits.Panels;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>How restless a recruit is: his unrest face, the deserter's face at his cap, or the contract that binds him.</summary>
public sealed class RecruitUnrestView
{
    public Image? unrestIcon;
    public Graphic? unrestBackground;
    public Graphic? unrestBackgroundShadow;
    public UnrestIconsUIConfig? unrestConfig;

    private DeserterController? _deserter;
    private ReadOnlyReactiveProperty<bool>? _hasContract;

    public void ObserveUnrest(RecruitController recruit, UIElement owner)
    {
        // Both fields are set before subscribing, because the handlers read them and the first
        // value can arrive during Subscribe itself.
        _deserter = recruit.DeserterController;
        _hasContract = recruit.HasContract;
        var purge = owner.OnPurgeAsObservable();
        _deserter?.UnrestLevel.TakeUntil(purge).Subscribe(this, static (level, view) => view.OnUnrestLevel(level));
        recruit.HasContract.TakeUntil(purge).Subscribe(this, static (contract, view) => view.OnContract(contract));
    }

    private void OnUnrestLevel(byte level)
    {
        if (_hasContract?.CurrentValue == true)
            return;
        // At the cap the deserter's face replaces the face of the level, whatever the level is.
        var (sprite, color) = _deserter is { IsUnrestExceedingCap: true }
            ? Config.GetDesertionSpriteAndColor()
            : Config.GetUnrestLevelSpriteAndColor(level);
        Use(sprite, color);
    }

    private void OnContract(bool hasContract)
    {
        // No contract means nothing to draw here; the face is left to OnUnrestLevel.
        if (!hasContract)
            return;
        var (sprite, color) = Config.GetContractSpriteAndColor();
        Use(sprite, color);
    }

    private void Use(Sprite? sprite, Color color)
    {
        if (unrestIcon is not null)
            unrestIcon.Sprite = sprite;
        if (unrestBackground is not null)
            unrestBackground.Color = color;
        // The shadow has half of each colour channel and is fully opaque: 0.8, 0.4, 0.2 becomes
        // 0.4, 0.2, 0.1 with alpha 1, even if the colour itself is translucent.
        if (unrestBackgroundShadow is not null)
            unrestBackgroundShadow.Color = new Color(color.R / 2, color.G / 2, color.B / 2, 1f);
    }

    /// <summary>
    /// Checked when a face is drawn, so a missing configuration throws then and not when the view
    /// is created.
    /// </summary>
    private UnrestIconsUIConfig Config =>
        unrestConfig ?? throw new InvalidOperationException("An unrest view has no unrest configuration.");
}
