/*
 * Turns enumeration values into skin numbers through the subclass's conversion, then leaves
 * loading and switching to the base class.
 */
namespace Korvel.Core.Skins;

/// <summary>A skinnable view whose skin numbers are the values of an enumeration.</summary>
public abstract class SkinnableView<T> : SkinnableView
    where T : struct, Enum
{
    /// <summary>
    /// Must give the numbers used in the skin pairs; 0 is loaded by default, and -1 would match the
    /// state before any look.
    /// </summary>
    public abstract int ConvertToInt(T skinType);

    public void SetSkin(T skinType, SkinViewSource? defaultSkin) => SetSkin(ConvertToInt(skinType), defaultSkin);

    public Task SetSkinAsync(T skinType, SkinViewSource? defaultSkin, CancellationToken cancellation) =>
        SetSkinAsync(ConvertToInt(skinType), defaultSkin, cancellation);

    /// <summary>
    /// Without a default, a number that has no pair leaves the current look in place.
    /// </summary>
    public Task SetSkinAsync(T skinType, CancellationToken cancellation) =>
        SetSkinAsync(ConvertToInt(skinType), null, cancellation);
}
