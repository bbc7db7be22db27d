namespace Korvel.Core.Messages;

/// <summary>Marks a class as a message of a broker, so that publishers and receivers agree on what may be sent.</summary>
public interface IMessage;
