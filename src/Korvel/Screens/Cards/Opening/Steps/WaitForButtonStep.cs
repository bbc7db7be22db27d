namespace Korvel.Screens.Cards;

/// <summary>Waits for a press of its button; a skip cannot hurry the player, so it shows the step and keeps waiting.</summary>
public sealed class WaitForButtonStep : ChestOpenEffectStep
{
    public Button? _button;

    public override void Play()
    {
        base.Play();
        _button?.OnClick.AddListener(Finish);
    }

    public override bool Skip()
    {
        SceneObject.SetActive(true);
        if (_button is not null)
        {
            _button.OnClick.RemoveAllListeners();
            _button.OnClick.AddListener(Finish);
        }
        return false;
    }

    public override void Finish()
    {
        Playing = false;
        base.Finish();
        _button?.OnClick.RemoveListener(Finish);
    }
}
