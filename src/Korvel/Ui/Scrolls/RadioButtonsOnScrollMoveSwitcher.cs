/*
 * Turns scroll positions into a selected tab. OnStarted evaluates once, then again at each scroll
 * change until destruction. Evaluate passes a header's index to the button group, so headers and
 * buttons must share one order.
 */
using Korvel.Ui.Radios;

namespace Korvel.Ui.Scrolls;

/// <summary>Keeps a row of tabs on the section the player has scrolled to, without scrolling itself.</summary>
public class RadioButtonsOnScrollMoveSwitcher : SceneComponent
{
    public ScrollView? _scrollRect;
    public RectTransform? _viewPort;

    /// <summary>Screen units counted above the visible area.</summary>
    public int _topOffset;
    public RadioButtonsGroup? _radioButtonsGroup;

    /// <summary>Top to bottom.</summary>
    public List<RectTransform> _elements = [];

    private IDisposable? _sub;

    /// <summary>
    /// Copies the sequence and selects nothing itself; a running subscription uses the new headers
    /// at the next scroll change.
    /// </summary>
    public void SetHeaders(IEnumerable<RectTransform> sortedHeaders) => _elements = [.. sortedHeaders];

    protected override void OnStarted()
    {
        if (_sub is not null || _scrollRect is null)
            return;
        Evaluate();
        _sub = _scrollRect.OnValueChangedAsObservable().Subscribe(this, static (_, self) => self.Evaluate());
    }

    protected override void OnDestroyed() => _sub?.Dispose();

    private void Evaluate()
    {
        if (_radioButtonsGroup is null)
            return;
        if (_elements.Count <= 1 || _viewPort is null)
        {
            _radioButtonsGroup.SetActiveButton(0);
            return;
        }
        var v = _viewPort.ToScreenSpaceRect();
        var top = v.Y + v.Height + _topOffset;
        var mid = v.Y + (v.Height + _topOffset) * 0.5f;
        var right = v.X + v.Width;
        for (var i = 0; ; i++)
        {
            var p = _elements[i].Position;
            var inside = v.Y <= p.Y && p.Y < top && v.X <= p.X && p.X < right;
            // Y grows upward. With v.Y 0, height 800 and offset 100, top is 900 and mid 450:
            // headers at 1000 and 400 select 0, since the second is still below mid; at 1000 and
            // 500 they select 1. The last header ends the loop.
            if (inside || i + 1 >= _elements.Count || _elements[i + 1].Position.Y < mid)
            {
                _radioButtonsGroup.SetActiveButton(i);
                return;
            }
        }
    }
}
