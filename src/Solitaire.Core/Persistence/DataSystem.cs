using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace GameCore;

/// <summary>Keeps the records as JSON files in the data folder. Failures are logged, never thrown.</summary>
public class DataSystem : IDataSystem
{
    private const string kSharedFolder = "SharedData";
    private const string kProfileFolder = "DefaultProfile";
    private const string kCommonFile = "Common";
    private const string kCustomPrefix = "Custom_";

    // A record file is far smaller; a custom file holds one deal's solution.
    private const int kLargestFile = 4 * 1024 * 1024;

    /// <summary>For each folder and file name that records are saved to, the storage category of those records.</summary>
    private static readonly Dictionary<(string Folder, string Name), DataType> _savedFiles = SavedFiles();

    /// <summary>The names of files that records claim, wherever they are saved.</summary>
    private static readonly HashSet<string?> _recordNames =
        [kCommonFile, .. TypeCollector.GetClassesOfBase(typeof(Data)).Select(type => type.FullName)];

    private readonly string _dataFolder = Host.Current.Options.DataFolder;
    private readonly Dictionary<Type, string> _defaultSerializedString = [];
    private readonly Dictionary<Type, Data> _dataMap = [];
    private readonly List<Data> _commonData = [];

    public IDataSerializer DataSerializer { get; set; } = new JsonDataSerializer();

    public void SetDefault<T>(string? serializedString) where T : Data, new()
    {
        if (!string.IsNullOrEmpty(serializedString))
            _defaultSerializedString[typeof(T)] = serializedString;
    }

    public T Get<T>() where T : Data, new()
    {
        if (!_dataMap.ContainsKey(typeof(T)))
            Register(ReadDefault<T>() ?? new T());
        return (T)_dataMap[typeof(T)];
    }

    /// <summary>
    /// Reads the files that records are saved to. An unreadable one is set aside, where the next save cannot replace it,
    /// and so is a copy under a record's name in a place it is not saved to, which would otherwise hide the saves.
    /// Files that no record claims are left alone.
    /// </summary>
    public void Load()
    {
        foreach (var folderName in new[] { kSharedFolder, kProfileFolder })
        {
            var folder = FolderPath(folderName);
            if (!Directory.Exists(SetAsideIfLink(folder)))
                continue;
            string[] paths = [];
            WarnOnFileError(() => paths = Directory.GetFileSystemEntries(folder));
            foreach (var path in paths.Order(StringComparer.Ordinal))
            {
                var name = Path.GetFileName(path);
                if (_savedFiles.TryGetValue((folderName, name), out var category))
                    LoadFile(path, category);
                else if (_recordNames.Contains(name))
                    SafeFile.SetAside(path, "Its records are saved to another file.");
                else if (name.StartsWith(kCustomPrefix, StringComparison.Ordinal))
                    SetAsideIfLink(path);
            }
        }
    }

    public string FolderPath(DataType type) => FolderPath(type.IsSharedData() ? kSharedFolder : kProfileFolder);

    public string FolderPath(string folderName) => Path.Combine(_dataFolder, folderName);

    public void SaveCustomFile(Data record, string fileName, string content) => Write(CustomPath(record, fileName), content);

    public void DeleteCustomFile(Data record, string fileName)
    {
        var path = CustomPath(record, fileName);
        if (File.Exists(path))
            WarnOnFileError(() => File.Delete(path));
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
        if (!isCommon && !record.DataType.IsSeparatedData())
            return;
        Write(Path.Combine(FolderPath(record.DataType), isCommon ? kCommonFile : record.GetType().FullName!),
            isCommon ? DataSerializer.SerializeList(_commonData) : DataSerializer.Serialize(record));
        foreach (var saved in (isCommon ? _commonData : [record]).FindAll(saved => saved.SerializationEvent))
            saved.OnSaved(this);
    }

    private static Dictionary<(string, string), DataType> SavedFiles()
    {
        var files = new Dictionary<(string, string), DataType> { [(kSharedFolder, kCommonFile)] = DataType.CommonShared };
        foreach (var type in TypeCollector.GetClassesOfBase(typeof(Data)).Where(type => !type.IsAbstract))
        {
            // The category is a constant of the class, so no constructor needs to run for it.
            var category = ((Data)RuntimeHelpers.GetUninitializedObject(type)).DataType;
            if (category.IsSeparatedData())
                files[(category.IsSharedData() ? kSharedFolder : kProfileFolder, type.FullName!)] = category;
        }

        return files;
    }

    private static void Write(string path, string text)
    {
        Log.Info($"--- Save file: {Path.GetFileName(path)}");
        WarnOnFileError(() => SafeFile.Write(path, text));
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

    private string CustomPath(Data record, string fileName) =>
        Path.Combine(FolderPath(record.DataType), $"{kCustomPrefix}{record.GetType().FullName}", fileName);

    /// <summary>A link in the place of a folder would lead reads and saves out of the data folder.</summary>
    private static string SetAsideIfLink(string folder)
    {
        if (PlainFile.IsLink(folder))
            SafeFile.SetAside(folder, "It is a link, not a folder.");
        return folder;
    }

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

    private void LoadFile(string path, DataType category)
    {
        Log.Info($"Load File: {path}");
        try
        {
            var text = PlainFile.ReadAllText(path, kLargestFile);
            if (category == DataType.CommonShared)
                DataSerializer.DeserializeList(text).FindAll(record => record.DataType == category).ForEach(Register);
            else if (DataSerializer.Deserialize(text) is { } record && record.GetType().FullName == Path.GetFileName(path))
                Register(record);
            else
                throw new JsonSerializationException("It holds no record of its own.");
        }
        catch (Exception exception)
        {
            SafeFile.SetAside(path, exception.Message);
        }
    }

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
