using Korvel.Ui.Skins;

namespace Korvel.Screens.Agents;

/// <summary>One box per seat of the picked transport, filled for each recruit picked.</summary>
public sealed class SeatsCounter : SceneComponent
{
    public SkinSwitcher[] _checkboxes = [];

    private int _maxSeats;

    public void SetMaxSeats(int maxSeats)
    {
        _maxSeats = maxSeats;
        for (var i = 0; i < _checkboxes.Length; i++)
            _checkboxes[i].SceneObject.SetActive(i < maxSeats);
    }

    public void SetRecruits(int recruits)
    {
        for (var i = 0; i < _maxSeats && i < _checkboxes.Length; i++)
            _checkboxes[i].ActivateSkin(i < recruits ? 1 : 0);
    }
}
