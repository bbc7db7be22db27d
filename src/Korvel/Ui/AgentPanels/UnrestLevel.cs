/*
 * Ties one recruit's needs, unrest level, contract and desertion messages to a mood effect. Enable
 * stores the recruit and gathers the subscriptions in one bag; their callbacks receive the element
 * as state and drive the effect. Disable empties that bag before it clears the recruit, so no
 * callback meets a half-reset element. Both return at once while isShow is false.
 */
using Korvel.Agents.Indicators;
using Korvel.Combat.Messages;
using Korvel.Recruits.Model;
using Korvel.Shell.Holders;

namespace Korvel.Ui.AgentPanels;

/// <summary>How unhappy a recruit is, over his head while his needs wear down and until he signs a contract.</summary>
public sealed class UnrestLevel : AgentStatusElement
{
    public UnrestLevelEffect? unrestLevel;

    private RecruitController? _recruit;
    private RecruitUnrestIndicatorSettings? _settings;
    private DisposableBag _disposable;

    public override AgentStatusEffectType ElementTabType => AgentStatusEffectType.AgentStatus;

    public void Enable(RecruitController recruit, RecruitUnrestIndicatorSettings settings)
    {
        if (!isShow)
            return;
        // A second Enable first drops the former recruit's subscriptions, so two recruits never
        // drive one face.
        _disposable.Clear();
        _recruit = recruit;
        _settings = settings;
        recruit
            .RecruitNeedsController.IsActive.Subscribe(this, static (active, element) => element.OnNeedsActive(active))
            .AddTo(ref _disposable);
        // A recruit with no deserter controller gets no level updates, while the other
        // subscriptions still run.
        if (recruit.DeserterController is { } deserter)
            deserter
                .UnrestLevel.Subscribe(this, static (level, element) => element.OnLevel(level))
                .AddTo(ref _disposable);
        recruit
            .HasContract.Subscribe(this, static (contract, element) => element.OnContract(contract))
            .AddTo(ref _disposable);
        Game.MessageBroker?.Receive<RecruitStartedDesertingMessage>()
            .Subscribe(this, static (message, element) => element.OnStartedDeserting(message))
            .AddTo(ref _disposable);
    }

    public override void Disable()
    {
        if (!isShow)
            return;
        _disposable.Clear();
        _recruit = null;
        _settings = null;
        DoRequireTabShow(false);
        SetActive(false);
        unrestLevel?.Dispose();
    }

    private void OnNeedsActive(bool active)
    {
        DoRequireTabShow(active);
        if (active)
        {
            SetActive(true);
            unrestLevel?.Show();
        }
        else
            unrestLevel?.Hide();
    }

    private void OnLevel(byte level)
    {
        // Drops levels that arrive once the effect is stopped, and repeats of the level it already
        // holds.
        if (unrestLevel is { IsEffectActive: true } effect && effect.Level != level)
            effect.SetUnrestLevel(level);
    }

    private void OnContract(bool contract)
    {
        if (contract)
            unrestLevel?.StopUnrestEffect();
    }

    private void OnStartedDeserting(RecruitStartedDesertingMessage message)
    {
        // The broker is shared, so the message is matched to this recruit by reference; the level
        // is then read from the deserter controller.
        if (message.RecruitController == _recruit && _recruit?.DeserterController is { } deserter)
            OnLevel(deserter.UnrestLevel.CurrentValue);
    }
}
