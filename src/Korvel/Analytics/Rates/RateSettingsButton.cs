using Korvel.Shell.Holders;

namespace Korvel.Analytics.Rates;

/// <summary>The settings' rate button: it notes the choice and opens the store page of the running game.</summary>
public sealed class RateSettingsButton : SceneComponent
{
    public required Button button;

    protected override void OnCreated()
    {
        base.OnCreated();
        button.OnClick.AddListener(static () => Game.GameInstanceController?.RateAppController?.OnSettingsRate());
    }
}
