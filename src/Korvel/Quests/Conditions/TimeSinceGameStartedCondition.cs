using System.Globalization;
using Korvel.Engine.Frames;
using Korvel.Engine.Streams;
using Korvel.Shell.Holders;

namespace Korvel.Quests.Conditions;

/// <summary>
/// Opens the quest after an amount of play in its center. Only time that ends in a focused check counts, so time
/// with the window in the background is not played time.
/// </summary>
public sealed class TimeSinceGameStartedCondition : QuestActivationCondition
{
    private const int FramesBetweenChecks = 60;

    public float _timeSeconds;
    private bool _isFocused;
    private DateTime _lastChecked;

    public override float RequiredAmount => _timeSeconds;

    public override string NameInInspector() => "Прошло Х времени с начала игры";

    public override IEnumerable<object> GetParsableData() => [_timeSeconds.ToString(CultureInfo.InvariantCulture)];

    public override void SetParsableData(object[] data)
    {
        if (
            data.Length > 0
            && float.TryParse(data[0]?.ToString(), NumberStyles.Float, CultureInfo.InvariantCulture, out var seconds)
        )
            _timeSeconds = seconds;
    }

    public override void OnActivated()
    {
        AddSubscription(Application.FocusChanged.Subscribe(this, static (focused, c) => c._isFocused = focused));
        AddSubscription(FrameStreams.EveryFrames(FramesBetweenChecks).Subscribe(this, static (_, c) => c.OnTick()));
        _lastChecked = App.Time;
        _isFocused = Application.IsFocused;
    }

    private void OnTick()
    {
        var now = App.Time;
        var elapsed = (float)(now - _lastChecked).TotalSeconds;
        _lastChecked = now;
        if (_isFocused)
            SetProgress(Progress.CurrentValue.Current + elapsed);
    }
}
