namespace Tarv.Client.Platform;

/// <summary>The way to the platform's own code.</summary>
public interface INativeBridge
{
    INativeObject? CurrentActivity { get; }
}

/// <summary>An object on the platform's side, whose methods are called by name.</summary>
public interface INativeObject
{
    object? Call(string method, params object?[] args);
}

/// <summary>A component to which a native plug-in sends its answers.</summary>
public interface INativeReceiver
{
    void Receive(string method, string? data);
}

/// <summary>Both directions of the talk with native plug-ins.</summary>
public static class AndroidNative
{
    public static INativeObject PlayerActivity =>
        field ??=
            Plugins.Native.CurrentActivity
            ?? throw new InvalidOperationException("Failed to get PlayerActivity instance");

    /// <summary>Delivers a plug-in's answer to the scene object of that name, if it is still there.</summary>
    public static void SendMessage(string objectName, string method, string? data) =>
        Stage.FindObject(objectName)?.GetAll<INativeReceiver>().ForEach(receiver => receiver.Receive(method, data));
}
