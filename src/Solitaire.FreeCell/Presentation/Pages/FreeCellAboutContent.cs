namespace Solitaire.FreeCell;

/// <summary>FreeCell's about tab.</summary>
public sealed class FreeCellAboutContent() : AboutContent("FreeCell", SupportMail.FreeCell);
