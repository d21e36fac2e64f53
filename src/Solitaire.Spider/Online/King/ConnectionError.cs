namespace Solitaire.Spider;

/// <summary>What the player is told when the deal of their stage has not been fetched.</summary>
public static class ConnectionError
{
    public static void ShowConnectionError(this StandardDialog dialog, System.Action? onAccept = null) => dialog.Show(
        "Connection Error!", "There is a connection error, please check your connect and check back later", "Okay",
        callback: new(onAccept));
}
