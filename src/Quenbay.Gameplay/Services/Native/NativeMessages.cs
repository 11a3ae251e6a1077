namespace Quenbay.Gameplay.Services.Native;

/// <summary>An object that the platform side can answer by its name, naming one of its receivers.</summary>
public interface INativeMessageReceiver
{
    /// <summary>Gives false for a receiver that the object does not have.</summary>
    bool ReceiveNativeMessage(string methodName, string message);
}

/// <summary>How the platform side answers a call later, from any thread: to an object of the scene by its name.</summary>
public static class NativeMessages
{
    public static void Send(string objectName, string methodName, string message) =>
        Application.Post(() => Deliver(objectName, methodName, message));

    private static void Deliver(string objectName, string methodName, string message)
    {
        var delivered = Scenes.FindAll<INativeMessageReceiver>()
            .Where(receiver => ((Component)receiver).Owner.Name == objectName)
            .Count(receiver => receiver.ReceiveNativeMessage(methodName, message));
        if (delivered == 0)
        {
            Log.Warning($"A platform message for '{objectName}.{methodName}' found no receiver.");
        }
    }
}
