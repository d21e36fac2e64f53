namespace Solitaire;

/// <summary>
/// Plays a game's animations: those under one key one after another, different keys side by side.
/// Nothing starts and nothing is raised once the owner has been destroyed.
/// </summary>
public sealed class AnimationController(Node owner)
{
    /// <summary>The key of animations that do not hold up an undo.</summary>
    public const int kUndoKey = 0;

    // Both those that play and those that wait, in the order in which they came.
    private readonly List<(int Key, Sequence Sequence)> _sequences = [];
    private readonly Dictionary<int, Routine> _players = [];

    /// <summary>Raised when a key has played its last sequence and no sequence waits under any other.</summary>
    public event System.Action? OnAnimationCompleted;

    /// <summary>Whether versions are keys. Otherwise everything plays strictly in turn.</summary>
    public bool Async { get; set; }

    /// <summary>The speed of the sequences that start from now on.</summary>
    public float TimeScale { get; set; } = 1;

    public void SetTimeScale(float value) => TimeScale = value;

    public bool IsPlaying() => _players.Count > 0;

    public bool IsPlayingAndNotUndoing() => _players.Keys.Any(key => key > kUndoKey);

    /// <summary>Queues a sequence that has not been played.</summary>
    public void Enqueue(Sequence sequence, int dataVersion)
    {
        var key = Async ? dataVersion : kUndoKey;
        _sequences.Add((key, sequence));
        if (!_players.ContainsKey(key))
            _players[key] = owner.StartRoutine(Play(key));
    }

    /// <summary>Takes every sequence to its end with all its callbacks, oldest first, and then those that they queue.</summary>
    public void CompleteAll()
    {
        while (_sequences is [var (_, oldest), ..] && !owner.IsDestroyed)
        {
            _sequences.RemoveAt(0);
            oldest.Complete(withCallbacks: true);
        }
    }

    /// <summary>Drops every sequence where it is, without any callback and without <see cref="OnAnimationCompleted"/>.</summary>
    public void Clear()
    {
        foreach (var (_, sequence) in _sequences)
            sequence.Kill();
        foreach (var player in _players.Values)
            player.Stop();
        _sequences.Clear();
        _players.Clear();
    }

    private IEnumerator<Wait> Play(int key)
    {
        while (_sequences.Find(entry => entry.Key == key).Sequence is { } sequence)
        {
            sequence.TimeScale = TimeScale;
            yield return Wait.For(sequence.Play());
            _sequences.Remove((key, sequence));
        }

        _players.Remove(key);
        if (_sequences.TrueForAll(entry => entry.Sequence.IsPlaying || entry.Sequence.IsDone))
            OnAnimationCompleted?.Invoke();
    }
}
