using Korvel.Combat.Attacks;
using Korvel.Content.Quests;
using Korvel.Content.Ui;
using static Korvel.Content.Ui.UiKit;

namespace Korvel.Content.Combat.Attacks;

/// <summary>The question, while an attack is coming, whether the recruits should arm themselves now.</summary>
public static class ArmRecruitsLayout
{
    public static ArmRecruitsScreen Build()
    {
        var cancel = Buttons.Button(Theme.Danger, Heading("Not yet").Centered()).Named("Cancel").Filling();
        var agree = Buttons.Button(Theme.Confirm, Heading("To arms!").Centered()).Named("Agree").Filling();
        // The alarm's lesson points at it once the alarm has opened the question, from below to leave the question readable.
        TutorialHighlights.Guided(agree, TutorialHighlights.ArmRecruits, TutorialHighlights.From.Below);
        var panel = Panels.Framed(
            Panels.Header(null, Title("Attack coming")),
            false,
            0,
            Text("The dead are on their way. Send the recruits to arm themselves and take their posts?").Centered(),
            Row(cancel, agree)
        );
        return ScreenKit.Screen(
            new ArmRecruitsScreen { _cancelButton = cancel, _agreeButton = agree },
            panel,
            veil: true,
            closesOnBack: true
        );
    }
}
