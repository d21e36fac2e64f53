using System.Reflection;

namespace GameCore;

/// <summary>Lists the game's own types.</summary>
public static class TypeCollector
{
    private const string kAssemblyPrefix = "Solitaire.";

    // Assemblies load on first use, which may well come after a file has named one of their classes.
    private static readonly string[] _projects = ["Shared", "Spider", "FreeCell", "App"];
    private static readonly Lazy<Type[]> _allTypes = new(Collect);

    public static IReadOnlyList<Type> AllTypes => _allTypes.Value;

    /// <summary>The type itself and all that derive from it, abstract ones included.</summary>
    public static Type[] GetClassesOfBase(Type type) => [.. AllTypes.Where(type.IsAssignableFrom)];

    private static Type[] Collect()
    {
        foreach (var project in _projects)
            Assembly.Load(kAssemblyPrefix + project);
        var assemblies = AppDomain.CurrentDomain.GetAssemblies();
        return
        [
            .. assemblies.Where(assembly => assembly.FullName!.StartsWith(kAssemblyPrefix, StringComparison.Ordinal))
                .SelectMany(TypesOf),
        ];
    }

    private static Type[] TypesOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException exception)
        {
            Log.Error(exception.Message);
            return [];
        }
    }
}

/// <summary>Reads the attributes of a type.</summary>
public static class TypeExtension
{
    public static T? GetCustomAttribute<T>(this Type type, bool inherit) where T : Attribute =>
        type.GetCustomAttributes(inherit).OfType<T>().FirstOrDefault();
}
