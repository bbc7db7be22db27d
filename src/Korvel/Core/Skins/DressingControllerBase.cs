using Korvel.Core.Controllers;

namespace Korvel.Core.Skins;

/// <summary>
/// Changes a character's clothes visibly: an effect on the character, a pause, the new look, and a pause to let it
/// settle. Cancelled during the first pause the old look stays; during the second the new one does.
/// </summary>
public abstract class DressingControllerBase<T> : EntityController
    where T : struct, Enum
{
    protected DressingSettings _dressingSettings = null!;

    public override Task<bool> Initialize()
    {
        _dressingSettings = e.GetRequiredStaticComponent<DressingSettings>();
        return base.Initialize();
    }

    public abstract IDressingEffectData GetDressingEffect(T skinType);

    public async Task SetSkinAsync(SkinnableView<T> skinView, T skinType, CancellationToken cancellation)
    {
        var effect = GetDressingEffect(skinType);
        effect.Vfx.Show(skinView.Root, out _, null);
        await Wait.Seconds(effect.DelayAfterVfx, cancellation);
        skinView.SetSkin(skinType, null);
        await Wait.Seconds(effect.DelayAfterChangeSkin, cancellation);
    }
}
