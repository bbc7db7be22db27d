/*
 * Fills the staff screen with five invented guilds and saves it at the top and at the end of its
 * list. Show opens the screen through a screen manager, then passes SampleGuild objects straight
 * to ShowGuilds and writes the totals itself. SampleGuild answers what the screen reads from its
 * constructor arguments, while its hire and fire report failure and its other actions do nothing.
 * Hire costs and guild settings come from the game's own content.
 */
using Korvel.Agents.Model;
using Korvel.Content.Balance;
using Korvel.Content.Recruits.Cooks;
using Korvel.Content.Recruits.Engineers;
using Korvel.Content.Recruits.Mechanics;
using Korvel.Content.Recruits.Medics;
using Korvel.Content.Recruits.Sergeants;
using Korvel.Content.Screens.Agents;
using Korvel.Content.Screens.Hud;
using Korvel.Content.Ui;
using Korvel.Core.Blueprints;
using Korvel.Recruits.Staff;
using Korvel.Screens.Agents;
using Korvel.Services.Localizations;
using Korvel.Services.Registry;
using Korvel.Shell.Input;
using Korvel.Ui.Screens;

namespace Korvel.Playtest.Gallery;

/// <summary>
/// The staff screen with the five hired trades in their states: sergeants at their cap, cooks and engineers with room,
/// medics with nobody, mechanics that cost more than the cash. No base is loaded here, so no hire can be afforded.
/// </summary>
internal sealed class StaffPage : IGalleryPage
{
    public void Show(Studio studio)
    {
        studio.Ground();
        studio.Look(Vector3.Zero, 30);
        studio.StartTexts();
        new SceneObject("Helper").Spawn().Add(UiConfigs.Helper());
        var screens = Studio.Screens(ScreenKit.Entry(UiElementType.StaffScreen, StaffLayout.Build()));

        screens.ShowUiElement(UiElementType.StaffScreen);
        // The screen is fetched as the active one, so it has to be shown first; without an active
        // screen the null would fail at ShowGuilds.
        studio.Advance(0.1);
        var screen = screens.GetActiveUiElement<StaffScreen>()!;
        IGuild[] guilds =
        [
            new SampleGuild(
                AgentType.Sergeant,
                Sergeants.Guild(),
                members: 1,
                cap: 1,
                salary: 20,
                hire: StaffBalance.SergeantHire
            ),
            new SampleGuild(AgentType.Cook, Cooks.Guild(), members: 2, cap: 4, salary: 10, hire: StaffBalance.CookHire),
            new SampleGuild(
                AgentType.Mechanic,
                Mechanics.Guild(),
                members: 1,
                cap: 3,
                salary: 12,
                hire: StaffBalance.MechanicHire
            ),
            new SampleGuild(
                AgentType.Medic,
                Medics.Guild(),
                members: 0,
                cap: 3,
                salary: 12,
                hire: StaffBalance.MedicHire
            ),
            new SampleGuild(
                AgentType.Engineer,
                Engineers.Guild(),
                members: 2,
                cap: 6,
                salary: 15,
                hire: StaffBalance.EngineerHire
            ),
        ];
        screen.ShowGuilds(guilds);
        // Typed by hand from the guilds above: members 1+2+1+0+2 = 6, caps 1+4+3+3+6 = 17. Nothing
        // here adds them up, so a changed member count or cap needs a new text.
        screen.totalStaffText!.Text = "6/17";
        screen.totalSalaryText!.Text = "-106";
        screen.totalSalaryText.Color = Theme.Danger;
        studio.Advance(0.5);
        studio.Save("guilds");
        var list = screen.SceneObject.GetInChildren<ScrollView>()!;
        // Position 0 is the end of the list, not its top, as the name of the next frame tells.
        list.VerticalPosition = 0;
        studio.Advance(0.3);
        studio.Save("guilds-end");
    }

    private sealed class SampleGuild(
        AgentType type,
        ComponentBuilder[] content,
        int members,
        int cap,
        int salary,
        int hire
    ) : IGuild
    {
        public AgentType AgentType => type;
        public bool IsAvailable => true;
        public bool IsActive => true;
        public int TotalStaffCount => members;
        public int RegularStaffCount => members;
        public bool CanFireSomeone => true;
        public int Cap => cap;
        public int HireCost => hire;
        public float Salary => salary;
        /// <summary>
        /// A whole-number product widened to float: two cooks at 10 give 20, and the medics' guild
        /// with no members gives 0 whatever its salary.
        /// </summary>
        public float Expenses => members * salary;

        /// <summary>
        /// Picked once, at construction, out of the guild's builders. Single throws on none or on
        /// several, so the content must hold exactly one settings builder.
        /// </summary>
        public BasicGuildSettings Settings { get; } = content.OfType<BasicGuildSettingsBuilder>().Single().component;

        /// <summary>
        /// Already completed with false, so a caller that awaits it gets its refusal at once and
        /// the staff count stays as it was.
        /// </summary>
        public Task<bool> Hire(bool forFree) => Task.FromResult(false);

        public bool Fire() => false;

        public void StartAgentBrains() { }

        public Task Activate() => Task.CompletedTask;

        public void Deactivate() { }
    }
}
