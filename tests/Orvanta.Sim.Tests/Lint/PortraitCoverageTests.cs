/*
 * Checks that the linter notices when a charm value a character can roll has no portrait row. Each
 * case changes one field of one row in a copy of the shipped table and compares the new findings,
 * text and order included, with the expected ones.
 */
using System.Text.Json.Nodes;
using Orvanta.Sim.Lint;

namespace Orvanta.Sim.Tests.Lint;

public class PortraitCoverageTests
{
    // Shipped rows: men 1–8, women 9–16, each sex in bands 0–35, 35–45, … 95–1000.
    public static TheoryData<string, string, JsonNode, string[]> Breaks => new()
    {
        {
            "2", "max", 35,
            ["error: /General/config_touxiang.json: record 2, field max: the row covers no charm: max 35 is not above min 35",
             "error: /General/config_touxiang.json: field min, max: no row gives a man of charm 35–44 a portrait (charm is rolled from 25 to 100)"]
        },
        {
            "10", "list_tx_n", new JsonArray(),
            ["error: /General/config_touxiang.json: record 10, field list_tx_n: the row has no portrait to draw",
             "error: /General/config_touxiang.json: field min, max: no row gives a woman of charm 35–44 a portrait (charm is rolled from 25 to 100)"]
        },
        {
            "16", "min", 101,
            ["error: /General/config_touxiang.json: field min, max: no row gives a woman of charm 95–100 a portrait (charm is rolled from 25 to 100)"]
        },
    };

    /// <summary>
    /// A row's max is exclusive: with max 35, row 2 (35–45) covers nothing and charm 35–44 is left
    /// open. Row 16 moved to min 101 is still a valid range, so only the gap 95–100 is reported.
    /// </summary>
    [Theory]
    [MemberData(nameof(Breaks))]
    public void Every_charm_a_character_can_roll_finds_a_portrait(string record, string field, JsonNode value, string[] findings)
    {
        using var content = new SimContent(copyShipped: true);
        var before = ContentLinter.Run(content.Root);
        // A JsonNode can have only one parent, so the table gets a clone and the case's own value
        // stays free.
        content.Edit(ContentIndex.Portraits, data => data[record]![field] = value.DeepClone());

        var found = ContentLinter.Run(content.Root).Except(before).Select(f => f.ToString());

        Assert.Equal(findings, found);
    }
}
