using Korvel.Services.Versions;
using Korvel.Shell.States;

namespace Korvel.Shell.Patches;

/// <summary>One authored change that brings a save written before <see cref="patchVersion"/> up to the data model.</summary>
public abstract class Patch : AuthoredAsset
{
    /// <summary>The patch runs for saves whose version is lower than this.</summary>
    public int patchVersion = ProjectVersion.SoftLaunch;

    public abstract void PatchGameState(GameState gameState);
}
