/*
 * Setup encodes one tile of 2000 buildings, and the benchmark parses those bytes and builds meshes
 * from them with the map's single layer. The map is rebased to the same place that the tile is
 * looked up by. Encoding stays outside the measurement.
 */
using System.Numerics;
using BenchmarkDotNet.Attributes;
using Tarv.Client.MapScene.Tiles;
using Tarv.Client.MapScene.Tiles.Decoding;
using Tarv.LocalServer.Tiles;

namespace Tarv.Benchmarks;

/// <summary>What a pool thread does with the tile of a crowded city centre.</summary>
[MemoryDiagnoser]
public class TileBenchmarks
{
    private const int BuildingCount = 2000;
    private const int BuildingsPerRow = 45;

    /// <summary>
    /// An L in tenths of a lot; reaching only to 8, it leaves a fifth of the lot free between
    /// neighbours.
    /// </summary>
    private static readonly Vector2[] Footprint = [new(0, 0), new(8, 0), new(8, 4), new(4, 4), new(4, 8), new(0, 8)];
    private static readonly LatLon Place = new(48.2, 16.37);

    private readonly WuvoMap map = new()
    {
        layers =
        [
            new()
            {
                layerType = WuvoLayerConfig.WUVOLayerType.buildings,
                defaultRendering = new()
                {
                    material = new(),
                    outlineOrWallMaterial = new(),
                    wallHeight = 10,
                },
            },
        ],
    };

    private byte[] bytes = [];

    [GlobalSetup]
    public void DrawTile()
    {
        new Engine.Objects.SceneObject().Add(map).Rebase(Place);
        var tile = new VectorTile();
        for (var id = 0; id < BuildingCount; id++)
        {
            // Building 1999 gets lot (19, 44). Dividing by the row length keeps the tile's
            // coordinates below 1: the highest is 44.8 / 45, about 0.996.
            var lot = new Vector2(id % BuildingsPerRow, id / BuildingsPerRow);
            tile.AddArea(
                "buildings",
                "building",
                [
                    [.. Footprint.Select(at => (lot + at / 10) / BuildingsPerRow)],
                ],
                id
            );
        }
        bytes = tile.Encode();
    }

    [Benchmark]
    public List<WuvoLayer> DecodeAndMesh() =>
        WuvoMapLoader.BuildMeshes(map, WuvoTile.at(Place), TileFormat.ParseTile(bytes));
}
