namespace Tarv.Shared.Messages.Services;

/// <summary>Reading and writing the global and the clan chat.</summary>
[ProxyStub]
public interface ChatService : ServerSideService
{
    /// <param name="lastMessageNum">The last message of the channel that the client holds.</param>
    ServiceAsync<ChatSubscribeResult> resubscribe(ChatType chatType, int lastMessageNum);

    ServiceAsync<object?> send(ChatType chatType, string message);

    void markSeenClanMessage(int lastSeenClanMessageNum);
}
