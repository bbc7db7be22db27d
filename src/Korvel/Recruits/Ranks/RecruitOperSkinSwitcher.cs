using Korvel.Agents.Skins;
using Korvel.Core.Skins;
using Korvel.Services.Animations;

namespace Korvel.Recruits.Ranks;

/// <summary>
/// Dresses a recruit who has risen above the lowest rank in the operative's uniform, going on with what he was
/// doing, and makes that uniform his everyday one from then on.
/// </summary>
public sealed class RecruitOperSkinSwitcher : IDisposable
{
    public const KorvelSkinType OperSkinType = KorvelSkinType.Oper;
    public const int NeedMinLevelToOper = 1;

    private readonly KorvelSkinnable _skin;
    private IDisposable? _rankSubscription;
    private IDisposable? _skinViewSubscription;
    private int _animationState;

    public RecruitOperSkinSwitcher(KorvelSkinnable skin, ReadOnlyReactiveProperty<int> rank)
    {
        _skin = skin;
        Dispose();
        _rankSubscription = rank.Subscribe(this, static (value, switcher) => switcher.OnRankChanged(value));
    }

    private void OnRankChanged(int rank)
    {
        // A body without the uniform, or one already wearing it, has nothing to change into.
        if (rank < NeedMinLevelToOper || _skin.Skin == OperSkinType)
            return;
        if (_skin.GetSkinSourceByType((int)OperSkinType) is null)
            return;
        _animationState = _skin.SkinView.CurrentValue?.Animator?.CurrentStateHash ?? 0;
        _skinViewSubscription?.Dispose();
        _skinViewSubscription = _skin
            .SkinView.Skip(1)
            .Subscribe(this, static (view, switcher) => switcher.OnSkinViewChanged(view));
        _skin.SetSkin(OperSkinType, null);
    }

    private void OnSkinViewChanged(SkinView? view)
    {
        if (view?.Animator is { } animator && _animationState != 0)
            AnimationCommandBuffer.Instance?.PlayState(animator, _animationState, false, -1f);
        if (_skin.GetSkinSourceByType((int)OperSkinType) is { } oper)
            _skin.UpdateSkinView((int)KorvelSkinType.Default, oper);
        _skinViewSubscription?.Dispose();
        _skinViewSubscription = null;
    }

    public void Dispose()
    {
        _rankSubscription?.Dispose();
        _rankSubscription = null;
        _skinViewSubscription?.Dispose();
        _skinViewSubscription = null;
    }
}
