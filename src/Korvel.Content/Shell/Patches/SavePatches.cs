using Korvel.Content.Bases.Centers;
using Korvel.Services.Utilities;
using Korvel.Services.Versions;
using Korvel.Shell.Patches;

namespace Korvel.Content.Shell.Patches;

/// <summary>
/// The patches that bring older saves up to the running game, in the order they run. Each runs for saves older than
/// the version that made its change; saves older than the first version that can be carried over are wiped instead.
/// </summary>
public static class SavePatches
{
    public static PatchesConfig Config() =>
        new()
        {
            Name = nameof(PatchesConfig),
            patches =
            [
                new AlphaVariantsPatch { Name = nameof(AlphaVariantsPatch), patchVersion = ProjectVersion.Bravo },
                new BravoPatch { Name = nameof(BravoPatch), patchVersion = ProjectVersion.Bravo },
                new TutorialCenterPatch { Name = nameof(TutorialCenterPatch), patchVersion = ProjectVersion.Bravo },
                new CharliePatch
                {
                    Name = nameof(CharliePatch),
                    patchVersion = ProjectVersion.Charlie,
                    _eventConfig = StableHash.Of(Korvel.Content.Economy.Events.ZombieEventContent.Blueprint),
                },
                new FoxtrotPatch
                {
                    Name = nameof(FoxtrotPatch),
                    patchVersion = ProjectVersion.Foxtrot,
                    _c3Center = StableHash.Of(CenterBlueprints.BlueprintName(Center3Base.Base)),
                },
                new GolfV16Patch { Name = nameof(GolfV16Patch), patchVersion = 1600 },
                new HotelV18Patch
                {
                    Name = nameof(HotelV18Patch),
                    patchVersion = ProjectVersion.Hotel,
                    towersTutorial = StableHash.Of(Center1Tutorials.Towers),
                },
                new NoTowersV19Patch { Name = nameof(NoTowersV19Patch), patchVersion = ProjectVersion.Hotel2 },
            ],
        };
}
