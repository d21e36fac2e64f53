/*
 * Builds the settings tab from the common controls and one switch of its own, whose changes are
 * written to the player's record through Save.
 */
namespace Solitaire.FreeCell;

/// <summary>FreeCell's settings tab.</summary>
public sealed class FreeCellSettingsContent : SettingsContent<FreeCellUserData>
{
    public static void OnAutoMoveCardChanged(bool isOn) => Save(User, it => it.enableAutoMoveCards = isOn);

    protected override void OnCreate() => Compose("FreeCell", "the free cells lie",
        Toggle("Auto-move cards", "Cards go to the foundations by themselves.", User.enableAutoMoveCards, OnAutoMoveCardChanged));
}
