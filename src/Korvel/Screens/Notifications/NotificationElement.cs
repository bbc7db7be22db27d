/*
 * Counts the events behind one HUD notice and animates it between two states: a closed slot with
 * the view at its hidden X, and an open slot with the view at X 0. Showing adds an event, and only
 * the first one starts the opening sequence; HideInstance takes one off, and the last goes through
 * Hide, whose sequence closes the slot. Both directions share _sequence, so each kills the running
 * one before it starts its own. Subclasses add text and timers in OnShow, after calling the base,
 * and react to taps in OnClicked.
 */
using System.Globalization;
using Korvel.Services.Audio;
using Korvel.Ui.Screens;

namespace Korvel.Screens.Notifications;

/// <summary>
/// One kind of notice in the HUD's column. It slides in with its first event and opens its slot; further events stack
/// on it under a counter; it slides out and closes its slot when hidden.
/// </summary>
public abstract class NotificationElement : UIElement
{
    public Label? _stackCount;
    public SceneObject? _stackCountPanel;
    public Label? _descriptionText;
    public required LayoutElement _layoutElement;
    public required RectTransform _viewRectTransform;
    public int _preferredHeight = 200;
    public int _hideOffset = -200;
    public float _transitionDuration = 0.2f;
    public Ease _transitionEase = Ease.OutQuad;
    public Button? _button;
    public AudioClipPlayback? notificationSound;

    /// <summary>
    /// Drops to zero as soon as a hide starts, while IsActive stays true until the slide-out ends.
    /// That is how the next show knows it is a first event again.
    /// </summary>
    private int _instanceCount;
    private Sequence? _sequence;

    /// <summary>From a show until its hide has finished sliding out.</summary>
    public bool IsActive { get; private set; }

    public int InstanceCount => _instanceCount;

    public virtual bool IsStackable => true;

    protected override void OnCreated()
    {
        base.OnCreated();
        _button?.OnClick.AddListener(OnClicked);
        SetToHidePosition();
        // Starts closed, so the first opening grows the slot from 0 to the preferred height.
        _layoutElement.PreferredHeight = 0;
    }

    protected virtual void OnClicked() { }

    protected override void OnShow(object? obj, TransitionMode mode)
    {
        _instanceCount++;
        RedrawCounter();
        IsActive = true;
        notificationSound?.Play();
        // Going from 0 to 1 opens the slot; going from 1 to 2 only redraws the counter and plays
        // the sound, leaving a running slide alone.
        if (_instanceCount != 1)
            return;
        // An event during the slide-out brings the notice back; the slide-out must not close its slot afterwards.
        _sequence?.Kill();
        _sequence = new Sequence()
            .Append(
                Tween.To(
                    () => _layoutElement.PreferredHeight,
                    height => _layoutElement.PreferredHeight = height,
                    _preferredHeight,
                    _transitionDuration
                )
            )
            .Append(Slide(0).WithEase(_transitionEase))
            .WithTarget(this);
    }

    protected override void OnHide(TransitionMode mode)
    {
        _instanceCount = 0;
        if (!IsActive)
            return;
        _sequence?.Kill();
        _sequence = new Sequence()
            .Append(Slide(_hideOffset).WithEase(_transitionEase))
            .Append(
                Tween.To(
                    () => _layoutElement.PreferredHeight,
                    height => _layoutElement.PreferredHeight = height,
                    0,
                    _transitionDuration
                )
            )
            .OnComplete(() =>
            {
                // Cleared only on completion, so a slide-out killed by a new show leaves the
                // notice active. Moving it last keeps closed notices behind the active ones, which
                // the panel relies on when it uses a count of active notices as a sibling index.
                IsActive = false;
                _sequence = null;
                SceneObject.Transform.SetAsLastSibling();
            })
            .WithTarget(this);
    }

    /// <summary>Takes one event off; the last one hides the notice.</summary>
    public void HideInstance()
    {
        // During the slide-out the count is already 0, so a late timer or message changes nothing.
        if (!IsActive || !IsShowing || _instanceCount <= 0)
            return;
        if (_instanceCount == 1)
        {
            Hide(TransitionMode.OpenOrClose);
            return;
        }
        _instanceCount--;
        RedrawCounter();
    }

    public void SetDescription(string text)
    {
        if (_descriptionText is not null)
            _descriptionText.Text = text;
    }

    public void SetToHidePosition() =>
        _viewRectTransform.AnchoredPosition = _viewRectTransform.AnchoredPosition with { X = _hideOffset };

    private ValueTween<float> Slide(float x) =>
        Tween.To(
            () => _viewRectTransform.AnchoredPosition.X,
            value => _viewRectTransform.AnchoredPosition = _viewRectTransform.AnchoredPosition with { X = value },
            x,
            _transitionDuration
        );

    private void RedrawCounter()
    {
        // A notice that does not stack still counts its events; only the counter stays hidden.
        var stacked = IsStackable && _instanceCount > 1;
        _stackCountPanel?.SetActive(stacked);
        if (stacked && _stackCount is not null)
            _stackCount.Text = _instanceCount.ToString(CultureInfo.InvariantCulture);
    }
}
