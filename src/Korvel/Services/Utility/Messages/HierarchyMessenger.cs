namespace Korvel.Services.Utility;

/// <summary>Delivers a message up the parent chain of a scene object.</summary>
public static class HierarchyMessenger
{
    /// <summary>Every active handler on the nearest object (the sender included) that has one; nothing above it.</summary>
    public static void SendHierarchy<T>(SceneObject sceneObject, T message) =>
        Dispatch.Upward<IMessageHandler<T>>(sceneObject, handler => handler.OnMessage(message));
}
