/*
 * Turns the types that derive directly from Command and bear a given attribute into ready
 * instances. CreateAll picks the types and passes each to Create, which fills the command's info
 * by reflection and then restores its saved values. Later edits and button presses reach the
 * command's methods through Call.
 */
using System.Reflection;
using static System.Reflection.BindingFlags;

namespace Kelvoro;

/// <summary>Finds commands, and their fields and buttons, by reflection.</summary>
public static class CommandExtension
{
    private const BindingFlags kOwnMethods = Instance | Public | NonPublic | DeclaredOnly;

    /// <summary>One of each command that bears the attribute, with its saved values. One that fails is left out.</summary>
    public static List<Command> CreateAll<TAttribute>() where TAttribute : CommandAttribute
    {
        var commands = new List<Command>();
        // The exact match on the base type leaves out Command itself and deeper descendants, whose
        // inherited fields the DeclaredOnly lookups below would miss.
        foreach (var type in TypeCollector.AllTypes.Where(type => type.BaseType == typeof(Command)))
        {
            try
            {
                if (type.GetCustomAttribute<TAttribute>() is { } attribute)
                    commands.Add(Create(type, attribute));
            }
            catch (Exception exception)
            {
                Log.Error($"There is something wrong with command: {type}");
                // Activator wraps what a constructor throws, so the innermost exception is the one
                // that tells the cause.
                Log.Exception(exception.GetBaseException());
            }
        }

        return commands;
    }

    public static void CacheVariableInfos<T>(this T command) where T : Command => command.CacheVariableInfos(typeof(T));

    /// <summary>Makes the public fields that the type itself declares editable.</summary>
    public static void CacheVariableInfos(this Command command, Type type)
    {
        var variables = new List<VariableInfo>();
        // DeclaredOnly also keeps out the public info field that each command inherits.
        foreach (var field in type.GetFields(Instance | Public | DeclaredOnly))
        {
            if (VariableInfo.IsSupported(field.FieldType))
                variables.Add(new(field, FindCallback(field, type)));
            else
                Log.Warning($"Field type is unsupported: {type.Name} - {field.Name}({field.FieldType})");
        }

        command.info.variableInfos = [.. variables];
    }

    public static void LoadSavedValue(this Command command)
    {
        foreach (var variable in command.info.variableInfos)
            Log.Guard(command, variable.Restore);
    }

    /// <summary>
    /// Does nothing without a method. The method must take no parameters, and what it throws
    /// arrives unwrapped.
    /// </summary>
    internal static void Call(this Command command, MethodInfo? method) =>
        method?.Invoke(command, DoNotWrapExceptions, null, null, null);

    private static Command Create(Type type, CommandAttribute attribute)
    {
        var command = (Command)Activator.CreateInstance(type)!;
        command.CacheVariableInfos(type);
        command.info.customButtonInfos = [.. type.GetMethods(kOwnMethods).Where(it => it.IsDefined(typeof(ButtonAttribute)))];
        command.info.CopyFrom(attribute, type);
        // Defaults come first, so that saved values overwrite them. Restoring a field calls its
        // callback at once, while later fields still hold their defaults; OnVariableValueLoaded
        // runs after all have been tried.
        command.InitDefaultVariableValue();
        command.LoadSavedValue();
        command.OnVariableValueLoaded();
        return command;
    }

    private static MethodInfo? FindCallback(FieldInfo field, Type type)
    {
        if (field.GetCustomAttribute<VariableAttribute>()?.OnValueChanged is not { } name)
            return null;
        // Matches a parameterless method of the type itself, private ones included. If there is
        // none, the field stays editable without a callback.
        var method = type.GetMethod(name, kOwnMethods, []);
        if (method is null)
            Log.Warning($"Could not found method <b>{name}</b> in <b>{type.Name}</b>");
        return method;
    }
}
