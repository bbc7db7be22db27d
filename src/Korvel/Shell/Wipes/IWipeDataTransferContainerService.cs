using Korvel.Services.Registry;

namespace Korvel.Shell.Wipes;

/// <summary>Holds the values captured from a thrown-away game until the next new game takes them.</summary>
public interface IWipeDataTransferContainerService : IWipeDataTransfer, IService
{
    void AddTransferer(IWipeDataTransfer dataTransferer);
}
