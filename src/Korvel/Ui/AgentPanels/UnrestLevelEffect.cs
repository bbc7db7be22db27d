/*
 * Draws an icon for the current unrest level and redraws it on a timer. Show and SetUnrestLevel
 * both lead to Refresh, which rebuilds the queue from the level, restarts the timer and draws
 * through ShowNext. Hide stops the timer but keeps the level, so a later Show picks it up again.
 */
using Korvel.Recruits.Panels;
using Korvel.Shell.Effects;

namespace Korvel.Ui.AgentPanels;

/// <summary>The mood face over a recruit who is unhappy; a recruit under contract never shows it again.</summary>
public sealed class UnrestLevelEffect : Displayable, IUnrestLevelEffect
{
    public static readonly Color NORMAL_COLOR = new(1, 1, 1, 1);

    /// <summary>Seconds between two icons of the round.</summary>
    public float _changeIconsInterval = 2;
    public Image? _icon;
    public Image? _iconBackground;
    public UnrestIconsUIConfig? _unrestIconsConfig;
    public Color _statIconsColor = NORMAL_COLOR;
    public Color _statBackgroundsColor = NORMAL_COLOR;

    private readonly Queue<int> _itemsToDisplay = new();
    private int _unrestLevel;
    private IDisposable? _iterateOverItemsSub;
    /// <summary>
    /// Only StopUnrestEffect clears this and nothing here sets it back, so later calls to Show or
    /// SetUnrestLevel change nothing.
    /// </summary>
    private bool _isActive = true;

    public int Level => _unrestLevel;

    public bool IsEffectActive => _isActive;

    public override IDisplayable Show()
    {
        if (!_isActive)
            return this;
        SceneObject.SetActive(true);
        if (_iconBackground is not null)
            _iconBackground.Color = _statBackgroundsColor;
        Refresh();
        return this;
    }

    public override void Hide()
    {
        StopTimer();
        SceneObject.SetActive(false);
    }

    public override void Dispose()
    {
        Hide();
        StopTimer();
    }

    public void SetUnrestLevel(int level)
    {
        if (level == _unrestLevel || !_isActive)
            return;
        _unrestLevel = level;
        Refresh();
    }

    public void StopUnrestEffect()
    {
        _isActive = false;
        _itemsToDisplay.Clear();
        Hide();
    }

    private void Refresh()
    {
        if (!_isActive)
            return;
        _itemsToDisplay.Clear();
        // Level 0 leaves the queue empty, which hides the object below and starts no timer.
        if (_unrestLevel > 0)
            _itemsToDisplay.Enqueue(_unrestLevel);
        StopTimer();
        if (_itemsToDisplay.Count == 0)
        {
            SceneObject.SetActive(false);
            return;
        }
        SceneObject.SetActive(true);
        // The interval's first tick comes only after a full wait, so the first icon is drawn here
        // by hand.
        ShowNext();
        _iterateOverItemsSub = Observable
            .Interval(TimeSpan.FromSeconds(_changeIconsInterval))
            .Subscribe(this, static (_, effect) => effect.ShowNext());
    }

    private void ShowNext()
    {
        if (!_isActive || !_itemsToDisplay.TryDequeue(out var level))
            return;
        if (_icon is not null)
        {
            _icon.Sprite = _unrestIconsConfig?.GetUnrestLevelSprite(level);
            _icon.Color = NORMAL_COLOR;
        }
        if (_iconBackground is not null)
            _iconBackground.Enabled = false;
        // Putting the level back keeps the round going: with level 3 queued, each tick takes 3
        // out, draws it and queues 3 again.
        _itemsToDisplay.Enqueue(level);
    }

    private void StopTimer()
    {
        _iterateOverItemsSub?.Dispose();
        _iterateOverItemsSub = null;
    }
}
