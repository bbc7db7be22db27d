using Korvel.Screens.Hud;

namespace Korvel.Combat.Effects;

/// <summary>Finds the icon of the effect it visits in the effects icons of the UI helper.</summary>
public sealed class FloatEffectIconGetter : IEffectVisitor
{
    public Sprite? Icon { get; private set; }

    public void Visit(FloatEffect effect) => Icon = UiHelper.GetEffectIcon(effect);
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
