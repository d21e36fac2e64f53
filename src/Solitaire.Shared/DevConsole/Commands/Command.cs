using Newtonsoft.Json;

namespace Kelvoro;

/// <summary>Something to run from the console. Its public fields can be edited there and are kept between runs.</summary>
public abstract class Command
{
    [JsonIgnore]
    public readonly CommandInfo info = new();

    /// <summary>Called before the saved values are restored.</summary>
    public virtual void InitDefaultVariableValue() { }

    public virtual void OnVariableValueLoaded() { }

    public virtual void Execute() { }

    /// <summary>Called when a field has been edited.</summary>
    public virtual void OnValueChanged(string varName) { }
}
