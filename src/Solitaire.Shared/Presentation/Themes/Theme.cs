namespace Solitaire;

/// <summary>A look that the player can choose. Its id is what the settings keep; its name is what the player reads.</summary>
public abstract class Theme(string id, string name)
{
    public string Id => id;

    public string Name => name;
}

/// <summary>A background for the table.</summary>
public sealed class BackgroundTheme(string id, string name, Sprite sprite) : Theme(id, name)
{
    public Sprite Sprite => sprite;
}

/// <summary>A back for the cards.</summary>
public sealed class CardBackTheme(string id, string name, Sprite sprite) : Theme(id, name)
{
    public Sprite Sprite => sprite;
}
