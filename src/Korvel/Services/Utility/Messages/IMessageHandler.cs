namespace Korvel.Services.Utility;

/// <summary>A scene component that receives messages of type T sent up the hierarchy.</summary>
public interface IMessageHandler<in T>
{
    void OnMessage(T message);
}
