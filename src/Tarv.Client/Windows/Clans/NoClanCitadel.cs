using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Clans;

/// <summary>Stands in for the pages that need a rebuilt citadel.</summary>
public sealed class NoClanCitadel : Component
{
    private BuildingImage picture;

    protected override void OnStart() => picture.Init(BType.CLAN_CITADEL, 1);

    [Asset("UI/City/Profile/Clan/NoClanCitadel")]
    private Widget Layout()
    {
        Widget model = Model(out TemplateRenderImage image).Square(480);
        picture = image.SceneObject.Add<BuildingImage>();
        return Card(
                model,
                Title("ProfileWindow.noCitadel.title"),
                Body("ProfileWindow.noCitadel.text").Inked(Ink.Muted)
            )
            .Centered();
    }
}
