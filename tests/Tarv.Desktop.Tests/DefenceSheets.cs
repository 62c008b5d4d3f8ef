/*
 * Draws the defences, traps, junk and ruins in labelled grids, one sheet per data row, with the
 * models picked by path prefix. Where a model has a "side_up" part it is switched on before the
 * picture, and models without one are drawn as they are.
 */
namespace Tarv.Desktop.Tests;

public sealed class DefenceSheets
{
    [Theory]
    [InlineData("guns", 7, 3.8f, "gauss_cannon/", "laser_turret/")]
    [InlineData("towers", 8, 3.8f, "plasma_gun/", "rocket_launcher/", "proton_emitter/", "tesla_tower/")]
    [InlineData(
        "traps",
        7,
        2.6f,
        "wall/",
        "bomb_",
        "annihilator_",
        "force_field_",
        "missile_pit_",
        "x_ray_",
        "magnet_"
    )]
    [InlineData("junk-and-ruins", 9, 4.4f, "Junks/", "Ruins/")]
    public void Every_model_draws(string sheet, int columns, float cellSize, params string[] folders) =>
        ContactSheet.OfModels(
            sheet,
            ContactSheet.PathsUnder([.. folders.Select(folder => $"Buildings/{folder}")]),
            columns,
            cellSize,
            prepare: (model, _) => model.Find("side_up")?.SetActive(true),
            seconds: 2
        );
}
