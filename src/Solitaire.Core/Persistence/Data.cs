using Newtonsoft.Json;

namespace GameCore;

/// <summary>Where a record is stored: in a file of its own or a common one, for all profiles or for one.</summary>
[Flags]
public enum DataType { CommonShared = 0, CommonProfile = 1, SeparatedShared = 2, SeparatedProfile = 4, DontSave = 8 }

/// <summary>Tests on a storage category.</summary>
public static class DataTypeExtension
{
    public static bool IsSharedData(this DataType type) => type is DataType.CommonShared or DataType.SeparatedShared;

    public static bool IsSeparatedData(this DataType type) => type is DataType.SeparatedShared or DataType.SeparatedProfile;
}

/// <summary>
/// A record of the store: its public members are what is stored. One that the store did not hand out saves nothing.
/// </summary>
public abstract class Data
{
    /// <summary>More levels, stages or points than any player reaches, and few enough to count on from.</summary>
    protected const int kOutOfReach = 1_000_000;

    public event Action? OnDataChanged;

    /// <summary>How often the record has been saved.</summary>
    public int Version { get; set; }

    [JsonIgnore]
    public abstract DataType DataType { get; }

    /// <summary>Whether <see cref="OnLoaded"/> and <see cref="OnSaved"/> are called.</summary>
    [JsonIgnore]
    public virtual bool SerializationEvent => false;

    internal DataSystem? Store { get; set; }

    public void Save(bool invokeChange = true)
    {
        Version++;
        Store?.Save(this);
        if (invokeChange)
            OnDataChanged?.Invoke();
    }

    public void SaveCustom(string fileName, string fileContent) => Store?.SaveCustomFile(this, fileName, fileContent);

    public void DeleteCustom(string fileName) => Store?.DeleteCustomFile(this, fileName);

    /// <summary>The text of one of the record's own files; empty when there is no such file.</summary>
    public string? LoadCustom(string fileName) => Store?.LoadCustomFile(this, fileName);

    public virtual void OnLoaded(IDataSystem dataSystem) { }

    public virtual void OnSaved(IDataSystem dataSystem) { }

    /// <summary>Replaces the values that a file may hold but the game cannot use, before anyone gets the record.</summary>
    protected internal virtual void Repair() { }
}
