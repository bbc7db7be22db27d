/*
 * Colours the collection's rarity groups from authored assets. RarityGroupsConfig picks a
 * CardGroupSkinConfig by rarity, and CardGroupSkinSetter.Setup copies that config's colours onto
 * the widgets of one group, with GradientInfo carrying the colour pair of each gradient. Widgets
 * left unassigned are skipped. Nothing here remembers the config, so changed colours reach the
 * widgets only through another Setup.
 */
using Korvel.Ui.Colors;
using Korvel.Ui.Gradients;

namespace Korvel.Screens.Cards;

/// <summary>Paints a rarity group: its header's gradient, shadow and text, and its background.</summary>
public sealed class CardGroupSkinSetter : SceneComponent
{
    public UIGradientSimple? _header;
    public UIGradientSimple? _bgGradient;
    public Image? _headerShadow;
    public Image? _bgShadow;
    public Label? _headerText;

    /// <summary>
    /// Null when no header gradient is assigned; CardGroupsCreator then leaves the group out of its
    /// header list.
    /// </summary>
    public RectTransform? Header => _header?.SceneObject.RectTransform;

    public void Setup(CardGroupSkinConfig skinConfig, string headerText)
    {
        if (_headerText is not null)
            _headerText.Text = headerText;
        if (_headerShadow is not null)
            _headerShadow.Color = skinConfig.HeaderColors.Colors.Shadow;
        Paint(_header, skinConfig.HeaderGradient);
        Paint(_bgGradient, skinConfig.BGGradient);
        if (_bgShadow is not null)
            _bgShadow.Color = skinConfig.BGShadow;
    }

    private static void Paint(UIGradientSimple? gradient, GradientInfo colors)
    {
        if (gradient is null)
            return;
        (gradient.m_color1, gradient.m_color2) = (colors.First, colors.Second);
        // Both colours are in place before the rebuild, which would otherwise run with the old
        // pair.
        gradient.Rebuild();
    }
}

/// <summary>The look of one rarity's group in the collection.</summary>
public sealed class CardGroupSkinConfig : AuthoredAsset
{
    public PanelWithShadowAndEdgeConfig _headerColors = new();
    public GradientInfo headerGradient = new();
    public GradientInfo _bgGradient = new();
    public Color _bgShadow = Color.Black;

    public PanelWithShadowAndEdgeConfig HeaderColors => _headerColors;

    public GradientInfo HeaderGradient => headerGradient;

    public GradientInfo BGGradient => _bgGradient;

    public Color BGShadow => _bgShadow;
}

/// <summary>A two-colour gradient: the far colour first.</summary>
public sealed class GradientInfo
{
    public Color _first = Color.White;
    public Color _second = Color.White;

    public Color First => _first;

    public Color Second => _second;
}

/// <summary>The collection's group look for each rarity.</summary>
public sealed class RarityGroupsConfig : AuthoredAsset
{
    public CardGroupSkinConfig? _common;
    public CardGroupSkinConfig? _unusual;
    public CardGroupSkinConfig? _rare;
    public CardGroupSkinConfig? _epic;
    public CardGroupSkinConfig? _legendary;

    /// <summary>
    /// Uncommon is served by the field named _unusual. A rarity whose field is unassigned gives
    /// null, which makes CardsGroup.Show leave the skin and header text untouched; an unknown
    /// rarity throws.
    /// </summary>
    public CardGroupSkinConfig? GetConfig(Rarity rarity) =>
        rarity switch
        {
            Rarity.Common => _common,
            Rarity.Uncommon => _unusual,
            Rarity.Rare => _rare,
            Rarity.Epic => _epic,
            Rarity.Legendary => _legendary,
            _ => throw new ArgumentOutOfRangeException(nameof(rarity), rarity, "No card has this rarity."),
        };
}
