/*
 * Checks the two resource amounts a HUD panel derives for a facility, moving a loaded center's
 * first facility from its starting tier to its last and comparing after the first upgrade and at
 * the end.
 */
using Korvel.Bases.Modules;
using Korvel.Screens.Hud;
using Korvel.Tests.Bases;

namespace Korvel.Tests.Screens.Hud;

public class ResourcesPanelDataTests : CenterTest
{
    [Fact]
    public void A_facility_needs_what_its_next_tier_adds_and_nothing_at_its_last()
    {
        LoadCenter(ModuleState.Built);
        Step();
        Assert.Equal(new ResourcesPanelData(1, 0), ResourcesPanelData.FromFacility(Workshop, 0));

        Assert.True(Finish(Facility(0).Upgrade(force: false)));
        Assert.Equal(new ResourcesPanelData(4, 0), ResourcesPanelData.FromFacility(Workshop, 0));
        Assert.True(Finish(Facility(0).Upgrade(force: true)));
        Assert.True(Finish(Facility(0).Upgrade(force: true)));
        Assert.True(Facility(0).IsFinalTier);
        // No further tier is left to add anything, so both amounts fall to zero, while the module
        // as a whole still reports 3 and 2.
        Assert.Equal(new ResourcesPanelData(0, 0), ResourcesPanelData.FromFacility(Workshop, 0));

        Assert.Equal(new ResourcesPanelData(3, 2), ResourcesPanelData.FromModule(Workshop));
    }
}
