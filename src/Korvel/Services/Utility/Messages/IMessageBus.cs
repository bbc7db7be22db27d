namespace Korvel.Services.Utility;

/// <summary>Marks a message bus.</summary>
public interface IMessageBus;
