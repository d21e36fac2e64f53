/*
 * Drives a MemoryTidier with times given by hand: Drawn tells it which scene was drawn and when,
 * AtRest gives it the chance to tidy. The callback only counts into _collections, so the tests see
 * when tidying would happen without waiting. xUnit makes a new object for each test, so the count
 * starts at zero.
 */
using Solitaire.Desktop;

namespace Solitaire.Tests.Desktop;

public sealed class MemoryTidierTests
{
    private int _collections;

    [Fact]
    public void Memory_is_tidied_once_for_each_new_scene_after_it_has_been_shown_and_only_while_the_window_is_quiet()
    {
        var tidier = new MemoryTidier(() => _collections++);
        tidier.AtRest(10);
        Assert.Equal(0, _collections);

        tidier.Drawn("Table", 0);
        tidier.AtRest(MemoryTidier.kAfterShown - 0.1);
        tidier.Drawn("Table", 2.9);
        tidier.AtRest(2.9 + MemoryTidier.kQuiet / 2);
        Assert.Equal(0, _collections);

        tidier.AtRest(2.9 + MemoryTidier.kQuiet);
        tidier.Drawn("Table", 4);
        tidier.AtRest(10);
        Assert.Equal(1, _collections);

        tidier.Drawn("Menu", 20);
        tidier.AtRest(20 + MemoryTidier.kAfterShown);
        Assert.Equal(2, _collections);
    }

    [Fact]
    public void A_scene_that_is_played_on_is_tidied_again_now_and_then_but_a_still_one_is_not()
    {
        var tidier = new MemoryTidier(() => _collections++);
        tidier.Drawn("Table", 0);
        tidier.AtRest(MemoryTidier.kAfterShown);
        tidier.Drawn("Table", 10);
        tidier.AtRest(MemoryTidier.kAfterShown + MemoryTidier.kWhilePlayed - 0.1);
        Assert.Equal(1, _collections);

        var due = MemoryTidier.kAfterShown + MemoryTidier.kWhilePlayed;
        // Drawing half of kQuiet before the due time holds the tidying back at due; at due +
        // kQuiet the window has been quiet for one and a half kQuiet.
        tidier.Drawn("Table", due - MemoryTidier.kQuiet / 2);
        tidier.AtRest(due);
        Assert.Equal(1, _collections);
        tidier.AtRest(due + MemoryTidier.kQuiet);
        Assert.Equal(2, _collections);

        // Nothing was drawn since the last tidying, so even ten more periods bring none.
        tidier.AtRest(due + 10 * MemoryTidier.kWhilePlayed);
        Assert.Equal(2, _collections);
    }
}
