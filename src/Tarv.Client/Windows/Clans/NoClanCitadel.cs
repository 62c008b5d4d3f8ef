using static Tarv.Client.Ui.Theme.Vocabulary;

namespace Tarv.Client.Windows.Clans;

/// <summary>Stands in for the pages that need a rebuilt citadel.</summary>
public sealed class NoClanCitadel : Component
{
    private BuildingImage picture;
    private Label hint;

    protected override void OnStart() => picture.Init(BType.CLAN_CITADEL, 1);

    /// <param name="city">The player's own, whose hall and storages the hint reads; none to leave it out.</param>
    public static SceneObject Spawn(City? city)
    {
        var notice = UIAssets.noClanCitadel.Spawn<NoClanCitadel>();
        string? text = city is null ? null : CitadelRebuildHint.For(city);
        notice.hint.SceneObject.SetActive(text is not null);
        notice.hint.Text = text ?? "";
        return notice.SceneObject;
    }

    [Asset("UI/City/Profile/Clan/NoClanCitadel")]
    private Widget Layout()
    {
        Widget model = Model(out TemplateRenderImage image).Square(480);
        picture = image.SceneObject.Add<BuildingImage>();
        return Card(
                model,
                Title("ProfileWindow.noCitadel.title"),
                Body(out hint).Centered(),
                Body("ProfileWindow.noCitadel.text").Inked(Ink.Muted)
            )
            .Centered();
    }
}
