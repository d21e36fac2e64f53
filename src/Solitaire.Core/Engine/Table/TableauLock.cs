namespace Solitaire;

/// <summary>Marks the piles whose cards are being animated, so that input leaves them alone.</summary>
public sealed class TableauLock
{
    private static readonly int[] _columnIds = [.. Enumerable.Range(PileIds.kTableau, PileIds.kSide - PileIds.kTableau)];
    private readonly HashSet<int> _locked = [];

    public void Initialize(IDataSource dataSource) => UnlockAll();

    public void Lock(params int[] ids) => _locked.UnionWith(ids);

    public void Unlock(params int[] ids) => _locked.ExceptWith(ids);

    /// <summary>Locks the columns.</summary>
    public void LockAll() => Lock(_columnIds);

    /// <summary>Unlocks the columns; other piles stay as they are.</summary>
    public void UnlockAll() => Unlock(_columnIds);

    /// <summary>Unlocks every pile, for when the animations that would have done so were dropped.</summary>
    public void Clear() => _locked.Clear();

    public bool IsLock(int id) => _locked.Contains(id);

    public bool HasAnyLock() => _locked.Count > 0;
}
