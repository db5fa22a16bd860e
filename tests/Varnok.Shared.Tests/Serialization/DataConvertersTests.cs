using System.Data;
using System.Data.SqlTypes;
using Newtonsoft.Json;
using Newtonsoft.Json.Converters;
using Varnok.Shared.Serialization;

namespace Varnok.Shared.Tests.Serialization;

public sealed class DataConvertersTests
{
    public DataConvertersTests() => Assert.True(DataConverters.AskOnlyAboutTheirOwnTypes());

    // Each value as its own converter writes it, which the library's contracts must still choose for it: a data set
    // of one's own derives from the library's, and a nullable binary is found through its underlying type.
    public static TheoryData<object, JsonConverter> DataValues => new()
    {
        { Prices(), new DataTableConverter() },
        { new Shop { Tables = { Prices() } }, new DataSetConverter() },
        { new SqlBinary([1, 2, 3]), new BinaryConverter() },
        { new Parcel { Contents = new SqlBinary([4, 5]) }, new BinaryConverter() },
    };

    [Theory]
    [MemberData(nameof(DataValues))]
    public void DataValuesAreStillWrittenAndReadByTheirOwnConverters(object value, JsonConverter converter)
    {
        var json = JsonConvert.SerializeObject(value);

        Assert.Equal(JsonConvert.SerializeObject(value, converter), json);
        Assert.Equal(json, JsonConvert.SerializeObject(JsonConvert.DeserializeObject(json, value.GetType())));
    }

    [Fact]
    public void OtherTypesKeepTheirContracts()
    {
        Assert.Equal("""{"Contents":null}""", JsonConvert.SerializeObject(new Parcel()));
        Assert.Equal("""{"Name":"ore","Price":3}""", JsonConvert.SerializeObject(new Item("ore", 3)));
    }

    private static DataTable Prices()
    {
        var table = new DataTable("prices");
        table.Columns.Add("item", typeof(string));
        table.Columns.Add("price", typeof(int));
        table.Rows.Add("ingot", 12);
        return table;
    }

    private sealed class Shop : DataSet;

    private sealed class Parcel
    {
        public SqlBinary? Contents { get; set; }
    }

    private sealed record Item(string Name, int Price);
}
