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
}
