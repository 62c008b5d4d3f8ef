/*
 * Places junk by drawing a random type and corner, testing the spot with HasRoom and drawing again
 * if it fails. Count is a goal, not a promise, as the number of draws is limited.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Cities;

/// <summary>Junk strewn over the free ground of a city.</summary>
internal sealed class JunkField
{
    /// <summary>
    /// Ends the loop on a crowded map: with a Count of 10, Scatter stops after 300 draws, however
    /// few pieces were placed.
    /// </summary>
    private const int TriesPerPiece = 30;

    public required int Count { get; init; }

    /// <summary>The cells around the middle that stay free.</summary>
    public required int ClearRadius { get; init; }

    /// <summary>The range of what clearing one piece pays.</summary>
    public required List<int> Antimatter { get; init; }

    public void Check(ContentNode node) => node.At("antimatter").RequireRange(Antimatter, min: 0);

    public void Scatter(City city, Rnd rnd)
    {
        var types = Array.FindAll(BType.values(), type => type.isJunk());
        for (var (placed, tries) = (0, 0); placed < Count && tries < Count * TriesPerPiece; tries++)
        {
            var type = rnd.fromArray(types);
            var corner = new BuildingPosition(rnd.nextInt(city.getSize()), rnd.nextInt(city.getSize()));
            if (!HasRoom(city, corner, SharedConfig.i().getBuilding(type).size))
                continue;
            city.addBuilding(new JunkBuilding(city.getIdGen(), corner, type, rnd.fromRange(Antimatter)));
            placed++;
        }
    }

    private bool HasRoom(City city, BuildingPosition corner, int size)
    {
        // The corner of a piece that sits exactly in the middle, so larger pieces are not measured
        // off centre: 19 for size 2 in a city of 40.
        var middle = (city.getSize() - size) / 2.0;
        // The area tested is one cell wider on each side than the piece.
        return double.Hypot(corner.x - middle, corner.y - middle) >= ClearRadius
            && city.getCityGrid()
                .canPut(corner.x - 1, corner.y - 1, corner.x + size + 1, corner.y + size + 1, CityGrid.EMPTY);
    }
}
