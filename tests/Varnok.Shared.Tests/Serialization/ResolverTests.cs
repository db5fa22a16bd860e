/*
 * Checks which resolver answers for which type. The generated registry has to serve its own list
 * of types and nothing beside it, while the chain behind Serializer falls back to the engine's
 * resolver only when the others have no answer.
 */
using MessagePack;
using MessagePack.Formatters;
using MessagePack.Resolvers;
using S;
using Varnok.Shared.Serialization;
using Varnok.Shared.Tests.Records;
using VarnokLib.UniversalSerializer;

namespace Varnok.Shared.Tests.Serialization;

public sealed class ResolverTests
{
    private enum EngineValue { One = 1 }

    [Fact]
    public void RegistryAnswersForExactlyItsTypes()
    {
        var types = GeneratedResolverPluginsGetFormatterHelper.Types;

        // Adding or removing a served type changes these counts.
        Assert.Equal(141, types.Count);
        Assert.Equal(10, types.Count(type => type.IsEnum));
        // Sets are compared, so a record without a layout fails just as a layout without a record
        // does.
        Assert.Equal(
            Layouts.All.Select(layout => layout.Record).ToHashSet(),
            types.Where(type => type.IsDefined(typeof(MessagePackObjectAttribute), false)).ToHashSet());
        Assert.All(types, type =>
        {
            var formatter = GeneratedResolverPluginsGetFormatterHelper.GetFormatter(type);
            Assert.IsAssignableFrom(typeof(IMessagePackFormatter<>).MakeGenericType(type), formatter);
            Assert.Null(GeneratedResolverNormalGetFormatterHelper.GetFormatter(type));
        });
        Assert.All(
            [typeof(int), typeof(int[]), typeof(List<long>), typeof(DateTime), typeof(DerivedRecord)],
            type => Assert.Null(GeneratedResolverPluginsGetFormatterHelper.GetFormatter(type)));
    }

    [Fact]
    public void TypeThatNoResolverServesIsNamedInTheError()
    {
        var error = Assert.Throws<MessagePackSerializationException>(() => Serializer.Serialize(new DerivedRecord()));
        Assert.Contains(nameof(DerivedRecord), error.Message);
    }

    [Fact]
    public void EngineResolverIsAskedLast()
    {
        ResolverChain.Install(CompositeResolver.Create(
            new GenericEnumFormatter<EngineValue>(), ForceInt16BlockFormatter.Instance));

        // ForceInt16BlockFormatter would write the short as d1 00 01, so the single byte shows
        // that an earlier resolver answered first.
        Assert.Equal([0x01], Serializer.Serialize(EngineValue.One));
        Assert.Equal([0x01], Serializer.Serialize<short>(1));
        Assert.Equal(Wire.Bytes("92 c3 a1'x'"), Serializer.Serialize<object>(new object[] { true, "x" }));
    }

    /// <summary>
    /// The registry must match the exact type, so inheriting from SyncTime earns this class no
    /// formatter.
    /// </summary>
    private sealed class DerivedRecord : SyncTime;
}
