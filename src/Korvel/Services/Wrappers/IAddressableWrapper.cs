namespace Korvel.Services.Wrappers;

/// <summary>Heavy content of a scene object that is loaded when it is shown and given back when it is hidden.</summary>
public interface IAddressableWrapper
{
    void Load();

    void Release();
}
