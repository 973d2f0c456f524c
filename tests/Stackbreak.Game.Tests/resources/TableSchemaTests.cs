/*
 * Compares the shipped JSON tables with TableSchema. The first test ties the table list, the
 * schema and the files on disk together; the theories then run once per table, checking members
 * and kinds and that record arrays are not empty. Mismatches inside a table are gathered as text
 * through Check and asserted at the end, so one run can show many of them.
 */
using System.Text.Json;

namespace Stackbreak.Game.Tests.ShippedData;

public sealed class TableSchemaTests
{
    public static TheoryData<string> Tables => new(ResourceFiles.Tables);

    [Fact]
    public void Every_table_of_the_game_has_a_schema_and_a_file()
    {
        // Fails in both directions, for a table without a schema and for a schema without a table,
        // which also keeps the lookups in Roots from missing.
        Assert.Equal(ResourceFiles.Tables.Order(), TableSchema.Roots.Keys.Order());
        Assert.All(ResourceFiles.Tables, table => Assert.True(File.Exists(ResourceFiles.TablePath(table)), table));
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Table_has_exactly_its_members_with_their_json_kinds(string table)
    {
        using var document = ResourceFiles.Table(table);
        var root = document.RootElement;
        var schema = TableSchema.Roots[table];
        var problems = new List<string>();

        Assert.Equal(JsonValueKind.Object, root.ValueKind);
        // Runs before the loop so that GetProperty below cannot meet an absent root member.
        Assert.Equal(schema.Keys.Order(), root.EnumerateObject().Select(p => p.Name).Order());
        foreach (var (name, (kind, record)) in schema)
        {
            Check(root.GetProperty(name), kind, name, problems);
            if (record is null)
            {
                continue;
            }

            var index = 0;
            foreach (var item in root.GetProperty(name).EnumerateArray())
            {
                var where = $"{name}[{index++}]";
                var members = item.EnumerateObject().Select(p => p.Name).ToHashSet();
                // Missing and unknown members are reported separately, so a renamed member shows
                // up as two problems: the old name lacking and the new one unknown.
                problems.AddRange(record.Keys.Where(k => !members.Contains(k)).Select(k => $"{where} lacks {k}"));
                problems.AddRange(members.Where(m => !record.ContainsKey(m)).Select(m => $"{where} has the unknown member {m}"));
                foreach (var (member, memberKind) in record)
                {
                    // A missing member is already in the list, so it is passed over here rather
                    // than throwing and hiding later problems.
                    if (item.TryGetProperty(member, out var value))
                    {
                        Check(value, memberKind, $"{where}.{member}", problems);
                    }
                }
            }
        }

        Assert.Empty(problems);
    }

    [Theory]
    [MemberData(nameof(Tables))]
    public void Table_holds_records(string table)
    {
        using var document = ResourceFiles.Table(table);

        foreach (var (name, (kind, _)) in TableSchema.Roots[table])
        {
            if (kind == Member.Records)
            {
                Assert.True(document.RootElement.GetProperty(name).GetArrayLength() > 0, $"{table}.{name} is empty");
            }
        }
    }

    private static void Check(JsonElement value, Member kind, string where, List<string> problems)
    {
        // An empty array satisfies the array kinds because All is true without elements;
        // Table_holds_records rejects empty record arrays separately.
        var ok = kind switch
        {
            Member.Integer => IsInteger(value),
            Member.Number => value.ValueKind == JsonValueKind.Number,
            Member.Text => value.ValueKind == JsonValueKind.String,
            Member.IntegerArray => value.ValueKind == JsonValueKind.Array && value.EnumerateArray().All(IsInteger),
            Member.TextArray => value.ValueKind == JsonValueKind.Array
                && value.EnumerateArray().All(e => e.ValueKind == JsonValueKind.String),
            Member.Records => value.ValueKind == JsonValueKind.Array
                && value.EnumerateArray().All(e => e.ValueKind == JsonValueKind.Object),
            _ => false,
        };
        if (!ok)
        {
            problems.Add($"{where} is {value.GetRawText()}, not {kind}");
        }
    }

    /// <summary>
    /// The kind is tested first because TryGetInt32 throws on a non-number. Values beyond 32 bits,
    /// such as 3000000000, fail the conversion, and the raw text check rejects whole values written
    /// as 5.0 or 5e0.
    /// </summary>
    private static bool IsInteger(JsonElement value) =>
        value.ValueKind == JsonValueKind.Number && value.TryGetInt32(out _)
        && value.GetRawText().IndexOfAny(['.', 'e', 'E']) < 0;
}
