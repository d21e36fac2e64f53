/*
 * Goes one of three ways by its arguments: writing saves until killed, checking the saves left
 * behind, or running the benchmarks that the arguments pick.
 */
using BenchmarkDotNet.Configs;
using BenchmarkDotNet.Diagnosers;
using BenchmarkDotNet.Jobs;
using BenchmarkDotNet.Running;
using BenchmarkDotNet.Toolchains.InProcess.Emit;
using Job = BenchmarkDotNet.Jobs.Job;

// The two halves of benchmarks/kills.sh, which are no benchmarks.
if (args is ["--kill-run", var folder])
{
    Solitaire.Benchmarks.KillRun.Play(folder);
    return 0;
}

// Check's result becomes the exit code: 0 when the files pass, 1 when not.
if (args is ["--kill-check", var checkedFolder, var turns])
    return Solitaire.Benchmarks.KillRun.Check(checkedFolder, int.Parse(turns, CultureInfo.InvariantCulture));

var config = DefaultConfig.Instance
    .AddJob(Job.ShortRun.WithToolchain(InProcessEmitToolchain.Instance))
    .AddDiagnoser(MemoryDiagnoser.Default)
    .WithArtifactsPath("artifacts/benchmarks");
BenchmarkSwitcher.FromAssembly(typeof(Solitaire.Benchmarks.TableBenchmarks).Assembly).Run(args, config);
return 0;
