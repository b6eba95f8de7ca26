/*
 * Checks Json.TryParseFieldByField, which reads a document into a record one value at a time. A
 * value nested too deep is left out and its path added to a list, while the rest of the record is
 * filled and the call still returns true. The second test passes a KeyReport as well and reads
 * back the keys that match no field and the fields a nearly whole object lacks.
 */
using MergeLegion.Engine.IO;

namespace MergeLegion.Engine.Tests.IO;

public class JsonFieldByFieldTests
{
    public sealed class Entry
    {
        public int id;
        public int level;
        public string name = "";
    }

    public sealed class Record
    {
        public int a = 1;
        public List<int> b = new();
        public List<Entry> c = new();
        public string d = "";
    }

    /// <summary>
    /// Deep(3) is [[[]]]: valid JSON whose only trouble is its depth.
    /// </summary>
    private static string Deep(int depth) => new string('[', depth) + new string(']', depth);

    /// <summary>
    /// A dropped field keeps its default, as a stays 1, while a dropped list element leaves no gap:
    /// [1, deep, 3] is read as [1,3].
    /// </summary>
    public static TheoryData<string, string, string[]> Documents => new()
    {
        // (document, the record read as JSON, the values not kept)
        { "{\"a\":5,\"b\":[1," + Deep(100) + ",3]}", "{\"a\":5,\"b\":[1,3],\"c\":[],\"d\":\"\"}", new[] { "b[1]" } },
        { "{\"a\":" + Deep(200_000) + ",\"d\":\"x\"}", "{\"a\":1,\"b\":[],\"c\":[],\"d\":\"x\"}", new[] { "a" } },
        { "{\"c\":[{\"id\":2,\"level\":{\"x\":" + Deep(80) + "}}],\"a\":3}", "{\"a\":3,\"b\":[],\"c\":[{\"id\":2,\"level\":0,\"name\":\"\"}],\"d\":\"\"}", new[] { "c[0].level" } },
        // Brackets in strings and comments are no nesting.
        { "{\"d\":\"" + new string('[', 100) + "\",/* " + new string('{', 100) + " */\"a\":2}", "{\"a\":2,\"b\":[],\"c\":[],\"d\":\"" + new string('[', 100) + "\"}", new string[0] },
    };

    [Theory]
    [MemberData(nameof(Documents))]
    public void A_value_nested_past_the_readers_depth_costs_that_value_only(string document, string read, string[] notKept)
    {
        var dropped = new List<string>();
        Assert.True(Json.TryParseFieldByField<Record>(document, out var record, dropped, out var error), error);
        Assert.Equal(read, Json.Serialize(record));
        Assert.Equal(notKept, dropped);
    }

    /// <summary>
    /// The record has four keys. With three present, as in the row with A, B and C, the fourth is
    /// reported missing; with two, nothing is. That row also shows that case is ignored.
    /// </summary>
    [Theory]
    [InlineData("{\"a\":2,\"b\":[],\"c\":[],\"d\":\"\"}", new string[0], new string[0])]
    [InlineData("{\"a\":2,\"bb\":[],\"c\":[],\"d\":\"\"}", new[] { "bb" }, new[] { "b" })]
    [InlineData("{\"a\":2,\"c\":[{\"id\":1,\"levle\":3,\"name\":\"x\"}],\"d\":\"\"}", new[] { "c[0].levle" }, new[] { "c[0].level", "b" })]
    // Half of the keys or fewer: a short document, not a damaged whole one.
    [InlineData("{\"a\":2,\"b\":[]}", new string[0], new string[0])]
    [InlineData("{\"A\":2,\"B\":[],\"C\":[]}", new string[0], new[] { "d" })]
    public void Keys_that_name_no_field_and_keys_a_whole_looking_object_lacks_are_reported(string document, string[] unknown, string[] missing)
    {
        var keys = new KeyReport();
        Assert.True(Json.TryParseFieldByField<Record>(document, out _, new List<string>(), out _, keys));
        Assert.Equal(unknown, keys.Unknown);
        Assert.Equal(missing, keys.Missing);
    }
}
