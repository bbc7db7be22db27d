namespace Korvel.Ui.Scrolls;

/// <summary>
/// Pages a scroll view left or right by a fixed distance; the target may lie past an end, where the view's own rules
/// take over once the glide is done.
/// </summary>
public class ScrollForDistance : SceneComponent
{
    public ScrollView? _scroll;

    /// <summary>Screen units.</summary>
    public int _scrollDistance = 200;
    public float _scrollDuration = 0.3f;
    public bool _useButtons;
    public Button? _rightButton;
    public Button? _leftButton;

    private Tween? _tween;

    public void ScrollRight() => ScrollBy(_scrollDistance);

    public void ScrollLeft() => ScrollBy(-_scrollDistance);

    public void Scroll(Vector2 targetPos)
    {
        var view = View;
        KillTween();
        view.Enabled = false;
        UiLayout.RebuildAll();
        _tween = view.TweenNormalizedPosition(targetPos, _scrollDuration)
            .WithEase(Ease.InOutQuint)
            .OnComplete(() =>
            {
                KillTween();
                view.Enabled = true;
            });
    }

    public void KillTween()
    {
        _tween?.Kill();
        _tween = null;
    }

    protected override void OnCreated()
    {
        if (!_useButtons)
            return;
        _rightButton?.OnClick.AddListener(ScrollRight);
        _leftButton?.OnClick.AddListener(ScrollLeft);
    }

    protected override void OnDestroyed()
    {
        KillTween();
        _rightButton?.OnClick.RemoveListener(ScrollRight);
        _leftButton?.OnClick.RemoveListener(ScrollLeft);
    }

    private ScrollView View =>
        _scroll ?? throw new InvalidOperationException($"{SceneObject.Name} has no scroll view to page.");

    /// <summary>
    /// Moves the content by the distance: the normalised position counts the part of the content that does not fit,
    /// so the distance is measured against that. A content that fits stays where it is.
    /// </summary>
    private void ScrollBy(float distance)
    {
        var view = View;
        var hidden = view.Content.ToScreenSpaceRect().Width - view.ViewRect.ToScreenSpaceRect().Width;
        if (hidden <= 0)
            return;
        var position = view.NormalizedPosition;
        Scroll(new((hidden * position.X + distance) / hidden, position.Y));
    }
}
