/*
 * Exercises the preferences file through its public calls: values are set with one instance and
 * read back with a new one, which can know them from disk alone. Other tests put hand-written
 * content into prefs.json before the first instance opens it, to see what is kept, skipped or set
 * aside. The test class is constructed anew for each test, so each has its own temporary folder.
 */
using Orvanta.Platform.Logging;
using Orvanta.Platform.Storage;
using Orvanta.Platform.Tests.Logging;
using Orvanta.Testing;

namespace Orvanta.Platform.Tests.Storage;

public sealed class FilePreferencesTests : IDisposable
{
    private readonly TempDirectory _dir = new();

    public void Dispose() => _dir.Dispose();

    [Fact]
    public void Values_survive_into_a_new_instance_with_their_types()
    {
        var first = new FilePreferences(_dir.Path);
        first.SetInt("rememberME", 1);
        first.SetString("document", "12.345.678/0001-90");
        first.SetString("scene", "menu");
        first.SetInt("check_id", 42);
        // Neither the sets nor this delete is followed by Save, so each change has to reach the
        // disk by itself.
        first.DeleteKey("check_id");

        var second = new FilePreferences(_dir.Path);

        Assert.Equal(1, second.GetInt("rememberME"));
        Assert.Equal("12.345.678/0001-90", second.GetString("document"));
        Assert.Equal("menu", second.GetString("scene"));
        Assert.False(second.HasKey("check_id"));
        Assert.Equal(7, second.GetInt("check_id", 7));
        Assert.Equal(-1, second.GetInt("document", -1)); // text is not read as a number
        Assert.Equal("x", second.GetString("rememberME", "x"));
    }

    /// <summary>
    /// The cases cover JSON cut short, valid JSON whose root is not an object, an empty file and
    /// plain garbage.
    /// </summary>
    [Theory]
    [InlineData("{\"rememberME\": 1, ")]
    [InlineData("[1, 2, 3]")]
    [InlineData("")]
    [InlineData("\u0000\u0001garbage")]
    public void A_damaged_file_gives_defaults_one_warning_and_is_kept_aside(string damaged)
    {
        File.WriteAllText(_dir.File("prefs.json"), damaged);
        using var log = new LogCapture();

        var prefs = new FilePreferences(_dir.Path, log.Log);

        Assert.False(prefs.HasKey("rememberME"));
        Assert.Single(log.Containing(_dir.Path), e => e.Level == LogLevel.Warning);
        Assert.Equal(damaged, File.ReadAllText(_dir.File("prefs.json.bad")));

        // Setting a damaged file aside must not block later writes: a new prefs.json takes its
        // place.
        prefs.SetInt("rememberME", 1);
        Assert.Equal(1, new FilePreferences(_dir.Path).GetInt("rememberME"));
    }

    [Fact]
    public void Writes_leave_only_the_preferences_file_behind()
    {
        var prefs = new FilePreferences(_dir.Path);
        for (var i = 0; i < 20; i++)
            prefs.SetInt("check_when", i);
        prefs.Save();

        // A temporary file left over from one of the twenty writes would show up in this list.
        Assert.Equal(["prefs.json"], _dir.FileNames());
        Assert.Equal(19, new FilePreferences(_dir.Path).GetInt("check_when"));
    }

    [Fact]
    public void Entries_of_other_types_are_skipped_but_the_rest_is_kept()
    {
        // 99999999999 is above the int maximum of 2147483647, so "big" is skipped like the list
        // and the flag. The file as a whole is sound, so no .bad copy is made.
        File.WriteAllText(_dir.File("prefs.json"), """{"scene":"menu","big":99999999999,"list":[1],"flag":true,"rememberME":1}""");

        var prefs = new FilePreferences(_dir.Path);

        Assert.Equal("menu", prefs.GetString("scene"));
        Assert.Equal(1, prefs.GetInt("rememberME"));
        Assert.False(prefs.HasKey("big"));
        Assert.False(File.Exists(_dir.File("prefs.json.bad")));
    }
}
