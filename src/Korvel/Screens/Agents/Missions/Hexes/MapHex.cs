/*
 * Holds what the hexes of the mission map share: a grid position, a selection flag with its
 * border, and a click stream. A subclass announces a tap by calling PlayAndPublish from
 * OnPointerClick, and draws itself in Show and UpdateState. Position stays (0, 0) until
 * SetPosition runs.
 */
using Korvel.Services.Audio;
using Korvel.Ui.Selectables;

namespace Korvel.Screens.Agents;

/// <summary>One hex of the mission map, at its axial grid position. Tapping it publishes it.</summary>
public abstract class MapHex : SceneComponent, IPointerClickHandler, ISelectable
{
    public Label? _coordinate;
    public SceneObject? _selectionBorder;
    public AudioClipPlayback? clickSound;

    private readonly Signal<MapHex> _onClicked = new();
    private readonly ReactiveProperty<bool> _isSelected = new(false);

    public Observable<MapHex> OnClicked => _onClicked;

    public ReadOnlyReactiveProperty<bool> IsSelected => _isSelected;

    public Vector2Int Position { get; private set; }

    public SceneTransform? MagneticTransform => _selectionBorder?.Transform;

    /// <summary>The hex touches a finished mission or the start.</summary>
    public bool HasFinishedNeighbour { get; set; }

    /// <summary>
    /// Does nothing here, so a hex whose class does not override it ignores taps.
    /// </summary>
    public virtual void OnPointerClick(PointerEvent pointer) { }

    public virtual void Select()
    {
        _selectionBorder?.SetActive(true);
        _isSelected.Value = true;
    }

    public virtual void Unselect()
    {
        _selectionBorder?.SetActive(false);
        _isSelected.Value = false;
    }

    public abstract void Show();

    public abstract void UpdateState();

    public void SetPosition(int x, int y)
    {
        Position = new Vector2Int(x, y);
        // The invariant culture keeps text such as "(2, -1)" the same under every locale.
        var name = string.Format(System.Globalization.CultureInfo.InvariantCulture, "({0}, {1})", x, y);
        SceneObject.Name = name;
        if (_coordinate is not null)
            _coordinate.Text = name;
    }

    protected void PlayAndPublish()
    {
        clickSound?.Play();
        _onClicked.OnNext(this);
    }
}
