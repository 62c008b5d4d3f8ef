/*
 * Checks the two class registries, game and config, which give streamed classes their numeric ids.
 * One theory fills a sample of each concrete class, streams it, reads it back and compares bytes
 * and hashes; the others pin chosen ids, the set of classes and the protocol version. Rows carry
 * the registry's name, which Named turns back into the serializer.
 */
namespace Tarv.Shared.Tests.Serialization;

public sealed class RegistryTests
{
    private const int FirstClassId = 19;

    public static TheoryData<string, int, string> ConcreteClasses()
    {
        var rows = new TheoryData<string, int, string>();
        foreach (var registry in new[] { "game", "config" })
        {
            foreach (var (id, type) in Named(registry).getId2classIndex())
            {
                // An open generic such as WeightMap`1 cannot be instantiated, so IsConcrete leaves
                // it out; the pinned ids below still name it.
                if (id >= FirstClassId && SampleFiller.IsConcrete(type))
                    rows.Add(registry, id, type.Name);
            }
        }
        return rows;
    }

    [Theory]
    [MemberData(nameof(ConcreteClasses))]
    public void Every_class_comes_back_whole_from_under_its_id(string registryName, int id, string className)
    {
        var registry = Named(registryName);
        var type = registry.getClassById(id);
        // An EnumBase class has a fixed set of values, so each one is tried; another class gets
        // one filled sample.
        var samples = EnumBase.IsEnum(type)
            ? EnumBase.GetEnumValues(type)
            : new[] { new SampleFiller(registry).Fill(type) };

        foreach (var sample in samples)
        {
            var bytes = registry.toBytes(sample);
            var copy = registry.deserialize<object>(bytes, dynamic: true, withProtocolVersion: false);

            // With no protocol version in front, the stream opens with the class id.
            Assert.Equal(id, bytes[0]);
            Assert.Equal(className, copy.GetType().Name);
            // Streaming the copy again compares the streamed content without needing Equals on the
            // classes.
            Assert.Equal(bytes, registry.toBytes(copy));
            Assert.Equal(Hasher.compute(sample).stateHash, Hasher.compute(copy).stateHash);
        }
    }

    [Theory]
    [InlineData("game", 20, "BType")]
    [InlineData("game", 93, "City")]
    [InlineData("game", 103, "ProductionQueue`1")]
    [InlineData("game", 168, "StateHash")]
    [InlineData("game", 214, "HelloMessage")]
    [InlineData("game", 225, "ServiceCallResponse")]
    [InlineData("game", 249, "WeightMap`1")]
    [InlineData("config", 22, "BType")]
    [InlineData("config", 45, "SharedConfigDecl")]
    [InlineData("config", 109, "WeightMap`1")]
    public void Ids_stay_where_peers_expect_them(string registryName, int id, string className) =>
        Assert.Equal(className, Named(registryName).getClassById(id).Name);

    [Theory]
    [InlineData("game", typeof(GameSerializableAttribute), 231, 138419341535286754)]
    [InlineData("config", typeof(ConfigSerializableAttribute), 91, 4698955869197049270)]
    public void A_registry_holds_exactly_the_classes_marked_for_it(
        string registryName,
        Type marker,
        int count,
        long version
    )
    {
        var registry = Named(registryName);
        var marked = marker.Assembly.GetTypes().Where(type => type.IsClass && type.IsDefined(marker, inherit: false));
        var listed = registry
            .getId2classIndex()
            .Where(entry => entry.Key >= FirstClassId)
            .Select(entry => entry.Value)
            .ToList();

        // Sorted names are compared as sequences, so a missing, extra or doubled class fails.
        Assert.Equal(marked.Select(type => type.Name).Order(), listed.Select(type => type.Name).Order());
        // With no gaps, 231 ids from 19 end at 249 and 91 end at 109, the ids pinned above for
        // WeightMap`1.
        Assert.Equal(count, listed.Count);
        Assert.Equal(version, registry.getProtocolVersion());
    }

    private static Serializer Named(string name) =>
        name == "game" ? GameSerializer.INSTANCE : ConfigSerializer.INSTANCE;
}
