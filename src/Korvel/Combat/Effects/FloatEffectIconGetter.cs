using Korvel.Services.Assets;

namespace Korvel.Combat.Effects;

/// <summary>Finds the icon of the effect it visits in the game's effects icons.</summary>
public sealed class FloatEffectIconGetter : IEffectVisitor
{
    public Sprite? Icon { get; private set; }

    // TODO(ui-helper): ask UiHelper.GetEffectIcon once the UI helper exists; it reads this same config.
    public void Visit(FloatEffect effect) =>
        Icon = (
            AssetSystem.GetObject<EffectsIconsConfig>()
            ?? throw new InvalidOperationException("The game has no effects icons.")
        ).GetSprite(effect);
}

public static class FloatEffectExtensions
{
    private static readonly FloatEffectIconGetter _effectIconGetter = new();

    /// <summary>The icon that the card screens show beside the effect's value string.</summary>
    public static Sprite? GetIcon<T>(this T effect)
        where T : FloatEffect
    {
        effect.Accept(_effectIconGetter);
        return _effectIconGetter.Icon;
    }
}
