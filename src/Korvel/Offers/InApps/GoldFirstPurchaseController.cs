/*
 * Listens for gold purchase messages and records each pack's id in the saved status the first time
 * it appears. GoldPurchaseConfig asks IsPurchased when it works out its amount, so an id recorded
 * before the grant would lose the doubling. SetEntity must run first, as it supplies the status
 * that the other methods read.
 */
using Korvel.Core.Controllers;
using Korvel.Core.Entities;
using Korvel.Core.Types;
using Korvel.Shell.Holders;

namespace Korvel.Offers.InApps;

/// <summary>Remembers which gold packs were bought at least once; a pack not yet bought pays double.</summary>
[TypeAlias(TypeAlias.GoldFirstPurchaseController)]
public sealed class GoldFirstPurchaseController : EntityController
{
    private readonly Subject<int> onPurchased = new();
    private GoldFirstPurchaseStatus _status = null!;
    private IDisposable? _purchasedSub;

    public override TypeAlias TypeAlias => TypeAlias.GoldFirstPurchaseController;

    /// <summary>Each pack's id, once, at its first purchase.</summary>
    public Observable<int> OnPurchased => onPurchased;

    public override void SetEntity(Entity entity)
    {
        base.SetEntity(entity);
        _status = entity.GetOrAddComponent<GoldFirstPurchaseStatus>();
    }

    public override Task<bool> Initialize()
    {
        // Drops any earlier subscription, so initializing twice does not leave two listeners.
        _purchasedSub?.Dispose();
        _purchasedSub = App
            .MessageBroker.Receive<GoldPurchasedMessage>()
            .Subscribe(this, static (message, controller) => controller.OnGoldPurchased(message.id));
        return base.Initialize();
    }

    public bool IsPurchased(int offerId) => _status.offersPurchased.Contains(offerId);

    private void OnGoldPurchased(int id)
    {
        if (IsPurchased(id))
            return;
        // Recorded before the announcement, so a subscriber that calls IsPurchased already gets
        // true.
        _status.offersPurchased.Add(id);
        onPurchased.OnNext(id);
    }

    public override void Disable()
    {
        _purchasedSub?.Dispose();
        _purchasedSub = null;
    }
}
