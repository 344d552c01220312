/*
 * Checks what a player is told when the data folder cannot be used, at three levels: the started
 * program's error line and exit code, the sorting of system errors into kinds of trouble, and the
 * dialog of a running game whose settings cannot be saved. The nested ReadOnly makes a folder
 * unwritable for as long as it lives, and must be disposed before the scratch folder is cleared
 * away.
 */
using System.Diagnostics;
using Sixfold.Client;
using Trouble = Sixfold.Desktop.DataFolder.Trouble;

namespace Sixfold.Desktop.Tests;

public sealed class DataFolderTests : IDisposable
{
    readonly ScratchFolder data = new();

    public enum Kind
    {
        ReadOnly,
        AFile,
    }

    [Theory]
    [InlineData(Kind.ReadOnly, "cannot write to")]
    [InlineData(Kind.AFile, "cannot use")]
    public void The_program_says_in_one_line_why_its_data_folder_cannot_be_used(Kind kind, string why)
    {
        var folder = kind == Kind.AFile ? data["settings.txt"] : data.Path;
        if (kind == Kind.AFile)
            File.WriteAllText(folder, "m_sound=1");
        // A using accepts null, so the case of a file in the folder's place locks nothing.
        using var locked = kind == Kind.ReadOnly ? new ReadOnly(folder) : null;

        using var program = Process.Start(
            new ProcessStartInfo("dotnet", [Checkout.Program, "--data", folder, "--content", Checkout.PackFolder])
            {
                RedirectStandardError = true,
            }
        )!;

        // Reading to the end before waiting for the exit keeps the program from blocking on a full
        // pipe. The pattern allows no line break before the last, so the whole message must be one
        // line.
        Assert.Matches($"^Sixfold {why} {folder}[.:][^\n]*\n$", program.StandardError.ReadToEnd());
        program.WaitForExit();
        Assert.Equal(1, program.ExitCode);
    }

    [Theory]
    [InlineData(28, Trouble.Full)] // no space left
    [InlineData(122, Trouble.Full)] // over quota
    [InlineData(unchecked((int)0x80070070), Trouble.Full)]
    [InlineData(30, Trouble.ReadOnly)] // a read-only file system
    [InlineData(5, Trouble.Other)] // a failing device
    public void A_system_error_tells_a_full_disk_from_a_read_only_one(int error, Trouble trouble)
    {
        // The second argument becomes the exception's HResult, which is where the number can be
        // read back.
        var problem = new IOException("", error);

        Assert.Equal(trouble, DataFolder.Of(problem));
        Assert.Contains(
            trouble switch
            {
                Trouble.Full => "is full",
                Trouble.ReadOnly => "cannot write",
                _ => "cannot use",
            },
            DataFolder.Tell(trouble, "/home/ann/Sixfold", problem)
        );
    }

    [Fact]
    public void Settings_that_cannot_be_saved_are_told_once_in_a_dialog_and_kept_once_they_can()
    {
        using var sitting = new Sitting(data.Path);
        // A function, so that each call counts the dialogs posted up to then.
        var told = () => sitting.Posted("single_dialog_box").Select(dialog => dialog.m_string[1]).ToList();

        // The lock ends with this block, so the save after it can reach the disk.
        using (new ReadOnly(data.Path))
        {
            SaveSound(0);
            SaveSound(1);
            sitting.Wait(0.1f);
            Assert.Equal([client.text_of("storage_read_only")], told());
        }
        SaveSound(0);

        // A fresh reader over the same folder sees what was written, not what the game holds in
        // memory.
        using var settings = new SettingsFile(data.Path, _ => { });
        Assert.Equal(0, settings.GetInt("m_sound"));
    }

    static void SaveSound(int sound)
    {
        client.data.m_player_data.m_sound = sound;
        client.data.save();
    }

    public void Dispose() => data.Dispose();

    /// <summary>A folder that nobody may write to, its owner and the administrator included.</summary>
    sealed class ReadOnly : IDisposable
    {
        readonly string folder;

        public ReadOnly(string folder)
        {
            this.folder = folder;
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserExecute);
            // Mode bits do not stop a privileged process, so the folder is made immutable as well.
            if (Environment.IsPrivilegedProcess)
                Attribute('+');
        }

        public void Dispose()
        {
            // This comes first because an immutable folder refuses a change of mode, even from
            // root.
            if (Environment.IsPrivilegedProcess)
                Attribute('-');
            File.SetUnixFileMode(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        }

        void Attribute(char sign)
        {
            using var change = Process.Start("chattr", [$"{sign}i", folder]);
            change.WaitForExit();
            // Without this check a failed chattr would leave the folder writable and the tests
            // would mislead.
            Assert.Equal(0, change.ExitCode);
        }
    }
}
