/*
 * Renders icons, shop pictures and hero slots and judges them by their pixels: enough coverage,
 * nothing bright at the edge and no two alike. Pictures are compared within their family, so one
 * may appear both among the interface paths and among the Icon values.
 */
using Tarv.Client.Ui;
using Tarv.Client.Ui.Templates;

namespace Tarv.Art.Tests;

public sealed class PictureTests : IDisposable
{
    private const int Pixels = 64;

    private readonly TestEngine engine = new();

    public PictureTests() => ArtLibrary.Register();

    public void Dispose() => engine.Dispose();

    [Fact]
    public void Every_picture_is_its_own_fills_its_square_and_is_not_cut_off()
    {
        var paths = AssetTables
            .InterfacePaths("UI/Icon/", "UI/Shop/")
            .Where(path => !path.EndsWith("_info", StringComparison.Ordinal))
            .Append("UI/Tutorial/Guide");

        Assert.All(
            [paths, Enum.GetValues<Icon>().Select(icon => icon.Path())],
            family =>
            {
                // Paths that load the same sprite are kept once, or the check for duplicates would
                // fail on a shared sprite.
                var pictures = family
                    .DistinctBy(Assets.Load<Sprite>)
                    .ToDictionary(path => path, path => Assets.Load<Sprite>(path).ToTexture(Pixels, Pixels));

                Assert.Empty(
                    pictures
                        .Where(each => Coverage(each.Value) < 0.2 || IsCutOff(each.Value))
                        .Select(each => each.Key)
                        .ToList()
                );
                // Base64 text is compared by content, whereas two arrays with equal bytes would
                // count as different.
                Assert.Distinct(pictures.Values.Select(picture => Convert.ToBase64String(picture.Pixels)));
            }
        );
    }

    [Fact]
    public void Each_hero_slot_has_a_texture() =>
        Assert.All(UIAssets.artifactSlots.Values, slot => Assert.True(Coverage(slot.Get<Texture>()) > 0.2));

    /// <summary>
    /// Averages the fourth byte of each pixel, its alpha, as 0 to 1: a picture half opaque and half
    /// clear gives 0.5.
    /// </summary>
    private static double Coverage(Texture picture) => picture.Pixels.Chunk(4).Average(pixel => pixel[3] / 255.0);

    /// <summary>Whether something brighter than the outline touches the edge.</summary>
    private static bool IsCutOff(Texture picture) =>
        Enumerable
            .Range(0, Pixels)
            .SelectMany(i => new[] { picture[i, 0], picture[i, Pixels - 1], picture[0, i], picture[Pixels - 1, i] })
            .Any(pixel => pixel.A > 200 && pixel.R + pixel.G + pixel.B > 300);
}
