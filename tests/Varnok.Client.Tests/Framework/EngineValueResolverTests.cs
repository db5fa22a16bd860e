/*
 * Checks that EngineValueResolver writes engine structs as MessagePack arrays of their components
 * and reads them back. The first test sends values through Serializer both ways and turns the
 * bytes into JSON in between, so the wire layout is visible.
 */
using System.Numerics;
using MessagePack;
using SkiaSharp;
using Tessel.Graphics;
using Tessel.Testing;
using Varnok.Shared.Serialization;
using VarnokLib.UniversalSerializer;

namespace Varnok.Client.Tests.Framework;

public sealed class EngineValueResolverTests
{
    public EngineValueResolverTests() => ResolverChain.Install(EngineValueResolver.Instance);

    [FreshFact]
    public void EngineValuesTravelAsArraysOfTheirComponents()
    {
        Check(new Vector3(1, 2, 3), "[1,2,3]");
        Check(new Quaternion(1, 2, 3, 4), "[1,2,3,4]");
        Check(new Color(1, 0.5f, 0, 0.25f), "[1,0.5,0,0.25]");
        Check(new Rect(new Vector2(1, 2), new Vector2(3, 4)), "[1,2,3,4]");
        Check(new Insets(1, 2, 3, 4), "[1,2,3,4]");
        // The packed colour is one integer: 0x01020304 is 16777216 + 131072 + 768 + 4 = 16909060.
        Check(new SKColor(0x01020304), "[16909060]");

        static void Check<T>(T value, string json)
        {
            var bytes = Serializer.Serialize(value);
            Assert.Equal(json, MessagePackSerializer.ConvertToJson(bytes));
            Assert.Equal(value, Serializer.Deserialize<T>(bytes));
        }
    }

    [FreshFact]
    public void AbsentComponentsAreZeroAndSurplusOnesAreSkipped()
    {
        Assert.Equal(new Insets(1, 2, 0, 0), Read("[1,2]"));
        // The surplus item is itself an array, so skipping must consume a whole nested value.
        Assert.Equal(new Insets(1, 2, 3, 4), Read("[1,2,3,4,[5]]"));

        static Insets Read(string json) => Serializer.Deserialize<Insets>(MessagePackSerializer.ConvertFromJson(json));
    }
}
