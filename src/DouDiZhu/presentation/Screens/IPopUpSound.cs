namespace DouDiZhu.Presentation.Screens;

/// <summary>Hears every screen the registry opens or closes, by screen name (the pop-up sound service).</summary>
public interface IPopUpSound
{
    void OpenUI(string popUpName);

    void CloseUI(string popUpName);
}
