using System.Reflection;
using System.Text.Json;
using Orvanta.Platform.Json;

namespace Orvanta.Tests.Contract;

/// <summary>
/// The demo server and the client share no record type, so these tests hold the demo server's
/// real answers against the client's records: a misspelt key or a wrong JSON kind on either side
/// fails here instead of showing an empty figure on screen.
/// </summary>
public sealed class DemoServerContractTests(DemoAnswers demo) : IClassFixture<DemoAnswers>
{
    /// <summary>Client fields that no demo answer writes, each with the reason.</summary>
    private static readonly Dictionary<string, string> NeverSent = new()
    {
        ["AceiteResult.pkg_atu"] = "a profile-update check field of the common answer; the acceptance has none",
        ["AceiteResult.pkg_date"] = "a profile-update check field of the common answer; the acceptance has none",
        ["PerguntaMes.response"] = "set only in the reply to an answer, which no answer fetched here is; a statement's question has none",
        ["PerguntaMes.error"] = "set only in a refused answer's reply, which no answer fetched here is",
    };

    [Fact]
    public void Every_answer_is_read_by_the_clients_reader_and_passes_its_success_test()
    {
        var settings = JsonReader.CreateSettings(ignoreNulls: true);
        var parse = typeof(JsonReader).GetMethod(nameof(JsonReader.Parse), [typeof(string), typeof(Newtonsoft.Json.JsonSerializerSettings), typeof(string).MakeByRefType()])
            ?? throw new MissingMethodException(nameof(JsonReader), nameof(JsonReader.Parse));
        Assert.All(demo.Answers, answer =>
        {
            object?[] arguments = [answer.Body, settings, null];
            var record = parse.MakeGenericMethod(answer.Record).Invoke(null, arguments);
            Assert.True(record is not null, $"{answer.Request}: {arguments[2]}");
            // A refusal is a body of 100 characters or less; everything else here must be longer.
            Assert.True(answer.Record == typeof(Data.LoginError) ? answer.Body.Length <= 100 : answer.Body.Length > 100,
                $"{answer.Request}: {answer.Body.Length} characters");
        });
    }

    [Fact]
    public void Every_key_the_server_writes_has_the_json_kind_of_the_clients_field()
    {
        var contract = Check();
        Assert.True(contract.Faults.Count == 0, string.Join("\n", contract.Faults.Distinct().Take(40)));
    }

    [Fact]
    public void Every_field_of_the_clients_records_is_written_by_some_answer()
    {
        var contract = Check();
        Assert.Superset(new HashSet<string>(["User", "ExtratoData", "Extract", "Role", "ManagerData", "SearchItens", "ExUser", "Agencia", "LuData", "Aceite", "ExpertExtrato"]),
            contract.Records.ToHashSet());
        Assert.Equal([], contract.Unwritten(NeverSent));
        Assert.Equal([], contract.StaleAllowances(NeverSent));
    }

    [Fact]
    public void Every_kind_of_answer_the_client_reads_was_fetched()
    {
        var kinds = demo.Answers.Select(a => a.Record.Name).ToHashSet();
        Assert.Superset(kinds, new HashSet<string>(["UserData", "LoginError", "ExtratoData_Exe", "Managers", "SearchData", "ExtratoDireto", "ExUserData", "ExpertExtrato_resp", "AceiteResult"]));
        Assert.Equal(DemoAnswers.MainAccounts.Length + DemoAnswers.ExpertsAccounts.Length, demo.Answers.Count(a => a.Record.Name == "UserData"));
    }

    private WireContract Check()
    {
        var contract = new WireContract();
        foreach (var answer in demo.Answers)
        {
            using var document = JsonDocument.Parse(answer.Body);
            contract.Check(answer.Record, document.RootElement, answer.Request);
        }
        return contract;
    }
}
