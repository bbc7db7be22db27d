using Korvel.Combat.Messages;
using Korvel.Core.Messaging;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Hud;

/// <summary>Lights a mark while a base that was opened waits for its first visit.</summary>
public sealed class ObserveCenterUnlocked : UIElement
{
    public required SceneObject _indicator;

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        Redraw();
        Game.MessageBroker?.Receive<CenterUnlockedMessage>()
            .UntilPurge(this)
            .Subscribe(this, static (_, self) => self.Redraw());
    }

    private void Redraw() => _indicator.SetActive(Game.HasUnlockedNonVisitedCenters());
}
