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

    [Fact]
    public void A_data_folder_whose_logs_cannot_be_made_goes_without_a_note()
    {
        Directory.CreateDirectory(_host.Options.DataFolder);
        File.WriteAllText(Logs, "a file");
        Assert.Null(StartProfile.Prepare(_host.Options.DataFolder));
    }
}
