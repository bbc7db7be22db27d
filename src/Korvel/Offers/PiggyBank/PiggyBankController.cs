using Korvel.Analytics.Events;
using Korvel.Combat.Messages;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Economy.Money;
using Korvel.Offers.InApps;
using Korvel.Quests.Model;
using Korvel.Screens.Hud;
using Korvel.Screens.Offers;
using Korvel.Services.Sprites;
using Korvel.Services.Timers;
using Korvel.Shell.Holders;
using Korvel.Ui.Screens;

namespace Korvel.Offers.PiggyBank;

/// <summary>
/// The piggy bank: a while into a new game it opens with some gold, every mission and quest reward taken adds a few
/// coins up to its capacity, and buying its product breaks it once, paying the gold out. Then it is gone for good.
/// </summary>
[TypeAlias(TypeAlias.PiggyBankController)]
public sealed class PiggyBankController : EntityController
{
    /// <summary>Seconds before the gold counter shows the bank's gold, so that the coins arrive first.</summary>
    public const float DelayToAddReward = 1.15f;

    private PiggyBankSettings? _piggyBankSettings;
    private PiggyBankStatus _piggyBankStatus = null!;
    private CompositeDisposable? _addRewardValueSub;
    private readonly ReactiveProperty<bool> _isShow = new(false);

    public override TypeAlias TypeAlias => TypeAlias.PiggyBankController;

    /// <summary>The bank is open and whole.</summary>
    public ReadOnlyReactiveProperty<bool> IsShow => _isShow;

    public int BankCapacity => _piggyBankSettings?.Capacity ?? 0;

    public int BankRedLimit => _piggyBankSettings?.RedLimit ?? 0;

    public InAppPiggyBank? PurchaseConfig => _piggyBankSettings?.PurchaseConfig;

    public ReadOnlyReactiveProperty<int> CurrentBankValue => _piggyBankStatus.currentBankValue;

    /// <summary>The low picture below the red limit, the high one from it on.</summary>
    public SpriteSource? PiggyIcon =>
        CurrentBankValue.CurrentValue < BankRedLimit ? _piggyBankSettings?.LowPigIcon : _piggyBankSettings?.HighPigIcon;

    public int ImpactMissionCount => _piggyBankStatus.ImpactMissionCount;

    public int ImpactQuestsCount => _piggyBankStatus.ImpactQuestsCount;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _piggyBankSettings = entity.GetStaticComponent<PiggyBankSettings>();
        _piggyBankStatus = entity.GetOrAddComponent<PiggyBankStatus>(TypeAlias.PiggyStatus);
    }

    public override void OnAfterCreated()
    {
        base.OnAfterCreated();
        TryActivatePiggyBank();
    }

    public override void OnAfterLoaded()
    {
        base.OnAfterLoaded();
        TryActivatePiggyBank();
    }

    /// <summary>
    /// Opens a bank that has opened before, or starts the opening timer with the play time it had left at the last save.
    /// Time spent with the game closed does not count towards the opening.
    /// </summary>
    public void TryActivatePiggyBank()
    {
        if (_piggyBankSettings is not { } settings || !_piggyBankStatus.isActive)
            return;
        if (_piggyBankStatus.isStarted)
        {
            DoPiggyBankAvailable();
            return;
        }
        var delay =
            _piggyBankStatus.timeToStart > float.Epsilon
                ? _piggyBankStatus.timeToStart
                : settings.TimeToStart.X * 60 + settings.TimeToStart.Y;
        _piggyBankStatus.startTimer?.Cancel();
        _piggyBankStatus.startTimer = Game.TimeSystem.AddTimer(delay, OnStartTimer);
    }

    private void OnStartTimer(ITimer timer)
    {
        if (!_piggyBankStatus.isActive)
            return;
        _piggyBankStatus.isStarted = true;
        if (_piggyBankStatus.currentBankValue.Value == -1)
            _piggyBankStatus.currentBankValue.Value = _piggyBankSettings!.StartRewardValue;
        DoPiggyBankAvailable();
    }

    private void DoPiggyBankAvailable()
    {
        _addRewardValueSub?.Dispose();
        _addRewardValueSub =
        [
            App
                .MessageBroker.Receive<MissionRewardTakenMessage>()
                .Subscribe(this, static (_, bank) =>
                    bank.AddRewardValue(bank._piggyBankSettings!.RewardMissionValue, true)
                ),
            App
                .MessageBroker.Receive<QuestRewardClaimedMessage>()
                .Subscribe(this, static (_, bank) =>
                    bank.AddRewardValue(bank._piggyBankSettings!.RewardQuestValue, false)
                ),
        ];
        _isShow.Value = true;
    }

    /// <summary>Kept within 0 and the capacity; the counters grow even while the bank is full.</summary>
    private void AddRewardValue(int value, bool fromMission)
    {
        var bank = _piggyBankStatus.currentBankValue;
        bank.Value = Math.Clamp(bank.Value + value, 0, BankCapacity);
        if (fromMission)
            _piggyBankStatus.ImpactMissionCount++;
        else
            _piggyBankStatus.ImpactQuestsCount++;
    }

    /// <summary>Pays the bank's gold out, as gold bought with money; a broken bank does nothing.</summary>
    public void BreakPiggyBank()
    {
        if (!_piggyBankStatus.isActive)
            return;
        _isShow.Value = false;
        _piggyBankStatus.isActive = false;
        _addRewardValueSub?.Dispose();
        _addRewardValueSub = null;
        var value = Math.Max(0, CurrentBankValue.CurrentValue);
        Game.GoldController.AddGold(value, true, DelayToAddReward);
        VelquarinAnalytics.Log(
            new PiggyBankBreakEvent(value, _piggyBankStatus.ImpactMissionCount, _piggyBankStatus.ImpactQuestsCount)
        );
        if (UiManager.Instance?.GetActiveUiElement(UiElementType.PiggyBankScreen) is PiggyBankScreen screen)
        {
            if (screen.MagnetEffectFrom is { } from)
                GameView.ShowMagnetEffects(from, Currency.Gold);
            screen.Hide(TransitionMode.OpenOrClose);
        }
    }

    /// <summary>
    /// Coins into the piggy bank from a taken reward, while it is open and not yet full. From the quests screen they fly
    /// to its own target while it lists more than one quest.
    /// </summary>
    public void ShowPiggyBankMagnetEffect(SceneTransform from, UiElementType screenSource)
    {
        if (!_isShow.Value || CurrentBankValue.CurrentValue >= BankCapacity)
            return;
        switch (screenSource)
        {
            case UiElementType.GameView:
                ShowOnHud(from);
                break;
            case UiElementType.QuestsScreen:
                if (
                    Game.CurrentCenter?.QuestsController?.SortedQuestContainer?.SortedActiveQuests.Length > 1
                    && UiManager.Instance?.GetActiveUiElement(UiElementType.QuestsScreen) is QuestsScreen quests
                )
                    quests.ShowPiggyBankMagnetEffect(from);
                else
                    ShowOnHud(from);
                break;
        }
    }

    private static void ShowOnHud(SceneTransform from)
    {
        GameView.GetButtonCarousel()?.InvokePiggyBunkElement();
        GameView.ShowMagnetEffects(from, Currency.PigBank);
    }

    public override void Disable()
    {
        base.Disable();
        _addRewardValueSub?.Dispose();
        _addRewardValueSub = null;
        // The play time left is kept for a save made after this, as the cancelled timer has none.
        if (_piggyBankStatus.startTimer is { } timer)
        {
            _piggyBankStatus.timeToStart = (float)timer.TimeLeft().TotalSeconds;
            timer.Cancel();
            _piggyBankStatus.startTimer = null;
        }
    }
}
