/*
 * Tests WireContract with small hand-written JSON answers instead of server output. Each test
 * makes a new contract, feeds it through Check and then reads one side of the result: Faults for a
 * wrong kind, Unwritten for fields never seen, StaleAllowances for excuses no longer needed. The
 * contract accumulates what it has seen across Check calls, so a test can combine several answers.
 */
using System.Text.Json;
using Orvanta.Data;

namespace Orvanta.Tests.Contract;

/// <summary>The contract check itself finds the faults it is there for.</summary>
public sealed class WireContractTests
{
    [Theory]
    [InlineData("""{"id": 812, "name": "Ana", "diretoria": "SUL", "regional": "Capital"}""", "ManagerData.id")]
    [InlineData("""{"id": "812", "name": "Ana", "diretoria": ["SUL"], "regional": "Capital"}""", "ManagerData.diretoria")]
    [InlineData("""{"entity": [{"id": 1, "name": "A", "short_name": "A", "document": "1", "anos": 1.5}]}""", "SearchItens.anos")]
    [InlineData("""{"entity": [{"id": "7", "name": "A", "short_name": "A", "document": "1", "anos": 1}]}""", "SearchItens.id")]
    [InlineData("""{"entity": {"id": 1}}""", "entity")]
    [InlineData("""{"response": "true", "error": "x"}""", "LoginError.response")]
    [InlineData("""{"id": 1, "user_id": 2, "is_active": true, "created_at": "ontem", "updated_at": "2024-01-02"}""", "Aceite.created_at")]
    public void A_key_of_the_wrong_kind_is_a_fault(string json, string field)
    {
        // SearchItens has no arm of its own because it is reached through the entity list of
        // SearchData; the bare "entity" case lands there too.
        var record = field switch
        {
            _ when field.StartsWith("ManagerData", StringComparison.Ordinal) => typeof(ManagerData),
            _ when field.StartsWith("LoginError", StringComparison.Ordinal) => typeof(LoginError),
            _ when field.StartsWith("Aceite", StringComparison.Ordinal) => typeof(Aceite),
            _ => typeof(SearchData),
        };
        var contract = new WireContract();
        using var document = JsonDocument.Parse(json);
        contract.Check(record, document.RootElement, record.Name);

        // Exactly one fault is allowed, so the correct keys beside the wrong one must pass. The
        // colon ends the path in the message: "ManagerData.id" is searched for as "id:".
        var fault = Assert.Single(contract.Faults);
        Assert.Contains(field.Split('.')[^1] + ":", fault, StringComparison.Ordinal);
    }

    [Fact]
    public void A_misspelt_key_leaves_the_field_unwritten_and_nulls_do_not_count()
    {
        // Both answers write executive_id, but one misspells broker_id and the other sends it as
        // null, so broker_id stays unwritten without causing a fault.
        var contract = new WireContract();
        using var document = JsonDocument.Parse("""{"executive_id": 5, "brokerid": 9}""");
        contract.Check(typeof(Role), document.RootElement, "pivot");
        using var withNull = JsonDocument.Parse("""{"executive_id": 5, "broker_id": null}""");
        contract.Check(typeof(Role), withNull.RootElement, "pivot");

        Assert.Empty(contract.Faults);
        Assert.Equal(["Role.broker_id"], contract.Unwritten(new Dictionary<string, string>()));
        Assert.Empty(contract.Unwritten(new Dictionary<string, string> { ["Role.broker_id"] = "reason" }));
    }

    [Fact]
    public void An_allowance_for_a_field_that_is_written_or_does_not_exist_is_stale()
    {
        var contract = new WireContract();
        using var document = JsonDocument.Parse("""{"executive_id": 5, "broker_id": 9}""");
        contract.Check(typeof(Role), document.RootElement, "pivot");

        // One entry for each way to be stale: a field that was written, a field the record lacks,
        // and a record never met. In ordinal order "_" sorts before "i", hence broker_id before
        // brokerid.
        var allowed = new Dictionary<string, string> { ["Role.broker_id"] = "written", ["Role.brokerid"] = "misspelt", ["Nowhere.x"] = "no record" };
        Assert.Equal(["Nowhere.x", "Role.broker_id", "Role.brokerid"], contract.StaleAllowances(allowed).Order(StringComparer.Ordinal));
    }
}
