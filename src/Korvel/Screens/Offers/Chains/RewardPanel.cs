using Korvel.Offers.Rewards;
using Korvel.Services.Sprites;
using Korvel.Ui.Lists;
using Korvel.Ui.Screens;
using Korvel.Ui.Tweens;

namespace Korvel.Screens.Offers;

/// <summary>One reward of an offer: its picture and its amount.</summary>
public sealed class RewardPanel : UIElement<IReward>
{
    public SpriteLoader? picture;
    public Label? label;

    protected override void OnShow(IReward obj)
    {
        if (obj.Icon is { } icon)
            picture?.LoadImmediate(icon, false);
        else
            picture?.Purge();
        if (label is not null)
            label.Text = obj.AmountString;
    }

    protected override void OnHide(TransitionMode mode) => picture?.Purge();
}

/// <summary>A reward panel for each reward of the list it is shown with.</summary>
public sealed class RewardLayout : PanelsLayoutElement<RewardPanel>;

/// <summary>A block card for each block of the list it is shown with, in order.</summary>
public sealed class ChainOfOffersBlocksSpawner : PanelsLayoutElement<ChainOfOffersBlockView>;

/// <summary>The arrow from one card of the row to the next, shown only while a block follows.</summary>
public sealed class ChainOfOffersArrow : UIElement<bool>
{
    public SceneTransform[] views = [];
    public TweenConstructor? showAnimation;
    public TweenConstructor? hideAnimation;

    private bool isShow;

    public bool IsShow => isShow;

    protected override void OnShow(bool obj)
    {
        isShow = obj;
        foreach (var view in views)
            view.LocalScale = obj ? Vector3.One : Vector3.Zero;
    }

    protected override void OnHide(TransitionMode mode)
    {
        foreach (var view in views)
            view.LocalScale = Vector3.Zero;
    }

    /// <summary>Plays from the start; the seconds it lasts.</summary>
    public float ShowAnimation() => Play(showAnimation);

    public float HideAnimation() => Play(hideAnimation);

    private static float Play(TweenConstructor? tween)
    {
        if (tween is null)
            return 0;
        tween.GetTween().Restart();
        return tween.TotalDuration();
    }
}
