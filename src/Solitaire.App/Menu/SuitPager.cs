using static Solitaire.Widgets;

namespace Solitaire;

/// <summary>A title between two arrows that step through the suit counts. An arrow that leads nowhere is hidden.</summary>
public sealed class SuitPager : Element
{
    private static readonly int[] _numSuit = [.. Spider.SpiderConstant.SuitCounts];

    private readonly Button _buttonPrev, _buttonNext;
    private int _index;

    public SuitPager(System.Action previous, System.Action next)
    {
        Add(Title);
        _buttonPrev = Add(IconButton(Icons.ChevronLeft, previous).Named("Previous").At(Anchor.Left));
        _buttonNext = Add(IconButton(Icons.ChevronRight, next).Named("Next").At(Anchor.Right));
    }

    public Label Title { get; } = MenuPage.Section("");

    public int Suits => _numSuit[_index];

    /// <summary>Goes to the suit count that the player has the most of, the lowest of equals.</summary>
    public void StartAtMost(Func<int, int> amount) => GoTo(Array.IndexOf(_numSuit, _numSuit.MaxBy(amount)));

    public void Step(int by) => GoTo(_index + by);

    private void GoTo(int index)
    {
        _index = Math.Clamp(index, 0, _numSuit.Length - 1);
        (_buttonPrev.Active, _buttonNext.Active) = (_index > 0, _index < _numSuit.Length - 1);
    }
}
