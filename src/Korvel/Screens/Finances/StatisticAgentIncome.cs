/*
 * Works out what the income officers add to the hourly income and draws it each time the element
 * is shown. OnShow takes the officers whose configuration carries a regular income effect, keeps
 * those unlocked, and compares the two lists to choose between the offer and the full picture. The
 * percentages of the serving officers are then summed into the label, and OfficersShare turns that
 * sum into cash. Nothing here subscribes to changes, so the figures are those of the moment of
 * showing.
 */
using System.Globalization;
using Korvel.Combat.Effects;
using Korvel.Combat.Officers;
using Korvel.Screens.Hud;
using Korvel.Services.Localizations;
using Korvel.Shell.Holders;
using Korvel.Ui.Colors;
using Korvel.Ui.Screens;
using Korvel.Ui.TextIcons;

namespace Korvel.Screens.Finances;

/// <summary>
/// The officers' share of the income: the income officers who serve, their percentage, and the cash an hour it brings;
/// an offer of one while any is still to be won.
/// </summary>
public sealed class StatisticAgentIncome : UIElement
{
    public ManagerTypesContainer? managerTypesContainer;
    public Label? incomeProfitOutput;
    public IncomeOutput? agentsIncome;
    public AgentManagerOfferPanel? agentManagerOfferPanel;
    public Image? agentManagerImage;
    public ColoredStatePanel? coloredStatPanel;

    /// <summary>With a "[value]" token.</summary>
    public LocalizableText defaultText = new();

    /// <summary>A format with {0}.</summary>
    public LocalizableText positiveText = new();

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        managerTypesContainer?.HideManagerIconsAtStart();
        var officers = Game.GameInstanceController?.ManagersController;
        var all = officers?.GetManagerConfigsWithEffect<RegularIncomeIncreaseEffectConfig>().ToList() ?? [];
        // The predicate runs only for entries of the list, which is empty when there is no
        // controller, so officers is not null inside it.
        var serving = all.Where(config => officers!.IsManagerUnlocked(config.managerType)).ToList();
        // The serving list is a filtered copy of the full one, so equal counts mean that none is
        // missing. With no such officers at all, 0 equals 0 and the offer stays hidden.
        if (serving.Count == all.Count)
        {
            agentManagerOfferPanel?.Hide(TransitionMode.OpenOrClose);
            if (agentManagerImage is not null)
                agentManagerImage.Enabled = true;
        }
        else
        {
            agentManagerOfferPanel?.Show(null, TransitionMode.OpenOrClose);
            if (agentManagerImage is not null)
                agentManagerImage.Enabled = false;
        }
        managerTypesContainer?.ShowUnlockedManagerIcons([.. serving.Select(config => config.managerType)]);
        coloredStatPanel?.OnUpdate(serving.Count > 0);

        var percent = serving.Sum(config => config.effects.Length > 0 ? config.effects[0].Value : 0);
        var shown = percent.ToString(CultureInfo.CurrentCulture);
        if (incomeProfitOutput is not null)
            incomeProfitOutput.Text =
                percent > 0
                    ? string.Format(CultureInfo.CurrentCulture, positiveText.Localize(), "+" + shown)
                    : defaultText.Localize().Replace("[value]", shown, StringComparison.Ordinal);
        agentsIncome?.DoUpdateOutput(OfficersShare(percent));
    }

    protected override void OnHide(TransitionMode mode) => agentManagerOfferPanel?.Hide(TransitionMode.OpenOrClose);

    /// <summary>Of the gross hourly income, the part that the officers' percentage adds.</summary>
    public static int OfficersShare(float percent)
    {
        if (Game.CurrentCenter?.IncomeController is not { } income)
            return 0;
        var share = percent / 100;
        // The total is net of wages, so they are added back to reach the gross.
        var gross = income.TotalIncomePerHour.CurrentValue + income.TotalSalariesPerHour.CurrentValue;
        // The gross already holds the officers' part, hence the division by 1 + share: at 25
        // percent and a gross of 1000 the part is 0.25 * 1000 / 1.25 = 200, not 250. The cast
        // drops any fraction.
        return (int)(share * gross / (share + 1));
    }
}
