namespace Korvel.Shell.Wipes;

/// <summary>One value carried from a game that is thrown away into the new game that replaces it.</summary>
public interface IWipeDataTransfer
{
    void TransferData();
}
