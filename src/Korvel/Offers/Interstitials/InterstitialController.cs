using Korvel.Analytics.Ads;
using Korvel.Analytics.Events;
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Offers.Rewards;
using Korvel.Platform.LiveOps;
using Korvel.Screens.Hud;
using Korvel.Services.Utilities;
using Korvel.Shell.Holders;
using Korvel.Shell.Instances;
using Korvel.Ui.Screens;

namespace Korvel.Offers.Interstitials;

/// <summary>The interstitial's announcement as the HUD shows it: its state, its reward and its countdown.</summary>
public interface IInterstitialSource
{
    ReadOnlyReactiveProperty<EInterstitialState> State { get; }
    GenericReward? Reward { get; }
}

/// <summary>
/// Decides whether an asked-for interstitial shows, announces it with a short countdown, shows it and pays a small
/// reward for watching it. The player's mode comes from the live-ops segments.
/// </summary>
[TypeAlias(TypeAlias.InterstitialController)]
public sealed class InterstitialController
    : EntityController,
        IAdAction,
        IInterstitialSource,
        IProgress,
        Korvel.Services.Timers.IProgress
{
    public const string TARGET_SEGMENT_PREFIX = "Interstitial/";

    private InterstitialSettings settings = null!;
    private InterstitialStatus status = null!;
    private readonly List<IDisposable> sub = [];
    private float timer;
    private bool showing;
    private CancellationTokenSource? cancellation;
    private readonly ReactiveProperty<EInterstitialState> state = new(EInterstitialState.None);
    private GenericReward? currentReward;
    private readonly Signal<Unit> adsWatched = new();
    private UIElement? gameViewScreen;

    public override TypeAlias TypeAlias => TypeAlias.InterstitialController;

    public DateTime LastShownTime => status.LastShownTime;
    public EInterstitialMode CurrentMode => status.CurrentMode;

    /// <summary>The cooldown of the current mode; the authored modes hold one entry for each.</summary>
    public int CooldownInSeconds =>
        settings._modes.FirstOrDefault(m => m.Mode == status.CurrentMode)?.CooldownInSeconds
        ?? throw new InvalidOperationException($"No interstitial cooldown is authored for mode {status.CurrentMode}.");

    /// <summary>Fires once for every interstitial that finished or failed.</summary>
    public Observable<Unit> AdsWatched => adsWatched;

    public ReadOnlyReactiveProperty<EInterstitialState> State => state;
    public GenericReward? Reward => currentReward;
    public float Progress => settings._delayBeforeShow > 0 ? timer / settings._delayBeforeShow : 0;
    public AdSource AdSource => AdSource.Interstitial;

    /// <summary>The HUD the interstitial is announced over, once it has shown.</summary>
    public UIElement? GameViewScreen => gameViewScreen;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        settings = entity.GetStaticComponent<InterstitialSettings>() ?? new InterstitialSettings();
        status = entity.GetOrAddComponent<InterstitialStatus>();
    }

    public override Task<bool> Initialize()
    {
        if (settings.Enable)
        {
            if (Game.MessageBroker is { } broker)
                sub.Add(
                    broker
                        .Receive<InterstitialTriggeredMessage>()
                        .Subscribe(this, static (m, c) => _ = c.ShowInterstitial(m))
                );
            // Every start or load of a game begins a fresh cooldown.
            status.LastShownTime = App.Time;
            if (App.LiveOpsController is { } liveOps)
                sub.Add(liveOps.OnSegmentationChanged.Subscribe(this, static (s, c) => c.SegmentationUpdated(s.Name)));
            if (UiManager.Instance is { } screens)
                sub.Add(
                    screens
                        .OnAfterShow.Where(static e => e.UiElementType == UiElementType.GameView)
                        .Subscribe(this, static (e, c) => c.gameViewScreen = e)
                );
        }
        return base.Initialize();
    }

    public override void Disable()
    {
        foreach (var s in sub)
            s.Dispose();
        sub.Clear();
        cancellation?.Cancel();
        base.Disable();
    }

    /// <summary>Runs one interstitial from its announcement to its reward; triggers that come meanwhile are dropped.</summary>
    public async Task ShowInterstitial(InterstitialTriggeredMessage message)
    {
        if (!settings.Enable)
            return;
        if (HasNoAds())
            return;
        if (showing || !IsUnitReady() || (!message.Force && !settings.CheckCondition()))
            return;

        showing = true;
        var flow = cancellation = new CancellationTokenSource();
        currentReward = GetRandomReward();
        try
        {
            if (message.Force)
            {
                state.Value = EInterstitialState.BeforeAds;
                ShowPanel();
            }
            else if (!await BeforeStep(message, flow.Token))
                return;

            if (!TryShowInterstitial())
                flow.Cancel();
            await Wait.NextFrame().WasCancelled();
            await AfterStep(message, flow.Token);
        }
        finally
        {
            HideInterstitial();
        }
    }

    private async Task<bool> BeforeStep(InterstitialTriggeredMessage message, CancellationToken token)
    {
        VelquarinAnalytics.Log(new InterstitialAdsTriggeredEvent(message.Source, status.CurrentMode));
        timer = settings._delayBeforeShow;
        // A lesson waits for taps that the advertisement would take: it comes once the lesson is over.
        if (await Wait.Until(static () => !ScreensBusy() && !LessonRunning(), token).WasCancelled())
            return false;
        state.Value = EInterstitialState.BeforeAds;
        ShowPanel();
        while (timer > 0)
        {
            if (await Wait.NextFrame(token).WasCancelled())
                return false;
            // No-ads bought during the countdown, from the banner's own button, ends the announcement.
            if (HasNoAds())
                return false;
            if (!ScreensBusy() && !LessonRunning() && Game.GameInstanceController?.SessionState == SessionState.InGame)
            {
                // A HUD shown again meanwhile hid its panel; the countdown shows it again.
                if (gameViewScreen is GameView { interstitialPanel.IsShowing: false })
                    ShowPanel();
                timer -= Engine.Frames.Time.DeltaTime;
            }
        }
        timer = 0;
        return true;
    }

    private async Task AfterStep(InterstitialTriggeredMessage message, CancellationToken token)
    {
        if (
            await Wait.Until(() => state.Value is EInterstitialState.Watched or EInterstitialState.Rejected, token)
                .WasCancelled()
        )
            return;
        if (state.Value == EInterstitialState.Rejected)
            return;
        VelquarinAnalytics.Log(
            new InterstitialAdsWatchedEvent(
                message.Source,
                status.CurrentMode,
                currentReward?.RewardType ?? ERewardType.Unknown,
                currentReward?.Amount ?? 0
            )
        );
        currentReward?.Grant();
        var pause = (int)Math.Round(settings._delayAfterShow * 1000, MidpointRounding.ToEven);
        await Wait.Seconds(pause / 1000f, token).WasCancelled();
    }

    private static bool HasNoAds() => Game.GameInstanceController is { AdsController.HasNoAds: true };

    private static bool ScreensBusy() => UiManager.Instance?.LockedOrPreparing == true;

    private static bool LessonRunning() => Game.Tutorial?.IsAnyScenarioActive() == true;

    private static bool IsUnitReady() =>
        AdMediationManager.HasUnits && AdMediationManager.Interstitial.IsReady.CurrentValue;

    /// <summary>Shows the loaded interstitial; false when none is ready, or when no-ads was bought meanwhile.</summary>
    public bool TryShowInterstitial()
    {
        if (!IsUnitReady() || HasNoAds())
            return false;
        AdMediationManager.Interstitial.Show(new InterstitialAdUnitEventsHandler(this));
        return true;
    }

    /// <summary>The HUD's announcement, with this controller as its source.</summary>
    private void ShowPanel() => (gameViewScreen as GameView)?.ToggleInterstitialPanel(true, this);

    public void HideInterstitial()
    {
        (gameViewScreen as GameView)?.ToggleInterstitialPanel(false, this);
        showing = false;
        state.Value = EInterstitialState.None;
    }

    /// <summary>
    /// A live-ops segment "Interstitial/…" names the player's mode. Only the modes themselves are taken, by name or
    /// number; anything else would be saved as a mode without a cooldown.
    /// </summary>
    public void SegmentationUpdated(string segment)
    {
        if (!segment.StartsWith(TARGET_SEGMENT_PREFIX, StringComparison.Ordinal))
            return;
        var rest = segment[TARGET_SEGMENT_PREFIX.Length..];
        if (Enum.TryParse<EInterstitialMode>(rest, ignoreCase: false, out var mode) && Enum.IsDefined(mode))
            status.CurrentMode = mode;
    }

    public void OnFinish()
    {
        status.LastShownTime = App.Time;
        adsWatched.OnNext(Unit.Default);
        state.Value = EInterstitialState.Watched;
    }

    public void OnFail()
    {
        status.LastShownTime = App.Time;
        adsWatched.OnNext(Unit.Default);
        state.Value = EInterstitialState.Rejected;
    }

    /// <summary>A reward drawn by weight; none when the weights are unusable.</summary>
    public GenericReward? GetRandomReward()
    {
        var total = 0f;
        foreach (var reward in settings._rewards)
        {
            if (reward.Weight < 0)
                return null;
            total += reward.Weight;
        }
        if (!(total > 0))
            return null;
        var r = Rng.Range(0f, total);
        var sum = 0f;
        foreach (var reward in settings._rewards)
        {
            sum += reward.Weight;
            if (r <= sum)
                return reward.Reward;
        }
        return null;
    }

    public void CheatShowInterstitial() =>
        _ = ShowInterstitial(new InterstitialTriggeredMessage(EInterstitialSource.Debug, true));

    public void CheatSkipCooldownInterstitial() => status.LastShownTime = App.Time.AddSeconds(-CooldownInSeconds);

    public void CheatChangeMode() =>
        status.CurrentMode =
            status.CurrentMode == EInterstitialMode.Hard ? EInterstitialMode.None : status.CurrentMode + 1;
}
