using System.Reflection;

namespace Kelvoro;

/// <summary>An editable field of a command, whose value is kept in the preferences as text.</summary>
public sealed record VariableInfo(FieldInfo fieldInfo, MethodInfo? callbackMethodInfo)
{
    public Type Type => fieldInfo.FieldType;

    public static bool IsSupported(Type type) =>
        Type.GetTypeCode(type) is TypeCode.Boolean or TypeCode.String or (>= TypeCode.SByte and <= TypeCode.Double);

    /// <summary>The field's value as it is kept and shown, the same in every culture.</summary>
    public string GetText(Command command) => Convert.ToString(fieldInfo.GetValue(command), CultureInfo.InvariantCulture) ?? "";

    /// <summary>Sets and saves the field. False, with nothing changed, when the text is no value of its type.</summary>
    public bool TryEdit(Command command, string text)
    {
        if (Parse(text) is not { } value)
            return false;
        fieldInfo.SetValue(command, value);
        Preferences.SetString(Key(command), GetText(command));
        command.OnValueChanged(fieldInfo.Name);
        command.Call(callbackMethodInfo);
        return true;
    }

    internal void Restore(Command command)
    {
        if (!Preferences.HasKey(Key(command)))
            return;
        var text = Preferences.GetString(Key(command));
        if (Parse(text) is { } value)
            fieldInfo.SetValue(command, value);
        else if (Type.IsEnum)
        {
            Log.Warning($"The enum value [{text}] is not exist anymore, set it to default (0)");
            fieldInfo.SetValue(command, Enum.ToObject(Type, 0));
        }
        else
        {
            Log.Error($"The saved value [{text}] does not fit {Key(command)}");
            return;
        }

        command.Call(callbackMethodInfo);
    }

    private string Key(Command command) => $"{command.GetType().FullName}_{fieldInfo.Name}";

    private object? Parse(string text)
    {
        if (Type.IsEnum)
            return Enum.IsDefined(Type, text) ? Enum.Parse(Type, text) : null;
        try
        {
            return Convert.ChangeType(text, Type, CultureInfo.InvariantCulture);
        }
        catch (Exception exception) when (exception is FormatException or OverflowException)
        {
            return null;
        }
    }
}
