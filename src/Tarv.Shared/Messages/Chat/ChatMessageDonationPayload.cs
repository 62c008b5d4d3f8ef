namespace Tarv.Shared.Messages.Chat;

/// <summary>A clan mate's request for troops, with the rules on who may still give what.</summary>
[GameSerializable, TextForm(nameof(text))]
public sealed partial class ChatMessageDonationPayload : ChatMessagePayload
{
    public readonly string text;
    public readonly int maxCapacity;

    /// <summary>What counts against the capacity, including the troops that the citadel held before.</summary>
    public readonly DonatedArmy army;
    public readonly LinkedHashMap<UUID, DonatedArmy> userToDonated = new();

    public ChatMessageDonationPayload(string text, DonatedArmy citadelArmy, int maxCapacity)
    {
        this.text = text;
        this.maxCapacity = maxCapacity;
        army = new DonatedArmy(citadelArmy);
    }

    /// <summary>Credits the donor with one trooper. Adding it to <see cref="army"/> is left to the server.</summary>
    public void putDonation(UUID userId, TrooperType trooperType, int level)
    {
        if (!userToDonated.TryGetValue(userId, out var donated))
            userToDonated[userId] = donated = new DonatedArmy();
        donated.add(trooperType, level, 1);
    }

    public bool isFull() => army.getTotalSpace() >= maxCapacity;

    public bool canDonateByCapacity(TrooperType type) =>
        army.getTotalSpace() + SharedConfig.i().getProduction(type).size <= maxCapacity;

    public bool canDonateByMaxCount(UUID userId) =>
        !userToDonated.TryGetValue(userId, out var donated)
        || donated.getGroups().Sum(group => group.count) < SharedConfig.i().donationMaxCount;
}
