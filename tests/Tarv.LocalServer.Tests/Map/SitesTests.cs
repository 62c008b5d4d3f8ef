using System.Security.Cryptography;
using System.Text;
using Tarv.LocalServer.Map;
using Tarv.LocalServer.Tests.Harness;
using static System.FormattableString;

namespace Tarv.LocalServer.Tests.Map;

public sealed class SitesTests : IDisposable
{
    private static readonly LatLon Start = new(48.2, 16.37);

    /// <summary>Some three hundred tiles, more than the server keeps at once, on a line through town.</summary>
    private static readonly List<LatLon> Places =
    [
        .. Enumerable.Range(0, 300).Select(step => MapUtils.atDistance(Start, step * 250, angle: 1)),
    ];

    private readonly TestServer server = new();

    public void Dispose() => server.Dispose();

    [Fact]
    public void A_tiles_sites_and_free_crossings_are_the_same_whenever_and_in_whatever_order_they_are_asked_for()
    {
        server.Host.Run(game =>
        {
            var rules = game.Get<MapGate>().Rules;
            Assert.True(Places.SelectMany(pos => WuvoTile.tilesInRangeMeters(pos, 120)).Distinct().Count() > 256);
            var (warm, fresh) = (new Sites(rules), new Sites(rules));
            var forward = Places.Select(pos => Survey(warm, pos, game.Now)).ToList();
            var backward = Places.AsEnumerable().Reverse().Select(pos => Survey(warm, pos, game.Now)).Reverse();

            Assert.Equal(forward, backward);
            Assert.Equal(forward, Places.Select(pos => Survey(new Sites(rules), pos, game.Now)));
            Assert.Equal(
                Fingerprint,
                Convert.ToHexString(MD5.HashData(Encoding.UTF8.GetBytes(string.Concat(forward))))
            );
            Assert.Equal(Survey(fresh, Places[7], game.Now), Survey(warm, Places[7], game.Now));
        });
    }

    // Taken from the town as it was drawn before its crossings were kept: players' stored finds and towers rely on it.
    private const string Fingerprint = "6AF0FD63AAFAB00018427BEDBAFA372D";

    // The fingerprint is of the numbers, so they are written alike whatever the machine's language.
    private static string Survey(Sites sites, LatLon pos, long now) =>
        string.Join(
            ";",
            sites
                .Around(pos, 120, now)
                .Select(entity =>
                    Invariant($"{entity.id} {entity.type.name()} {entity.pos.latitude:R} {entity.pos.longitude:R}")
                )
                .Concat(
                    sites.FreeCrossings(pos, 120).Select(free => Invariant($"{free.latitude:R} {free.longitude:R}"))
                )
        );
}
