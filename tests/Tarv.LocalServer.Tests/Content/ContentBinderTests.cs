/*
 * Checks how YAML content becomes typed configuration objects, and how mistakes in it are
 * reported. Text goes first through ContentReader, which finds syntax errors, and then through
 * ContentBinder, which matches keys and values to the members of the wanted type. The tests cover
 * the forms a value may take, the expansion of tables into rows, and the wording and place of
 * error messages in both stages.
 */
using Tarv.LocalServer.Content.Yaml;

namespace Tarv.LocalServer.Tests.Content;

public sealed class ContentBinderTests
{
    /// <summary>
    /// The file name given here is the one the expected messages begin with.
    /// </summary>
    private static T Bind<T>(string yaml) => new ContentBinder().Bind<T>(ContentReader.Read("test.yaml", yaml));

    [Fact]
    public void Every_form_of_value_reaches_its_member()
    {
        var raid = Bind<Raid>(
            """
            delay: 1d2h3m4s5ms
            price: 12_000 HELIUM
            units: [GIANT, MELEE]
            curve: {10: 2.5, 1: 0.5}
            odds: {0: 0, 3: 1}
            note: ~
            """
        );

        // In milliseconds: 86,400,000 + 7,200,000 + 180,000 + 4,000 + 5 = 93,784,005.
        Assert.Equal(93_784_005, raid.Delay);
        Assert.Equal((Resource.HELIUM, 12_000), (raid.Price.resource, raid.Price.amount));
        // One list takes names from two different types, a trooper and a hero, since both are
        // units.
        Assert.Equal([TrooperType.GIANT, HeroType.MELEE], raid.Units);
        // The curve is written with key 10 before key 1, so getting 0.5 shows that the lowest key
        // is found by order and not by position in the text.
        Assert.Equal(0.5, raid.Curve.getLowest().getValue());
        // The entry 0 has no weight, so 3 is the only possible pick and the seed doesn't matter.
        Assert.Equal(3, raid.Odds.pick(new Rnd(1), -1));
        // An explicit null replaces the member's initial "unset", while Waves, which the text
        // leaves out, keeps its initial 2.
        Assert.Null(raid.Note);
        Assert.Equal(2, raid.Waves);
    }

    /// <summary>
    /// The row keys 0 and 1 stand for list entries. A plain column such as range fills a member
    /// directly, and $stun fills the place where that name occurs inside the shared part. If the
    /// rows shared one effect object, both would report the same stun time instead of 2000 and 3000
    /// ms.
    /// </summary>
    [Fact]
    public void A_table_gives_each_row_its_own_copy_of_what_they_share()
    {
        var attacks = Bind<LinkedHashMap<string, List<AttackDecl>>>(
            """
            attacks: !table
              each:
                minRange: 0
                strikeTime: 1s
                relaxTime: 0
                effect: !MultiEffectDecl {effects: [!StunEffectDecl {stunTime: $stun}]}
              columns: [range, $stun]
              0: [100, 2s]
              1: [200, 3s]
            """
        )["attacks"];

        Assert.Equal([100, 200], attacks.Select(attack => attack.range));
        Assert.Equal([2000L, 3000L], attacks.SelectMany(attack => attack.effect.getDescriptionArgs()));
    }

    /// <summary>
    /// Messages are compared by part, so some cases leave out the file and line. The size of
    /// 3,000,000,000 is refused because it is above the int limit of 2,147,483,647. The table cases
    /// cover a row with too few values, a $ column that nothing uses, a $ name without a column,
    /// and a member given both in the shared part and in a column.
    /// </summary>
    [Theory]
    [InlineData(
        "a: {size: 1, time: 1, minProducerLevel: 1, speed: 1}",
        "test.yaml:1: a.speed: is not a key of ProductionConfig"
    )]
    [InlineData("a: {size: 1, minProducerLevel: 1}", "test.yaml:1: a.time: is missing")]
    [InlineData("a:\n  time: soon", "test.yaml:2: a.time: must be a whole number or a time such as 1h30m, not 'soon'")]
    [InlineData("a: {size: 3_000_000_000}", "a.size: must be a whole number, not")]
    [InlineData("a: {size: ~}", "a.size: must be a whole number")]
    [InlineData("a: [1]", "a: must be a mapping")]
    [InlineData("a: !Bank {}", "a: needs one of the tags !ProductionConfig")]
    [InlineData("a: {}\na: {}", "test.yaml:2:1: Duplicate key a")]
    [InlineData("!table\ncolumns: [size, time]\na: [1]", "test.yaml:3: a: needs 2 values: size, time")]
    [InlineData("!table\ncolumns: [$size]\na: [1]", "a: nothing uses the column $size")]
    [InlineData("!table\neach: {size: $big}\ncolumns: [time]\na: [1]", "a.size: the table has no column $big")]
    [InlineData("!table\neach: {size: 1}\ncolumns: [size]\na: [2]", "a.size: is already given at test.yaml:2")]
    public void A_fault_is_reported_with_its_place(string yaml, string message) =>
        Assert.Contains(
            message,
            Assert.Throws<ConfigException>(() => Bind<LinkedHashMap<string, ProductionConfig>>(yaml)).Message
        );

    [Theory]
    [InlineData("a:\n  size: 1\n  time: {x: 1\nb: 2\n", "test.yaml:3:9: this { is never closed")]
    [InlineData(
        "a: {size: [1}",
        "test.yaml:1:13: While parsing a flow sequence, did not find expected ',' or ']'; the [ at line 1, column 11 is still open there"
    )]
    [InlineData(
        "a: [1, 2\n",
        "test.yaml:2:1: While parsing a flow sequence, did not find expected ',' or ']'; the [ at line 1, column 4 is still open there"
    )]
    [InlineData(
        "a: 1\nb:\n  size: 1\n  time: 2\n  speed: 3\n\tc: 6\n",
        "test.yaml:6:1: While scanning a plain scalar, found a tab character that violate indentation (in what begins at line 5, column 10)"
    )]
    [InlineData(
        "a: 'open\nb: 1\n",
        "test.yaml:3:1: While scanning a quoted scalar, found unexpected end of stream (in what begins at line 1, column 4)"
    )]
    [InlineData("a: }\n", "test.yaml:1:4: While parsing a node, did not find expected node content")]
    public void A_syntax_error_names_its_line_column_and_reason(string yaml, string message) =>
        Assert.Equal(message, Assert.Throws<ConfigException>(() => ContentReader.Read("test.yaml", yaml)).Message);

    /// <summary>
    /// The initial values of Note and Waves are there to tell an explicit null from a key that is
    /// absent; changing them weakens that check.
    /// </summary>
    private sealed class Raid
    {
        public long Delay { get; init; }
        public required ResourceAmount Price { get; init; }
        public required IReadOnlyList<UnitType> Units { get; init; }
        public required Interpolator<int, double> Curve { get; init; }
        public required WeightMap<int> Odds { get; init; }
        public string? Note { get; init; } = "unset";
        public int Waves { get; init; } = 2;
    }
}
