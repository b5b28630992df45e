/*
 * Checks how a JSON file, environment variables and command-line arguments become one flat table
 * of settings, with nested names joined by colons. Read is run over the sources together to show
 * which one wins, and once with no file at all. AddCommandLine and AddJson are also called alone,
 * for the argument forms and for malformed JSON.
 */
namespace Orvanta.Desktop.Tests;

public sealed class SettingsSourcesTests
{
    [Fact]
    public void The_file_nests_with_colons_and_later_sources_win_whatever_the_case()
    {
        var dir = Directory.CreateTempSubdirectory("orvanta-settings-").FullName;
        var file = Path.Combine(dir, "appsettings.json");
        File.WriteAllText(file, """
            {
              // comments and trailing commas are read as the app's own file may have them
              "Api": { "BaseUrl": "" },
              "Window": { "Width": 420, "Height": 720.5 },
              "DemoServer": { "LargePortfolio": false, "Today": null, "Extra": {} },
              "Ar": { "Sources": [ "a.png", { "Name": "b" } ] },
            }
            """);
        // Environment variables belong to the whole process, so a random prefix keeps these apart
        // from other tests and from the machine's own.
        var prefix = "ORVANTA_TEST_" + Guid.NewGuid().ToString("N") + "_";
        // A double underscore stands for the colon. Window:Width is 420 in the file, 500 here and
        // 600 on the command line, so the table must end with 600.
        Environment.SetEnvironmentVariable(prefix + "Window__Width", "500");
        Environment.SetEnvironmentVariable(prefix + "api__baseurl", "http://from-env/");
        try
        {
            var table = SettingsSources.Read(file, prefix, ["--window:width=600", "--DataDir", "/tmp/x"]);

            Assert.Equal("http://from-env/", table["Api:BaseUrl"]);
            Assert.Equal("600", table["Window:Width"]);
            Assert.Equal("720.5", table["Window:Height"]);
            // A JSON false is expected as .NET's text for a bool, with a capital F; null and an
            // empty object both read as null.
            Assert.Equal("False", table["DemoServer:LargePortfolio"]);
            Assert.Null(table["DemoServer:Today"]);
            Assert.Null(table["DemoServer:Extra"]);
            // Array items take their index as a key part, so the name inside the second item is
            // found under Ar:Sources:1:Name, here looked up in lower case.
            Assert.Equal("a.png", table["Ar:Sources:0"]);
            Assert.Equal("b", table["ar:sources:1:name"]);
            Assert.Equal("/tmp/x", table["DataDir"]);
        }
        finally
        {
            // Setting a variable to null removes it from the process.
            Environment.SetEnvironmentVariable(prefix + "Window__Width", null);
            Environment.SetEnvironmentVariable(prefix + "api__baseurl", null);
            Directory.Delete(dir, true);
        }
    }

    /// <summary>
    /// The value starts after the first equals sign, so "a=b" stays whole. Without one, the next
    /// argument is the value, and a key that comes last has none.
    /// </summary>
    [Theory]
    [InlineData(new[] { "--Automation:Login=11222333000181" }, "Automation:Login", "11222333000181")]
    [InlineData(new[] { "--Automation:Login", "11222333000181" }, "Automation:Login", "11222333000181")]
    [InlineData(new[] { "/Automation:Login=a=b" }, "Automation:Login", "a=b")]
    [InlineData(new[] { "/Automation:Login", "x" }, "Automation:Login", "x")]
    [InlineData(new[] { "Automation:Login=" }, "Automation:Login", "")]
    [InlineData(new[] { "--Automation:Login" }, "Automation:Login", null)]
    [InlineData(new[] { "stray", "--=value" }, "stray", null)]
    public void The_command_line_takes_the_usual_forms(string[] args, string key, string? expected)
    {
        var table = new Dictionary<string, string?>(StringComparer.OrdinalIgnoreCase);
        SettingsSources.AddCommandLine(table, args);
        // This gives null both for an absent key and for one stored with null, so the rows
        // expecting null accept either.
        Assert.Equal(expected, table.GetValueOrDefault(key));
        // Guards the "--=value" row, whose name is empty and must not become a key.
        Assert.DoesNotContain("", table.Keys);
    }

    [Theory]
    [InlineData("[1, 2]")]
    [InlineData("{ \"Api\": ")]
    public void A_file_that_is_not_a_settings_object_is_refused_with_its_name(string json)
    {
        // The first row is valid JSON with an array at its root, the second is cut off; both must
        // end in the same exception type.
        var table = new Dictionary<string, string?>();
        var error = Assert.Throws<FormatException>(() => SettingsSources.AddJson(table, System.Text.Encoding.UTF8.GetBytes(json), "appsettings.json"));
        Assert.StartsWith("appsettings.json: ", error.Message);
    }

    [Fact]
    public void A_missing_file_leaves_the_other_sources()
    {
        // Single also shows that neither the missing file nor the environment added an entry.
        var table = SettingsSources.Read(Path.Combine(Path.GetTempPath(), Guid.NewGuid().ToString("N") + ".json"), "ORVANTA_NONE_" + Guid.NewGuid().ToString("N"), ["--A:B=c"]);
        Assert.Equal("c", Assert.Single(table).Value);
    }
}
