/*
 * Checks that settings, secrets and logs survive damage, killed runs and older file modes. The
 * constructor saves a number, an awkward string and a password to a scratch folder; a test then
 * harms the files and calls Open, which reads the folder afresh. AssertWhole compares those three
 * values, and the log list collects what the stores report while opening.
 */
using System.Text.RegularExpressions;

namespace Sixfold.Desktop.Tests;

public sealed class SettingsFileTests : IDisposable
{
    const string Password = "correct horse";
    /// <summary>
    /// Outer spaces, a line break, an equals sign and a percent sign are characters that a file of
    /// "name = value" lines could mangle.
    /// </summary>
    const string Awkward = " two\nrows=100% ";

    readonly ScratchFolder data = new();
    readonly List<string> log = [];
    /// <summary>
    /// Every store is remembered so that Dispose can close it before the folder goes.
    /// </summary>
    readonly List<SettingsFile> opened = [];

    public SettingsFileTests()
    {
        var settings = Open();
        settings.Set("m_is_register", 2);
        settings.Set("note", Awkward);
        settings.SetSecret("m_pass", Password);
        settings.Flush();
    }

    [Fact]
    public void Values_last_and_secrets_cannot_be_read_from_the_folder()
    {
        AssertWhole(Open());
        Assert.Empty(log);
        Assert.DoesNotContain(Password, data.Everything());
    }

    [Theory]
    [InlineData("settings.txt", "m_libao = 1\n\0\0\0", "settings.txt:2:")]
    [InlineData("settings.txt", "", "settings.txt:1:")]
    [InlineData("account.dat", "CfDJ8 and then rubbish", "account.dat:1:")]
    public void A_damaged_file_is_logged_and_mended_and_the_account_is_kept(string file, string damage, string place)
    {
        File.WriteAllText(data[file], damage);

        var settings = Open();
        AssertWhole(settings);
        // The readable line of the damaged file is kept as well, next to the values that were
        // recovered.
        Assert.Equal(damage.Contains("m_libao") ? 1 : null, settings.GetInt("m_libao"));
        Assert.Contains(place, Assert.Single(log));
        Assert.Equal(damage, File.ReadAllText(data[file + ".damaged"]));

        // After the flush a fresh store must open without a new log line, which shows that the
        // mended files are sound on disk and not only in memory.
        settings.Flush();
        AssertWhole(Open());
        Assert.Single(log);
    }

    [Theory]
    [InlineData("not XML", ".xml:1: the key is damaged")]
    [InlineData("a declaration the reader trips on", ".xml:1: the key is damaged")]
    [InlineData("an unknown kind of key", ".xml:1: the key cannot be used")]
    public void A_damaged_key_is_set_aside_the_loss_told_and_the_account_saved_again(string damage, string logged)
    {
        // Single also asserts that the first save made just one key.
        var key = Directory.GetFiles(data["keys"]).Single();
        // The three cases are XML cut off in its first tag, a declaration with 182 odd characters
        // in its version, and well-formed XML naming a type that does not exist. Only the last
        // gets the "cannot be used" message.
        File.WriteAllText(
            key,
            damage == "not XML" ? "<key"
                : damage == "a declaration the reader trips on"
                    ? $"<?xml version=\"1.0{new string('\u081e', 182)}\" encoding=\"utf-8\"?><key/>"
                : Regex.Replace(File.ReadAllText(key), "deserializerType=\"[^\"]*\"", "deserializerType=\"Gone, Gone\"")
        );

        var settings = Open();
        Assert.Contains(logged, log[0]);
        // The password was encrypted under the key now set aside, so it cannot be read back and
        // the player has to be told.
        Assert.True(settings.AccountLost);
        Assert.False(File.Exists(key));
        Assert.True(File.Exists(key + ".damaged"));
        settings.SetSecret("m_pass", Password);
        settings.Flush();

        // The log is emptied so that the second opening is judged by its own lines alone.
        log.Clear();
        var again = Open();
        AssertWhole(again);
        Assert.False(again.AccountLost);
        Assert.Empty(log);
    }

    [Fact]
    public void Drafts_of_a_game_killed_while_saving_are_swept_and_a_running_one_s_are_left()
    {
        // The process id in a draft's name tells whether its writer still runs: int.MaxValue
        // stands for a dead game, and this test's own id for a live one.
        var dead = data[$"settings.txt.{int.MaxValue}.draft"];
        var deadSpare = data[$"account.dat.spare.{int.MaxValue}.draft"];
        var running = data[$"settings.txt.{Environment.ProcessId}.draft"];
        foreach (var draft in new[] { dead, deadSpare, running })
            File.WriteAllText(draft, "m_is_regi");

        AssertWhole(Open());

        Assert.Equal((false, false, true), (File.Exists(dead), File.Exists(deadSpare), File.Exists(running)));
        Assert.Empty(log);
    }

    [Fact]
    public void A_run_that_logged_nothing_leaves_the_last_one_s_log_alone()
    {
        new LogFile(data.Path, TimeProvider.System).Dispose();
        using (var told = new LogFile(data.Path, TimeProvider.System))
            told.Write("the run that went wrong");
        // Two silent runs follow, because a single one would not show whether the next pushes the
        // kept log out.
        new LogFile(data.Path, TimeProvider.System).Dispose();
        new LogFile(data.Path, TimeProvider.System).Dispose();

        Assert.Contains("the run that went wrong", File.ReadAllText(data["sixfold.old.log"]));
    }

    [Fact]
    public void The_game_s_folders_and_files_are_its_user_s_alone_even_those_of_an_older_game()
    {
        if (OperatingSystem.IsWindows())
            return;
        var folder = Path.Combine(data.Path, "made");
        // A function, not a list, so each call sees the files that exist by then; the folder
        // itself is added at the end.
        var everything = () => Directory.GetFileSystemEntries(folder, "*", SearchOption.AllDirectories).Append(folder);
        void Play()
        {
            Assert.Null(DataFolder.Check(folder));
            using (var log = new LogFile(folder, TimeProvider.System))
                log.Write("a line");
            using var settings = new SettingsFile(folder, this.log.Add);
            settings.SetSecret("m_pass", Password);
            settings.Flush();
        }
        void AssertOwnerOnly()
        {
            // The old log appears only once a second run has followed the first, which is why Play
            // is called twice before this check.
            Assert.Contains(everything(), entry => entry.EndsWith("sixfold.old.log"));
            // The mask covers the group and other bits: mode 600 leaves 0 and passes, while 644
            // leaves 044 and fails.
            foreach (var entry in everything())
                Assert.True(
                    (File.GetUnixFileMode(entry) & (UnixFileMode)0b000_111_111) == 0,
                    $"{entry} is {File.GetUnixFileMode(entry)}"
                );
        }

        Play();
        Play();
        AssertOwnerOnly();

        // An older game made them with the usual modes.
        foreach (var entry in everything())
            File.SetUnixFileMode(entry, File.GetUnixFileMode(entry) | UnixFileMode.GroupRead | UnixFileMode.OtherRead);
        Play();
        AssertOwnerOnly();
    }

    SettingsFile Open()
    {
        var settings = new SettingsFile(data.Path, log.Add);
        opened.Add(settings);
        return settings;
    }

    static void AssertWhole(SettingsStore settings) =>
        Assert.Equal(
            (2, Awkward, Password),
            (settings.GetInt("m_is_register"), settings.GetString("note"), settings.GetSecret("m_pass"))
        );

    public void Dispose()
    {
        foreach (var settings in opened)
            settings.Dispose();
        data.Dispose();
    }
}
