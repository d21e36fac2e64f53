using Newtonsoft.Json;

namespace Solitaire;

/// <summary>
/// Something that a game hub is asked to do. <see cref="Record"/> and <see cref="ModifyData"/> are the same for every
/// request of a type: a hub reads them once for each type.
/// </summary>
public interface IRequest
{
    /// <summary>Whether the request belongs in the undo history.</summary>
    bool Record { get; }

    /// <summary>Whether the request undoes another.</summary>
    bool IsReverse { get; }

    bool ModifyData { get; }

    bool ShouldLog { get; }

    IRequest? Reverse();
}

/// <summary>A request that is never undone.</summary>
public abstract class Action : IRequest
{
    public bool Record => false;

    public bool IsReverse => false;

    public virtual bool ModifyData => false;

    public virtual bool ShouldLog => true;

    public virtual IRequest? Reverse() => null;
}

/// <summary>A change to the model that is recorded and can be undone. Only its marked members are stored.</summary>
[JsonObject(MemberSerialization.OptIn)]
public abstract class Command : IRequest
{
    public virtual bool Record => true;

    public virtual bool IsReverse { get; init; }

    public virtual bool ModifyData => true;

    public virtual bool ShouldLog => true;

    public abstract IRequest Reverse();
}

/// <summary>The outcome of a turn: valid when every executor carried out its request.</summary>
public readonly record struct Result(bool isValid);
