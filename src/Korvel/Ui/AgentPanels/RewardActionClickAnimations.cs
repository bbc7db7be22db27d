using System.Globalization;
using Korvel.Ui.Playables;

namespace Korvel.Ui.AgentPanels;

/// <summary>The reward button's idle bounce, and the plus-total that rises when it is collected.</summary>
public sealed class RewardActionClickAnimations : IDisposable
{
    public const string RewardFormat = "+{0}";

    public TweenPlayableUIEffect? idleAnimation;
    public TweenPlayableUIEffect? hideAnimation;
    public PlayableUIEffect? rewardedAnimation;
    public Label? rewardOutput;

    private IDisposable? _disposable;

    /// <summary>An enemy's button first shows at its kill: what its bounce makes is made with the agent instead.</summary>
    public void Prepare() => idleAnimation?.Prepare();

    public void DoIdle()
    {
        Dispose();
        rewardOutput?.SceneObject.SetActive(false);
        idleAnimation?.Play();
    }

    public void DoHide(int totalReward, Action callback)
    {
        Dispose();
        if (rewardOutput is not null)
        {
            rewardOutput.Text = string.Format(CultureInfo.InvariantCulture, RewardFormat, totalReward);
            rewardOutput.SceneObject.SetActive(true);
        }
        hideAnimation?.Play();
        if (rewardedAnimation is null)
        {
            callback();
            return;
        }
        rewardedAnimation.Play();
        _disposable = rewardedAnimation
            .Finished.Where(static finished => finished)
            .Take(1)
            .Subscribe(callback, static (_, done) => done());
    }

    public void Dispose()
    {
        idleAnimation?.Reset();
        hideAnimation?.Reset();
        rewardedAnimation?.Reset();
        rewardedAnimation?.Dispose();
        _disposable?.Dispose();
        _disposable = null;
    }
}
