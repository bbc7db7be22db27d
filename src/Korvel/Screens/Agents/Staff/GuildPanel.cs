/*
 * Shows one guild's head count, cap and wages, and hires or fires its members. OnShow takes the
 * guild, ties the hire button and the money to the panel until the next purge, and calls
 * UpdateValues. HireAsync and Fire act on the guild and call UpdateValues again on success, while
 * a change of money refreshes only the hire button. The guild is null before the first OnShow, so
 * the handlers check for it.
 */
using System.Globalization;
using Korvel.Agents.Model;
using Korvel.Core.Messaging;
using Korvel.Recruits.Staff;
using Korvel.Screens.Hud;
using Korvel.Services.Sprites;
using Korvel.Shell.Holders;
using Korvel.Ui.Buttons;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Agents;

/// <summary>One guild on the staff screen: its picture and purpose, its head count against the cap, its wages, hire and fire.</summary>
public sealed class GuildPanel : UIElement
{
    public ColoredStatePanel? coloredStates;
    public Label? guildName;
    public Label? guildDescription;
    public SpriteLoader guildImage = new();
    public required RegularPriceButton hireButton;
    public ColoredStatePanel? hireButtonStates;
    public required Button fireButton;
    public ColoredStatePanel? fireButtonStates;
    public Label? agentsCount;
    public Label? salary;
    public Label? totalSalary;
    public Image? staffIcon;
    public Color DefaultTextColor = Color.White;
    public Color NegativeTextColor = Color.Red;

    private IGuild? _guildController;
    private bool _isHiring;
    /// <summary>
    /// Guards the fire listener, which is added once and kept; adding it on each enable would make
    /// one press fire several members.
    /// </summary>
    private bool _fireBound;

    public IGuild? Guild => _guildController;

    /// <summary>Whether a hire this panel started is still on its way.</summary>
    public bool IsHiring => _isHiring;

    protected override void OnEnabled()
    {
        if (_fireBound)
            return;
        _fireBound = true;
        fireButton.OnClick.Add(this, static panel => panel.Fire());
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        var guild = obj as IGuild ?? throw new ArgumentNullException(nameof(obj), "A guild panel shows a guild.");
        // Covers a show that comes before the panel was enabled; the flag keeps a later OnEnabled
        // from binding twice.
        if (!_fireBound)
            OnEnabled();
        _guildController = guild;
        // The layout sizes the symbol, so that every guild's row lines up.
        if (staffIcon is not null)
            staffIcon.Sprite = UiHelper.AgentTypeSymbolIcon(guild.AgentType);
        if (guildImage.image is not null)
            guildImage.LoadImmediate(guild.Settings.picture, false);
        if (guildName is not null)
            guildName.Text = guild.Settings.guildName.Localize();
        if (guildDescription is not null)
            guildDescription.Text = guild.Settings.description.Localize();

        hireButton.Show(guild.HireCost, TransitionMode.OpenOrClose);
        // Made anew on each show and ended by the purge; without that end, old subscriptions would
        // pile up with each opening.
        hireButton.OnClick().UntilPurge(this).Subscribe(this, static (_, panel) => panel.HireAsync().Forget());
        Game.CurrentCenter?.MoneyController.Money.UntilPurge(this)
            .Subscribe(this, static (_, panel) => panel.UpdateHireButton());
        UpdateValues();
        var indicator = hireButton.Get<ObserveHireButton>();
        if (indicator is not null)
            indicator.CanShowIndicator = guild.AgentType == AgentType.Sergeant;
        _isHiring = false;
    }

    protected override void OnHide(TransitionMode mode) => hireButton.Hide(TransitionMode.OpenOrClose);

    private void UpdateValues()
    {
        if (_guildController is not { } guild)
            return;
        var members = guild.TotalStaffCount;
        var canFire = members > 0 && guild.CanFireSomeone;
        coloredStates?.OnUpdate(members > 0);
        fireButtonStates?.OnUpdate(members > 0);
        if (agentsCount is not null)
            agentsCount.Text = string.Format(CultureInfo.InvariantCulture, "{0}/{1}", members, guild.Cap);
        if (salary is not null)
        {
            // Wages are costs, so the amount is negated for the text: a salary of 200 is written
            // from -200 in the negative color, and 0 keeps the default color.
            salary.Color = guild.Salary != 0 ? NegativeTextColor : DefaultTextColor;
            salary.Text = UiHelper.AsMoneyInteger(-guild.Salary, true, false).text;
        }
        if (totalSalary is not null)
        {
            totalSalary.Color = guild.Expenses != 0 ? NegativeTextColor : DefaultTextColor;
            totalSalary.Text = UiHelper.AsMoneyInteger(-guild.Expenses, true, false).text;
        }
        fireButton.Interactable = canFire;
        UpdateHireButton();
    }

    private void UpdateHireButton()
    {
        if (_guildController is not { } guild)
            return;
        // A full guild hides the button: with a cap of 5, four members show it and five do not.
        hireButton.SceneObject.SetActive(guild.TotalStaffCount < guild.Cap);
        // Without a current center nothing can be paid. The result sets only the look; whether a
        // hire goes through is up to the guild's Hire.
        var canPay = Game.CurrentCenter?.MoneyController.CanSpend(guild.HireCost) ?? false;
        hireButtonStates?.OnUpdate(canPay);
    }

    private async Task HireAsync()
    {
        if (_isHiring || _guildController is not { } guild)
            return;
        // Set before the await, so a second press during the wait returns at the check above.
        _isHiring = true;
        try
        {
            if (!await guild.Hire(false))
                return;
            guild.Settings.guildSound.Play();
        }
        finally
        {
            // A refused hire must not leave the button dead until the screen is opened again.
            _isHiring = false;
        }
        // The panel may have been given another guild during the await, whose values its own
        // OnShow has already written.
        if (guild == _guildController)
            UpdateValues();
    }

    private void Fire()
    {
        if (_guildController is not { } guild)
            return;
        // Members may remain even with no regular staff: with a total of 2 and 0 regular, the
        // press leads to the cards and fires nobody.
        if (guild.RegularStaffCount == 0)
        {
            // Members granted by character cards leave through their cards.
            UiManager.Instance?.HideUiElement(UiElementType.StaffScreen, TransitionMode.OpenOrClose);
            UiManager.Instance?.ShowUiElement(
                UiElementType.Collector,
                Korvel.Screens.Cards.CardsScreen.CharacterPickingTab,
                TransitionMode.OpenOrClose
            );
            return;
        }
        if (!guild.Fire())
            return;
        guild.Settings.guildSound.Play();
        UpdateValues();
    }
}
