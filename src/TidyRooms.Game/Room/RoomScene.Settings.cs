using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Room;

/// <summary>
/// The settings pop-up over the pause pop-up: opened by its button there, closed by its own button or the back key
/// (its builder declares <see cref="CloseSettingsCommand"/> as its back-key entry).
/// </summary>
public partial class RoomScene
{
    /// <summary>The back-key entry of the settings pop-up while it is open.</summary>
    public const string CloseSettingsCommand = "btnCloseSettingsClick";

    public void btnSettingsClick()
    {
        if (PopUpSettings is null || PopUpSettings.activeInHierarchy)
        {
            return;
        }
        Click();
        PopUpSettings.SendMessage("Open");
    }

    /// <summary>Closes the settings; the pause pop-up under them is the open one again.</summary>
    public void btnCloseSettingsClick()
    {
        Click();
        menuManager?.ClosePopUpMenu(PopUpSettings);
        if (PopUpPause is { activeInHierarchy: true })
        {
            MenuManager.activeMenu = PopUpPause.name;
        }
    }

    /// <summary>Shows the HUD's speaker for what plays now (after the settings' switches).</summary>
    public void ShowSoundIcon() => SoundButton.Show(BtnSoundIcon, SoundOn, SoundOff);
}
