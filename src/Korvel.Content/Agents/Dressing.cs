using Korvel.Core.Skins;

namespace Korvel.Content.Agents;

/// <summary>How soldiers change clothes where the player sees it: a short pause before and after the new look.</summary>
public static class Dressing
{
    public static DressingSettingsBuilder Settings() =>
        new()
        {
            component = new DressingSettings
            {
                korvelDressingEffects =
                [
                    new DressingEffectData<KorvelSkinType>
                    {
                        SkinType = KorvelSkinType.Default,
                        _delayAfterVfx = 0.4f,
                        _delayAfterChangeSkin = 0.6f,
                    },
                    new DressingEffectData<KorvelSkinType>
                    {
                        SkinType = KorvelSkinType.DivingSuit,
                        _delayAfterVfx = 0.8f,
                        _delayAfterChangeSkin = 0.8f,
                    },
                ],
            },
        };
}
