namespace Tarv.LocalServer.Players;

// While the client shows the city, it must be able to repeat every change, so all of them go through the replicator.
internal sealed partial class Player
{
    private readonly Replicator replicator;

    /// <summary>
    /// For reading, within one transaction. It stands at the present, except while the client shows it: then it stands
    /// at the client's last command.
    /// </summary>
    public City City
    {
        get
        {
            if (!IsReplicating)
                Record.City.playTill(Math.Max(Record.City.now(), game.Now));
            return Record.City;
        }
    }

    private bool IsReplicating { get; set; }

    /// <summary>A copy of the city that can be changed, stripped or sent without touching the player.</summary>
    public City CopyCity()
    {
        var copy = GameSerializer.INSTANCE.deepCopy(City);
        copy.setEnvironment(new DummyCityEnvironment());
        return copy;
    }

    /// <summary>A copy as the player sees it now, with all that has been finished since their last command.</summary>
    public City PresentCity()
    {
        var copy = CopyCity();
        copy.playTill(Math.Max(copy.now(), game.Now));
        return copy;
    }

    /// <summary>Runs internal commands on the city, as in <c>Command(city => city.pay(price, "match"))</c>.</summary>
    public void Command(Action<CityInternalService> commands) =>
        Change(_ => CallRecorder.Record(commands).ForEach(replicator.executeInternalCommand));

    /// <summary>For a command that relies on <see cref="PresentCity"/>. Its time brings the client's copy along.</summary>
    public void CommandNow(Action<CityInternalService> command)
    {
        Edit().City.playTill(Math.Max(Record.City.now(), game.Now));
        Command(command);
    }

    /// <summary>For a change that no internal command makes. A client that shows the city gets all of it again.</summary>
    public void EditCity(Action<City> change)
    {
        Change(change);
        ReplaceCity(Record.City);
    }

    public void ReplaceCity(City city)
    {
        Edit().City = GameSerializer.INSTANCE.deepCopy(city);
        Restore(Record);
        ResendCity();
    }

    public void ResendCity()
    {
        if (IsReplicating)
            replicator.executeFullUpdate();
    }

    internal StateReplicatorFullUpdate<City, byte[]> EnterCity(string? heldConfigId)
    {
        Edit().LastSeen = game.Now;
        MoveTo(EnterStatus.IN_CITY);
        IsReplicating = true;
        return replicator.enter(heldConfigId);
    }

    internal StateReplicatorAck<byte[]> Receive(StateReplicatorClientUpdate<ServiceCall> update)
    {
        Edit().LastSeen = game.Now;
        return replicator.Receive(update);
    }

    private void Change(Action<City> change)
    {
        Edit();
        var before = new Bank(City.getBank());
        change(Record.City);
        if (Status == EnterStatus.IN_WUVO_MAP)
            ReportBank(before);
    }

    /// <summary>The map holds no city, and is told of each amount instead.</summary>
    private void ReportBank(Bank before)
    {
        var city = Record.City;
        foreach (
            var resource in Resource.values().Where(resource => before.get(resource) != city.getResource(resource))
        )
            Push(
                new ChangeBankMessage(
                    resource,
                    city.getCapacity(resource),
                    before.get(resource),
                    city.getResource(resource)
                )
            );
    }

    private sealed class Replicator(Player player, Game game) : ServerStateReplicator<City, ServiceCall, byte[]>
    {
        private bool isFromClient;
        private bool clientHasParted;

        public StateReplicatorAck<byte[]> Receive(StateReplicatorClientUpdate<ServiceCall> update)
        {
            (isFromClient, clientHasParted) = (true, false);
            try
            {
                var ack = receiveClientCommand(update);
                // Before the acknowledgement, the client would run the command again on a city that already has it.
                if (clientHasParted)
                    game.Afterwards(player.ResendCity);
                return ack;
            }
            finally
            {
                isFromClient = false;
            }
        }

        protected override City getState() => player.Record.City;

        protected override long realtimeNow() => game.Now;

        protected override string currentConfigId() => game.Config.getSharedConfigId();

        protected override byte[] currentConfig() => game.Rules.Bytes;

        protected override void applyCommand(ServiceCall cmd)
        {
            if (isFromClient)
                Obey(cmd);
            else
                CityCommands.registryFor(getState()).Call(cmd);
        }

        protected override void send(StateReplicatorServerUpdate<byte[]> o)
        {
            if (!player.IsReplicating)
                return;
            player.Push(
                o is StateReplicatorFullUpdate<City, byte[]> full
                    ? new CityFullUpdate(full)
                    : new CityInternalUpdate((StateReplicatorInternalUpdate<ServiceCall, byte[]>)o)
            );
        }

        protected override void validateStateHash(StateHash? hash, StateReplicatorClientUpdate<ServiceCall> update)
        {
            if (player.IsReplicating && !clientHasParted)
                clientHasParted = !game.Hashes.Agrees(
                    getState(),
                    hash,
                    $"{player.Nickname}'s city at {ServerLog.Quote(update.command?.method)}"
                );
        }

        /// <summary>Never fails: whatever becomes of a command, the client needs its acknowledgement.</summary>
        private void Obey(ServiceCall? command)
        {
            try
            {
                if (command == null || !MaySend(command.service))
                    throw new AssertException("Not allowed");
                CityCommands.registryFor(getState()).Call(command);
            }
            catch (Exception refusal) when (refusal is AssertExceptionBase or WrongCallException)
            {
                player.LogRefusal(
                    $"Refused {ServerLog.Quote(command?.method)} of {player.Nickname}: {ServerLog.Quote(refusal.Message)}"
                );
                clientHasParted = true;
            }
            catch (Exception failure)
            {
                game.ReportFault($"{ServerLog.Quote(command?.method)} of {player.Nickname}", failure);
                UndoHalfChange();
                clientHasParted = true;
            }
        }

        /// <summary>A command can still be on its way when an attack has begun, but not once the player is on the map.</summary>
        private bool MaySend(string service) =>
            player.Status.isCity()
            && (service == nameof(CityService) || (service == nameof(DebugCityService) && game.IsDev));

        private void UndoHalfChange()
        {
            var time = getState().now();
            player.Restore(game.Players.Stored(player.Id)!);
            getState().playTill(time);
        }
    }
}
