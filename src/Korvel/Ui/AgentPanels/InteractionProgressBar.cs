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

    private IDisposable? _disposable;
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
        _disposable = FrameStreams.EveryUpdate().Subscribe(this, static (_, bar) => bar.Tick());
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
}
