/*
 * Checks the message with which FileHandles.Shortfall and AddressSpace.Shortfall refuse a start.
 * The arguments decide whether the game's need or the solver's smaller one applies, and null means
 * that nothing stands in the way, as when no limit is known.
 */
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

/// <summary>The system's limits that a start is refused under, for the game and for the solver, which need different amounts.</summary>
public sealed class StartLimitsTests
{
    private const ulong kMegabyte = 1 << 20;

    /// <summary>
    /// A limit equal to the need is enough: 191 is refused and 192 passes. 100 would be too few for
    /// the game, but passes with "--solver=jobs", since the solver needs only 96.
    /// </summary>
    [Theory]
    [InlineData(150UL, new[] { "--data-dir", "saves" }, "only 150 files may be open at once, and the game needs 192; raise the limit (ulimit -n).")]
    [InlineData(191UL, new[] { "quenrake://play/shareGame?seed=21234567" }, "only 191 files may be open at once, and the game needs 192; raise the limit (ulimit -n).")]
    [InlineData(192UL, new string[0], null)]
    [InlineData(64UL, new[] { "--solver", "jobs" }, "only 64 files may be open at once, and the solver needs 96; raise the limit (ulimit -n).")]
    [InlineData(100UL, new[] { "--solver=jobs" }, null)]
    [InlineData(null, new string[0], null)]
    public void Too_few_files_are_told_apart_for_the_game_and_the_solver(ulong? limit, string[] args, string? problem) =>
        Assert.Equal(problem, FileHandles.Shortfall(args, limit));

    /// <summary>
    /// The limit is passed in bytes, and a null stays null through the multiplication. 5 GB is 5 *
    /// 1024 = 5120 MB, the first value to pass.
    /// </summary>
    [Theory]
    [InlineData(4096UL, new[] { "--freecell" }, "only 4096 MB of address space may be reserved, and the game needs 5 GB; raise the limit (ulimit -v).")]
    [InlineData(5120UL, new string[0], null)]
    [InlineData(2048UL, new[] { "--solver" }, "only 2048 MB of address space may be reserved, and the solver needs 3 GB; raise the limit (ulimit -v).")]
    [InlineData(3072UL, new[] { "--solver" }, null)]
    [InlineData(null, new string[0], null)]
    public void Too_little_address_space_is_told_apart_for_the_game_and_the_solver(ulong? megabytes, string[] args, string? problem) =>
        Assert.Equal(problem, AddressSpace.Shortfall(args, megabytes * kMegabyte));
}
