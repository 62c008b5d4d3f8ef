using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Leagues;

/// <summary>The badge of a league below the player's.</summary>
public sealed class CompletedLeagueItemRenderer : ScrollItemRenderer<int>
{
    private Image logoImage;
    private Label subNameLabel;

    public override void UpdateItem(int data) =>
        (logoImage.Sprite, subNameLabel.Text) = (UIAssets.GetLeagueIcon(data), I18.GetLeagueSubName(data));

    [Asset("UI/City/League/CompletedLeagueItemRenderer")]
    private Widget Layout() =>
        // Under the middle of its badge, so that in a row of badges each numeral reads with its own.
        Stack(Picture(out logoImage, 88).At(Anchor.Center), Body(out subNameLabel).Outlined().At(Anchor.Bottom));
}

public sealed class CompletedLeagueScrollList : ScrollList<int, CompletedLeagueItemRenderer>
{
    protected override CompletedLeagueItemRenderer CreateRenderer(ViewHolder row) =>
        UIAssets.completedLeagueItemRenderer.Spawn<CompletedLeagueItemRenderer>();
}
