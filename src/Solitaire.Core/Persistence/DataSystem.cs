/*
 * Holds one live record per concrete type and writes it back as text when it is saved. Load and
 * Get both pass records through Register, which ties them to this store so that a record's own
 * Save comes back here. CommonShared records share one file, while separated ones get a file each,
 * named after their type. Load belongs before the first Get, because registering a type again
 * replaces the instance in the map, not the references already handed out.
 */
namespace GameCore;

/// <summary>Keeps the records as JSON files in the data folder. Failures are logged, never thrown.</summary>
public partial class DataSystem : IDataSystem
{
    private const string kSharedFolder = "SharedData";
    private const string kProfileFolder = "DefaultProfile";
    private const string kCommonFile = "Common";
    private const string kCustomPrefix = "Custom_";

    // A record file is far smaller; a custom file holds one deal's solution.
    private const int kLargestFile = 4 * 1024 * 1024;

    private readonly string _dataFolder = Host.Current.Options.DataFolder;
    private readonly Dictionary<Type, string> _defaultSerializedString = [];
    private readonly Dictionary<Type, Data> _dataMap = [];
    private readonly List<Data> _commonData = [];

    public IDataSerializer DataSerializer { get; set; } = new JsonDataSerializer();

    public void SetDefault<T>(string? serializedString) where T : Data, new()
    {
        // Null or empty text is ignored, so a default set earlier stays. A default matters only
        // until the type is registered.
        if (!string.IsNullOrEmpty(serializedString))
            _defaultSerializedString[typeof(T)] = serializedString;
    }

    public T Get<T>() where T : Data, new()
    {
        // A record made here exists only in memory until something saves it.
        if (!_dataMap.ContainsKey(typeof(T)))
            Register(ReadDefault<T>() ?? new T());
        return (T)_dataMap[typeof(T)];
    }

    public string FolderPath(DataType type) => FolderPath(type.IsSharedData() ? kSharedFolder : kProfileFolder);

    public string FolderPath(string folderName) => Path.Combine(_dataFolder, folderName);

    public void SaveCustomFile(Data record, string fileName, string content) => Write(CustomPath(record, fileName), content);

    public void DeleteCustomFile(Data record, string fileName)
    {
        SafeFile.Delete(CustomPath(record, fileName));
    }

    public string LoadCustomFile(Data record, string fileName)
    {
        var (path, text) = (CustomPath(record, fileName), "");
        try
        {
            if (PlainFile.Exists(path))
                text = PlainFile.ReadAllText(path, kLargestFile);
        }
        catch (UnusableFileException exception)
        {
            // The unusable file is moved out of the way and the caller gets empty text, as if
            // there were none. After a plain file error below, the file stays where it is.
            SafeFile.SetAside(path, exception.Message);
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning(exception.Message);
        }

        return text;
    }

    internal void Save(Data record)
    {
        var isCommon = record.DataType == DataType.CommonShared;
        // CommonProfile and DontSave records stop here: nothing is written and OnSaved is not
        // called.
        if (!isCommon && !record.DataType.IsSeparatedData())
            return;
        Write(Path.Combine(FolderPath(record.DataType), isCommon ? kCommonFile : record.GetType().FullName!),
            isCommon ? DataSerializer.SerializeList(_commonData) : DataSerializer.Serialize(record));
        // Saving one common record rewrites them all, so each that asks for events is told.
        // FindAll builds a new list, so an OnSaved that registers another record does not disturb
        // this loop.
        foreach (var saved in (isCommon ? _commonData : [record]).FindAll(saved => saved.SerializationEvent))
            saved.OnSaved(this);
    }

    private static void Write(string path, string text)
    {
        Log.Info($"--- Save file: {Path.GetFileName(path)}");
        SafeFile.Save(path, text);
    }

    private static void WarnOnFileError(Action operation)
    {
        try
        {
            operation();
        }
        catch (Exception exception) when (SafeFile.IsFileError(exception))
        {
            Log.Warning(exception.Message);
        }
    }

    /// <summary>
    /// The prefix keeps this folder apart from the record's own file, as in
    /// SharedData/Custom_Solitaire.SpiderSessionData/fileName.
    /// </summary>
    private string CustomPath(Data record, string fileName) =>
        Path.Combine(FolderPath(record.DataType), $"{kCustomPrefix}{record.GetType().FullName}", fileName);

    private T? ReadDefault<T>() where T : Data
    {
        try
        {
            return _defaultSerializedString.TryGetValue(typeof(T), out var text)
                ? DataSerializer.Deserialize(text, typeof(T)) as T
                : null;
        }
        catch (Exception exception)
        {
            Log.Warning(exception.Message);
            return null;
        }
    }

    /// <summary>
    /// OnLoaded comes last, when the record is repaired, can be found through Get and can save
    /// itself.
    /// </summary>
    private void Register(Data record)
    {
        record.Store = this;
        record.Repair();
        _dataMap[record.GetType()] = record;
        if (record.DataType == DataType.CommonShared)
            _commonData.Add(record);
        if (record.SerializationEvent)
            record.OnLoaded(this);
    }
}
