namespace Tarv.LocalServer.Players;

/// <summary>A person or a bot. Changing one is the same whether they are online or not.</summary>
internal sealed partial class Player
{
    private const int MaxNotifications = 50;

    private readonly Game game;
    private Connection? connection;

    public Player(Game game, PlayerRecord record)
    {
        this.game = game;
        Id = record.City.getUserId();
        replicator = new Replicator(this, game);
        Restore(record);
    }

    public UUID Id { get; }

    /// <summary>For reading. Change it through <see cref="Edit"/>, and its city through the city's own methods here.</summary>
    public PlayerRecord Record { get; private set; }

    public EnterStatus Status { get; private set; } = EnterStatus.DISCONNECTED;

    public string Nickname => Record.City.getNickname();

    public bool IsBot => Record.IsBot;

    public bool IsOnline => connection != null;

    /// <summary>The notifications that the client has yet to confirm.</summary>
    public ConfirmableNotificationUpdate Unconfirmed => new([.. Record.Notifications]);

    /// <summary>Only the city and the map have an announcer and listen for notifications.</summary>
    private bool HearsNews => IsReplicating || Status == EnterStatus.IN_WUVO_MAP;

    /// <summary>The record, which will be stored with this transaction.</summary>
    public PlayerRecord Edit()
    {
        game.Players.OnChanged(this);
        return Record;
    }

    /// <summary>Notes where the client has gone. It follows the city's updates only while in the city.</summary>
    public void MoveTo(EnterStatus status)
    {
        if (status == Status)
            return;
        var before = Status;
        Status = status;
        IsReplicating = false;
        game.Players.OnStatusChanged(this, before);
    }

    /// <summary>Logs in, and logs out whichever other connection had this account.</summary>
    public void Connect(Connection newConnection)
    {
        newConnection.Player?.Disconnect();
        if (IsOnline)
        {
            Push(new LogoutMessage());
            Disconnect();
        }
        connection = newConnection;
        connection.Player = this;
        MoveTo(EnterStatus.NONE);
    }

    public void Disconnect()
    {
        connection?.Player = null;
        connection = null;
        Edit().LastSeen = game.Now;
        MoveTo(EnterStatus.DISCONNECTED);
    }

    /// <summary>A refusal of what the client asked, which goes no faster into the log than its connection allows.</summary>
    public void LogRefusal(string line)
    {
        if (connection != null)
            connection.LogRefusal(line);
        else
            game.Log.Info(line);
    }

    /// <summary>Sends a message when the transaction commits. An offline player misses it.</summary>
    public void Push(object message)
    {
        if (connection != null)
            game.Send(connection, message);
    }

    /// <summary>For a message that says nothing of the stored state, and so need not wait for a commit.</summary>
    public void PushAtOnce(object message) => connection?.Write(Frames.Encode(message));

    /// <summary>Shows a line now or never.</summary>
    public void Announce(GameTextKey text, params object?[] args)
    {
        if (HearsNews)
            Push(new AnnouncerMessage(text, args));
    }

    /// <summary>Keeps news for the player until the client confirms it.</summary>
    public void Notify(Func<SeqGen, ConfirmableNotification> create)
    {
        var notification = create(Edit().NotificationIds);
        Record.Notifications.Add(notification);
        if (Record.Notifications.Count > MaxNotifications)
            Record.Notifications.RemoveAt(0);
        if (HearsNews)
            Push(new ConfirmableNotificationUpdate([notification]));
    }

    [MemberNotNull(nameof(Record))]
    internal void Restore(PlayerRecord record)
    {
        Record = record;
        record.City.setEnvironment(new Surroundings(this));
    }

    /// <summary>Passes on what the client's own copy of the city keeps silent about.</summary>
    private sealed class Surroundings(Player player) : CityEnvironment
    {
        public void notify(GameTextKey key)
        {
            // Trained troops may fill the camps or only a few of their places; the player is told which.
            if (key == GameTextKey.ARMY_PRODUCED)
                player.Announce(key, player.City.usedProductionCapacity<TrooperType>(), player.City.getArmyCapacity());
            else
                player.Announce(key);
        }

        public void spendAntimatter(int change, string reason) => player.Push(new AntimatterSpentMessage());

        public void emitDadEvent(Action<SharedTarvEvents> report) { }

        public void updateHallLevel() => player.Announce(GameTextKey.FINISH_UPGRADE_HALL);

        public void finishBuilding() { }

        public void notifyNewLevel(int newLevel, int oldLevel, int attackWins, int defendsWin) { }
    }
}
