using Korvel.Agents.Defence;
using Korvel.Shell.Effects;

namespace Korvel.Ui.AgentPanels;

/// <summary>
/// The progress of a timed interaction over the agent doing it. The clock stands still while he is knocked out, so
/// the bar shows the work done, not the time gone.
/// </summary>
public sealed class InteractionProgressBar : AgentStatusElement, IDisposable
{
    public BarView? progressBar;

    // The run under way; made once and started again for each interaction, so that an interaction subscribes nothing.
    private IDisposable? _disposable;
    private Run? _run;
    private float _time;
    private float _passed;
    private IDefenceController? _defenceController;

    public override AgentStatusEffectType ElementTabType => AgentStatusEffectType.AgentStatus;

    /// <summary>The fraction done.</summary>
    public float ProgressRate { get; private set; }

    public void Enable(float time, IDefenceController defenceController)
    {
        if (!isShow)
            return;
        _disposable?.Dispose();
        _time = time;
        _passed = 0;
        ProgressRate = 0;
        _defenceController = defenceController;
        _disposable = (_run ??= new Run(this)).Start();
        SetActive(true);
        DoRequireTabShow(true);
    }

    public override void Disable()
    {
        if (!isShow)
            return;
        Stop();
    }

    public void Dispose() => Disable();

    public void SetBarValue(float value) => progressBar?.SetBarValue(value);

    private void Tick()
    {
        if (_passed >= _time || _defenceController?.IsAbleToFight.CurrentValue == false)
            return;
        _passed += Time.DeltaTime;
        ProgressRate = _time > 0 ? Math.Min(_passed / _time, 1) : 1;
        SetBarValue(ProgressRate);
        if (_passed < _time)
            return;
        SetBarValue(0);
        SetActive(false);
        DoRequireTabShow(false);
    }

    private void Stop()
    {
        _disposable?.Dispose();
        _disposable = null;
        // The panel is pooled and outlives the agent: it must not keep him, nor the base he lived in.
        _defenceController = null;
        DoRequireTabShow(false);
        SetActive(false);
        SetBarValue(0);
    }

    /// <summary>A tick of the bar in every update frame, as a stream of every update would give it, until disposed.</summary>
    private sealed class Run(InteractionProgressBar bar) : IDisposable
    {
        private readonly FrameTicker _ticks = new(bar.Tick);

        public Run Start()
        {
            _ticks.Every(1);
            return this;
        }

        public void Dispose() => _ticks.Stop();
    }
}
