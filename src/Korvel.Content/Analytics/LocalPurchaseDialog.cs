/*
 * Asks the player to confirm a purchase in the local store and reports the answer through a
 * callback. On start it registers itself as the store's dialog; Ask then keeps the callback and
 * opens the card. Both buttons, Esc, a newer question and destruction all go through End, which
 * answers the open question once and closes the card.
 */
using Korvel.Platform.Purchases;
using Korvel.Platform.Services;
using Korvel.Shell.Input;
using Korvel.Ui.Handlers;

namespace Korvel.Content.Analytics;

/// <summary>
/// The local store's confirmation: it names the product and its price, and says that no money is taken. Esc cancels.
/// </summary>
public sealed class LocalPurchaseDialog : SceneComponent, IPurchaseDialog, IBackButtonHandler
{
    public Canvas? canvas;
    public CanvasRaycaster? raycaster;
    public Label? product;
    public Label? price;
    public Button? cancel;
    public Button? confirm;

    private Action<bool>? _answer;

    protected override void OnStarted()
    {
        if (PlatformProviders.Purchases is LocalPurchaseService store)
            store.Dialog = this;
        cancel?.OnClick.AddListener(() => End(false));
        confirm?.OnClick.AddListener(() => End(true));
        SetShown(false);
    }

    public void Ask(ProductData data, Action<bool> confirmed)
    {
        // A question still open is declined first, so that each caller hears exactly once.
        End(false);
        _answer = confirmed;
        // A product with an empty title is shown by its id, so the player still sees what is being
        // bought.
        if (product is not null)
            product.Text = data.Title.Length > 0 ? data.Title : data.Id;
        if (price is not null)
            price.Text = data.PriceText;
        SetShown(true);
        InputController.Instance?.AddBackButtonHandler(this);
    }

    public void OnBackButton() => End(false);

    private void End(bool confirmed)
    {
        if (_answer is not { } answer)
            return;
        // The callback is cleared first and called last, so it may call Ask again: the new
        // question finds none open, and nothing here hides it afterwards.
        _answer = null;
        InputController.Instance?.RemoveBackButtonHandler(this);
        SetShown(false);
        answer(confirmed);
    }

    private void SetShown(bool shown)
    {
        if (canvas is not null)
            canvas.Enabled = shown;
        if (raycaster is not null)
            raycaster.Enabled = shown;
    }

    protected override void OnDestroyed()
    {
        // Unregisters only itself, so a dialog that has since taken its place stays registered.
        if (PlatformProviders.Purchases is LocalPurchaseService store && store.Dialog == this)
            store.Dialog = null;
        End(false);
    }
}
