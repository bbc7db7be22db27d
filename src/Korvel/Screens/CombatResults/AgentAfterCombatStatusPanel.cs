/*
 * Fills one row of the casualty list from a CasualtyInfo. Show hands the passport to
 * AgentPassportPanel for the face and name, takes the fate icon from the config, and picks the
 * band colour from the parity given by the caller. Rows are reused for other casualties, so each
 * call sets these parts anew.
 */
using Korvel.Combat.Casualties;
using Korvel.Recruits.Identity;
using Korvel.Services.Sprites;

namespace Korvel.Screens.CombatResults;

/// <summary>One casualty: portrait, name and fate, on a band whose colour alternates down the list.</summary>
public sealed class AgentAfterCombatStatusPanel : SceneComponent
{
    public required AgentPassportPanel _passportPanel;
    public required Image _statusIcon;
    public required Image _background;
    public ColorEffect? _portraitGrayscaleEffect;
    public ColorEffect? _portraitBackgroundGrayscaleEffect;
    public Color _evenColor = Color.White;
    public Color _oddColor = Color.White;
    public required AgentAfterCombatStatusUIConfig _statusConfig;

    public void Show(CasualtyInfo info, Parity parity)
    {
        _passportPanel.Setup(info.Passport);
        _statusIcon.Sprite = _statusConfig.GetSprite(info.CasualtyType);
        _background.Color = parity == Parity.Even ? _evenColor : _oddColor;
        // The killed get a grey portrait and the hurt a coloured one. None is written out as well,
        // because a reused row may still be grey from a killed casualty shown in it before.
        var effect = info.CasualtyType switch
        {
            CasualtyType.Killed => ColorEffectMode.Grayscale,
            CasualtyType.Injured or CasualtyType.KnockedOut => ColorEffectMode.None,
            _ => throw new ArgumentOutOfRangeException("casualtyType", info.CasualtyType, null),
        };
        if (_portraitGrayscaleEffect is not null)
            _portraitGrayscaleEffect.Mode = effect;
        if (_portraitBackgroundGrayscaleEffect is not null)
            _portraitBackgroundGrayscaleEffect.Mode = effect;
    }
}

/// <summary>A face and a name.</summary>
public sealed class AgentPassportPanel
{
    public required SpriteLoader _portrait;
    public required Label _name;

    public void Setup(PassportSnapshot passport)
    {
        // Staff without a face of their own show no empty frame.
        _portrait.image?.SceneObject.SetActive(passport.PortraitSource is not null);
        // With no portrait the loader isn't called; whatever it loaded earlier is only hidden by
        // the line above.
        if (passport.PortraitSource is { } portrait)
            _portrait.LoadImmediate(portrait, setNativeSize: false);
        _name.Text = passport.Name;
    }
}
