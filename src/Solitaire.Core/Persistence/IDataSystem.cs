namespace GameCore;

/// <summary>The record store: it holds one record of each class.</summary>
public interface IDataSystem
{
    /// <summary>Sets the JSON from which the record is made if none was stored or handed out before.</summary>
    void SetDefault<T>(string? serializedString) where T : Data, new();

    T Get<T>() where T : Data, new();
}

/// <summary>The short way to the records of the running app.</summary>
public static class Records
{
    public static T Get<T>() where T : Data, new() => Locator<IDataSystem>.Instance.Get<T>();
}
