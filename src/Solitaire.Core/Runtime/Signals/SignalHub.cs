namespace GameCore;

/// <summary>Marks a value that travels through the <see cref="SignalHub"/>.</summary>
public interface ISignal;

/// <summary>
/// The app-wide channel of signals, for the main thread only. Deferred subscribers hear after the frame's updates.
/// </summary>
public static class SignalHub
{
    public static void Fire<T>(T signal = default) where T : struct, ISignal => Bus<T>().Fire(signal);

    public static void Bind<T>(Action<T> method, bool receiveImmediately = false) where T : struct, ISignal =>
        Bus<T>().Bind(method, receiveImmediately);

    /// <summary>Subscribes for good to all of a frame's signals at once: the bus's own array, and how many of it count.</summary>
    public static void Bind<T>(Action<T[], int> method, bool receiveImmediately = false) where T : struct, ISignal =>
        Bus<T>().Bind(method, receiveImmediately);

    public static void Unbind<T>(Action<T> method) where T : struct, ISignal => Bus<T>().Unbind(method);

    internal static void Add(Action dispatch) => PerRun<Dispatcher>.Value.Buses.Add(dispatch);

    // Made here, not by reflection, so that each bus is compiled ahead with the program.
    private static SignalBus<T> Bus<T>() where T : struct, ISignal => PerRun<SignalBus<T>>.Make(static () => new());

    private sealed class Dispatcher
    {
        /// <summary>In the order in which their signals were first used, which is the order of delivery.</summary>
        public readonly List<Action> Buses = [];

        public Dispatcher() => Runner.ScheduleLateUpdate(Dispatch);

        private void Dispatch()
        {
            for (var i = 0; i < Buses.Count; i++)
                Buses[i]();
        }
    }
}
