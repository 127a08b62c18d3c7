using TidyRooms.Engine;
using TidyRooms.Game.Audio;
using TidyRooms.Game.Scenes;

namespace TidyRooms.Game.Room;

/// <summary>The settings pop-up over the pause pop-up: opened by its button there, closed by its own button or the back key.</summary>
public partial class RoomScene
{
    public const string CloseSettingsCommand = "btnCloseSettingsClick";

    public void btnSettingsClick()
    {
        if (PopUpSettings is null || PopUpSettings.activeInHierarchy)
        {
            return;
        }
        Click();
        PopUpSettings.SendMessage("Open");
        EscapeButtonManager.AddEscapeButonFunction(CloseSettingsCommand, "");
    }

    /// <summary>Closes the settings; the pause pop-up under them is the open one again.</summary>
    public void btnCloseSettingsClick()
    {
        EscapeButtonManager.RemoveFromTop(CloseSettingsCommand);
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
