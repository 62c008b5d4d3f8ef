namespace Tarv.Client.MapScene.Hud;

/// <summary>Where a developer can jump: towns, the date line, the map's limits, and latitudes where the tile zoom changes.</summary>
public enum BeautifulPlace
{
    None,
    KievLevoberezhnaya,
    KievIsland,
    KievBortnichi,
    GreekComplex,
    Alert,
    BangkonAirport,
    Lewistown,
    Zone180Lat,
    Zone85Lon,
    ZoneS85Lon,
    Boundary1516N,
    Boundary1516S,
    Boundary1415N,
    Boundary1415S,
    Sosnovoe1516N,
    SanPaulo,
}
