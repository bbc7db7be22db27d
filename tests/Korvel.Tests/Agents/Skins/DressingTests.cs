/*
 * Checks the two states that change what a character wears. SetKorvelSkinState does it within the
 * call that runs it, while SwitchDressingState waits a pause, swaps the look and then waits for it
 * to settle. The timed tests step the clock to either side of these moments and read the look
 * through Shown.
 */
using Korvel.Agents.Skins;
using Korvel.Core.Skins;
using Korvel.Core.StateMachines;
using Korvel.Tests.Core.Skins;

namespace Korvel.Tests.Agents.Skins;

public sealed class DressingTests : AgentWorld
{
    [Fact]
    public void Setting_a_skin_changes_the_look_at_once_and_the_same_skin_leaves_it_as_it_is()
    {
        var recruit = SpawnRecruit();
        var skinnable = recruit.KorvelSkinnable!;
        skinnable.SetSkin(KorvelSkinType.Default, null);
        // The view is kept to compare by reference: setting the same skin must leave this very
        // object in place, not build an equal one.
        var look = skinnable.SkinView.CurrentValue;

        var same = SequenceSSM.CreateAndRun(new SetKorvelSkinState(recruit, KorvelSkinType.Default));
        Assert.True(same.IsCompleted);
        Assert.Same(look, skinnable.SkinView.CurrentValue);

        // No time is advanced, so the state has to complete inside CreateAndRun.
        var towel = SequenceSSM.CreateAndRun(new SetKorvelSkinState(recruit, KorvelSkinType.Shower));
        Assert.True(towel.IsCompleted);
        Assert.Equal(("Towel", KorvelSkinType.Shower), (skinnable.Shown(), skinnable.Skin));
    }

    [Fact]
    public void A_dressing_changes_the_look_after_its_pause_and_completes_after_the_look_settles()
    {
        var skinnable = Looks.Soldier((KorvelSkinType.Default, "Overalls"), (KorvelSkinType.Shower, "Towel"));
        skinnable.SetSkin(KorvelSkinType.Default, null);

        var dressing = SequenceSSM.CreateAndRun(new SwitchDressingState(skinnable, KorvelSkinType.Shower));
        // Stops 0.1 short of the pause, where the old look must still show; the next 0.2 goes 0.1
        // beyond it.
        Advance(DressingPause - 0.1);
        Assert.Equal("Overalls", skinnable.Shown());
        Advance(0.2);
        Assert.Equal("Towel", skinnable.Shown());
        Assert.False(dressing.IsFinished);
        // The swap is already 0.1 past, so one full settling time takes the dressing over its end.
        Advance(DressingSettle);
        Assert.True(dressing.IsCompleted);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_dressing_interrupted_in_its_first_pause_keeps_the_old_look_and_reports_at_once(bool complete)
    {
        var skinnable = Looks.Soldier((KorvelSkinType.Default, "Overalls"), (KorvelSkinType.Shower, "Towel"));
        skinnable.SetSkin(KorvelSkinType.Default, null);
        var dressing = SequenceSSM.CreateAndRun(new SwitchDressingState(skinnable, KorvelSkinType.Shower));
        Advance(DressingPause / 2);

        // Both ways finish the dressing without changing the look. They differ only in the report:
        // Complete counts as completed, Cancel does not.
        if (complete)
            dressing.Interrupt(InterruptionMode.Complete);
        else
            dressing.Cancel();
        // Runs through the time a full dressing would take, so a swap left pending would show up
        // here.
        Advance(DressingPause + DressingSettle);

        Assert.Equal("Overalls", skinnable.Shown());
        Assert.True(dressing.IsFinished);
        Assert.Equal(complete, dressing.IsCompleted);
    }
}
