using System.Globalization;
using Korvel.Bases.Modules;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>The energy and water left in the base, drawn short when the action on display needs more.</summary>
public sealed class ResourcesPanel : UIElement
{
    public UIElement? rootElement;
    public required Label energy;
    public required Label water;
    public Color normalColor = new(1, 1, 1);
    public Color notEnoughColor = new(0.9f, 0.25f, 0.2f);
    public Button? energyBuildButton;
    public Button? waterBuildButton;

    private ResourcesPanelData? data;

    protected override void OnCreated()
    {
        energyBuildButton?.OnClickAsObservable().Subscribe(this, static (_, self) => self.ShowModuleScreen(true));
        waterBuildButton?.OnClickAsObservable().Subscribe(this, static (_, self) => self.ShowModuleScreen(false));
    }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        // Without data nothing is needed, so both lines read as enough.
        data = obj as ResourcesPanelData;
        if (Game.CurrentCenter is not { } center)
            return;
        if (center.Energy is { } energyModule)
            Follow(energyModule, energy, static d => d.energy);
        if (center.Water is { } waterModule)
            Follow(waterModule, water, static d => d.water);
    }

    protected override void OnHide(TransitionMode mode) => data = null;

    private void Follow(ResourceModuleController module, Label line, Func<ResourcesPanelData, float> need) =>
        Observable
            .Merge(module.Cap.AsUnitObservable(), module.Current.AsUnitObservable())
            .UntilPurge(this)
            .Subscribe(_ => SetLine(line, module.ResourceLeft, need));

    private void SetLine(Label line, int left, Func<ResourcesPanelData, float> need)
    {
        // Only a need greater than what is left is short: five left covers a need of exactly five.
        line.Color = data is not null && need(data) > left ? notEnoughColor : normalColor;
        line.Text = left.ToString(CultureInfo.InvariantCulture);
    }

    private void ShowModuleScreen(bool isEnergy)
    {
        var module = isEnergy ? (ModuleController?)Game.CurrentCenter?.Energy : Game.CurrentCenter?.Water;
        if (UiManager.Instance is not { } screens || module is null)
            return;
        rootElement?.Hide(TransitionMode.OpenOrClose);
        screens.ShowUiElement(UiElementType.ModuleScreen_Built, module);
    }
}
