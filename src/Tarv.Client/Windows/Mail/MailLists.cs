namespace Tarv.Client.Windows.Mail;

public sealed class MailScrollList : ScrollList<CombatReplayInfo, MailItemRenderer>
{
    public required MailViewer viewer { get; init; }

    protected override MailItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.mailItemRenderer.Spawn<MailItemRenderer>().Init(viewer);
}

/// <summary>What the attacker sent into a fight.</summary>
public sealed class MailArmyScrollList : ScrollList<UsedCombatItem, UsedCombatItemRenderer>
{
    private ClanInfo? clanInfo;

    /// <summary>Names the attacker's clan, whose logo stands for donated troops.</summary>
    public MailArmyScrollList UpdateClan(ClanInfo? clanInfo)
    {
        this.clanInfo = clanInfo;
        return this;
    }

    protected override UsedCombatItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.combatResultItem.Spawn<UsedCombatItemRenderer>();

    protected override void BindRow(ViewHolder row)
    {
        row.renderer.UpdateClan(clanInfo);
        base.BindRow(row);
    }
}
