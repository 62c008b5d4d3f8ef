namespace Tarv.Shared.Messages.Notifications;

/// <summary>The report on attacks on the player's city. It names the latest few, and its sums count them all.</summary>
[GameSerializable]
public sealed partial class CityWasAttackedNotification : ConfirmableNotification
{
    private const int MAX_ATTACKS = 3;

    /// <summary>Oldest first.</summary>
    public readonly List<CityWasAttackedAttack> attacks = [];
    public int heroExp;
    public int combatRating;

    public CityWasAttackedNotification(SeqGen idGen)
        : base(idGen) { }

    public void addAttack(CityWasAttackedAttack attack, int heroExp, int combatRating)
    {
        this.heroExp += heroExp;
        this.combatRating += combatRating;
        while (attacks.Count >= MAX_ATTACKS)
            attacks.RemoveAt(0);
        attacks.Add(attack);
    }
}
