namespace Tarv.LocalServer.Players;

/// <summary>What is stored of every player. A feature keeps its own facts in a table of its own.</summary>
internal sealed class PlayerRecord
{
    public required City City { get; set; }
    public bool IsBot { get; init; }
    public long LastSeen { get; set; }
    public UserSettings Settings { get; set; } = new();
    public string? PushDeviceId { get; set; }
    public Inventory Inventory { get; init; } = new([]);
    public SeqGen NotificationIds { get; init; } = new();
    public List<ConfirmableNotification> Notifications { get; init; } = [];
}
