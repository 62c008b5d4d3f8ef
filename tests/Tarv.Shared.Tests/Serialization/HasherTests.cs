/*
 * Checks how Hasher reduces an object graph to one number and how validate finds the field where
 * two states part. Most tests go through AssertNumbers, which lists the 32-bit numbers a value
 * should give and folds them by hand. The small classes at the end exist for these tests, with
 * field names and values chosen to expose order, inheritance and skipping. One test instead walks
 * the types reachable from City and Combat by reflection to see that their fields can be hashed.
 */
using System.Collections;
using System.Reflection;
using Tarv.Shared.Core;
using Tarv.Shared.Core.Containers;
using Tarv.Shared.Serialization.Hashing;

namespace Tarv.Shared.Tests.Serialization;

public class HasherTests
{
    /// <summary>
    /// A list and an object array each put such a marker in front of their elements; the map in the
    /// tests below starts with the list marker too.
    /// </summary>
    private const int List = 32213;
    private const int Array = 28123;

    [Fact]
    public void An_object_hashes_as_its_name_and_then_its_fields()
    {
        // The name P gives 80, field a gives 1 and field b gives 96354: (80 × 31 + 1) × 31 + 96354
        // = 173265.
        Assert.Equal(173265, Hasher.compute(new P()).stateHash);
        Assert.Equal("StateHash(173265)", Hasher.compute(new P(), debug: true).ToString());
    }

    [Fact]
    public void Each_kind_of_value_is_folded_to_32_bit_numbers()
    {
        // A long keeps only its low 32 bits, a UUID gives the low half of each part, and null
        // gives 0. Fractions are cut towards zero, too large floats stop at int.MaxValue, and NaN
        // has a different number for float and double. An array of primitives becomes a single
        // number without a marker: 1.5 and 2.5 give 1 × 31 + 2 = 33. A map goes in insertion
        // order, key before value.
        AssertNumbers(null, 0);
        AssertNumbers(0x1_0000_0005L, 5);
        AssertNumbers(-1, -1);
        AssertNumbers(new UUID(0x1_0000_0001, 2), 1, 2);
        AssertNumbers(EnterStatus.IN_CITY, 2);
        AssertNumbers(new object[] { true, (byte)255, 'A', (short)-3, "abc" }, Array, 1, 255, 65, -3, 96354);
        AssertNumbers(new List<float> { float.NaN, float.NegativeInfinity, 1e20f }, List, 34591, 45887, int.MaxValue);
        AssertNumbers(new List<double> { double.NaN, double.PositiveInfinity, 3.9, -3.9 }, List, 14447, 20327, 3, -3);
        AssertNumbers(new byte[] { 255, 255 }, 224);
        AssertNumbers(new[] { true, false }, 110);
        AssertNumbers(new[] { 1L << 32 }, 0);
        AssertNumbers(new[] { 1.5, 2.5 }, 33);
        AssertNumbers(new LinkedHashMap<int, string?> { [2] = null, [1] = "A" }, List, 2, 0, 1, 65);
    }

    [Fact]
    public void Fields_go_by_name_with_the_base_class_last_and_skipped_ones_left_out()
    {
        // The type name counts without its generic part. Own fields sort by character code as B,
        // _a, b; then comes A from the parent, where 4.5 is cut to 4.
        AssertNumbers(new D<int>(), 'D', 1, 2, 3, 4);
    }

    [Fact]
    public void An_object_met_again_is_its_index_unless_it_is_hashed_by_value()
    {
        var shared = new List<int> { 7 };
        var byValue = new V { items = shared };

        // The array has index 0 and the shared list index 1, so its second appearance is just 1.
        // The new list has equal content but is another object and is hashed in full.
        AssertNumbers(
            new object[]
            {
                shared,
                shared,
                new List<int> { 7 },
            },
            Array,
            List,
            7,
            1,
            List,
            7
        );
        // Neither the by-value objects nor the list inside them receive an index. The shared list
        // therefore counts as new when first met outside them, and takes index 1 after the array.
        AssertNumbers(new object[] { byValue, byValue, shared, shared }, Array, 'V', List, 7, 'V', List, 7, List, 7, 1);
    }

    [Fact]
    public void A_plain_dictionary_is_refused()
    {
        var failure = Assert.Throws<BadException>(() => Hasher.compute(new V { items = new Dictionary<int, int>() }));
        Assert.Equal("Detected appending HashMap for System.Object items", failure.Message);
    }

    [Fact]
    public void Validation_names_the_first_field_that_differs()
    {
        var withHistory = Hasher.compute(new P(), debug: true);
        var changed = new P { a = 3 };

        // The history keeps only the low byte of each number, here for the name, then a, then b.
        Assert.Equal([80, 1, 96354 & 0xFF], withHistory.stateHashHistory!.Select(low => (int)low));
        Assert.Null(Hasher.validate(new P(), withHistory));
        // Without a provided hash there is nothing to compare, so the result is null, the same as
        // for a match.
        Assert.Null(Hasher.validate(changed, null));
        Assert.Equal(
            "History mismatch field: P.a pos: 1 history: 1 actual: 3 d: -2",
            Hasher.validate(changed, withHistory)
        );
        // This history ends after the name, which matches, so no field can be blamed and only the
        // full hashes differ: (80 × 31 + 3) × 31 + 96354 = 173327.
        Assert.Equal(
            "Hash mismatch computed: 173327 provided: 173265",
            Hasher.validate(changed, new StateHash(173265, [80], null))
        );
    }

    [Fact]
    public void Nothing_that_a_city_or_a_combat_holds_hides_a_field_or_cannot_be_hashed()
    {
        var rules = typeof(City).Assembly.GetTypes();
        var seen = new HashSet<Type>();
        var faults = new List<string>();
        Inspect(typeof(City));
        Inspect(typeof(Combat));

        // Guards the test itself: a walk that stopped too early would find no faults and pass
        // without having looked.
        Assert.Contains(typeof(PathObstacles), seen);
        Assert.Empty(faults);

        void Inspect(Type? type)
        {
            // Remembering visited types makes the walk end even when types refer to each other.
            if (type is null || EnumBase.IsEnum(type) || !seen.Add(type))
                return;
            // Type arguments and array elements come before the assembly filter, because a
            // framework collection such as a List is not searched for fields but can hold game
            // types.
            foreach (var part in type.GenericTypeArguments.Append(type.GetElementType()))
                Inspect(part);
            if (type.Assembly != typeof(City).Assembly || type.IsAssignableTo(typeof(IEnumerable)))
                return;

            foreach (var field in HashedFields(type))
            {
                // A name with an angle bracket belongs to the hidden field behind an
                // auto-property.
                if (field.Name.Contains('<') || !IsHashable(field.FieldType))
                    faults.Add($"{type.Name}.{field.Name}");
                Inspect(field.FieldType);
            }
            // A field may hold any subtype of its declared type, so those are searched as well.
            foreach (var kind in rules.Where(kind => kind.IsAssignableTo(type)))
                Inspect(kind);
        }
    }

    private static IEnumerable<FieldInfo> HashedFields(Type? type) =>
        type is null
            ? []
            : Runtime
                .GetDeclaredFields(type)
                .Where(field => !field.IsDefined(typeof(HasherSkipAttribute)))
                .Concat(HashedFields(type.BaseType));

    /// <summary>
    /// Among value types only primitives and their nullable forms pass, so a struct or a decimal in
    /// the state is a fault. Reference types pass unless they are delegates or plain dictionaries.
    /// </summary>
    private static bool IsHashable(Type type) =>
        type.IsValueType
            ? (Nullable.GetUnderlyingType(type) ?? type).IsPrimitive
            : !type.IsAssignableTo(typeof(Delegate)) && !Runtime.IsAssignableFrom(typeof(Dictionary<,>), type);

    /// <summary>
    /// The fold starts at 0 in 64-bit arithmetic, and the mask clears the sign bit: the single
    /// number -1 becomes long.MaxValue.
    /// </summary>
    private static void AssertNumbers(object? value, params int[] numbers) =>
        Assert.Equal(
            numbers.Aggregate(0L, (hash, v) => hash * 31 + v) & long.MaxValue,
            Hasher.compute(value).stateHash
        );

    private sealed class P
    {
        public string b = "abc";
        public int a = 1;
    }

    private class Parent
    {
        private readonly float A = 4.5f;

        public override string ToString() => $"{A}";
    }

    private sealed class D<T> : Parent
    {
        /// <summary>
        /// Static fields are not part of an object's state; if this one were hashed, the expected
        /// numbers 1 to 4 would be broken by an 8.
        /// </summary>
        public static int unhashed = 8;
        public long b = 3;
        public short B = 1;
        public byte _a = 2;

        [HasherSkip]
        public int cache = 9;
    }

    [HasherPrimitive]
    private sealed class V
    {
        public required object items;
    }
}
