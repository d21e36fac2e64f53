namespace Solitaire;

/// <summary>
/// What a hub knows of one type of request: its executor, if it has one, and what the first request of the type said of
/// whether such requests change the model and belong in the history. Those two are the same for every request of a
/// type, and reading them here spares a turn two interface calls for each of its requests.
/// </summary>
internal sealed class RequestRoute
{
    public IRequestHandler? Executor
    {
        get;
        set => (field, Execute) = (value, value is null ? null : value.Execute);
    }

    /// <summary>The executor's own method, which a call reaches without looking it up through the interface.</summary>
    public Func<IRequest, bool>? Execute { get; private set; }

    public bool IsKnown { get; private set; }

    public bool ModifiesData { get; private set; }

    public bool IsRecorded { get; private set; }

    public RequestRoute Learn(IRequest request)
    {
        if (!IsKnown)
            (ModifiesData, IsRecorded, IsKnown) = (request.ModifyData, request.Record, true);
        return this;
    }
}
