/*
 * Pairs each subscription with its removal by hooking the owner's Removed event, so nodes need no
 * clean-up code. Without that, the static sources would go on calling nodes that have left the
 * scene.
 */
using GameCore.UniversalUI;

namespace Solitaire;

/// <summary>Subscriptions that end when their node is destroyed.</summary>
public static class Subscriptions
{
    public static void Bind<T>(this Node owner, Action<T> subscriber, bool receiveImmediately = false) where T : struct, ISignal
    {
        SignalHub.Bind(subscriber, receiveImmediately);
        // The lambda captures the very delegate that was bound, so even a subscriber written
        // inline can be found and unbound.
        owner.Removed += () => SignalHub.Unbind(subscriber);
    }

    public static void BindScreen(this Node owner, Action<Orientation> listener)
    {
        DeviceScreen.OnChanged += listener;
        owner.Removed += () => DeviceScreen.OnChanged -= listener;
    }

    public static void BindBackKey(this Node owner, System.Action callback, int priority)
    {
        BackKeySignalBus.Bind(callback, priority);
        owner.Removed += () => BackKeySignalBus.Unbind(callback);
    }
}
