namespace Tarv.Client.CityScene.Buildings;

/// <summary>Keeps the owner's clan sign on a citadel, in the city and in battle.</summary>
public sealed class ClanLogoComponent
{
    private static readonly Vector3 Place = new(-1, 0.5f, -1);

    private ClanLogo? clanLogo;
    private SceneObject? clanLogoModel;

    public void UpdateBuilding(SceneObject view, BType type, bool ruined, ClanInfo? clan)
    {
        var wanted = type == BType.CLAN_CITADEL && !ruined ? clan?.logo : null;
        if (wanted == clanLogo)
            return;

        clanLogo = wanted;
        clanLogoModel?.DestroyNow();
        clanLogoModel = wanted is null ? null : view.AddChild(SceneAssets.clanLogos[wanted].Spawn(Place));
    }
}
