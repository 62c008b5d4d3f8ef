namespace Tarv.Shared.Messages.Map;

/// <summary>A player's hunt for this week's treasure, whose map comes in nine fragments numbered from 0.</summary>
[GameSerializable]
public sealed class WeeklyQuestInfo : FExternalizable
{
    /// <summary>The encoded picture of each fragment that the player holds.</summary>
    public readonly LinkedHashMap<int, byte[]> openFragments = new();

    /// <summary>The fragments already scanned on the spot.</summary>
    public readonly List<int> digFragments = [];
    public readonly HashSet<UUID> usedObelisks = [];

    /// <summary>The fragment that held the treasure; negative while it is still hidden.</summary>
    public int correct;
    public long nextWeeklyQuestAt;

    /// <summary>The fragment where the player stands, or -1.</summary>
    public int currentFragment = -1;

    /// <summary>The fragment that an obelisk has just given.</summary>
    public int newFragmentNumber;
    public long serverTime;

    public WeeklyQuestInfo() { }

    // Streamed by hand: the pictures are the only byte arrays that travel as a bare length and bytes.
    public WeeklyQuestInfo(FInputStream stream)
    {
        stream.registerObjectRef(this);
        for (var left = stream.readCount(); left > 0; left--)
            openFragments[stream.readInt32()] = readPicture(stream);
        for (var left = stream.readCount(); left > 0; left--)
            digFragments.Add(stream.readInt32());
        for (var left = stream.readCount(); left > 0; left--)
            usedObelisks.Add(stream.readUUID());
        correct = stream.readInt32();
        nextWeeklyQuestAt = stream.readInt64();
        currentFragment = stream.readInt32();
        newFragmentNumber = stream.readInt32();
        serverTime = stream.readInt64();
    }

    public void writeExternal(FOutputStream stream)
    {
        stream.writeLength(openFragments.Count);
        foreach (var (fragment, picture) in openFragments)
        {
            stream.writeInt32(fragment);
            stream.writeStaticArray(picture);
        }
        stream.writeLength(digFragments.Count);
        foreach (var fragment in digFragments)
            stream.writeInt32(fragment);
        stream.writeLength(usedObelisks.Count);
        foreach (var obelisk in usedObelisks)
            stream.writeUUID(obelisk);
        stream.writeInt32(correct);
        stream.writeInt64(nextWeeklyQuestAt);
        stream.writeInt32(currentFragment);
        stream.writeInt32(newFragmentNumber);
        stream.writeInt64(serverTime);
    }

    private static byte[] readPicture(FInputStream stream)
    {
        var picture = new byte[stream.readCount()];
        for (var i = 0; i < picture.Length; i++)
            picture[i] = stream.readByte();
        return picture;
    }
}
