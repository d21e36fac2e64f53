namespace Platform.Tweening;

/// <summary>Moves the tweens that play by themselves, once a frame.</summary>
public static class Animator
{
    /// <summary>How many tweens and sequences play by themselves.</summary>
    public static int PlayingCount => Playing.Count(tween => tween.IsPlaying);

    internal static bool IsBusy => Playing.Count > 0;

    internal static bool HasFiniteTweens => Playing.Exists(tween => !tween.LoopsForever);

    private static List<Tween> Playing => PerRun<List<Tween>>.Value;

    /// <summary>Ends the node's tweens that play by themselves, and counts them. Sequences are left alone.</summary>
    public static int KillTweens(this Node target, bool complete = false) =>
        End(Playing.FindAll(tween => tween.IsPlaying && tween.Target == target), complete);

    /// <summary>Completes everything that plays, with all its callbacks.</summary>
    public static void CompleteAll() => End(Playing.FindAll(tween => tween.IsPlaying), complete: true);

    internal static void Add(Tween tween) => Playing.Add(tween);

    internal static void Update()
    {
        var playing = Playing;
        for (var i = 0; i < playing.Count; i++)
        {
            if (playing[i].IsPlaying)
                Log.Guard(playing[i], static tween => tween.Update());
        }

        playing.RemoveAll(tween => !tween.IsPlaying);
    }

    /// <summary>After a scene has gone, only the tweens of surviving nodes go on.</summary>
    internal static void KillOrphans() =>
        End(Playing.FindAll(tween => !tween.Targets.Any() || tween.Targets.Any(target => target.IsDestroyed)), complete: false);

    private static int End(List<Tween> tweens, bool complete)
    {
        foreach (var tween in tweens)
        {
            if (complete)
                tween.Complete(withCallbacks: true);
            tween.Kill();
        }

        return tweens.Count;
    }
}
