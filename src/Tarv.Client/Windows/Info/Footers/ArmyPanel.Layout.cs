using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Info.Footers;

public sealed partial class ArmyPanel
{
    [Asset("UI/City/Info/ArmyPanel")]
    private Widget Layout() =>
        Column(
            ArmyInfoHeader.Layout(out infoHeader, Picture(out typeImage, IconSize.Small), Body("ArmyPanel.title").Bold().Inked(Ink.Link).OneLine()),
            Stack(HorizontalList(infoList = new(this), TileWidth), Body("ArmyPanel.empty").Inked(Ink.Muted).Centered().Out(out emptyNote)).Tall(TileHeight + Gap.Normal),
            Buttons(TextButton("cancel", OnEditingCancel, Tone.Slate), TextButton("ArmyPanel.apply", OnEditingApply, Tone.Red)).Out(out editFooter).Hidden()
        ).Spaced(Gap.Small);
}
