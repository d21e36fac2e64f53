namespace Kelvoro;

/// <summary>How a command is listed.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public abstract class CommandAttribute : Attribute
{
    /// <summary>The command's path in the menu, such as "Spider/Win".</summary>
    public string? name;
    public string? description;
    public int order;
}

/// <summary>Lists a direct subclass of <see cref="Command"/> in the console's menu.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class ExecutableCommandAttribute : CommandAttribute;

/// <summary>Lists a direct subclass of <see cref="Command"/> among the console's own settings.</summary>
[AttributeUsage(AttributeTargets.Class, Inherited = false)]
public sealed class SettingCommandAttribute : CommandAttribute;

/// <summary>Names the method of a command that is called after this field has been restored or edited.</summary>
[AttributeUsage(AttributeTargets.Field)]
public sealed class VariableAttribute : Attribute
{
    public string? OnValueChanged;
}

/// <summary>Offers a method of a command as an extra button on its page.</summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class ButtonAttribute : Attribute;
