using System.Runtime.CompilerServices;
using Newtonsoft.Json;

namespace GameCore;

/// <summary>Which files the store reads at start, and what it does with the others.</summary>
public partial class DataSystem
{
    /// <summary>For each folder and file name that records are saved to, the storage category of those records.</summary>
    private static readonly Dictionary<(string Folder, string Name), DataType> _savedFiles = SavedFiles();

    /// <summary>The names of files that records claim, wherever they are saved.</summary>
    private static readonly HashSet<string?> _recordNames =
        [kCommonFile, .. TypeCollector.GetClassesOfBase(typeof(Data)).Select(type => type.FullName)];

    /// <summary>
    /// Reads the files that records are saved to. An unreadable one is set aside, where the next save cannot replace it,
    /// and so is a copy under a record's name in a place it is not saved to, which would otherwise hide the saves.
    /// Files that no record claims are left alone.
    /// </summary>
    public void Load()
    {
        // The folders are listed as well as read, so what was handed over to be saved must be there first.
        SafeFile.SettleAll();
        foreach (var folderName in new[] { kSharedFolder, kProfileFolder })
        {
            var folder = FolderPath(folderName);
            // A link there would lead reads and saves out of the data folder, and a file would fail every save.
            WarnOnFileError(() => WarnOf(OwnFolder.Clear(folder)));
            if (!Directory.Exists(folder) || PlainFile.IsLink(folder))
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
                else if (name.StartsWith(kCustomPrefix, StringComparison.Ordinal) && PlainFile.IsLink(path))
                    SafeFile.SetAside(path, "It is a link, not a folder.");
            }
        }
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

    private static void WarnOf(string? note)
    {
        if (note is not null)
            Log.Warning(note);
    }

    private void LoadFile(string path, DataType category)
    {
        Log.Info($"Load File: {path}");
        try
        {
            var text = StoredJson.Read(path, kLargestFile);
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
}
