using System.Globalization;
using Korvel.Core.Messaging;
using Korvel.Core.Types;
using Korvel.Recruits.Staff;
using Korvel.Screens.Hud;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>
/// The base's staff, one panel per guild that can be hired here, with the head count against the cap and the wages of
/// them all. Sentinels come with their post and are not hired here.
/// </summary>
public sealed class StaffScreen : UiElementsRoot
{
    public required GuildPanel guildPanelPrefab;
    public required RectTransform guildPanelsRoot;
    public Label? totalStaffText;
    public Label? totalSalaryText;
    public Button? closeButton;
    public Image? cashIcon;
    public Image? staffIcon;

    private readonly List<GuildPanel> _guildPanels = [];
    private readonly List<IGuild> _guilds = [];
    private StaffController? _staff;

    public override UiElementType UiElementType => UiElementType.StaffScreen;

    /// <summary>Every panel made so far, shown or not, in the order of the guilds.</summary>
    public IReadOnlyList<GuildPanel> GuildPanels => _guildPanels;

    protected override void OnCreated()
    {
        base.OnCreated();
        closeButton?.OnClick.Add(this, static screen => screen.Hide(TransitionMode.OpenOrClose));
        if (cashIcon is not null)
            cashIcon.Sprite = UiHelper.CashIcon();
        if (staffIcon is not null)
            staffIcon.Sprite = UiHelper.StaffIcon();
        // The no-sergeants notice opens this screen through the screen manager itself; showing it here as well, past
        // the manager, would let it stack over exclusive screens.
    }

    protected override void ShowSelf(object? obj, TransitionMode mode)
    {
        _guilds.Clear();
        if (Game.CurrentCenter?.StaffController is not { IsActive: true } staff)
        {
            ShowGuilds(_guilds);
            return;
        }
        foreach (var guild in staff.AvailableGuilds())
            if (guild.TypeAlias != TypeAlias.SentinelGuild)
                _guilds.Add(guild);
        ShowGuilds(_guilds);
        _staff = staff;
        staff.TotalStaff.UntilPurge(this).Subscribe(this, static (total, screen) => screen.WriteTotal(total));
        staff.Wages.UntilPurge(this).Subscribe(this, static (wages, screen) => screen.WriteWages(wages));
    }

    /// <summary>One active panel per active guild, in order; panels beyond them are put away.</summary>
    public void ShowGuilds(IReadOnlyList<IGuild> guilds)
    {
        while (_guildPanels.Count < guilds.Count)
            _guildPanels.Add(Cloner.Instantiate(guildPanelPrefab, guildPanelsRoot.Transform));
        for (var i = guilds.Count; i < _guildPanels.Count; i++)
            _guildPanels[i].SceneObject.SetActive(false);
        for (var i = 0; i < guilds.Count; i++)
        {
            var panel = _guildPanels[i];
            if (!guilds[i].IsActive)
            {
                panel.SceneObject.SetActive(false);
                continue;
            }
            panel.SceneObject.SetActive(true);
            panel.Show(guilds[i], TransitionMode.OpenOrClose);
        }
    }

    private void WriteTotal(int total)
    {
        if (totalStaffText is not null)
            totalStaffText.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", total, _staff?.TotalCap ?? 0);
    }

    private void WriteWages(float wages)
    {
        if (totalSalaryText is null)
            return;
        var money = UiHelper.AsMoneyInteger(-wages, true, false);
        (totalSalaryText.Text, totalSalaryText.Color) = (money.text, money.color);
    }

    protected override void HideSelf(TransitionMode mode)
    {
        foreach (var panel in _guildPanels)
        {
            // A panel put away for a guild that is not at work is hidden too, but not shown again while the screen
            // fades out: it would flash its blank template.
            var wasActive = panel.SceneObject.ActiveSelf;
            panel.SceneObject.SetActive(true);
            panel.Hide(TransitionMode.OpenOrClose);
            panel.SceneObject.SetActive(wasActive);
        }
    }
}
