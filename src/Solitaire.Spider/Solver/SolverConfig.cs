namespace Solitaire.Spider.Solver;

/// <summary>The settings of a batch over a range of seeds. It is a command only so that the console can edit it.</summary>
public sealed class SolverConfig : Kelvoro.Command
{
    public int maxThreads = 2;
    public int from = 10_000_000;
    public int to = 20_000_000;
    public int maxStep = 1_000_000;
    public string? saveFolder;

    public bool IsValid() => from < to && maxStep > 0 && !string.IsNullOrEmpty(saveFolder);
}
