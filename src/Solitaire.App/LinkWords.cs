using Solitaire.Spider;

namespace Solitaire;

/// <summary>
/// Gives every link that arrives a word in a toast. Spider's own table speaks of the deals that it queues; anywhere else
/// this queues them and speaks, as soon as a scene with a banner is on screen.
/// </summary>
public sealed class LinkWords : Node
{
    private const float kToastTime = 4;

    private readonly Queue<SharedDeals.Word> _words = [];

    /// <summary>Says the word once a banner can show it.</summary>
    public static void Say(SharedDeals.Word word) => Stage.Find<LinkWords>()?._words.Enqueue(word);

    // At once, since a later link of the same kind takes an earlier one's place before the frame's signals are delivered.
    protected override void OnCreate() => this.Bind<DynamicLinkReceivedSignal>(_ => TakeDeal(), receiveImmediately: true);

    protected override void LateUpdate()
    {
        if (_words.Count == 0 || Stage.Find<StartUpScreen>() is not null || Stage.Find<ToastNotification>() is not { } toast)
            return;
        while (_words.TryDequeue(out var word))
            toast.Show(word.Title, word.Content, kToastTime, burst: SharedDeals.kBurst);
    }

    private void TakeDeal()
    {
        if (Stage.Find<SpiderGameController>() is null && SharedDeals.Take(SharedDeals.DealUnderWay, isAtTable: false) is { } word)
            _words.Enqueue(word);
    }
}
