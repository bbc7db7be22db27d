using Korvel.Agents.Stats;
using Korvel.Screens.Hud;

namespace Korvel.Ui.Playables;

/// <summary>A stat's icon with an up or down sign; its own part is done as soon as it plays.</summary>
public class StatChangedEffect : PlayableUIEffect, IStatChangedEffect
{
    public Image? _statIcon;
    public Image? _signIcon;
    public Sprite? _stonksSign;
    public Sprite? _notStonksSign;

    public override void Play()
    {
        base.Play();
        FinishSelfAndWaitForChildren();
    }

    public void SetStatType(Stat stat)
    {
        if (_statIcon is not null)
            _statIcon.Sprite = UiHelper.StatIcon(stat);
    }

    public void SetChangeSign(bool increased)
    {
        if (_signIcon is not null)
            _signIcon.Sprite = increased ? _stonksSign : _notStonksSign;
    }
}
