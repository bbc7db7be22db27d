using Korvel.Shell.Saves;
using Korvel.Shell.States;

namespace Korvel.Shell.Patches;

/// <summary>The save patches, in the order in which they run; each sees the state as the earlier ones left it.</summary>
public sealed class PatchesConfig : AuthoredAsset
{
    public Patch[] patches = [];

    public void PatchGameState(GameState gameState, ISaveMeta saveMeta)
    {
        var version = saveMeta.Version;
        foreach (var patch in patches)
        {
            if (version < patch.patchVersion)
                patch.PatchGameState(gameState);
        }
    }
}
