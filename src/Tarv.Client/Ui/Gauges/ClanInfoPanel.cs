namespace Tarv.Client.Ui.Gauges;

/// <summary>A clan's name and badge, or nothing for a player without a clan.</summary>
public sealed class ClanInfoPanel : Component
{
    public required Label name { get; init; }
    public required Image logo { get; init; }

    public void UpdateState(ClanInfo? info)
    {
        name.Enabled = logo.Enabled = info is not null;
        if (info is null)
            return;

        name.Text = info.name;
        logo.Sprite = UIAssets.clanLogos[info.logo].Sprite();
    }
}
