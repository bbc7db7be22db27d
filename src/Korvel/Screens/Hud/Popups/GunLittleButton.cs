/*
 * Switches the button's picture and its Interactable flag together, through a pair of setup
 * methods, so the two agree. It starts in the gunless state until SetupWithGun is called.
 */
namespace Korvel.Screens.Hud;

/// <summary>The weapon button of an agent's screen: pressable only when the agent carries a gun.</summary>
public sealed class GunLittleButton : SceneComponent
{
    public Sprite? _withGun;
    public Sprite? _withoutGun;

    private Image? _image;

    public Button GunButton { get; private set; } = null!;

    protected override void OnCreated()
    {
        _image = SceneObject.Get<Image>();
        // The button is mandatory and its absence throws; a missing image only skips the picture
        // change.
        GunButton = SceneObject.Get<Button>() ?? throw new InvalidOperationException("A gun button needs its button.");
        SetupWithoutGun();
    }

    public void SetupWithoutGun()
    {
        if (_image is not null)
            _image.Sprite = _withoutGun;
        GunButton.Interactable = false;
    }

    public void SetupWithGun()
    {
        if (_image is not null)
            _image.Sprite = _withGun;
        GunButton.Interactable = true;
    }
}
