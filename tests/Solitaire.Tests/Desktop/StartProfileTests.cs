using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class StartProfileTests : IDisposable
{
    private readonly TestHost _host = new();

    private string Logs => Path.Combine(_host.Options.DataFolder, "Logs");

    private string Note => Path.Combine(Logs, StartProfile.kName);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void The_note_of_the_last_start_is_kept_for_the_runtime_to_read()
    {
        Assert.Equal(Logs, StartProfile.Prepare(_host.Options.DataFolder));
        File.WriteAllText(Note, "damaged");
        Assert.Equal(Logs, StartProfile.Prepare(_host.Options.DataFolder));
        Assert.Equal("damaged", File.ReadAllText(Note));
    }

    // The runtime would wait on a pipe, follow a link, or read a huge file whole.
    [Theory]
    [MemberData(nameof(OddFiles.All), MemberType = typeof(OddFiles))]
    public void Whatever_stands_in_the_place_of_the_note_is_cleared_without_touching_what_a_link_leads_to(OddFile kind)
    {
        var outside = OddFiles.Outside("kept");
        OddFiles.Make(Note, kind, outside);

        Assert.Equal(Logs, StartProfile.Prepare(_host.Options.DataFolder));
        Assert.False(PlainFile.Exists(Note));
        Assert.Equal("kept", File.ReadAllText(outside));
        Assert.Equal(kind == OddFile.Folder, Directory.Exists(Path.Combine(Logs, $".{StartProfile.kName}.damaged1", "inside")));
    }

    [Fact]
    public void A_note_with_a_second_name_is_made_anew_so_the_runtime_writes_a_file_of_its_own()
    {
        var outside = OddFiles.Outside("kept");
        OddFiles.MakeSecondName(Note, outside);
        Assert.Equal(Logs, StartProfile.Prepare(_host.Options.DataFolder));
        Assert.False(PlainFile.HasOtherNames(Note));
        File.AppendAllText(Note, " and more");
        Assert.Equal(("kept", "kept and more"), (File.ReadAllText(outside), File.ReadAllText(Note)));
    }

    // The log judges the folder as it opens, which is after the runtime has been told where to write.
    [Theory]
    [MemberData(nameof(OddFiles.InAFoldersPlace), MemberType = typeof(OddFiles))]
    public void Anything_but_a_folder_in_the_place_of_the_logs_is_set_aside_before_the_note_is_written_there(OddFile kind)
    {
        var outside = TestHost.NewScratchFolder();
        OddFiles.Make(Logs, kind, outside);
        Assert.Equal(Logs, StartProfile.Prepare(_host.Options.DataFolder));
        Assert.NotNull(StartProfile.Fresh(Logs));
        Assert.Contains("set aside as .Logs.damaged1", StartProfile.SetAside);
        Assert.True(Path.Exists(Path.Combine(_host.Options.DataFolder, ".Logs.damaged1")));
        Assert.Empty(Directory.GetFileSystemEntries(outside));
    }

    [Fact]
    public void A_data_folder_that_cannot_hold_the_logs_goes_without_a_note()
    {
        var file = Path.Combine(_host.Options.DataFolder, "a file");
        File.WriteAllText(file, "");
        Assert.Null(StartProfile.Prepare(file));
    }

    // The runtime keeps one note at a time, and writes only what it noted: this is the one test that has it note.
    [Fact]
    public void The_runtime_writes_its_note_under_a_fresh_name_which_then_replaces_a_link_put_in_the_note_s_place()
    {
        var outside = OddFiles.Outside("kept");
        StartProfile.Begin(_host.Options.DataFolder);
        var fresh = Assert.Single(Directory.GetFiles(Logs, $".{StartProfile.kName}.run-*"));
        OddFiles.Make(Note, OddFile.Link, outside);

        StartProfile.End();
        Assert.Equal("kept", File.ReadAllText(outside));
        Assert.False(File.Exists(fresh) || PlainFile.IsLink(Note));
        Assert.NotEqual(0, new FileInfo(Note).Length);
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
    }

    [Fact]
    public void A_run_s_note_holds_the_last_one_for_the_runtime_to_read_and_anything_else_under_its_name_goes()
    {
        Directory.CreateDirectory(Logs);
        File.WriteAllText(Note, "last");
        var left = Path.Combine(Logs, $".{StartProfile.kName}.run-left");
        File.WriteAllText(left, "a killed run's");
        var fresh = StartProfile.Fresh(Logs)!;
        Assert.Equal(("last", false), (File.ReadAllText(fresh), File.Exists(left)));

        // What the runtime wrote replaces a second name of another file, which keeps what it held.
        var outside = OddFiles.Outside("kept");
        OddFiles.MakeSecondName(Note, outside);
        File.WriteAllText(fresh, "this run's");
        StartProfile.Keep(fresh, Note);
        Assert.Equal(("kept", "this run's"), (File.ReadAllText(outside), File.ReadAllText(Note)));

        // Anything but a plain file of its own under the fresh name goes, and the note stays.
        OddFiles.Make(fresh, OddFile.Link, outside);
        StartProfile.Keep(fresh, Note);
        Assert.Equal(("kept", "this run's", false), (File.ReadAllText(outside), File.ReadAllText(Note), PlainFile.Exists(fresh)));

        // Nor does a fresh name that another file has too, whose bytes would become the note.
        OddFiles.MakeSecondName(fresh, outside);
        StartProfile.Keep(fresh, Note);
        Assert.Equal(("kept", "this run's", false), (File.ReadAllText(outside), File.ReadAllText(Note), PlainFile.Exists(fresh)));
        Directory.Delete(Path.GetDirectoryName(outside)!, recursive: true);
    }
}
