/*
 * Checks pattern filling, UUID behaviour and the EnumBase enumerations. The enumeration test finds
 * its types by reflection, so a new one in EnumBase's assembly is covered without an edit here.
 */
using Tarv.Shared.Core;

namespace Tarv.Shared.Tests.Core;

public sealed class BasicsTests
{
    /// <summary>
    /// An indexed placeholder does not advance the counter of the plain ones, so {} after {1} {0}
    /// still takes "a". Placeholders without an argument, and stray braces, stay as text.
    /// </summary>
    [Theory]
    [InlineData("{1} {0} {}", "b a a")]
    [InlineData("{} {} {}", "a b {}")]
    [InlineData("value {3}", "value {3}")]
    [InlineData("} {} { open", "} a { open")]
    public void A_pattern_is_filled_as_far_as_its_arguments_go(string pattern, string expected) =>
        Assert.Equal(expected, StringUtils.format(pattern, "a", "b"));

    [Fact]
    public void An_identifier_prints_unsigned_but_sorts_signed()
    {
        Assert.Equal("00000000-0000-0001-0000-000000000002", new UUID(1, 2).ToString());
        Assert.Equal("ffffffff-ffff-fffe-ffff-ffffffffff00", new UUID(-2, -256).ToString());
        // As unsigned numbers -1 would be the largest and sort last.
        Assert.Equal(-1, new UUID(5, -1).CompareTo(new UUID(5, 0)));
        Assert.Equal(3, new UUID(1, 2).GetHashCode());
    }

    [Fact]
    public void Every_enumeration_finds_each_of_its_values_at_its_ordinal_and_under_its_fields_name()
    {
        var enumerations = typeof(EnumBase)
            .Assembly.GetTypes()
            .Where(type => EnumBase.IsEnum(type) && !type.IsAbstract);

        Assert.All(
            enumerations,
            type =>
                Assert.All(
                    EnumBase.GetEnumValues(type),
                    (value, index) =>
                    {
                        Assert.Equal(index, value.ordinal());
                        // A value whose name matches no public field yields null here and fails.
                        Assert.Same(value, type.GetField(value.name())?.GetValue(null));
                    }
                )
        );
        Assert.Same(EnterStatus.IN_CITY, EnumBase.FindByName<EnterStatus>("IN_CITY"));
        Assert.Null(EnumBase.FindByName<EnterStatus>("in_city"));
    }
}
