/*
 * Fills two groups that take turns on the construction screen: the demands before the start, and
 * the timer during the work. ShowAvailableState and ShowConstructingState each turn one group on
 * and the other off. Within the second group the caller picks the running or halted look and calls
 * UpdateConstructionBar for each refresh. Nothing is subscribed to here, so values stand until the
 * next call.
 */
using System.Globalization;
using Korvel.Bases.Modules;
using Korvel.Services.Localizations;
using Korvel.Services.Texts;
using Korvel.Shell.Holders;
using Korvel.Ui.Colors;
using Korvel.Ui.Progress;
using Korvel.Ui.TextIcons;

namespace Korvel.Screens.Hud;

/// <summary>What a construction asks for before it starts, and its timer while it runs or stands still.</summary>
public sealed class ModuleConstructionNeedsPanel
{
    public SceneObject? availableStateObject;
    public SceneObject? constructingStateObject;
    public TextWithIconBehaviour? timePanel;
    public TextWithIconPanelBehaviour? waterPanel;
    public TextWithIconPanelBehaviour? energyPanel;
    public Label? costOutput;
    public Color costColor = Color.White;

    /// <summary>The cost's colour while the cash does not cover it, as the water and energy panels show what is short.</summary>
    public Color costShortColor = Color.White;
    public StretchProgressBar? timerProgressBar;
    public ColoredStatePanel? timerProgressStates;
    public Label? timerOutput;
    public LocalizableText haltedText = new();

    public void ShowAvailableState(ModuleController module)
    {
        var center = Game.CurrentCenter;
        // The cast drops the fraction of a second: 90.7 becomes 90.
        timePanel?.SetupOnlyText(TimeSpan.FromSeconds((int)module.ConstructionTime).Localized(false), true);
        if (waterPanel is not null)
        {
            waterPanel.SetupOnlyText(module.SelfWaterConsumption.ToString(CultureInfo.InvariantCulture), false);
            // The fallback binds before the conditional, so a missing base or water supply counts
            // as a refusal. Index 0 stands for enough water and 1 for too little; energy below
            // works the same way.
            waterPanel.SetupPanelColorByIndex(center?.Water?.CanConstruct(module) ?? false ? 0 : 1);
        }
        if (energyPanel is not null)
        {
            energyPanel.SetupOnlyText(module.SelfEnergyConsumption.ToString(CultureInfo.InvariantCulture), false);
            energyPanel.SetupPanelColorByIndex(center?.Energy?.CanConstruct(module) ?? false ? 0 : 1);
        }
        // The invariant culture groups digits with commas whatever the player's language: 12500
        // reads "12,500".
        if (costOutput is not null)
            costOutput.Text = module.ConstructionCostInfo.cost.ToString("N0", CultureInfo.InvariantCulture);
        availableStateObject?.SetActive(true);
        constructingStateObject?.SetActive(false);
    }

    /// <summary>
    /// Kept apart from the cost's text because cash can change while the screen is open, when only
    /// the colour needs to follow.
    /// </summary>
    public void ShowCostAffordable(bool affordable)
    {
        if (costOutput is not null)
            costOutput.Color = affordable ? costColor : costShortColor;
    }

    public void ShowConstructingState()
    {
        constructingStateObject?.SetActive(true);
        availableStateObject?.SetActive(false);
    }

    public void ShowConstructionBarOn() => timerProgressStates?.OnUpdate(true);

    public void ShowConstructionBarHalted()
    {
        // The halted text goes into the same label as the time left, and the bar keeps the level
        // it had.
        timerProgressStates?.OnUpdate(false);
        if (timerOutput is not null)
            timerOutput.Text = haltedText.Localize();
    }

    /// <summary>A module without a construction timer leaves the text and the bar as they were.</summary>
    public void UpdateConstructionBar(ModuleController module)
    {
        if (module.ConstructionTimer is not { } timer)
            return;
        if (timerOutput is not null)
            timerOutput.Text = timer.EstimatedTimeLeft().Localized(false);
        timerProgressBar?.SetValue(timer.Progress);
    }
}
