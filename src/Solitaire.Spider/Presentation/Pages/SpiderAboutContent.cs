namespace Solitaire.Spider;

/// <summary>Spider's about tab.</summary>
public sealed class SpiderAboutContent() : AboutContent("Spider", SupportMail.Spider);
